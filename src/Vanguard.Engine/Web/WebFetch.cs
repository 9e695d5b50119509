using System.Net;
using System.Text;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Web;

/// <summary>
/// An HTTP GET that runs in the background while frames go on. A timed routine yields it (it is a
/// wait instruction) or polls <see cref="isDone"/>; the result is read on the main thread.
/// Whatever the server does, the request ends within its time-out: every failure, however it
/// happens, finishes the request with an <see cref="error"/> in words.
/// </summary>
public sealed class WebFetch : CustomYieldInstruction
{
    /// <summary>How long a request may take from its start to its last byte.</summary>
    public static TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(15);

    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    /// <summary>Redirects followed before giving up; each must lead to http or https.</summary>
    public const int MaxRedirects = 5;

    /// <summary>Picture downloads running at once; later ones wait their turn before their time-out starts.</summary>
    public const int MaxPictureDownloads = 4;

    /// <summary>A picture file larger than this is refused before it is decoded.</summary>
    public const long DefaultMaxPictureBytes = 2 * 1024 * 1024;

    private static readonly HttpClient Client = CreateClient();
    private static readonly SemaphoreSlim PictureSlots = new(MaxPictureDownloads, MaxPictureDownloads);

    private readonly Task _task;
    private readonly bool _decodeInBackground;
    private readonly Func<int, int, (int Width, int Height)>? _pictureSize;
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

    /// <summary>One console line for a failed request: the address (shortened) and the cause; null on success.</summary>
    public string? errorLine => error == null ? null : Shorten(url, 300) + ": " + error;

    /// <summary>The body as UTF-8 text; empty until done or after an error.</summary>
    public string text => _done && _bytes != null ? _text ??= Encoding.UTF8.GetString(_bytes) : "";

    public byte[] bytes => _done && _bytes != null ? _bytes : [];

    /// <summary>
    /// The body decoded as a PNG picture; null for an error or anything that is not a PNG. A
    /// <see cref="GetPicture"/> request has decoded it already in the background; for any other the
    /// first read decodes it on the reading thread.
    /// </summary>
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

    private WebFetch(string url, TimeSpan timeout, long maxBytes, bool picture, Func<int, int, (int, int)>? pictureSize = null)
    {
        this.url = url;
        _decodeInBackground = picture;
        _pictureSize = pictureSize;
        if (!IsWebAddress(url, out var uri))
        {
            Finish(null, "not a web address");
            _task = Task.CompletedTask;
            return;
        }
        _task = Task.Run(() => Run(uri!, timeout, maxBytes));
    }

    public static WebFetch Get(string url) => new(url, DefaultTimeout, DefaultMaxBytes, false);

    public static WebFetch Get(string url, TimeSpan timeout, long maxBytes = DefaultMaxBytes) => new(url, timeout, maxBytes, false);

    /// <summary>
    /// Downloads a PNG picture and decodes it off the frame thread; at most
    /// <see cref="MaxPictureDownloads"/> run at once. A body that is no PNG, or a picture beyond
    /// <see cref="Png.MaxSide"/>, ends the request with an error.
    /// </summary>
    public static WebFetch GetPicture(string url, long maxBytes = DefaultMaxPictureBytes) => new(url, DefaultTimeout, maxBytes, true);

    public static WebFetch GetPicture(string url, TimeSpan timeout, long maxBytes = DefaultMaxPictureBytes) => new(url, timeout, maxBytes, true);

    /// <summary>As <see cref="GetPicture(string, long)"/>, decoded no larger than <paramref name="size"/> gives for the picture's own size.</summary>
    public static WebFetch GetPicture(string url, Func<int, int, (int Width, int Height)> size, long maxBytes = DefaultMaxPictureBytes) =>
        new(url, DefaultTimeout, maxBytes, true, size);

    /// <summary>Blocks the calling thread until the request has ended.</summary>
    public WebFetch Wait()
    {
        // The request ends every failure in its own error text, so the task itself never faults.
        _task.Wait();
        return this;
    }

