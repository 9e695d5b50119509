/*
 * Sells levels for a worn item, one per tap, paid in coins. Init compares the item's level with
 * its table cap, shows the full or the not-full object and stores the price. OnClick charges that
 * stored price, raises and saves the level, then asks the board to update.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>A worn item on the enhancement board: its level, its cap and the price of the next level.</summary>
public class HeroEquip_ItemButton_En : HeroEquip_ItemButton
{
    public Text? TEXT_COST;
    public Text? TEXT_LEVEL_DANANG;
    public GameObject? gamepbject_notfull;
    public GameObject? gamepbject_full;
    /// <summary>
    /// Init sets this only below the cap. OnClick charges it as it stands, so the row needs a new
    /// Init after a level change.
    /// </summary>
    public int PRICE;

    public override void OnClick()
    {
        if (SAVEITEM is null || SAVEITEM.ID < 0) return;
        var row = qd_itemTable.getqd_itemByID(SAVEITEM.ID);
        // Checked before paying, so an item at its cap costs nothing: with a cap of 5, level 4 can
        // still be raised and level 5 returns here.
        if (row is null || SAVEITEM.LEVEL >= row.strengthenlv) return;
        if (UserInfo.TryToBuy(Money.COIN, PRICE))
        {
            SAVEITEM.LEVEL++;
            SAVEITEM.Save();
            QDSound.Instance.Play_upgradeitem(-1);
        }
        else QDSound.Instance.Play_block(-1);
        if (TWHeroEquip.I is { } board && board) board.ReUpdate(true);
    }

    public override void Init(SaveItem SAVEITEM_)
    {
        // The base Init is not called, so SAVEITEM and iteminfo must both be set here for OnClick
        // and the price.
        SAVEITEM = SAVEITEM_;
        var row = qd_itemTable.getqd_itemByID(SAVEITEM_.ID);
        iteminfo = new ItemInfo(SAVEITEM_);
        // An id without a row gets cap 0, so even level 0 counts as full and no price is shown.
        var cap = row?.strengthenlv ?? 0;
        var full = SAVEITEM_.LEVEL >= cap;
        BoardLists.Show(gamepbject_full, full);
        BoardLists.Show(gamepbject_notfull, !full);
        if (!full)
        {
            BoardLists.SetText(TEXT_LEVEL_DANANG, "Lv. " + BoardLists.Dec(SAVEITEM_.LEVEL) + "/" + BoardLists.Dec(cap));
            PRICE = iteminfo.GetEnhenPrice();
            BoardLists.SetText(TEXT_COST, BoardLists.Dec(PRICE));
        }
        BoardLists.SetText(TEXT_STAR_X, row is null ? "" : BoardLists.Dec(row.star));
        BoardLists.SetText(TEXT_NUMBER, "1");
        BoardLists.SetText(TEXT_LEVEL, BoardLists.PlusLevel(SAVEITEM_.LEVEL));
        BoardLists.SetText(TEXT_DESC, iteminfo.GetDesc());
        if (row is not null) BoardLists.SetSprite(ICON, "Images/items/" + row.image);
    }
}
