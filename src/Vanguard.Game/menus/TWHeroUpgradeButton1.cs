using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>One hero of the older upgrade window; a tap opens its information window.</summary>
public class TWHeroUpgradeButton1 : Behaviour
{
    public bool is_selected;
    public int ID;
    public Text? TEXT_LEVEL;
    public Text? TEXT_NAME;
    public Image? IMAGE_ICON;
    public Image? IMAGE_SELECTED;

    public void OnClickMe() => TW.I?.AddTWHeroInfo(ID);

    public void Init(int id, bool is_selectd) { }
}
