using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>One cell of the bag: a stack of equal items with its count.</summary>
public class Sack_Item : ItemStackRow
{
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
