using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.online;

/// <summary>
/// Ten one-time tasks: each opens a link and pays, the first time only, the gems written on its
/// amount label. The marks are kept per device.
/// </summary>
public class TWFreeGem : TWBoard
{
    public SuperArrayInt? CLICKED;
    public Text?[]? VALUE;
    public GameObject?[]? limited_buttons;
    public SuperInt? numcount;

    public const string USED_MESSAGE = "you had used this one";
    public const int TASKS = 10;
    // Stored key of the tasks already paid out.
    private const string ClickedKey = "mapmrctuyc";

    public override void Start()
    {
        base.Start();
        CLICKED = new SuperArrayInt(TASKS, 0, ClickedKey);
    }

    public void OnClick(int index)
    {
        if (index < 0 || index >= TASKS) return;
        CLICKED ??= new SuperArrayInt(TASKS, 0, ClickedKey);
        if (CLICKED.Get(index) < 1)
        {
            DoEvent(index);
            CLICKED.SetAndSave(index, 1);
            var gems = Amount(index);
            PlayerInfo.GEM.PlusAndSave(gems);
            // The gem count on screen follows at once, not after a restart; it lies under this board, so say what was paid.
            UserInfo.OnUpdateGemCoinInfo?.Invoke();
            if (gems > 0) TI.Tell(string.Format(CultureInfo.InvariantCulture, TI.PAID_MESSAGE, gems));
        }
        else
        {
            TW.I?.AddWarning("", USED_MESSAGE, null);
        }
    }

    /// <summary>The task's gems as written on its label; a label that is missing or no whole number pays nothing.</summary>
    private int Amount(int index)
    {
        var label = VALUE != null && index < VALUE.Length ? VALUE[index] : null;
        if (!label) return 0;
        if (int.TryParse(label!.text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var gems) && gems >= 0) return gems;
        Debug.Log($"free gem task {index.ToString(CultureInfo.InvariantCulture)}: amount \"{label.text}\" is not a whole number");
        return 0;
    }

    public void DoEvent(int index)
    {
        switch (index)
        {
            case 1:
            case 6:
                TI.ClickFace();
                break;
            case 3:
            case 5:
                TI.ClickKELVOVN();
                break;
            case 4:
                TI.ClickTarnix(this);
                break;
            default:
                TI.ClickRate();
                break;
        }
    }

    public void Click0() => OnClick(0);
    public void Click1() => OnClick(1);
    public void Click2() => OnClick(2);
    public void Click3() => OnClick(3);
    public void Click4() => OnClick(4);
    public void Click5() => OnClick(5);
    public void Click6() => OnClick(6);
    public void Click7() => OnClick(7);
    public void Click8() => OnClick(8);
    public void Click9() => OnClick(9);
}
