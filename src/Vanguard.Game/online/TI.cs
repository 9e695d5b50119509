using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.online;

/// <summary>
/// The buttons that leave the game or stand in for paid features: rating, the maker's social page
/// and site, the partner portal, the unavailable shop, the free-gem gate and the rewarded video.
/// </summary>
public static class TI
{
    /// <summary>The free-gem gate's counter, built on the gate's first use in a run.</summary>
    public static SuperInt? num_open;

    public const string SHOP_MESSAGE = "Sorry, the shop is not available on this version!";
    public const string NO_FREE_GEM_MESSAGE = "No available free gem now, please try later";

    public const string LINK_MESSAGE = "Sorry, this link is not available on this version!";
    public const string OPENER_MESSAGE = "Sorry, the link could not be opened, please try later";
    public const string NO_VIDEO_MESSAGE = "No available video now, please try later";
    public const string PAID_MESSAGE = "you just got {0} GEM";

    /// <summary>Where a short message shows (world units from the screen's centre) and for how long.</summary>
    private static readonly Vector3 ToastAt = new(0, -3f, 0);
    private const float ToastSeconds = 2.5f;

    /// <summary>World units between two toasts shown at once: the toast's height and a gap.</summary>
    private const float ToastStep = 0.85f;

    public static void TryTobuyGem() => TW.I?.AddWarning("", SHOP_MESSAGE, null);

    public static void ClickRate() => OpenOnSite("/php/click.php?id=" + OnlineSettings.RatePage);

    /// <summary>
    /// Opens the social page in the social app and then in the browser, each form that is set; the
    /// player hears of it only when neither opened.
    /// </summary>
    public static void ClickFace()
    {
        var appLink = OnlineSettings.SocialAppLink;
        var webLink = OnlineSettings.SocialWebLink;
        if (string.IsNullOrWhiteSpace(appLink) && string.IsNullOrWhiteSpace(webLink))
        {
            NotSet("social page");
            return;
        }
        var app = !string.IsNullOrWhiteSpace(appLink) && AppPlatform.OpenURL(appLink);
        var web = !string.IsNullOrWhiteSpace(webLink) && AppPlatform.OpenURL(webLink);
        if (!app && !web) TellNotOpened(webLink);
    }

    /// <summary>
    /// Opens a link for a button; when it cannot be opened here (no address set, or the browser
    /// refused it) the player is told so on screen. The console has said why already.
    /// </summary>
    public static bool OpenLink(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            // A link left empty is the site's address where none is set.
            NotSet(string.IsNullOrWhiteSpace(OnlineSettings.Site) ? "site" : "link address");
            return false;
        }
        if (AppPlatform.OpenURL(url)) return true;
        TellNotOpened(url);
        return false;
    }

    /// <summary>Opens a page of the maker's site, or says that no site is set.</summary>
    private static void OpenOnSite(string path)
    {
        if (string.IsNullOrWhiteSpace(OnlineSettings.Site)) NotSet("site");
        else OpenLink(OnlineSettings.Site + path);
    }

    private static void NotSet(string setting)
    {
        Debug.Log(OnlineSettings.LinkNotOpenedLine(setting));
        Tell(LINK_MESSAGE);
    }

    private static void TellNotOpened(string? url) => Tell(AppPlatform.IsOpenableUrl(url) ? OPENER_MESSAGE : LINK_MESSAGE);

    /// <summary>A short message on top of everything, gone after a moment; one still showing keeps its place below it.</summary>
    public static void Tell(string text)
    {
        var showing = Object.FindObjectsOfType<Toast_Simple>().Length;
        TW.PlaceToastClear(TW.AddToastSimple(text, ToastAt + new Vector3(0, showing * ToastStep, 0), ToastSeconds));
    }

    public static void ClickTarnix(Behaviour? m) => OpenOnSite("/view.php?id=" + OnlineSettings.PortalPage);

    public static void ClickKELVOVN() => OpenOnSite("");

    public static void ClickKELVO() => OpenOnSite("");

    /// <summary>The count goes up once per run; from the fourth run that uses it the free-gem window opens.</summary>
    public static void TryToShowFreeGem()
    {
        if (num_open == null)
        {
            num_open = new SuperInt(0, "yxdjzbpwfirgjuv");
            num_open.PlusAndSave(1);
        }
        if (num_open.Get() > 3) TW.I?.AddFreeGem();
        else TW.I?.AddWarning("", NO_FREE_GEM_MESSAGE, null);
    }

    public static void TryToShowVideoAds()
    {
        if (tadcolony.I) tadcolony.I!.OnClick();
        // The bridge asks no network for a video; unless the platform has one ready, none will come.
        if (VideoAds.Service.IsReady()) return;
        Debug.Log("video not shown: no video network is ready");
        Tell(NO_VIDEO_MESSAGE);
    }

    private static void UpdateVersion() => ClickRate();

    private static void loadurl_done()
    {
        if (TH.STR != null) Open(TH.STR);
        else ClickFace();
    }

    private static void ontarnix()
    {
        if (!string.IsNullOrEmpty(TH.STR)) Open(TH.STR);
        else ClickFace();
        Debug.Log("linkn tarnax=" + Vanguard.Engine.Web.WebFetch.Escape(TH.STR ?? ""));
    }

    public static void ClickExit()
    {
        Debug.Log("asdasd");
        TW.I?.AddWarningYN("Exit?", "Do you want to Exit?", exit, null);
    }

    private static void exit()
    {
        Debug.Log("real exit");
        AppPlatform.Quit();
    }

    /// <summary>Copies the screen at the end of the frame; the copy is not used further.</summary>
    public static void ClickKhoeFaceBook(Behaviour mono) => mono.StartCoroutine(CaptureScreen());

    private static IEnumerator CaptureScreen()
    {
        yield return new WaitForEndOfFrame();
        _ = new Picture(Math.Max(1, Screen.width), Math.Max(1, Screen.height));
    }

    public static void CheckInfo(string S, Behaviour mono) { }

    public static void LoadGame() { }

    public static void TryToShowAdmobFull() { }

    public static void Update() { }

    private static void Open(string url) => OpenLink(url);
}
