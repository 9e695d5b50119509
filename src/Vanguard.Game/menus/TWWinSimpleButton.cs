/*
 * Fills one loot cell through either SetCoin or SetItem; both write the same label, so the later
 * call wins, and SetCoin leaves the icon untouched.
 */
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.data;

namespace Vanguard.Game.menus;

/// <summary>One loot cell of the win window: the coins of the run or one dropped item.</summary>
public class TWWinSimpleButton : Behaviour
{
    public Text? TEXT;
    public Image? ICON;

    public void SetCoin(int amount)
    {
        if (TEXT) TEXT!.text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetItem(int item_id)
    {
        var row = qd_itemTable.getqd_itemByID(item_id);
        // An id without a table row is only logged: the cell keeps the text and picture it already
        // had.
        if (row == null)
        {
            Debug.Log("TWWinSimpleButton: no item row " + item_id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (TEXT) TEXT!.text = row.name;
        if (ICON) ICON!.sprite = Resources.Load<Sprite>("Images/items/" + row.image);
    }
}
