using System.Net.Http.Headers;
using System.Text;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Web;

/// <summary>
/// An HTTP GET that runs in the background while frames go on. A timed routine yields it (it is a
/// wait instruction) or polls <see cref="isDone"/>; the result is read on the main thread.
/// </summary>
public sealed class WebFetch : CustomYieldInstruction
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    private static readonly HttpClient Client = CreateClient();

    private readonly Task _task;
    private volatile bool _done;
    private byte[]? _bytes;
    private string? _error;
    private string? _text;
    private Picture? _picture;
    private bool _pictureDecoded;

    public string url { get; }

    /// <summary>True once the request has ended, with or without an error.</summary>
    public bool isDone => _done;

    /// <summary>Null on success; otherwise what went wrong, in words.</summary>
    public string? error => _done ? _error : null;

    /// <summary>The body as UTF-8 text; empty until done or after an error.</summary>
    public string text => _done && _bytes != null ? _text ??= Encoding.UTF8.GetString(_bytes) : "";

    public byte[] bytes => _done && _bytes != null ? _bytes : [];

    /// <summary>The body decoded as a PNG picture; null for an error or anything that is not a PNG.</summary>
    public Picture? picture
    {
        get
        {
            if (!_done || _bytes == null) return null;
            if (!_pictureDecoded)
            {
                _pictureDecoded = true;
                _picture = Png.Decode(_bytes);
            }
            return _picture;
        }
    }

    public override bool keepWaiting => !_done;

    private WebFetch(string url, TimeSpan timeout, long maxBytes)
    {
        this.url = url;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(null, "not a web address: " + url);
            _task = Task.CompletedTask;
            return;
        }
        _task = Run(uri, timeout, maxBytes);
    }

    public static WebFetch Get(string url) => new(url, DefaultTimeout, DefaultMaxBytes);

    public static WebFetch Get(string url, TimeSpan timeout, long maxBytes = DefaultMaxBytes) => new(url, timeout, maxBytes);

    /// <summary>Blocks the calling thread until the request has ended.</summary>
    public WebFetch Wait()
    {
        try { _task.Wait(); }
        catch (AggregateException) { }
        return this;
    }

    private async Task Run(Uri uri, TimeSpan timeout, long maxBytes)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Finish(null, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd());
                return;
            }
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
            {
                Finish(null, $"answer too large ({declared} bytes)");
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, cts.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    Finish(null, $"answer too large (over {maxBytes} bytes)");
                    return;
                }
                buffer.Write(chunk, 0, read);
            }
            Finish(buffer.ToArray(), null);
        }
        catch (OperationCanceledException)
        {
            Finish(null, $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            Finish(null, e.Message);
        }
        catch (IOException e)
        {
            Finish(null, e.Message);
        }
    }

    private void Finish(byte[]? body, string? failure)
    {
        _bytes = body;
        _error = failure;
        _done = true;
    }

    private static HttpClient CreateClient()
    {
        var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Vanguard", "1.0"));
        return client;
    }
}
