/*
 * Displays the item in one equipment slot, or an empty background, and opens the item's details on
 * a tap. SetItem stores the item and switches between the two looks. OnClick goes by the stored
 * item and pairs it with the hero board's current hero.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>One equipment slot on a star page of the hero board.</summary>
public class HeroEquip_ItemHeroButton : Behaviour
{
    [NonSerialized] public SaveItem? SAVEITEM;
    public Text? TEXT_STAR_X;
    public Text? TEXT_LEVEL;
    public Image? ICON;
    public Image? ICON_BACK;
    public GameObject? START_BACK_NOTIMPORTTANCE;
    public NewUIPage? MYNewUIPage;

    public void SetItem(SaveItem? Ssaveitem)
    {
        SAVEITEM = Ssaveitem;
        var row = Ssaveitem is null ? null : qd_itemTable.getqd_itemByID(Ssaveitem.ID);
        // An item whose id has no table row is drawn as empty too, although SAVEITEM still holds
        // it.
        if (Ssaveitem is null || row is null)
        {
            BoardLists.SetText(TEXT_STAR_X, "");
            BoardLists.SetText(TEXT_LEVEL, "");
            BoardLists.Show(ICON_BACK, true);
            BoardLists.Show(ICON, false);
            BoardLists.Show(START_BACK_NOTIMPORTTANCE, false);
            return;
        }
        BoardLists.SetText(TEXT_STAR_X, BoardLists.Dec(row.star));
        BoardLists.SetText(TEXT_LEVEL, BoardLists.PlusLevel(Ssaveitem.LEVEL));
        BoardLists.SetSprite(ICON, "Images/items/" + row.image);
        // Both branches set all three objects, so a slot can change from empty to filled and back
        // without leftovers.
        BoardLists.Show(ICON_BACK, false);
        BoardLists.Show(ICON, true);
        BoardLists.Show(START_BACK_NOTIMPORTTANCE, true);
    }

    public void OnClick()
    {
        // A negative id counts as empty, just like null.
        if (SAVEITEM is null || SAVEITEM.ID < 0)
        {
            Debug.Log("hero board: this slot is empty");
            return;
        }
        // With no board or no current hero there is nobody to pair the item with, so nothing
        // opens.
        if (TWHeroEquip.I?.CURRENT_SAVEHERO is not { } hero) return;
        TW.I?.AddTWItemDetails(hero, SAVEITEM);
    }
}
