using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vanguard.TestSupport;

/// <summary>
/// An HTTP server on 127.0.0.1 (a free port) for tests of the web services: answers each GET from a
/// reply function (null: never answer) or lets a writer answer as slowly as it likes, and records
/// the request targets in arrival order. Each connection is answered on its own.
/// </summary>
public class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<string, byte[]?> _reply;
    private readonly Func<Stream, CancellationToken, Task>? _write;

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Connections that ended before their answer was written (the client hung up, the server stopped).</summary>
    public ConcurrentQueue<string> CutOff { get; } = new();

    public LoopbackServer(Func<string, byte[]?> reply)
    {
        _reply = reply;
        _listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>A server that writes each answer itself.</summary>
    public LoopbackServer(Func<Stream, CancellationToken, Task> write) : this(_ => null) => _write = write;

    /// <summary>A server that answers every request with the same text.</summary>
    public static LoopbackServer Text(string body) => new(_ => Ok(body));

    /// <summary>"http://127.0.0.1:PORT", no slash at the end.</summary>
    public string Root => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public string Url(string path) => Root + path;

    public static byte[] Ok(string body) => Response(200, Encoding.UTF8.GetBytes(body));

    public static byte[] Response(int status, byte[] body, string type = "text/plain")
    {
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        return [.. head, .. body];
    }

    public static byte[] Redirect(string location) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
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
                if (_write != null)
                {
                    await _write(stream, _stop.Token);
                    return;
                }
                var answer = _reply(target);
                if (answer == null)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                await stream.WriteAsync(answer, _stop.Token);
            }
            // The server stopping or the client hanging up ends the answer; the test sees what the client saw.
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException or SocketException)
            {
                CutOff.Enqueue(e.GetType().Name);
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        GC.SuppressFinalize(this);
    }
}
