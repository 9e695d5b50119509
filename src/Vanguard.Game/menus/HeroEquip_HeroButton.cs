/*
 * Shows one hero's name and level and reports a tap to the owning board by list position. Init has
 * to run first, because OnClick passes on the INDEX stored there. A tap does not recolour the row
 * by itself; that takes a call to SetActive or SetDeActive.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>One hero of the hero board's list.</summary>
public class HeroEquip_HeroButton : Behaviour
{
    private static readonly Rgba Selected = new(1, 0, 0, 1);

    public int ID;
    public Text? TEXT_NAME;
    public Text? TEXT_LEVEL;
    [NonSerialized] public qd_hero? QD_HERO;
    [NonSerialized] public qd_roleinfo? QD_ROLEINFO;
    /// <summary>
    /// Has to be assigned from outside this class; while it is null or destroyed, a tap only plays
    /// the sound.
    /// </summary>
    public TWHeroEquip? MY_TWHeroEquip;
    public int INDEX;

    public void Init(qd_hero? QD_HERO_, qd_roleinfo? QD_ROLEINFO_, int level, int index, int id)
    {
        INDEX = index;
        ID = id;
        QD_HERO = QD_HERO_;
        QD_ROLEINFO = QD_ROLEINFO_;
        // Without role info the name is blanked, so no text from the template or an earlier Init
        // stays.
        BoardLists.SetText(TEXT_NAME, QD_ROLEINFO_?.name ?? "");
        BoardLists.SetText(TEXT_LEVEL, "Level " + BoardLists.Dec(level));
    }

    public void OnClick()
    {
        QDSound.Instance.Play_slectbattle(-1);
        if (MY_TWHeroEquip is not null && MY_TWHeroEquip) MY_TWHeroEquip.OnChangeHero(INDEX);
    }

    public void SetActive()
    {
        BoardLists.SetColor(TEXT_NAME, Selected);
        BoardLists.SetColor(TEXT_LEVEL, Selected);
    }

    public void SetDeActive()
    {
        BoardLists.SetColor(TEXT_NAME, Rgba.White);
        BoardLists.SetColor(TEXT_LEVEL, Rgba.White);
    }
}
