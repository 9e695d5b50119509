using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Vanguard.Engine;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Web;

namespace Vanguard.Game.online;

/// <summary>
/// House-ad pictures kept on the device: one PNG per ad name in the data folder's "ads" folder,
/// with the picture's size stored under the name followed by "x" and "y". Reading, decoding and
/// encoding the files happen off the frame thread; recently used pictures stay decoded in memory
/// within a fixed budget, so reopening a window does not decode them again.
/// </summary>
internal static class AdPictureCache
{
    public const string Folder = "ads";
    public const int DefaultWidth = 300;
    public const int DefaultHeight = 60;

    /// <summary>Pixel bytes of decoded pictures kept in memory (four pictures of the largest size).</summary>
    public const long MemoryBudget = 4L * Png.MaxSide * Png.MaxSide * 4;

    // Keyed by the full file path, so that another data folder never sees these pictures.
    private static readonly Dictionary<string, Picture> Decoded = new();
    private static readonly LinkedList<string> RecentlyUsed = new();
    private static long _decodedBytes;

    // One download per distinct address while it runs.
    private static readonly Dictionary<string, WebFetch> Downloads = new();

    private static readonly object WritesLock = new();
    private static Task _writes = Task.CompletedTask;

    /// <summary>The ad's text without surrounding white space: two ads that differ only there share a picture.</summary>
    public static string Name(string? text) => (text ?? "").Trim().Trim(' ');

    /// <summary>
    /// The cache file of an ad name. The name comes from the server, so it is escaped into a plain
    /// file name (no separators, no "..") and kept inside the cache folder.
    /// </summary>
    public static string FilePath(string name) =>
        Path.Combine(AppPlatform.PersistentDataPath, Folder, FileName(name));

