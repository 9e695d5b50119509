/*
 * Checks what the player's buttons for links, shop, free gems, video and exit do, by calling the
 * static TI methods and reading the effects: addresses handed to the browser, console lines,
 * warnings and toasts. World() supplies a site and a social page, while a bare OnlineWorld has
 * neither and stands for a build without settings. One list of link buttons, pressed through
 * Press, runs through three outcomes: no address set, an opener that fails, and success. TI and
 * the settings are static, so the class shares the "Profile" collection.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.online;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Online;

[Collection("Profile")]
public class LinkActionTests
{
    /// <summary>
    /// Adds an app-style social address to the maker's links, so that the social button has two
    /// forms to try: this one and the web page.
    /// </summary>
    private static OnlineWorld World()
    {
        var w = OnlineWorld.WithMakerLinks("http://maker.example/");
        OnlineSettings.Set("socialAppLink", "social://page/9");
        return w;
    }

    private static string[] Warnings(OnlineWorld w) =>
        Object.FindObjectsOfType<TWWarning>().Select(b => b.content!.text).ToArray();

    [Fact]
    public void LinksAreTheSiteWithTheirPages()
    {
        using var w = World();
        TI.ClickRate();
        TI.ClickTarnix(null);
        TI.ClickKELVOVN();
        Assert.Equal(new[] { "http://maker.example/php/click.php?id=41", "http://maker.example/view.php?id=77", "http://maker.example/" }, w.OpenedLinks);
    }

    [Fact]
    public void SocialPageOpensBothFormsAndOnlyWebAddressesReachTheBrowser()
    {
        using var w = World();
        TI.ClickFace();
        Assert.Equal(new[] { "https://social.example/maker" }, w.OpenedLinks);
        Assert.Contains("refused to open address: social://page/9", w.Lines);
    }

    [Fact]
    public void WithoutSettingsNoLinkOpens()
    {
        using var w = new OnlineWorld();
        TI.ClickRate();
        TI.ClickKELVOVN();
        Assert.Empty(w.OpenedLinks);
    }

    [Fact]
    public void ShopNeverSellsAndSaysSo()
    {
        using var w = World();
        var gems = PlayerInfo.GEM.Get();
        TI.TryTobuyGem();
        TI.TryTobuyGem();
        // Each tap adds its own warning, so two taps leave two, and the gem count read beforehand
        // must be unchanged.
        Assert.Equal(new[] { TI.SHOP_MESSAGE, TI.SHOP_MESSAGE }, Warnings(w));
        Assert.Equal("Sorry, the shop is not available on this version!", TI.SHOP_MESSAGE);
        Assert.Equal(gems, PlayerInfo.GEM.Get());
    }

    [Fact]
    public void FreeGemGateOpensTheWindowFromTheFourthRunThatUsesIt()
    {
        using var w = World();
        for (var run = 1; run <= 3; run++)
        {
            // Clearing num_open stands for a fresh start of the game, while the stored count
            // carries over. The ten taps of one run therefore raise the count by one, not by ten.
            TI.num_open = null;
            for (var tap = 0; tap < 10; tap++) TI.TryToShowFreeGem();
            Assert.Equal(run, Prefs.GetInt("yxdjzbpwfirgjuv"));
            Assert.Null(w.Game.FindObject<TWFreeGem>());
        }
        Assert.All(Warnings(w), t => Assert.Equal("No available free gem now, please try later", t));
        TI.num_open = null;
        TI.TryToShowFreeGem();
        // Once the count has reached four, every tap in this run opens a window. The second tap
        // adds another window but leaves the count at 4.
        TI.TryToShowFreeGem();
        Assert.Equal(4, Prefs.GetInt("yxdjzbpwfirgjuv"));
        Assert.Equal(2, Object.FindObjectsOfType<TWFreeGem>().Length);
    }

    [Fact]
    public void VideoRequestGoesToTheFirstBridgeAndDoesNothingWithoutOne()
    {
        using var w = World();
        // Called before any bridge exists: it must simply return, which the empty error list at
        // the end confirms.
        TI.TryToShowVideoAds();
        var first = new GameObject("Video").AddComponent<tadcolony>();
        var second = new GameObject("Video again").AddComponent<tadcolony>();
        w.Game.Step();
        Assert.Same(first, tadcolony.I);
        // A destroyed engine object converts to false, so this shows that the second bridge was
        // removed while the first stayed in tadcolony.I.
        Assert.False(second);
        TI.TryToShowVideoAds();
        Assert.Empty(w.Game.Errors);
    }

    [Fact]
    public void ExitAsksFirstAndQuitsOnlyWhenConfirmed()
    {
        using var w = World();
        TI.ClickExit();
        var question = w.Game.FindObject<TWWarningYN>()!;
        Assert.Equal(("Exit?", "Do you want to Exit?"), (question.title!.text, question.content!.text));
        question.ClickX();
        w.Game.Step();
        // Checked before the question is asked again, so that the later quit can only come from
        // the confirmed answer.
        Assert.False(EngineLoop.QuitRequested);
        TI.ClickExit();
        w.Game.Step(10);
        w.Game.FindObject<TWWarningYN>()!.ClickYES();
        w.Game.Step();
        Assert.True(EngineLoop.QuitRequested);
        Assert.Contains("real exit", w.Lines);
    }

    private static string[] Toasts() =>
        Object.FindObjectsOfType<Toast_Simple>().Select(t => t.TEXT!.text).ToArray();

    /// <summary>The buttons that only open a link, each as the player reaches it.</summary>
    public static TheoryData<string> LinkButtons => new() { "rate", "social", "portal", "site", "more games row" };

    private static void Press(OnlineWorld w, string button)
    {
        switch (button)
        {
            case "rate": TI.ClickRate(); break;
            case "social": TI.ClickFace(); break;
            case "portal": TI.ClickTarnix(null); break;
            case "site": TI.ClickKELVOVN(); break;
            default:
                // A row opens whatever LINK it holds. Giving it the site setting makes it succeed
                // or fail together with the other site buttons, so one set of expectations fits
                // them all.
                var row = new GameObject("Row").AddComponent<TWTAdsItem>();
                row.LINK = OnlineSettings.Site;
                row.OnClick();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(LinkButtons))]
    public void ALinkThatCannotOpenWithoutAnAddressSaysSoOnScreen(string button)
    {
        using var w = new OnlineWorld();
        Press(w, button);
        Assert.Empty(w.OpenedLinks);
        Assert.Equal(new[] { TI.LINK_MESSAGE }, Toasts());
        Assert.Contains(button == "social" ? "link not opened: no social page set" : "link not opened: no site set", w.Lines);
        // The toast goes after its time.
        w.Game.Step(200);
        Assert.Empty(Toasts());
    }

    [Theory]
    [MemberData(nameof(LinkButtons))]
    public void ALinkTheOpenerRefusesSaysSoOnScreen(string button)
    {
        using var w = World();
        // Throws the exception .NET raises when a process cannot be started, in place of a real
        // browser. The social button still shows one toast although it tries two forms, since the
        // app form is refused before it gets to the opener.
        AppPlatform.UrlOpener = _ => throw new System.ComponentModel.Win32Exception("no browser here");
        Press(w, button);
        Assert.Equal(new[] { TI.OPENER_MESSAGE }, Toasts());
        Assert.Contains("could not open the browser: no browser here", w.Lines);
    }

    [Theory]
    [MemberData(nameof(LinkButtons))]
    public void ALinkThatOpensShowsNoMessage(string button)
    {
        using var w = World();
        Press(w, button);
        // Holds for the social button too: its refused app form neither counts as an opened link
        // nor brings up a toast, because the web form opened.
        Assert.Single(w.OpenedLinks);
        Assert.Empty(Toasts());
    }

    [Fact]
    public void WatchVideoWithoutAVideoNetworkSaysSoOnScreen()
    {
        using var w = World();
        // With a bridge present but no network ready the player is told so, whereas without a
        // bridge the same call does nothing.
        var bridge = new GameObject("Video").AddComponent<tadcolony>();
        TI.TryToShowVideoAds();
        Assert.Equal(new[] { TI.NO_VIDEO_MESSAGE }, Toasts());
        Assert.Contains("video not shown: no video network is ready", w.Lines);
    }
}
