/*
 * Runs the house ad window, the leaderboard and the blocking page fetch against a local server
 * whose answers are built to overload, mislead or stall them. Most tests start an AdServer with a
 * scripted answer, point an OnlineWorld at it, open a window and step frames until a result or a
 * fallback shows. They then check the rows, the stored preferences, the requests the server saw
 * and the console lines. The heavy cases also time their frames, after WarmUp has run the same
 * path once. Server addresses, timeout and stored preferences are shared state, so the class
 * belongs to the "Profile" collection.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Web;
using Vanguard.Game.online;
using Vanguard.Game.ui;
using Vanguard.TestSupport;

namespace Vanguard.Game.Tests.Online;

/// <summary>
/// The online windows against a server that sends what it likes: picture bombs, pictures far too
/// large, floods of ads and ranks, redirects away from the web, silence. The game must keep its
/// frames short, its memory within the stated caps, and end every request with a console line.
/// </summary>
[Collection("Profile")]
public class HostileServerTests
{
    /// <summary>The most a frame may spend working on the frame thread.</summary>
    private const double FrameLimitMs = 50;

    /// <summary>
    /// The most a frame may take by the wall clock. A busy machine can take the frame thread off
    /// the processor for a while, so this bound is generous; it still catches a frame that waits.
    /// </summary>
    private const double WallLimitMs = 500;

    /// <summary>Zeros enough for the rows of an 8000 x 8000 RGBA picture, deflated: 256 MB in about 250 KB.</summary>
    private static readonly Lazy<byte[]> ZeroRows = new(() =>
    {
        using var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // Writing one 1 MB block over and over keeps the full 256 MB from ever being held in
            // memory here.
            var block = new byte[1 << 20];
            // A row is one filter byte plus 8000 pixels of 4 bytes, 32,001 bytes, so 8000 rows
            // make 256,008,000 bytes.
            long left = 8000L * (1 + 8000 * 4);
            while (left > 0)
            {
                var n = (int)Math.Min(block.Length, left);
                zs.Write(block, 0, n);
                left -= n;
            }
        }
        // Read after the inner using block has ended, because the deflater writes its last bytes
        // when disposed. leaveOpen keeps this stream usable until then.
        return z.ToArray();
    });

    /// <summary>A PNG whose header declares the size and whose data is <paramref name="idat"/>.</summary>
    internal static byte[] PngWith(int w, int h, byte[] idat)
    {
        using var ms = new MemoryStream();
        ms.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Writes length, type, body and checksum in the order PNG asks for. The four checksum
        // bytes stay zero instead of being computed, so the cases that expect a decoded picture
        // rely on a decoder that does not reject them.
        void Chunk(string type, byte[] body)
        {
            var len = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
            ms.Write(len);
            ms.Write(Encoding.ASCII.GetBytes(type));
            ms.Write(body);
            ms.Write(new byte[4]);
        }
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        // Bit depth 8 with colour type 6 means RGBA at four bytes a pixel, which is what the row
        // length in ZeroRows is worked out from. The remaining header bytes stay zero, so the rows
        // are not interlaced.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk("IHDR", ihdr);
        Chunk("IDAT", idat);
        Chunk("IEND", []);
        return ms.ToArray();
    }

    /// <summary>
    /// The biggest picture the decoder must still accept. Being lazy, it is encoded on first use
    /// and then shared.
    /// </summary>
    private static readonly Lazy<byte[]> LargestPicture = new(() => Png.Encode(new Picture(Png.MaxSide, Png.MaxSide)));

    public static TheoryData<string> PictureCases => new() { "bomb", "huge", "largest" };

    private static byte[] PictureFor(string kind) => kind switch
    {
        // 1 x 1 declared, 256 MB inflated.
        "bomb" => PngWith(1, 1, ZeroRows.Value),
        // 8000 x 8000 declared, its rows all there.
        "huge" => PngWith(8000, 8000, ZeroRows.Value),
        _ => LargestPicture.Value,
    };

    /// <summary>The longest frame: processor time of the frame thread, and wall-clock time, in ms.</summary>
    private readonly record struct Frames(double Work, double Wall)
    {
        public void AssertShort(string what)
        {
            Assert.True(Work < FrameLimitMs, $"{what}: a frame worked {Work:0.0} ms");
            Assert.True(Wall < WallLimitMs, $"{what}: a frame took {Wall:0.0} ms");
        }
    }

    /// <summary>Processor time the calling thread has used, in ms; the wall clock where that cannot be read.</summary>
    private static double ThreadWorkMs(Stopwatch wall) => CpuClock.Thread() ?? wall.Elapsed.TotalMilliseconds;

    /// <summary>Steps (and draws) frames until the condition holds, timing each frame.</summary>
    private static Frames TimedFramesUntil(OnlineWorld w, Func<bool> condition, int seconds = 20)
    {
        // These hold the worst frame so far and not a sum, and the two maxima may come from
        // different frames. If the condition already holds on entry both stay 0, which AssertShort
        // passes, so a caller must wait for something that has not happened yet.
        var work = 0.0;
        var wall = 0.0;
        var clock = Stopwatch.StartNew();
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            // A window that never settles fails here with a clear message instead of looping
            // forever.
            Assert.True(DateTime.UtcNow < until, "the window did not settle in time");
            // Both readings of processor time must be made on the thread that steps the game,
            // since the value belongs to the calling thread.
            var startWork = ThreadWorkMs(clock);
            var startWall = clock.Elapsed.TotalMilliseconds;
            w.Game.Step();
            w.Game.Render();
            work = Math.Max(work, ThreadWorkMs(clock) - startWork);
            wall = Math.Max(wall, clock.Elapsed.TotalMilliseconds - startWall);
            // The pause lies outside the measured span. It lets the server and the background work
            // get on without counting against a frame.
            Thread.Sleep(1);
        }
        return new Frames(work, wall);
    }

    private static TWTAds OpenMoreGames(OnlineWorld w)
    {
        TW.AddTWByname("TWTAds");
        var window = w.Game.FindObject<TWTAds>();
        Assert.NotNull(window);
        return window;
    }

    /// <summary>
    /// An ad is three fields, link, title and picture, and ads are joined by the same bar that
    /// parts the fields. Fifty ads therefore split into 150 parts.
    /// </summary>
    private static string Ads(int count, Func<int, string> picture) =>
        string.Join("|", Enumerable.Range(0, count).Select(i => $"http://g{i}.example|Game {i}|{picture(i)}"));

    /// <summary>Runs a benign opening first, so that what is timed is the server's doing and not the first use of the code.</summary>
    private static void WarmUp()
    {
        var png = Png.Encode(new Picture(8, 8));
        using var server = new AdServer(path => path.EndsWith(".png", StringComparison.Ordinal) ? AdServer.Response(200, png, "image/png") : AdServer.Ok(Ads(3, i => $"w{i}.png")));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var window = OpenMoreGames(w);
        // Waiting for the sprites too makes the warm-up pass through download, decoding and
        // display, not just the reading of the list.
        TimedFramesUntil(w, () => window.list.Count == 3 && window.list.All(r => r.SPRITE!.sprite != null));
        window.ClickX();
        w.Game.Step(10);
    }

    [Theory]
    [MemberData(nameof(PictureCases))]
    public void HostilePicturesNeverHoldUpAFrame(string kind)
    {
        WarmUp();
        // Built before the window opens, so the cost of deflating or encoding falls outside the
        // timed frames.
        var picture = PictureFor(kind);
        using var server = new AdServer(path => path.EndsWith(".png", StringComparison.Ordinal)
            ? AdServer.Response(200, picture, "image/png")
            : AdServer.Ok(Ads(3, i => $"p{i}.png")));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var window = OpenMoreGames(w);
        var pictures = () => server.Requests.Count(r => r.EndsWith(".png", StringComparison.Ordinal));
        // The bomb decodes to its one pixel and the largest picture whole; the huge one is refused.
        Func<bool> settled = kind == "huge"
            ? () => window.list.Count == 3 && pictures() == 3 && w.Lines.Count(l => l.StartsWith("ad picture request failed", StringComparison.Ordinal)) == 3
            : () => window.list.Count == 3 && window.list.All(r => r.SPRITE!.sprite != null);
        TimedFramesUntil(w, settled).AssertShort("first opening");

        foreach (var row in window.list)
        {
            var texture = row.SPRITE!.sprite?.texture;
            if (texture != null) Assert.True(texture.Width <= Png.MaxSide && texture.Height <= Png.MaxSide);
        }
        // The budget covers decoded pixels, which can be far larger than the downloaded file, as
        // the bomb shows.
        Assert.True(AdPictureCache.DecodedBytes <= AdPictureCache.MemoryBudget);
        if (kind == "huge")
        {
            // A row whose picture was refused keeps its placeholder visible, so the ad can still
            // be seen.
            Assert.All(window.list, row => Assert.True(row.PLACEHOLDER!.activeSelf));
            Assert.Contains(w.Lines, l => l.Contains("/ads/p0.png: picture too large (8000 x 8000; at most 2048 x 2048)", StringComparison.Ordinal));
        }

        // Reopening reads the cached pictures in the background, or from memory: no frame waits for them either.
        AdPictureCache.FlushWrites();
        window.ClickX();
        w.Game.Step(10);
        var again = OpenMoreGames(w);
        // For the huge pictures the three rows are all there is to wait for, since no sprite will
        // come from the cache.
        TimedFramesUntil(w, () => again.list.Count == 3 &&
            (kind == "huge" || again.list.All(r => r.SPRITE!.sprite != null))).AssertShort("second opening");
    }

    [Theory]
    [InlineData("bars")]
    [InlineData("ads")]
    public void AFloodOfAdsIsCutToFiftyAndStoredSmall(string kind)
    {
        WarmUp();
        // 60 KB of "|" is 20,000 empty ads; 10,000 real ads fit in 64 KB too, all with one picture.
        var answer = kind == "bars" ? new string('|', 60 * 1024) : Ads(1400, _ => "same.png");
        // The flood must fit under the byte cap, or it would be refused whole and the cut to fifty
        // never reached. An ad here takes at most 40 characters with its bar, so 1400 of them stay
        // within 56,000.
        Assert.True(answer.Length <= HouseAdText.MaxAnswerBytes);
        using var server = new AdServer(path => path.EndsWith(".png", StringComparison.Ordinal) ? AdServer.Response(404, []) : AdServer.Ok(answer));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var window = OpenMoreGames(w);
        var frames = TimedFramesUntil(w, () => window.list.Count == HouseAdText.MaxAds);
        // The frames so far stopped as soon as fifty rows stood. Settling further gives a
        // fifty-first row or a second download the chance to appear before the counts are checked.
        w.Settle(300);
        frames.AssertShort("ad flood");
        Assert.Equal(HouseAdText.MaxAds, window.list.Count);
        Assert.Equal(HouseAdText.MaxAds, TAdsManager.I!.LIST_ADS!.Count);
        // What is stored, and so what later starts read back, holds fifty ads at most.
        var stored = Prefs.GetString("tads534");
        // Splitting gives one part more than there are bars, so 150 parts mean fifty whole ads
        // with no bar left over at the end.
        Assert.Equal(3 * HouseAdText.MaxAds, stored.Split('|').Length);
        // One picture address, one download; the empty picture name of "bars" is the ads folder itself, once.
        Assert.Equal(1, server.Requests.Count(r => !r.Contains("TADS.php", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnAdListBeyond64KBIsRefusedAndTheStoredAdsShown()
    {
        // From number 1000 on, an ad takes 41 characters with its bar, so the last 4000 alone make
        // 164,000, well beyond the cap.
        using var server = AdServer.Text(Ads(5000, i => $"p{i}.png"));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var window = OpenMoreGames(w);
        Assert.True(w.StepUntil(() => window.list.Count > 0));
        // Nothing was stored before, so the fallback is the single built-in ad. The refused list
        // must not be stored either, or a later start would read it back.
        Assert.Equal(new[] { "Zubrel 2016" }, window.list.Select(r => r.LABEL!.text));
        Assert.False(Prefs.HasKey("tads534"));
        Assert.Contains(w.Lines, l => l.StartsWith("ad list request failed: " + server.Root + "/ads/TADS.php?V=1&GR=0: answer too large", StringComparison.Ordinal));
        // Keeps the refused answer itself out of the console: a failure line may name the request
        // and the reason but not quote the whole body.
        Assert.All(w.Lines, l => Assert.True(l.Length < 1000));
    }

    [Fact]
    public void AHostileListStoredEarlierIsNotReadBack()
    {
        using var w = new OnlineWorld();
        Prefs.SetString("tads534", new string('|', 200_000));
        // A count other than zero makes this start read the stored list instead of asking the
        // server, which is how the oversized text gets to the reader.
        Prefs.SetInt("tadsloadcount", 2);
        var window = OpenMoreGames(w);
        Assert.True(w.StepUntil(() => window.list.Count > 0));
        Assert.Equal(new[] { "Zubrel 2016" }, window.list.Select(r => r.LABEL!.text));
        Assert.Contains(w.Lines, l => l == "stored ad list ignored: 200000 characters (at most 65536)");
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void ARedirectAwayFromTheWebEndsTheRequestAndSaysSo(string target)
    {
        // The reply is written out by hand, so the Location header carries the target exactly as
        // given. The list request must end there with the default ad, not follow the address.
        using var server = new AdServer(_ => Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {target}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var window = OpenMoreGames(w);
        Assert.True(w.StepUntil(() => window.list.Count > 0));
        Assert.Equal(new[] { "Zubrel 2016" }, window.list.Select(r => r.LABEL!.text));
        Assert.Contains(w.Lines, l => l == $"ad list request failed: {server.Root}/ads/TADS.php?V=1&GR=0: redirect to a non-web address: {target}");
        Assert.DoesNotContain("Null", w.Lines);
    }

    [Fact]
    public void ASilentServerEndsAtTheTimeOutWithALine()
    {
        // The timeout is static and shared by later tests, so it is put back in the finally block
        // even when an assertion fails.
        var old = WebFetch.DefaultTimeout;
        WebFetch.DefaultTimeout = TimeSpan.FromMilliseconds(500);
        try
        {
            // A null answer stands for a server that takes the request and stays silent, so
            // nothing but the timeout can end it.
            using var server = new AdServer(_ => null);
            using var w = new OnlineWorld();
            w.UseAdServer(server);
            var window = OpenMoreGames(w);
            Assert.True(w.StepUntil(() => window.list.Count > 0));
            Assert.Equal(new[] { "Zubrel 2016" }, window.list.Select(r => r.LABEL!.text));
            Assert.Contains(w.Lines, l => l == $"ad list request failed: {server.Root}/ads/TADS.php?V=1&GR=0: no answer within 0.5 s");
        }
        finally
        {
            WebFetch.DefaultTimeout = old;
        }
    }

    [Fact]
    public void PicturesAreDownloadedOncePerAddressAndFourAtATime()
    {
        var png = Png.Encode(new Picture(4, 4));
        var running = 0;
        var most = 0;
        var gate = new object();
        using var server = new AdServer(path =>
        {
            // Twelve ads use i % 6 for the picture name, so ads 0 and 6 both ask for p0.png, and
            // six addresses serve all twelve rows.
            if (!path.EndsWith(".png", StringComparison.Ordinal)) return AdServer.Ok(Ads(12, i => $"p{i % 6}.png"));
            // Requests can be handled at the same time, so the counter is changed under a lock. It
            // is raised before the comparison, so a request counts itself. The 150 ms pause holds
            // requests open long enough to overlap.
            lock (gate) most = Math.Max(most, ++running);
            Thread.Sleep(150);
            lock (gate) running--;
            return AdServer.Response(200, png, "image/png");
        });
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var window = OpenMoreGames(w);
        Assert.True(w.StepUntil(() => window.list.Count == 12 && window.list.All(r => r.SPRITE!.sprite != null)));
        var pictures = server.Requests.Where(r => r.EndsWith(".png", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, pictures.Count);
        Assert.Equal(6, pictures.Distinct().Count());
        // The upper bound is the rule being tested. The lower bound shows merely that the counter
        // ran, so a slow machine that downloads one at a time still passes.
        Assert.InRange(most, 1, WebFetch.MaxPictureDownloads);
    }

    [Fact]
    public void AFloodOfRanksIsRefusedAndLoggedShort()
    {
        WarmUp();
        var reply = new StringBuilder();
        // A million records of 6 characters make a reply of 6,000,000, each record tiny and well
        // formed, so it is the total size that has to stop it.
        for (var i = 0; i < 1_000_000; i++) reply.Append("1,a,1|");
        using var server = AdServer.Text(reply.ToString());
        using var w = new OnlineWorld();
        TWLeaderBoard.MEGA_LINK = server.Root + "/";
        TW.I!.AddLeaderBoad(2);
        var board = w.Game.FindObject<TWLeaderBoard>()!;
        TimedFramesUntil(w, () => board.Status == TWLeaderBoard.OFFLINE).AssertShort("rank flood");
        // A refused reply leaves no users at all, so the board never shows a partly read list.
        Assert.Null(board.USERS);
        Assert.Contains(w.Lines, l => l.StartsWith("leaderboard request failed: " + server.Root + "/getrank.php?U=", StringComparison.Ordinal) && l.Contains(": answer too large", StringComparison.Ordinal));
        Assert.All(w.Lines, l => Assert.True(l.Length < 1000));
    }

    [Fact]
    public void ManyRanksWithinTheCapAreReadOnlyAsFarAsTheTabsGo()
    {
        // A record has 13 characters, so 4000 of them with 3999 bars come to 55,999. That is
        // within the byte cap, so this reply is accepted and the limit on records has to do the
        // work.
        var reply = string.Join("|", Enumerable.Range(0, 4000).Select(i => "3,ann,9,bob,8"));
        Assert.True(reply.Length <= TWLeaderBoard.MaxAnswerBytes);
        using var server = AdServer.Text(reply);
        using var w = new OnlineWorld();
        TWLeaderBoard.MEGA_LINK = server.Root + "/";
        TW.I!.AddLeaderBoad(2);
        var board = w.Game.FindObject<TWLeaderBoard>()!;
        Assert.True(w.StepUntil(() => board.USERS != null));
        Assert.Equal(TWLeaderBoard.MaxRecords, board.USERS!.Length);
        var raw = w.Lines.Single(l => l.StartsWith("3,ann,9,bob,8|", StringComparison.Ordinal));
        // The console gets the start of the reply followed by its full length, here 55999, so a
        // reader can tell that the line was cut.
        Assert.EndsWith($"… ({reply.Length} characters)", raw);
    }

    [Fact]
    public void BlockingPageFetchGivesNullForARedirectAwayFromTheWeb()
    {
        using var server = new AdServer(_ => Encoding.ASCII.GetBytes("HTTP/1.1 301 Moved\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        using var w = new OnlineWorld();
        // The fetch returns its result directly, without a frame being stepped, so failure can
        // show just as null and a console line.
        Assert.Null(TH.GetHTML2(server.Root + "/page"));
        Assert.Contains(w.Lines, l => l.StartsWith("page request failed: " + server.Root + "/page: redirect to a non-web address", StringComparison.Ordinal));
    }

    private static byte[] Raw(string head) => Encoding.UTF8.GetBytes(head);

    /// <summary>What a hostile server sends on each path whose text reaches the console, and the line it must make.</summary>
    public static TheoryData<string, string> ConsolePaths => new()
    {
        { "answer", "\\x1b[2J\\r\\nPrefs: forged" },
        { "reason", "ad list request failed: {root}/ads/TADS.php?V=1&GR=0: HTTP 500 \\x1b]0;owned\\x07\\x1b[2J" },
        { "location", "ad list request failed: {root}/ads/TADS.php?V=1&GR=0: redirect to a non-web address: javascript:\\x1b[2J" },
        { "header", "ad list request failed: {root}/ads/TADS.php?V=1&GR=0: " },
        { "picture", "ad picture request failed: {root}/ads/p\\x1b[2J.png: HTTP 502 \\x1b[2J" },
        { "ranks", "\\x1b[2J\\r\\nPrefs: forged,1" },
    };

    /// <summary>
    /// The expected texts hold a literal backslash and x1b, the escaped form, not the escape
    /// character itself. They are matched as parts of a line; the header case gives just the start,
    /// leaving the reason after it open.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConsolePaths))]
    public void ServerTextReachesTheConsoleEscapedOneLinePerFailure(string path, string expected)
    {
        // The first picture name carries an escape character, so a list that is accepted still
        // leads to a failure line with server text in its address.
        var ads = "http://g.example|Game|p\u001b[2J.png|http://h.example|Other|q.png|http://i.example|Third|r.png";
        using var server = new AdServer(target => path switch
        {
            "answer" => AdServer.Ok("\u001b[2J\r\nPrefs: forged|" + ads),
            "reason" => Raw("HTTP/1.1 500 \u001b]0;owned\u0007\u001b[2J\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"),
            "location" => Raw("HTTP/1.1 302 Found\r\nLocation: javascript:\u001b[2J\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"),
            "header" => Raw("HTTP/1.1 200 OK\r\nX\u001b[2J\u0085: 1\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"),
            "picture" => target.Contains("TADS.php", StringComparison.Ordinal) ? AdServer.Ok(ads) : Raw("HTTP/1.1 502 \u001b[2J\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"),
            _ => AdServer.Ok("\u001b[2J\r\nPrefs: forged,1,ann,9"),
        });
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        // The server's address is known only once it is running, so the placeholder is filled in
        // here and not in the case table.
        expected = expected.Replace("{root}", server.Root, StringComparison.Ordinal);
        if (path == "ranks")
        {
            TWLeaderBoard.MEGA_LINK = server.Root + "/";
            TW.I!.AddLeaderBoad(2);
        }
        else OpenMoreGames(w);
        Assert.True(w.StepUntil(() => w.Lines.Any(l => l.Contains(expected, StringComparison.Ordinal))), string.Join("\n", w.Lines));
        // Other requests may still be failing when the expected line appears. Settling first lets
        // their lines be checked too.
        w.Settle();
        // U+2028 and U+2029 are separators that char.IsControl does not report, yet they can break
        // a line, so they are tested by name.
        Assert.All(w.Lines, l => Assert.DoesNotContain(l, c => char.IsControl(c) || c is '\u2028' or '\u2029'));
        // The forged text follows a line break in the answer. If that break were printed raw, the
        // text would start a line of its own and pass for a message of the game.
        Assert.DoesNotContain(w.Lines, l => l.StartsWith("Prefs: forged", StringComparison.Ordinal));
        // One failure, one line: every line quoting the server says first what it is about.
        Assert.All(w.Lines.Where(l => l.Contains("\\x1b", StringComparison.Ordinal)), l =>
            Assert.True(l.StartsWith("ad ", StringComparison.Ordinal) || l.StartsWith("\\x1b[2J\\r\\nPrefs: forged", StringComparison.Ordinal) || l.StartsWith("http://g.example|", StringComparison.Ordinal), l));
    }
}
