using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>An item a hero wears, with the button that takes it off into the bag.</summary>
public class TWItemDetails : TWBoard, IItemDetailsWindow
{
    public Image? ICON;
    public Text? TEXT_NAME;
    public Text? TEXT_QUANTITY;
    public Text? TEXT_PRICE;
    public Text? TEXT_DESC;
    [NonSerialized] public SaveHero? SAVEHERO;
    [NonSerialized] public SaveItem? SAVEITEM;

    public void Init(SaveHero SAVEHERO_, SaveItem SAVEITEM_)
    {
        SAVEHERO = SAVEHERO_;
        SAVEITEM = SAVEITEM_;
        var info = new ItemInfo(SAVEITEM_);
        var row = qd_itemTable.getqd_itemByID(SAVEITEM_.ID);
        if (row is not null) BoardLists.SetSprite(ICON, "Images/items/" + row.image);
        BoardLists.SetText(TEXT_NAME, row?.name ?? "");
        BoardLists.SetText(TEXT_QUANTITY, "Qty: 1");
        BoardLists.SetText(TEXT_PRICE, BoardLists.Dec(info.GetSellPrice()));
        BoardLists.SetText(TEXT_DESC, info.GetDesc());
    }

    public void OnCLickRemove()
    {
        // A slot already emptied (a second tap while closing, or a second window on the same slot)
        // must not hand its item to the bag again.
        if (SAVEITEM is null || SAVEITEM.ID < 0)
        {
            Debug.Log("item details: the slot is already empty");
            return;
        }
        QDSound.Instance.Play_unequip(-1);
        UserInfo.ITEMS.AddItem(SAVEITEM.ID, SAVEITEM.LEVEL);
        SAVEITEM.ID = -1;
        SAVEITEM.QD_ITEM = null;
        SAVEITEM.Save();
        if (TWHeroEquip.I is { } board && board) board.ReUpdate(false);
        DeleteMe();
    }
}
