/*
 * Shows two chests and starts a paid draw from either. Load puts the chest with the given id in
 * slot 0 and the one with the next id in slot 1, then writes their prices and texts. The four
 * click handlers lead to Buy, which checks that the draw window and the items exist, charges the
 * player, and only then opens the window through TW.AddChestDraw.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>One page of the chest window: a standard (coins) and a deluxe (gems) chest of one star.</summary>
public class TWTreasurepage : Behaviour
{
    public int ID;
    public Text[] PRICES = [];
    public Image[] ICONS = [];
    public Text[] TEXT_TITLE = [];
    public Text[] TEXT_CONTENT = [];
    [NonSerialized] public qd_chest?[] QD_CHEST = new qd_chest?[2];

    public void Load(int id)
    {
        ID = id;
        QD_CHEST = [qd_chestTable.getqd_chestByID(id), qd_chestTable.getqd_chestByID(id + 1)];
        for (var k = 0; k < 2; k++)
        {
            var chest = QD_CHEST[k];
            // The slot stays null and its texts are left as they were; Buy ignores a tap on it.
            if (chest is null)
            {
                Debug.Log($"treasure: no chest {BoardLists.Dec(id + k)}");
                continue;
            }
            var star = BoardLists.Dec(chest.star);
            if (k < ICONS.Length) BoardLists.SetSprite(ICONS[k], "Images/ui/" + chest.icon);
            // PRICES holds two entries per chest: oneprice at 0 and 2, tenprice at 1 and 3.
            if (2 * k < PRICES.Length) BoardLists.SetText(PRICES[2 * k], BoardLists.Dec(chest.oneprice));
            if (2 * k + 1 < PRICES.Length) BoardLists.SetText(PRICES[2 * k + 1], BoardLists.Dec(chest.tenprice));
            if (k < TEXT_TITLE.Length) BoardLists.SetText(TEXT_TITLE[k], (k == 0 ? "Standard " : "Deluxe ") + star + "-star treasure");
            if (k < TEXT_CONTENT.Length)
                BoardLists.SetText(TEXT_CONTENT[k], "if you are lucky, you might win a " + star + "-star equipment of nice quality");
        }
    }

    public void OnClickBuyCOIN0() => Buy(0, ten: false);
    public void OnClickBuyCOIN1() => Buy(0, ten: true);
    public void OnClickBuyGEM0() => Buy(1, ten: false);
    public void OnClickBuyGEM1() => Buy(1, ten: true);

    private void Buy(int k, bool ten)
    {
        QDSound.Instance.Play_select(-1);
        if (k >= QD_CHEST.Length || QD_CHEST[k] is not { } chest) return;
        var price = ten ? chest.tenprice : chest.oneprice;
        // The window name has to agree with the price picked above, because TWStandard draws one
        // item per icon it has and sets its own redraw price from that count.
        var window = (k, ten) switch
        {
            (0, false) => "TWStandard",
            (0, true) => "TWStandard10",
            (1, false) => "TWDeluxe",
            _ => "TWDeluxe10",
        };
        // The money goes only once the draw can be delivered: its window can be placed and the chest has items.
        var tw = TW.I;
        var template = tw?.Getprefap(window);
        if (tw is null || template is null || template.GetComponent<TWStandard>() is null)
        {
            Debug.Log($"treasure: the draw window TW/{window} cannot open; nothing was charged");
            return;
        }
        if (TWStandard.CannotDraw(chest) is { } why)
        {
            Debug.Log($"treasure: {why}; nothing was charged");
            return;
        }
        // The currency follows the chest row, not the button: type 1 pays with Money value 0 and
        // type 2 with value 1. A failed payment ends here, before any window opens.
        if (!UserInfo.TryToBuy((Money)(chest.type - 1), price)) return;
        tw.AddChestDraw(window, chest);
    }
}