    /// <summary>
    /// A file name that is the same on every desktop file system: lower-case letters, digits and
    /// "-" stay; an upper-case letter becomes "_" and its lower-case form (so "Ab" and "aB" differ
    /// even where case is ignored); everything else is escaped as %xx (lower-case hex) of its UTF-8 bytes. The "ad-"
    /// in front keeps names such as "con" or "nul" from being device names.
    /// </summary>
    internal static string FileName(string name)
    {
        var sb = new StringBuilder("ad-");
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            var ch = (char)b;
            if (char.IsAsciiLetterLower(ch) || char.IsAsciiDigit(ch) || ch == '-') sb.Append(ch);
            else if (char.IsAsciiLetterUpper(ch)) sb.Append('_').Append(char.ToLowerInvariant(ch));
            else sb.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        }
        // Keep names well under the file system's limit; long texts go by their hash instead.
        var escaped = sb.Length <= 120 ? sb.ToString() : "ad-#" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name))).ToLowerInvariant();
        return escaped + ".png";
    }

    public static bool Exists(string name)
    {
        var path = FilePath(name);
        return Decoded.ContainsKey(path) || File.Exists(path);
    }

    /// <summary>The running download of an address, or a new one; a finished one is never handed out again.</summary>
    public static WebFetch Download(string url)
    {
        if (Downloads.TryGetValue(url, out var running) && !running.isDone) return running;
        var fetch = WebFetch.GetPicture(url);
        Downloads[url] = fetch;
        // Forget finished downloads, so the table holds only what is still running.
        foreach (var done in Downloads.Where(d => d.Value.isDone).Select(d => d.Key).ToList()) Downloads.Remove(done);
        return fetch;
    }

    /// <summary>A sprite of a downloaded picture at one pixel per unit, or null when the answer is no picture.</summary>
    public static Sprite? FromDownload(Picture? picture) =>
        picture == null ? null : new Sprite(picture, new RectF(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), 1f);

    /// <summary>
    /// Writes the picture and its size; console 4 when there is none, 3 when it is written. The PNG is
    /// encoded and written in the background, into a temporary file that replaces the old one whole.
    /// </summary>
    public static void Save(string name, Sprite? sprite)
    {
        if (sprite == null)
        {
            Debug.Log(4);
            return;
        }
        Debug.Log(3);
        var path = FilePath(name);
        var picture = sprite.texture;
        Remember(path, picture);
        Prefs.SetInt(name + "x", (int)sprite.size.X);
        Prefs.SetInt(name + "y", (int)sprite.size.Y);
        lock (WritesLock)
            _writes = _writes.ContinueWith(_ => Write(path, picture), TaskScheduler.Default);
    }

    /// <summary>Waits until every picture handed to <see cref="Save"/> is on the device.</summary>
    public static void FlushWrites()
    {
        Task writes;
        lock (WritesLock) writes = _writes;
        writes.Wait();
    }

    private static void Write(string path, Picture picture)
    {
        var temp = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, Png.Encode(picture));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("ad picture not cached: " + path + ": " + e.Message);
            try { File.Delete(temp); } catch (Exception) { }
        }
    }

    /// <summary>
    /// The cached picture cut to its stored size, decoded on the calling thread (the game uses
    /// <see cref="LoadInBackground"/>); null when there is no file, it is no PNG, or it is too small.
    /// </summary>
    public static Sprite? Load(string name, out bool fileExists)
    {
        var path = FilePath(name);
        if (Decoded.TryGetValue(path, out var known))
        {
            fileExists = true;
            Remember(path, known);
            return Cut(name, path, known);
        }
        fileExists = File.Exists(path);
        if (!fileExists) return null;
        var (picture, failure) = ReadFile(path);
        if (picture == null)
        {
            Debug.Log(failure);
            return null;
        }
        Remember(path, picture);
        return Cut(name, path, picture);
    }

    /// <summary>
    /// Reads and decodes the cached picture off the frame thread; yield the result, then call
    /// <see cref="PictureLoad.Sprite"/> on the main thread. A picture decoded lately is there at once.
    /// </summary>
    public static PictureLoad LoadInBackground(string name)
    {
        var path = FilePath(name);
        if (Decoded.TryGetValue(path, out var known)) return new PictureLoad(name, path, Task.FromResult<(Picture?, string?)>((known, null)));
        return new PictureLoad(name, path, Task.Run(() => ReadFile(path)));
    }

    /// <summary>A cached picture being read in the background.</summary>
    internal sealed class PictureLoad : CustomYieldInstruction
    {
        private readonly string _name;
        private readonly string _path;
        private readonly Task<(Picture? picture, string? failure)> _read;

        public PictureLoad(string name, string path, Task<(Picture?, string?)> read)
        {
            _name = name;
            _path = path;
            _read = read;
        }

        public override bool keepWaiting => !_read.IsCompleted;

        /// <summary>The picture cut to its stored size, once read; null when it could not be used.</summary>
        public Sprite? Sprite()
        {
            if (!_read.IsCompletedSuccessfully) return null;
            var (picture, failure) = _read.Result;
            if (picture == null)
            {
                Debug.Log(failure);
                return null;
            }
            Remember(_path, picture);
            return Cut(_name, _path, picture);
        }
    }

    /// <summary>Reads and decodes a cache file on any thread; the failure is a console line for the main thread.</summary>
    private static (Picture? picture, string? failure) ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, "ad picture missing: " + path);
            // The cache holds what this game encoded; a file beyond any picture it writes is not read.
            if (info.Length > MaxFileBytes) return (null, $"ad picture not used: {path}: file too large ({info.Length} bytes)");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "ad picture not read: " + path + ": " + e.Message);
        }
        var picture = Png.Decode(bytes, path, out var failure);
        return picture == null ? (null, "ad picture not used: " + path + ": " + failure) : (picture, null);
    }

    /// <summary>The largest cache file read: a picture of the largest size, stored without compression.</summary>
    private const long MaxFileBytes = (long)Png.MaxSide * (1 + Png.MaxSide * 4) + 64 * 1024;

    /// <summary>The rectangle of the stored size (300 by 60 when it is missing), at the usual 100 pixels per unit.</summary>
    private static Sprite? Cut(string name, string path, Picture picture)
    {
        var width = Prefs.GetInt(name + "x", DefaultWidth);
        var height = Prefs.GetInt(name + "y", DefaultHeight);
        if (width <= 0 || height <= 0 || width > picture.Width || height > picture.Height)
        {
            Debug.Log($"ad picture {path} is smaller than its stored size");
            return null;
        }
        // The rectangle starts at the picture's lower-left corner; picture rows run top to bottom.
        return new Sprite(picture, new RectF(0, picture.Height - height, width, height), new Vector2(0.5f, 0.5f));
    }

    /// <summary>Keeps a decoded picture in memory, dropping the least recently used beyond the budget.</summary>
    private static void Remember(string path, Picture picture)
    {
        if (Decoded.TryGetValue(path, out var old))
        {
            RecentlyUsed.Remove(path);
            _decodedBytes -= old.Pixels.LongLength;
        }
        Decoded[path] = picture;
        RecentlyUsed.AddFirst(path);
        _decodedBytes += picture.Pixels.LongLength;
        while (_decodedBytes > MemoryBudget && RecentlyUsed.Count > 1)
        {
            var last = RecentlyUsed.Last!.Value;
            RecentlyUsed.RemoveLast();
            _decodedBytes -= Decoded[last].Pixels.LongLength;
            Decoded.Remove(last);
        }
    }

    /// <summary>Pixel bytes of the pictures kept decoded in memory now.</summary>
    internal static long DecodedBytes => _decodedBytes;
}
