/*
 * Serves as an IHeroInfoWindow that only stores the id passed to Init; its refresh, upgrade and OK
 * handlers have empty bodies, so none of them touches the texts, the images or the price.
 */
using Vanguard.Engine.UI;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>The older hero-information window; it shows what its template shows.</summary>
public class TWHeroInfo : TWBoard, IHeroInfoWindow
{
    public int ID;
    public Image? IMAGE_ICON;
    public Image? IMAGE_PERCENT;
    public Text? TEXT_LEVEL;
    public Text? TEXT_HEART;
    public Text? TEXT_DAME;
    public Text? TEXT_LEVEL2;
    public Text? TEXT_HEART2;
    public Text? TEXT_DAME2;
    public Text? TEXT_NOTE;
    public Text? TEXT_NOTE2;
    public int price;

    public void Init(int id) => ID = id;

    public void UpdateBoardInfo() { }

    public void OnClickUpgrade() { }

    public void OnCkickOK() { }
}
