using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.menus;

/// <summary>One stack of bag items of the equipment board's list; a tap equips one of them.</summary>
public class HeroEquip_ItemButton : Behaviour
{
    [NonSerialized] public SaveItem? SAVEITEM;
    public Text? TEXT_STAR_X;
    public Text? TEXT_NUMBER;
    public Text? TEXT_LEVEL;
    public Text? TEXT_DESC;
    public Image? ICON;
    public int NUM = 1;
    [NonSerialized] public ItemInfo? iteminfo;

    public virtual void OnClick()
    {
        var board = TWHeroEquip.I;
        if (board is null || !board || SAVEITEM is null) return;
        var star = qd_itemTable.getqd_itemByID(SAVEITEM.ID)?.star ?? -1;
        if (board.CURRENT_SAVEHERO is { } hero && star is >= 1 and <= TWHeroEquip.Pages)
            hero.AddItem(SAVEITEM, star);
        else
            Debug.Log($"hero board: item {BoardLists.Dec(SAVEITEM.ID)} cannot be equipped (star {BoardLists.Dec(star)})");
        board.ReUpdate(false);
    }

    public virtual void Init(SaveItem SAVEITEM_)
    {
        SAVEITEM = SAVEITEM_;
        iteminfo = new ItemInfo(SAVEITEM_);
        var row = qd_itemTable.getqd_itemByID(SAVEITEM_.ID);
        BoardLists.SetText(TEXT_STAR_X, row is null ? "" : BoardLists.Dec(row.star));
        BoardLists.SetText(TEXT_NUMBER, "1");
        BoardLists.SetText(TEXT_LEVEL, BoardLists.PlusLevel(SAVEITEM_.LEVEL));
        BoardLists.SetText(TEXT_DESC, iteminfo.GetDesc());
        if (row is not null) BoardLists.SetSprite(ICON, "Images/items/" + row.image);
    }

    public void AddQuantity()
    {
        NUM++;
        BoardLists.SetText(TEXT_NUMBER, BoardLists.Dec(NUM));
    }
}
