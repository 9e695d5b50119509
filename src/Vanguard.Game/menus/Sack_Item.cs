using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>One cell of the bag: a stack of equal items with its count.</summary>
public class Sack_Item : Behaviour
{
    [NonSerialized] public SaveItem? SAVEITEM;
    public Text? TEXT_STAR_X;
    public Text? TEXT_NUMBER;
    public Text? TEXT_LEVEL;
    public int NUM = 1;
    public Image? ICON;
    [NonSerialized] public ItemInfo? iteminfo;

    public virtual void Init(SaveItem SAVEITEM_)
    {
        SAVEITEM = SAVEITEM_;
        iteminfo = new ItemInfo(SAVEITEM_);
        var row = qd_itemTable.getqd_itemByID(SAVEITEM_.ID);
        BoardLists.SetText(TEXT_STAR_X, row is null ? "" : BoardLists.Dec(row.star));
        BoardLists.SetText(TEXT_NUMBER, "1");
        BoardLists.SetText(TEXT_LEVEL, BoardLists.PlusLevel(SAVEITEM_.LEVEL));
        if (row is not null) BoardLists.SetSprite(ICON, "Images/items/" + row.image);
    }

    public void AddQuantity()
    {
        NUM++;
        BoardLists.SetText(TEXT_NUMBER, BoardLists.Dec(NUM));
    }

    public void OnClick()
    {
        QDSound.Instance.Play_click(-1);
        if (SAVEITEM is null || TWSack.I is not { } bag || !bag) return;
        // A window already closing is not refilled: it would vanish with the new stack in it.
        if (bag.CURREMT_ITEM_DETAIL is { } open && open && !open.IsClosing)
        {
            open.Init(SAVEITEM, NUM);
            return;
        }
        bag.CURREMT_ITEM_DETAIL = TW.I?.AddTWItemDetails2(SAVEITEM, NUM) as TWItemDetails2;
    }
}
