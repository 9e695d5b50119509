using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.online;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>
/// The hub screen: currency and strength texts, the quit prompt on the back key, and the handlers of
/// every menu button. Other screens reach it through <see cref="I"/> to refresh the currency texts.
/// </summary>
public class MainMenu : Behaviour
{
    public static MainMenu? I;

    public Text? TEXT_GEM;
    public Text? TEXT_COIN;
    public Text? TEXT_STRENGTH;
    public bool is_warning;
    public TWWarningYN? a;

    public override void Awake()
    {
        I = this;
        // Payments made anywhere refresh the texts while a menu is alive.
        UserInfo.OnUpdateGemCoinInfo = RefreshLiveMenu;
    }

    /// <summary>Refreshes the currency texts of the live menu; nothing once the menu scene is gone.</summary>
    public static void RefreshLiveMenu()
    {
        if (I) I!.UpdateGemCoinInfo();
    }

    public override void Start()
    {
        NAMEINPUT.RequiredName(this);
        // Above the name prompt: it is the first thing a second copy's player must read.
        UnsavedNotice.ShowOnce();
        UpdateGemCoinInfo();
        SoundTheme.SetPlay();
        UpdateTheStrengOfUser();
    }

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (!is_warning)
        {
            is_warning = true;
            a = TW.I?.AddWarningYN("", "Do you want to quit", okquit, null);
        }
        else
        {
            is_warning = false;
            if (a) a!.ClickX();
        }
    }

    public void UpdateGemCoinInfo()
    {
        if (TEXT_GEM) TEXT_GEM!.text = PlayerInfo.GEM.Get().ToString(CultureInfo.InvariantCulture);
        if (TEXT_COIN) TEXT_COIN!.text = COINtoTEXT(PlayerInfo.COIN.Get());
    }

    public void UpdateTheStrengOfUser()
    {
        if (TEXT_STRENGTH) TEXT_STRENGTH!.text = "Strength: " + UserInfo.GetStrength().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Abbreviates a coin count: above a thousand in K, above a million in Mi, above a billion in Bi.</summary>
    public static string COINtoTEXT(int coin)
    {
        float f = coin;
        if (coin > 1000000000) return (f / 1e9f).ToString("0.0", CultureInfo.InvariantCulture) + " Bi";
        if (coin > 1000000) return (f / 1e6f).ToString("0.0", CultureInfo.InvariantCulture) + " Mi";
        if (coin > 1000) return (f / 1e3f).ToString("0.0", CultureInfo.InvariantCulture) + " K";
        return coin.ToString(CultureInfo.InvariantCulture);
    }

    public void okquit() => AppPlatform.Quit();

    public void OnClickPlayQuest()
    {
        QDSound.Instance.Play_select(-1);
        TW.I?.AddTWSelectMap();
    }

    public void OnClickPlayArena()
    {
        QDSound.Instance.Play_select(-1);
        TW.I?.AddWarning("", "This house will available soon", null);
    }

    public void OnClickPlayBoss()
    {
        QDSound.Instance.Play_select(-1);
        TW.I?.AddTWSelectBoss();
    }

    public void OnClickShop()
    {
        QDSound.Instance.Play_click(-1);
        TI.TryTobuyGem();
    }

    public void OnClickBuyGem() => TI.TryTobuyGem();

    public void OnClickEquip()
    {
        QDSound.Instance.Play_click(-1);
        TW.I?.AddTWEquip();
    }

    public void OnClickSack() => TW.I?.addSack();

    public void OnClickUpgrade()
    {
        QDSound.Instance.Play_click(-1);
        TW.I?.addTWEnhance();
    }

    public void OnClickSkill()
    {
        QDSound.Instance.Play_click(-1);
        TW.I?.addTWSkill();
    }

    public void OnClickTruesure()
    {
        QDSound.Instance.Play_click(-1);
        TW.I?.AddTWTreasure();
    }

    public void OnClickPlayRank()
    {
        QDSound.Instance.Play_click(-1);
        TW.I?.AddLeaderBoad(2);
    }

    public void OnNotEnoughGEM() =>
        TW.I?.AddWarningYN("", "Not enough GEM, Do you want to get more free GEM", OnCLickFreeGem, null);

    public void OnCLickFreeGem() => TW.I?.AddFreeGem();

    public void OnClickRate() => TI.ClickRate();

    public void OnClickMore() => TW.AddTWByname("TWTAds");
}
