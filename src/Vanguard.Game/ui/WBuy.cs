using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.profile;

namespace Vanguard.Game.ui;

/// <summary>
/// Confirms a payment in coins or gems. Paying with enough money takes the price off, runs the
/// confirm callbacks and closes; without, a question offers free currency and the board stays.
/// </summary>
public class WBuy : TWBoard
{
    public CURRENTCY_Type CURRENTCY_TYPE;
    public Text? VALUE;
    public Text? MESSAGE;
    /// <summary>Currency icons by <see cref="CURRENTCY_Type"/>: coin, then gem.</summary>
    public Image[] ICONS = [];
    public int value;

    public void Init()
    {
        foreach (var icon in ICONS)
            if (icon is not null && icon) icon.gameObject.SetActive(false);
        var i = (int)CURRENTCY_TYPE;
        if (i >= 0 && i < ICONS.Length && ICONS[i] is { } shown && shown) shown.gameObject.SetActive(true);
    }

    public void OnclickOK()
    {
        // A double click on a closing board must not pay twice.
        if (IsClosing) return;
        if (value < 0)
        {
            // A negative price would hand out currency.
            Debug.LogError("WBuy: refused the negative price " + value.ToString(CultureInfo.InvariantCulture));
            return;
        }
        switch (CURRENTCY_TYPE)
        {
            case CURRENTCY_Type.GEM:
                if (PlayerInfo.GEM.Get() < value)
                {
                    OnNotHaveEnough1();
                    return;
                }
                PlayerInfo.GEM.PlusAndSave(-value);
                break;
            case CURRENTCY_Type.COIN:
                if (PlayerInfo.COIN.Get() < value)
                {
                    OnNotHaveEnough0();
                    return;
                }
                PlayerInfo.COIN.PlusAndSave(-value);
                break;
            default:
                return;
        }
        UserInfo.OnUpdateGemCoinInfo?.Invoke();
        onyes?.Invoke();
        DeleteMe();
    }

    public void OnNotHaveEnough0() =>
        TW.I?.AddWarningYN("", "Not enough COIN, Do you want to get more free COIN?", ongetmoregem, null);

    public void OnNotHaveEnough1() =>
        TW.I?.AddWarningYN("", "Not enough GEM, Do you want to get more free GEM?", ongetmoregem, null);

    public void ongetmoregem() => TW.I?.AddFreeGem();
}
