using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.menus;

/// <summary>One hero of the older party window; a tap marks or unmarks it.</summary>
public class TWHeroManagerButton : Behaviour
{
    public bool is_selected;
    public int ID;
    public Text? TEXT_LEVEL;
    public Text? TEXT_NAME;
    public Image? IMAGE_ICON;
    public Image? IMAGE_SELECTED;

    public void OnClickMe()
    {
        is_selected = !is_selected;
        if (IMAGE_SELECTED) IMAGE_SELECTED!.gameObject.SetActive(is_selected);
    }

    public void Init(int id, bool is_selectd) { }
}