    /// <summary>
    /// A text cut for the console: at most <paramref name="max"/> characters, then how long it was.
    /// Server text passes through here, so its control characters are escaped: a terminal sequence
    /// must not act and a line break must not forge another line.
    /// </summary>
    public static string Shorten(string? text, int max = 200)
    {
        if (text == null) return "(nothing)";
        if (text.Length <= max) return Escape(text);
        return Escape(text[..max]) + "… (" + text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters)";
    }

    /// <summary>
    /// The text with every control character (C0, DEL, C1), line or paragraph separator and
    /// direction override written as an escape (\r, \n, \t, \xNN, \uNNNN); other text is kept.
    /// </summary>
    public static string Escape(string text)
    {
        var i = 0;
        while (i < text.Length && !NeedsEscape(text[i])) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16).Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (!NeedsEscape(c)) sb.Append(c);
            else if (c == '\r') sb.Append("\\r");
            else if (c == '\n') sb.Append("\\n");
            else if (c == '\t') sb.Append("\\t");
            else if (c <= 0xFF) sb.Append("\\x").Append(((int)c).ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' || c is >= '\u202a' and <= '\u202e' || c is >= '\u2066' and <= '\u2069';

    private static bool IsWebAddress(string? address, out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && IsWebScheme(uri);

    /// <summary>True for http and https, the only schemes the game fetches or opens.</summary>
    public static bool IsWebScheme(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private async Task Run(Uri uri, TimeSpan timeout, long maxBytes)
    {
        var slot = false;
        try
        {
            if (_decodeInBackground)
            {
                await PictureSlots.WaitAsync().ConfigureAwait(false);
                slot = true;
            }
            using var cts = new CancellationTokenSource(timeout);
            try
            {
                var body = await Download(uri, maxBytes, cts.Token).ConfigureAwait(false);
                if (body.failure != null)
                {
                    Finish(null, body.failure);
                    return;
                }
                if (_decodeInBackground)
                {
                    _picture = Png.Decode(body.bytes!, null, out var refused, _pictureSize);
                    _pictureDecoded = true;
                    if (_picture == null)
                    {
                        Finish(null, refused ?? "not a PNG");
                        return;
                    }
                }
                Finish(body.bytes, null);
            }
            catch (OperationCanceledException) when (cts.IsCancellationRequested)
            {
                Finish(null, $"no answer within {timeout.TotalSeconds.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)} s");
            }
        }
        catch (Exception e)
        {
            // Anything else the client throws (a strange redirect, a broken header) still ends the request.
            Finish(null, e.GetType().Name + ": " + e.Message);
        }
        finally
        {
            if (slot) PictureSlots.Release();
            if (!_done) Finish(null, "request ended without an answer");
        }
    }

    private static async Task<(byte[]? bytes, string? failure)> Download(Uri uri, long maxBytes, CancellationToken token)
    {
        for (var hop = 0; ; hop++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            if (HostSettings.UserAgent is { Length: > 0 } agent) request.Headers.TryAddWithoutValidation("User-Agent", agent);
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is >= 300 and < 400 && response.Headers.Location is { } location)
            {
                if (hop >= MaxRedirects) return (null, $"more than {MaxRedirects} redirects");
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (!IsWebScheme(next))
                    return (null, "redirect to a non-web address: " + Shorten(next.OriginalString, 200));
                uri = next;
                continue;
            }
            if (!response.IsSuccessStatusCode)
                return (null, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
                return (null, $"answer too large ({declared} bytes; at most {maxBytes})");
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes) return (null, $"answer too large (over {maxBytes} bytes)");
                buffer.Write(chunk, 0, read);
            }
            return (buffer.ToArray(), null);
        }
    }

    private void Finish(byte[]? body, string? failure)
    {
        _bytes = body;
        // A failure may quote the server (a reason phrase, a header, an address): one plain line.
        _error = failure == null ? null : Escape(failure);
        _done = true;
    }

    private static HttpClient CreateClient()
    {
        // Redirects are followed by hand, so that each one can be checked before it is taken.
        var client = new HttpClient(new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.None,
            MaxResponseHeadersLength = 64,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        return client;
    }
}
