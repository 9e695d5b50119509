/*
 * Checks WebFetch against small servers on the loopback address, whose answers are scripted by the
 * test. A test usually starts a server, begins a fetch with Get or GetPicture, waits for it in
 * Finish, then reads error, text, bytes or picture. Failures are expected to come back as an error
 * text on the finished fetch, not as an exception. The last tests cover Shorten and errorLine,
 * which turn outside text into one printable console line.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Web;

namespace Vanguard.Engine.Tests;

public class WebFetchTests
{
    /// <summary>
    /// Polls until the fetch is done. The 20 seconds lie well above the longest time-out passed in
    /// these tests, 10 seconds, so a fetch that keeps its own limit ends first, and one that hangs
    /// fails the assertion instead of blocking the run.
    /// </summary>
    private static WebFetch Finish(WebFetch r)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!r.isDone && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(r.isDone);
        return r;
    }

    [Fact]
    public void TextAnswerArrivesWithoutError()
    {
        // The dash takes three bytes in UTF-8, so the comparison also fails if the body is decoded
        // one byte per character.
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, Encoding.UTF8.GetBytes("a|b|c — ok")));
        var r = WebFetch.Get(server.Url("/TADS.php?V=1&GR=0"));
        // Either may hold here, since a loopback answer can arrive before this line runs.
        Assert.True(r.keepWaiting || r.isDone);
        Finish(r);
        Assert.Null(r.error);
        Assert.Equal("a|b|c — ok", r.text);
    }

    [Theory]
    [InlineData("Game/2.5")]
    [InlineData("")]
    public async Task RequestsIntroduceThemselvesAsTheHostSays(string agent)
    {
        // The agent is a static setting, so the old value is put back in the finally block even
        // when an assertion fails.
        var was = HostSettings.UserAgent;
        HostSettings.UserAgent = agent;
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint for the
        // address.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            // The accepting side runs as a task because Finish blocks this thread until the answer
            // has come.
            var head = Task.Run(async () =>
            {
                using var client = await listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                var buf = new byte[8192];
                var n = await stream.ReadAsync(buf);
                await stream.WriteAsync(LoopbackServer.Ok("ok"));
                return Encoding.ASCII.GetString(buf, 0, n);
            });
            var r = Finish(WebFetch.Get($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/"));
            Assert.Null(r.error);
            // The header is found in any letter case, but the comparison below wants the exact
            // spelling. An empty agent must leave the header out altogether.
            var line = (await head).Split("\r\n").FirstOrDefault(l => l.StartsWith("User-Agent:", StringComparison.OrdinalIgnoreCase));
            if (agent.Length == 0) Assert.Null(line);
            else Assert.Equal("User-Agent: " + agent, line);
        }
        finally
        {
            listener.Stop();
            HostSettings.UserAgent = was;
        }
    }

    [Fact]
    public void PictureAnswerDecodes()
    {
        // The sides differ, so a swapped width and height would show.
        var png = Png.Encode(new Picture(3, 2));
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, png, "image/png"));
        var r = Finish(WebFetch.Get(server.Url("/ad.png")));
        Assert.Null(r.error);
        Assert.Equal((3, 2), (r.picture!.Width, r.picture.Height));
    }

    [Theory]
    [InlineData(404, "HTTP 404")]
    [InlineData(500, "HTTP 500")]
    public void ErrorStatusIsAnError(int status, string expected)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(status, Encoding.UTF8.GetBytes("nope")));
        var r = Finish(WebFetch.Get(server.Url("/x")));
        // Only the start is compared, which leaves room for a reason phrase after the number. The
        // body "nope" must not turn up as text.
        Assert.StartsWith(expected, r.error);
        Assert.Equal("", r.text);
        Assert.Null(r.picture);
    }

    [Fact]
    public void OversizedAnswerIsRefused()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, new byte[5000]));
        var r = Finish(WebFetch.Get(server.Url("/big"), TimeSpan.FromSeconds(10), maxBytes: 1000));
        Assert.Contains("too large", r.error);
        // The answer is 5000 bytes against a limit of 1000, and not even the first 1000 may be
        // kept.
        Assert.Empty(r.bytes);
    }

    [Fact]
    public void SilentServerTimesOut()
    {
        using var server = new LoopbackServer(_ => null);
        var r = Finish(WebFetch.Get(server.Url("/slow"), TimeSpan.FromMilliseconds(300)));
        Assert.Contains("no answer", r.error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("getrank.php?U=x")]
    [InlineData("")]
    public void OnlyWebAddressesAreFetched(string url)
    {
        var r = WebFetch.Get(url);
        // Checked straight after Get, without Finish: the address must be refused within the call
        // itself. A relative address is refused too.
        Assert.True(r.isDone);
        Assert.StartsWith("not a web address", r.error);
    }

    [Fact]
    public void BlockingWaitReturnsTheResult()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, Encoding.UTF8.GetBytes("page")));
        Assert.Equal("page", WebFetch.Get(server.Url("/p")).Wait().text);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://127.0.0.1/x")]
    public void RedirectAwayFromTheWebEndsWithAnError(string target)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Redirect(target));
        var r = Finish(WebFetch.Get(server.Url("/r"), TimeSpan.FromSeconds(5)));
        Assert.Contains("redirect", r.error);
        Assert.Equal("", r.text);
        Assert.Contains(server.Url("/r"), r.errorLine);
    }

    [Fact]
    public void RedirectWithinTheWebIsFollowed()
    {
        // The lambda needs the server's own address, so the variable is declared first and read
        // only when a request comes, after it has been assigned. That rules out a using
        // declaration, hence the using block below.
        LoopbackServer? server = null;
        server = new LoopbackServer(path => path == "/old"
            ? LoopbackServer.Redirect(server!.Url("/new"))
            : LoopbackServer.Response(200, Encoding.UTF8.GetBytes("moved " + path)));
        using (server)
        {
            var r = Finish(WebFetch.Get(server.Url("/old")));
            Assert.Null(r.error);
            Assert.Equal("moved /new", r.text);
        }
    }

    [Fact]
    public void EndlessRedirectsEndWithAnError()
    {
        LoopbackServer? server = null;
        server = new LoopbackServer(_ => LoopbackServer.Redirect(server!.Url("/again")));
        using (server)
        {
            var r = Finish(WebFetch.Get(server.Url("/again"), TimeSpan.FromSeconds(5)));
            // The server always redirects to the same address. The error has to speak of
            // redirects, so running into the 5 second time-out would not pass.
            Assert.Contains("redirects", r.error);
        }
    }

    [Fact]
    public void ServerThatTricklesForEverEndsAtTheTimeOut()
    {
        using var server = new LoopbackServer(async (stream, stop) =>
        {
            // With no Content-Length the body ends only when the connection closes. A byte every
            // 20 ms keeps it from ever falling idle, so only a limit on the total time can end
            // this fetch.
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\n\r\n"), stop);
            while (!stop.IsCancellationRequested)
            {
                await stream.WriteAsync(new byte[] { (byte)'|' }, stop);
                await stream.FlushAsync(stop);
                await Task.Delay(20, stop);
            }
        });
        var r = Finish(WebFetch.Get(server.Url("/drip"), TimeSpan.FromMilliseconds(400)));
        Assert.Contains("within 0.4 s", r.error);
        // Some twenty bytes may have arrived within 400 ms, but a timed-out fetch hands out none
        // of them.
        Assert.Empty(r.bytes);
    }

    [Fact]
    public void PictureFetchDecodesInTheBackgroundAndNamesARefusal()
    {
        var ok = Png.Encode(new Picture(5, 4));
        // One pixel over the limit, so this is the narrowest picture that must be refused.
        var wide = Png.Encode(new Picture(Png.MaxSide + 1, 1));
        using var server = new LoopbackServer(path => LoopbackServer.Response(200, path == "/ok.png" ? ok : path == "/wide.png" ? wide : [1, 2, 3], "image/png"));
        var good = Finish(WebFetch.GetPicture(server.Url("/ok.png")));
        Assert.Null(good.error);
        Assert.Equal((5, 4), (good.picture!.Width, good.picture.Height));
        var tooWide = Finish(WebFetch.GetPicture(server.Url("/wide.png")));
        Assert.Contains("too large", tooWide.error);
        Assert.Null(tooWide.picture);
        var garbage = Finish(WebFetch.GetPicture(server.Url("/junk.png")));
        // Three bytes are fewer than the eight of a PNG signature.
        Assert.Contains("not a PNG", garbage.error);
    }

    /// <summary>
    /// A cut text keeps its first max characters, then gets an ellipsis and the full length: 16
    /// characters with max 10 keep "0123456789".
    /// </summary>
    [Theory]
    [InlineData("short", 10, "short")]
    [InlineData("0123456789abcdef", 10, "0123456789… (16 characters)")]
    [InlineData(null, 10, "(nothing)")]
    public void LongTextsAreShortenedForTheConsole(string? text, int max, string expected) =>
        Assert.Equal(expected, WebFetch.Shorten(text, max));

    /// <summary>Answers whose status line or headers carry terminal controls and forged lines.</summary>
    public static TheoryData<string, string> HostileHeads => new()
    {
        { "HTTP/1.1 500 \u001b[2J\u001b]0;owned\u0007Oops\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", "HTTP 500 \\x1b[2J\\x1b]0;owned\\x07Oops" },
        { "HTTP/1.1 302 Found\r\nLocation: javascript:\u001b[2Jx\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", "\\x1b[2Jx" },
        { "HTTP/1.1 200 OK\r\nX\u001b[2J: 1\r\nContent-Length: 5\r\nConnection: close\r\n\r\nhello", "X\\x1b[2J" },
        { "HTTP/1.1 404 Not\u0085Found\u2028Prefs: forged\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", "Prefs: forged" },
    };

    /// <summary>
    /// Each case pairs a raw response head with a piece that the error line must show. The 200
    /// answer fails as well, because of the control character in its header name.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileHeads))]
    public void ServerTextInAFailureIsOneLineWithoutControls(string head, string shown)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(head);
        using var server = new LoopbackServer(_ => bytes);
        // The address carries an escape character of its own, so the line is tested with both the
        // server's text and the caller's.
        var r = Finish(WebFetch.Get(server.Url("/x\u001b[2J"), TimeSpan.FromSeconds(5)));
        Assert.NotNull(r.errorLine);
        // IsControl covers U+0085 but not U+2028 and U+2029, which are separators, so they are
        // named separately.
        Assert.DoesNotContain(r.errorLine!, c => char.IsControl(c) || c is '\u2028' or '\u2029');
        Assert.Contains(shown, r.errorLine);
    }

    /// <summary>
    /// The last case shows that the cut comes before the escaping: six raw characters are "line",
    /// the newline and "l", and the newline then grows to two. The count of 14 is of the raw text
    /// too.
    /// </summary>
    [Theory]
    [InlineData("a\r\nPrefs: forged", 100, "a\\r\\nPrefs: forged")]
    [InlineData("\u001b[2J\u001b]0;t\u0007\t\u007f", 100, "\\x1b[2J\\x1b]0;t\\x07\\t\\x7f")]
    [InlineData("\u202eevil\u2066", 100, "\\u202eevil\\u2066")]
    [InlineData("line\nline\nline", 6, "line\\nl… (14 characters)")]
    public void ConsoleTextHasItsControlsEscaped(string text, int max, string expected) =>
        Assert.Equal(expected, WebFetch.Shorten(text, max));
}
