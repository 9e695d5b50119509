using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vanguard.Game.Tests.Online;

/// <summary>
/// An HTTP server on 127.0.0.1 for the online services' tests: answers each GET from a reply
/// function (null: never answer) and records the request targets in arrival order.
/// </summary>
internal sealed class AdServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<string, byte[]?> _reply;

    public ConcurrentQueue<string> Requests { get; } = new();

    public AdServer(Func<string, byte[]?> reply)
    {
        _reply = reply;
        _listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>A server that answers every request with the same text.</summary>
    public static AdServer Text(string body) => new(_ => Ok(body));

    public string Root => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public static byte[] Ok(string body) => Response(200, Encoding.UTF8.GetBytes(body));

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
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buf = new byte[8192];
                var n = await stream.ReadAsync(buf, _stop.Token);
                var line = Encoding.ASCII.GetString(buf, 0, n).Split("\r\n")[0];
                var target = line.Split(' ').ElementAtOrDefault(1) ?? "/";
                Requests.Enqueue(target);
                var answer = _reply(target);
                if (answer == null)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                await stream.WriteAsync(answer, _stop.Token);
            }
            catch (Exception) { }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
