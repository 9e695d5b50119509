using System.Net;
using System.Net.Sockets;
using System.Text;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Web;

namespace Vanguard.Engine.Tests;

/// <summary>A one-connection-at-a-time HTTP server on 127.0.0.1 answering each request with a fixed reply.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<string, byte[]?> _reply;

    public LoopbackServer(Func<string, byte[]?> reply)
    {
        _reply = reply;
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public static byte[] Response(int status, byte[] body, string type = "text/plain")
    {
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        return [.. head, .. body];
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            using (client)
            {
                try
                {
                    var stream = client.GetStream();
                    var buf = new byte[4096];
                    var n = await stream.ReadAsync(buf, _stop.Token);
                    var line = Encoding.ASCII.GetString(buf, 0, n).Split("\r\n")[0];
                    var path = line.Split(' ').ElementAtOrDefault(1) ?? "/";
                    var answer = _reply(path);
                    if (answer == null)
                    {
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        continue;
                    }
                    await stream.WriteAsync(answer, _stop.Token);
                }
                catch (Exception) { }
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}

public class WebFetchTests
{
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
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, Encoding.UTF8.GetBytes("a|b|c — ok")));
        var r = WebFetch.Get(server.Url("/TADS.php?V=1&GR=0"));
        Assert.True(r.keepWaiting || r.isDone);
        Finish(r);
        Assert.Null(r.error);
        Assert.Equal("a|b|c — ok", r.text);
    }

    [Fact]
    public void PictureAnswerDecodes()
    {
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
        Assert.True(r.isDone);
        Assert.StartsWith("not a web address", r.error);
    }

    [Fact]
    public void BlockingWaitReturnsTheResult()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, Encoding.UTF8.GetBytes("page")));
        Assert.Equal("page", WebFetch.Get(server.Url("/p")).Wait().text);
    }
}
