/*
 * Opens the more-games window in a headless game and follows its list from the server's answer to
 * rows, pictures, taps and closing. The list is loaded first, then each row's picture arrives on
 * its own, so the tests step until the rows exist and only then look at sprites or placeholders.
 * Answers and pictures are also stored on the device, which lets a second opening go without the
 * network. While the window is open, TAdsManager keeps its loader and callback in static members,
 * and closing must clear both.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.online;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Online;

[Collection("Profile")]
public class MoreGamesWindowTests
{
    private const string ThreeAds = "http://a.example/1| First |p1.png|http://b.example/2|Second|p2.png|http://c.example/3|Third|p3.png";

    private static TWTAds Open(OnlineWorld w)
    {
        TW.AddTWByname("TWTAds");
        var window = w.Game.FindObject<TWTAds>();
        Assert.NotNull(window);
        return window;
    }

    private static string[] RowTexts(TWTAds window) => window.list.Select(r => r.LABEL!.text).ToArray();

    [Fact]
    public void WithoutServerTheWindowListsTheDefaultAdAsText()
    {
        using var w = new OnlineWorld();
        var window = Open(w);
        Assert.True(w.StepUntil(() => window.list.Count > 0));
        Assert.Equal(new[] { "Zubrel 2016" }, RowTexts(window));
        // With no server there is nothing to fetch a picture from, so the row stays text only. The
        // DEMO object in the list is switched off and must not show as an extra row.
        Assert.Null(window.list[0].SPRITE!.sprite);
        Assert.False(window.DEMO!.activeSelf);
        Assert.Contains("111", w.Lines);
        Assert.Empty(w.Game.Errors);
    }

    [Fact]
    public void RowsFollowTheAnswerAndATapOpensTheRowsLink()
    {
        // Pictures get a 404 so that only the list matters here: rows must appear and work without
        // them.
        using var server = new AdServer(path => path.EndsWith(".png", StringComparison.Ordinal) ? AdServer.Response(404, []) : AdServer.Ok(ThreeAds));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var window = Open(w);
        Assert.True(w.StepUntil(() => window.list.Count == 3));
        // The spaces around "First" survive in the label, although the picture cache trims the
        // same text for its file name.
        Assert.Equal(new[] { " First ", "Second", "Third" }, RowTexts(window));
        w.Game.Step(30);
        // The tap goes to the row's place on the screen instead of calling its handler, so
        // anything covering the row would make the test fail.
        var at = HeadlessGame.Locate(window.list[0].gameObject);
        Assert.NotNull(at);
        w.Game.Click(at.Value);
        Assert.Equal(new[] { "http://a.example/1" }, w.OpenedLinks);
    }

    [Fact]
    public void PicturesShowInTheOpenWindowAsTheyArriveAndAgainOnTheNextOpening()
    {
        // The sides differ so that a swapped width and height would show up in the stored sizes
        // and in the sprite's rectangle.
        var png = Png.Encode(new Picture(120, 30));
        using var server = new AdServer(path => path.EndsWith(".png", StringComparison.Ordinal)
            ? AdServer.Response(200, png, "image/png")
            : AdServer.Ok(ThreeAds));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var window = Open(w);
        Assert.True(w.StepUntil(() => window.list.Count == 3));
        // Until its picture is there a row shows the placeholder, not an empty box.
        Assert.All(window.list, row => Assert.Equal(row.SPRITE!.sprite == null, row.PLACEHOLDER!.activeSelf));
        Assert.True(w.StepUntil(() => window.list.All(row => row.SPRITE!.sprite != null)));
        Assert.All(window.list, row =>
        {
            Assert.False(row.PLACEHOLDER!.activeSelf);
            Assert.True(row.SPRITE!.enabled);
        });
        Assert.Equal(3, w.Lines.Count(l => l == "3"));
        // Pending cache writes must be finished before the file is looked for; the sprite can be
        // on screen earlier than its file is on disk.
        AdPictureCache.FlushWrites();
        // The text is the cache's name, trimmed: " First " is kept as "First".
        Assert.True(File.Exists(Path.Combine(w.Store.Directory, "ads", AdPictureCache.FileName("First"))));
        Assert.Equal((120, 30), (Prefs.GetInt("Firstx"), Prefs.GetInt("Firsty")));

        window.ClickX();
        w.Game.Step(10);
        Assert.False(window);
        var again = Open(w);
        Assert.True(w.StepUntil(() => again.list.Count == 3 && again.list.All(row => row.SPRITE!.sprite != null)));
        // The full 120 by 30 rectangle shows that the cached picture came back with its size and
        // shape intact.
        Assert.All(again.list, row => Assert.Equal(new RectF(0, 0, 120, 30), row.SPRITE!.sprite!.rect));
        // The second opening used the stored answer and the cached pictures: one request of each.
        Assert.Single(server.Requests, r => r.Contains("TADS.php", StringComparison.Ordinal));
        Assert.Equal(3, server.Requests.Count(r => r.EndsWith(".png", StringComparison.Ordinal)));
        // Both openings are counted, even though only the first one asked the server for the list.
        Assert.Equal(2, Prefs.GetInt("tadsloadcount"));
    }

    [Fact]
    public void RowsWithoutAServerShowThePlaceholder()
    {
        using var w = new OnlineWorld();
        var window = Open(w);
        Assert.True(w.StepUntil(() => window.list.Count > 0));
        w.Settle();
        var row = Assert.Single(window.list);
        Assert.True(row.PLACEHOLDER!.activeInHierarchy);
        // The image is disabled as well as lacking a sprite, so no blank box is drawn over the
        // placeholder.
        Assert.False(row.SPRITE!.enabled);
        Assert.Contains("ad picture not requested: no ad server set", w.Lines);
    }

    [Fact]
    public void ManyAdsMakeTheListTallerThanItsView()
    {
        var six = string.Join("|", Enumerable.Range(1, 6).Select(i => $"http://g{i}.example|Game {i}|g{i}.png"));
        using var server = new AdServer(path => path.EndsWith(".png", StringComparison.Ordinal) ? AdServer.Response(404, []) : AdServer.Ok(six));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var window = Open(w);
        Assert.True(w.StepUntil(() => window.list.Count == 6));
        var content = (Vanguard.Engine.UI.RectTransform)window.DEMO!.transform.parent!;
        var view = (Vanguard.Engine.UI.RectTransform)content.parent!;
        Assert.True(content.size.Y > view.size.Y);
        // Six rows of 72 and 16 more give 448. A change to the row height or the padding has to be
        // made here too.
        Assert.Equal(6 * 72 + 16, content.size.Y, 3);
    }

    /// <summary>Opens the window on a server that never answers, closes it, and hands back a weak hold on its loader.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference CloseWhileTheListIsLoading(OnlineWorld w)
    {
        var window = Open(w);
        w.Game.Step(3);
        var loader = TAdsManager.I!;
        // The server never answers, so the callback is still registered when the window closes.
        // That is the case in which a static member could keep the loader alive.
        Assert.NotNull(TAdsManager.onhamyes);
        window.ClickX();
        w.Game.Step(10);
        return new WeakReference(loader);
    }

    [Fact]
    public void AClosedWindowsLoaderIsHeldByNothing()
    {
        using var server = new AdServer(_ => null);
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        // The strong references to window and loader live only in the helper's own frame, which is
        // never inlined. Were they locals here, they could keep the loader alive through the
        // collection below.
        var loader = CloseWhileTheListIsLoading(w);
        Assert.Null(TAdsManager.I);
        Assert.Null(TAdsManager.onhamyes);
        // The first collection finds unreachable objects, the wait lets their finalizers run, and
        // the second frees what those finalizers had still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(loader.IsAlive);
        // The next opening attaches a loader of its own.
        var again = Open(w);
        w.Game.Step(2);
        Assert.True(TAdsManager.I);
        Assert.Equal(2, w.Lines.Count(l => l == "111"));
        again.ClickX();
    }
}
