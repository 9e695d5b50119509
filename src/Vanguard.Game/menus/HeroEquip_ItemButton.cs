/*
 * Equips the tapped item on the hero board's current hero, with the item's star passed along to
 * choose the place. OnClick works on the SAVEITEM that Init stored.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.menus;

/// <summary>One stack of bag items of the equipment board's list; a tap equips one of them.</summary>
public class HeroEquip_ItemButton : ItemStackRow
{
    public Text? TEXT_DESC;

    public virtual void OnClick()
    {
        var board = TWHeroEquip.I;
        if (board is null || !board || SAVEITEM is null) return;
        // An id without a table row gives -1, which fails the range check and ends in the log
        // line.
        var star = qd_itemTable.getqd_itemByID(SAVEITEM.ID)?.star ?? -1;
        if (board.CURRENT_SAVEHERO is { } hero && star is >= 1 and <= TWHeroEquip.Pages)
            hero.AddItem(SAVEITEM, star);
        else
            Debug.Log($"hero board: item {BoardLists.Dec(SAVEITEM.ID)} cannot be equipped (star {BoardLists.Dec(star)})");
        board.ReUpdate(false);
    }

    public override void Init(SaveItem SAVEITEM_)
    {
        base.Init(SAVEITEM_);
        // The base call has to come first, since it creates iteminfo.
        BoardLists.SetText(TEXT_DESC, iteminfo!.GetDesc());
    }
}
