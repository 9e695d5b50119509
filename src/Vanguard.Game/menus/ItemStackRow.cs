/*
 * Draws one bag item as a list row and counts further equal items onto it. Init shows the first
 * item with a count of 1, and each AddQuantity call adds one more. SAVEITEM keeps just the item
 * given to Init, which stands for the whole stack.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.menus;

/// <summary>A list row showing one stack of equal bag items: star, count, level and picture.</summary>
public abstract class ItemStackRow : Behaviour
{
    [NonSerialized] public SaveItem? SAVEITEM;
    public Text? TEXT_STAR_X;
    public Text? TEXT_NUMBER;
    public Text? TEXT_LEVEL;
    /// <summary>
    /// Starts at 1 for the item given to Init, so two AddQuantity calls show 3. Init writes the
    /// text "1" without resetting this, so it expects a fresh row.
    /// </summary>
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
}
