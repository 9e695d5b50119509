/*
 * Follows the house ad banner and the label ad from request to display. On start a component
 * either asks the server or reads the stored list, depending on a stored count; it fills a static
 * ad list and then shows one ad as a picture or as text. An accepted answer is stored and moves
 * the count on, while a failed one falls back to stored content or to the built-in ad. The static
 * lists outlive a component, so a test sets them to null to play a new start.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.online;

namespace Vanguard.Game.Tests.Online;

[Collection("Profile")]
public class HouseAdLoaderTests
{
    private const string ThreeAds = "http://a.example/1|First|p1.png|http://b.example/2|Second|p2.png|http://c.example/3|Third|p3.png";

    private static (TAds banner, Text label) Banner(ADS_TYPE type = ADS_TYPE.KELVO_NORMAL)
    {
        // No frame is stepped between adding the component and setting its fields, so the label
        // and the type are in place before the game runs it.
        var go = new GameObject("Banner");
        go.AddComponent<Image>();
        var label = new GameObject("Label").AddComponent<Text>();
        var banner = go.AddComponent<TAds>();
        banner.LABEL = label;
        banner.TYPE = type;
        return (banner, label);
    }

    [Fact]
    public void WithoutServerTheDefaultAdIsShownAndTheNextStartAsksAgain()
    {
        using var w = new OnlineWorld();
        var (banner, label) = Banner();
        Assert.True(w.StepUntil(() => TAds.LIST_ADS != null));
        Assert.Contains("loading new ads", w.Lines);
        Assert.Equal("Zubrel 2016", label.text);
        var ad = Assert.Single(TAds.LIST_ADS!);
        Assert.Equal("ads_zubr2016.png", ad.LINK_IMAGE);
        // The count stays at 0 and nothing is stored, and that is what makes the next start ask
        // the server again.
        Assert.Equal(0, Prefs.GetInt("tadsloadcount"));
        Assert.False(Prefs.HasKey("tads534"));
        Assert.Same(banner.SPRITE, banner.GetComponent<Image>());

        // With the list gone a new banner has to load for itself. The console keeps its earlier
        // lines, so two in all mean one request for each start.
        TAds.LIST_ADS = null;
        Banner();
        Assert.True(w.StepUntil(() => TAds.LIST_ADS != null));
        Assert.Equal(2, w.Lines.Count(l => l == "loading new ads"));
    }

    /// <summary>
    /// Of the three types, KELVO_ENGLISH alone asks for group 1.
    /// </summary>
    [Theory]
    [InlineData(ADS_TYPE.KELVO_NORMAL, "/ads/TADS.php?V=1&GR=0")]
    [InlineData(ADS_TYPE.KELVO_ENGLISH, "/ads/TADS.php?V=1&GR=1")]
    [InlineData(ADS_TYPE.VAD, "/ads/TADS.php?V=1&GR=0")]
    public void AcceptedAnswerIsStoredCountedAndShown(ADS_TYPE type, string expectedRequest)
    {
        using var server = new AdServer(path => path.EndsWith(".png", StringComparison.Ordinal)
            ? AdServer.Response(404, [])
            : AdServer.Ok("hello from the server$" + ThreeAds));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var (_, label) = Banner(type);
        Assert.True(w.StepUntil(() => TAds.LIST_ADS != null));
        Assert.Equal(expectedRequest, server.Requests.First());
        // The part up to the dollar sign is a greeting: it is printed with the answer but cut off
        // before the ads are stored.
        Assert.Equal(ThreeAds, Prefs.GetString("tads534"));
        Assert.Equal(1, Prefs.GetInt("tadsloadcount"));
        Assert.Equal(new[] { "First", "Second", "Third" }, TAds.LIST_ADS!.Select(a => a.TEXT));
        Assert.Contains("hello from the server$" + ThreeAds, w.Lines);
        // A fresh list downloads the picture; this one is missing, so the text stands in.
        Assert.True(w.StepUntil(() => label.text.Length > 0));
        Assert.Contains(label.text, new[] { "First", "Second", "Third" });
    }

    /// <summary>
    /// The answers fail in different ways: null becomes a server error, "a|b|" ends in an empty
    /// third part, and the last has eight parts, so its third ad lacks a picture.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("a|b|")]
    [InlineData("l1|t1|p1|l2|t2|p2|l3|t3")]
    public void RejectedAnswerKeepsTheStoredContentAndTheCount(string? answer)
    {
        using var server = answer == null ? new AdServer(_ => AdServer.Response(500, [])) : AdServer.Text(answer);
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        Prefs.SetString("tads534", ThreeAds);
        var (_, label) = Banner();
        Assert.True(w.StepUntil(() => TAds.LIST_ADS != null));
        Assert.Equal(3, TAds.LIST_ADS!.Count);
        Assert.Equal(ThreeAds, Prefs.GetString("tads534"));
        // A rejected answer leaves the count at 0, so the stored ads bridge this start and the
        // next one asks again.
        Assert.Equal(0, Prefs.GetInt("tadsloadcount"));
        // Stored content shows as text only, with no picture request.
        Assert.Contains(label.text, new[] { "First", "Second", "Third" });
        w.Settle();
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// The count runs from 0 to 4 and then wraps, so 4 goes back to 0. These starts read the stored
    /// ads; it is the one that finds 0 that asks.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 0)]
    public void StartWithACountUsesTheStoredAnswerAndAdvancesTheCount(int count, int after)
    {
        using var server = AdServer.Text(ThreeAds);
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        Prefs.SetString("tads534", ThreeAds);
        Prefs.SetInt("tadsloadcount", count);
        var go = new GameObject("Label ad");
        go.AddComponent<Image>();
        go.AddComponent<TAdsLabel>();
        w.Game.Step();
        Assert.Contains("no: load saved ads", w.Lines);
        Assert.Equal(after, Prefs.GetInt("tadsloadcount"));
        // One step was enough: the stored list is read in the component's first frame, with no
        // answer to wait for.
        Assert.Equal(3, TAdsLabel.LIST_ADS!.Count);
        w.Settle();
        Assert.DoesNotContain(server.Requests, r => r.Contains("TADS.php", StringComparison.Ordinal));
    }

    [Fact]
    public void OneRequestInFiveStartsWhenEveryRequestSucceeds()
    {
        using var server = AdServer.Text(ThreeAds);
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var requests = new List<bool>();
        for (var start = 0; start < 7; start++)
        {
            TAdsLabel.LIST_ADS = null;
            // The server's list of requests grows through the whole loop, so a start is judged by
            // whether it added one.
            var before = server.Requests.Count(r => r.Contains("TADS.php", StringComparison.Ordinal));
            var go = new GameObject("Label ad " + start);
            go.AddComponent<Image>();
            go.AddComponent<TAdsLabel>();
            Assert.True(w.StepUntil(() => TAdsLabel.LIST_ADS != null));
            requests.Add(server.Requests.Count(r => r.Contains("TADS.php", StringComparison.Ordinal)) > before);
        }
        // The first start finds 0, asks and stores 1. The next four find 1, 2, 3 and 4 and use the
        // stored ads, the last of them wrapping to 0, so the sixth asks again.
        Assert.Equal(new[] { true, false, false, false, false, true, false }, requests);
    }

    [Fact]
    public void SecondLabelShowsTheExistingListWithoutARequest()
    {
        using var server = AdServer.Text(ThreeAds);
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        // A list that is already there is shown as it stands, so the server's three ads must not
        // replace it.
        TAdsLabel.LIST_ADS = [new AAdsLabel("Kept", "http://kept.example", "k.png", null)];
        var go = new GameObject("Label ad");
        var picture = new GameObject("Picture");
        // The height starts at zero so that the unrolling has something to change.
        picture.transform.localScale = new System.Numerics.Vector3(1, 0, 1);
        var label = new GameObject("Text").AddComponent<Text>();
        var ads = go.AddComponent<TAdsLabel>();
        ads.SPRITE = picture.AddComponent<Image>();
        ads.LABEL = label;
        w.Game.Step();
        Assert.Equal("Kept", label.text);
        Assert.Equal("http://kept.example", ads.LINK);
        // The picture unrolls to full height over one second.
        w.Game.StepSeconds(0.5f);
        Assert.InRange(picture.transform.localScale.Y, 0.4f, 0.6f);
        w.Game.StepSeconds(0.6f);
        // After 1.1 seconds in all the scale must be exactly 1: the animation has to stop at full
        // height and not run past it.
        Assert.Equal(1f, picture.transform.localScale.Y);
        ads.OnClick();
        // The opened address gains a closing slash, as an address without a path does when it is
        // normalised.
        Assert.Equal(new[] { "http://kept.example/" }, w.OpenedLinks);
        w.Settle();
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void FreshBannerShowsTheDownloadedPictureWithoutText()
    {
        var png = Png.Encode(new Picture(12, 5));
        using var server = new AdServer(path => path.EndsWith(".png", StringComparison.Ordinal)
            ? AdServer.Response(200, png, "image/png")
            : AdServer.Ok(ThreeAds));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var (banner, label) = Banner();
        Assert.True(w.StepUntil(() => banner.SPRITE?.sprite != null));
        // Which of the three ads is shown is left to the banner, so the test looks up its index
        // instead of expecting the first.
        var shown = TAds.LIST_ADS![banner.CURENT_ADS];
        Assert.Equal("", label.text);
        Assert.Equal((12f, 5f), (banner.SPRITE!.sprite!.size.X, banner.SPRITE.sprite.size.Y));
        // The ad keeps the sprite it downloaded, and that is what a later reuse can show without a
        // new request.
        Assert.Same(shown.SPRITEMP, banner.SPRITE.sprite);
        Assert.Equal(shown.LINK, banner.LINK);
        Assert.Contains("/ads/" + shown.LINK_IMAGE, server.Requests);
        Assert.Contains("123", w.Lines);
    }

    [Fact]
    public void ReusedPictureIsShownAboutHalfTheTime()
    {
        // The fixed seed makes the run of random choices repeatable.
        using var w = new OnlineWorld(seed: 3);
        var (banner, label) = Banner();
        // Disabled so that the banner does not start loading by itself; ReUseAds is called
        // directly and no frame is stepped.
        banner.enabled = false;
        var picture = Sprite.Create(new Picture(4, 4));
        TAds.LIST_ADS = [new AAds("Only", "http://only.example", "o.png", banner.GetComponent<Image>(), label, banner, banner) { SPRITEMP = picture }];
        banner.SPRITE = banner.GetComponent<Image>();
        var pictures = 0;
        for (var i = 0; i < 200; i++)
        {
            // Both outputs are reset before the call, so what is found afterwards was set in this
            // round.
            banner.SPRITE!.sprite = null;
            label.text = "-";
            banner.ReUseAds();
            if (banner.SPRITE.sprite == picture)
            {
                Assert.Equal("", label.text);
                pictures++;
            }
            else Assert.Equal("Only", label.text);
        }
        // An even choice over 200 rounds gives about 100 pictures with a spread of about 7, so 70
        // to 130 allows for some four times that spread.
        Assert.InRange(pictures, 70, 130);
        Assert.Equal("http://only.example", banner.LINK);
    }
}
