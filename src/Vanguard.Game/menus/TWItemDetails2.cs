using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>A stack of the bag, with a chooser of how many to sell.</summary>
public class TWItemDetails2 : TWBoard, IItemCountWindow
{
    public const string CannotUse = "Can not use this item";

    public Image? ICON;
    public Text? TEXT_NAME;
    public Text? TEXT_QUANTITY;
    public Text? TEXT_PRICE;
    public Text? TEXT_DESC;
    [NonSerialized] public SaveItem? SAVEITEM;
    public Text? TEXT_NUMBER_CHOOSE;
    public int NUM = 1;
    public int NUMBER_CHOOSE = 1;
    public int PRICE;

    public void Init(SaveItem SAVEITEM_, int num)
    {
        NUM = Math.Max(num, 1);
        NUMBER_CHOOSE = 1;
        SAVEITEM = SAVEITEM_;
        var info = new ItemInfo(SAVEITEM_);
        var row = qd_itemTable.getqd_itemByID(SAVEITEM_.ID);
        if (row is not null) BoardLists.SetSprite(ICON, "Images/items/" + row.image);
        BoardLists.SetText(TEXT_NAME, row?.name ?? "");
        BoardLists.SetText(TEXT_QUANTITY, "Qty: " + BoardLists.Dec(NUM));
        PRICE = info.GetSellPrice();
        BoardLists.SetText(TEXT_PRICE, BoardLists.Dec(PRICE));
        BoardLists.SetText(TEXT_DESC, info.GetDesc());
        ShowChoice();
    }

    public void OnClickPLus()
    {
        QDSound.Instance.Play_click(-1);
        if (NUMBER_CHOOSE < NUM) NUMBER_CHOOSE++;
        ShowChoice();
    }

    public void OnClickMinus()
    {
        QDSound.Instance.Play_click(-1);
        if (NUMBER_CHOOSE > 1) NUMBER_CHOOSE--;
        ShowChoice();
    }

    public void OnClickMax()
    {
        QDSound.Instance.Play_click(-1);
        NUMBER_CHOOSE = NUM;
        ShowChoice();
    }

    public void OnCLickSell()
    {
        if (SAVEITEM is null) return;
        var id = SAVEITEM.ID;
        var level = SAVEITEM.LEVEL;
        // Pay only for entries that are still in the bag: a second tap while the window closes, or a
        // stack that shrank since the window was filled, must not pay for items that are gone.
        var held = UserInfo.ITEMS.ITEMS.Count(r => r.ID == id && r.LEVEL == level);
        var sold = Math.Min(NUMBER_CHOOSE, held);
        if (sold < 1)
        {
            QDSound.Instance.Play_block(-1);
            Debug.Log($"bag: no item {BoardLists.Dec(id)} at level {BoardLists.Dec(level)} is left to sell");
            return;
        }
        PlayerInfo.COIN.PlusAndSave(Saturating.Clamp((long)sold * PRICE));
        UserInfo.OnJustUpdateCoinorGem();
        UserInfo.OnUpdateGemCoinInfo?.Invoke();
        UserInfo.ITEMS.Remove(id, level, sold);
        var bag = TWSack.I;
        if (bag is not null && bag) bag.ReloadLastpage();
        QDSound.Instance.Play_sell(-1);
        var left = held - sold;
        if (left > 0)
        {
            Init(SAVEITEM, left);
            return;
        }
        if (bag is not null && bag && bag.GetRandomEquipButton(id, level) is { SAVEITEM: { } next } cell)
        {
            Init(next, cell.NUM);
            // Another stack now sits under the pointer: the second press of a double click must not sell it.
            if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0)) UISystem.HoldPresses(UISystem.DoubleClickTime);
        }
        else
            ClickX();
    }

    public void OnCLickUse()
    {
        QDSound.Instance.Play_block(-1);
        TW.I?.AddWarning("", CannotUse, null);
    }

    private void ShowChoice() =>
        BoardLists.SetText(TEXT_NUMBER_CHOOSE, BoardLists.Dec(NUMBER_CHOOSE) + "/" + BoardLists.Dec(NUM));
}
