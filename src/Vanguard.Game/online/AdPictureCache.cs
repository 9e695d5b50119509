using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vanguard.Engine;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Engine.Web;

namespace Vanguard.Game.online;

/// <summary>
/// House-ad pictures kept on the device: one PNG per ad name in the data folder's "ads" folder,
/// with the picture's size stored under the name followed by "x" and "y". Reading, decoding and
/// writing the files happen off the frame thread. A picture is decoded no larger than the widget
/// that shows it is on screen (the file keeps it whole); recently used pictures stay decoded in
/// memory within a fixed budget, so reopening a window does not decode them again. The device keeps
/// only the pictures and size keys of the ads in the list last shown (<see cref="KeepOnly"/>), so a
/// server that changes its ads does not grow the folder or the profile.
/// </summary>
internal static class AdPictureCache
{
    public const string Folder = "ads";
    public const int DefaultWidth = 300;
    public const int DefaultHeight = 60;

    /// <summary>The profile key listing the ad names whose size keys this cache wrote.</summary>
    public const string IndexKey = "tadspictures";

    /// <summary>Pixel bytes of decoded pictures kept in memory (four pictures of the largest size).</summary>
    public const long MemoryBudget = 4L * Png.MaxSide * Png.MaxSide * 4;

    /// <summary>
    /// The screen pixels a picture widget covers, and whether it keeps the picture's shape there. A
    /// picture is kept no larger than this: drawing it larger would only spend memory.
    /// </summary>
    public readonly record struct Fit(float Width, float Height, bool KeepAspect);

    // Keyed by the full file path, so that another data folder never sees these pictures.
    private static readonly Dictionary<string, Picture> Decoded = new();
    private static readonly LinkedList<string> RecentlyUsed = new();
    private static long _decodedBytes;

    // The download running for an address, and the frame it started in. Held weakly: whoever waits
    // for it keeps it, and a finished download nobody waits for any more is not kept here with its
    // picture. An answer can land on its own thread while the frame that asked is still placing
    // rows, so every row of that frame shares the download, finished or not.
    private static readonly Dictionary<string, (WeakReference<WebFetch> Fetch, int Frame)> Downloads = new();

    private static readonly object WritesLock = new();
    private static Task _writes = Task.CompletedTask;
    private static readonly HashSet<string> PendingWrites = new();
    // Raised when waiting writes are abandoned: work queued before then is not done any more.
    private static int _writesGeneration;
    private static string? _writing;

    /// <summary>How long quitting waits for picture writes before it abandons them.</summary>
    public static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(3);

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
        lock (WritesLock)
            if (PendingWrites.Contains(path)) return true;
        return Decoded.ContainsKey(path) || File.Exists(path);
    }

    /// <summary>
    /// The running download of an address, or a new one decoded no larger than <paramref name="fit"/>
    /// needs; a finished one is handed out again only in the frame it started in.
    /// </summary>
    public static WebFetch Download(string url, Fit? fit = null)
    {
        var frame = Time.frameCount;
        if (Downloads.TryGetValue(url, out var known) && known.Fetch.TryGetTarget(out var running) && (!running.isDone || known.Frame == frame)) return running;
        var fetch = WebFetch.GetPicture(url, (w, h) => Scaled(w, h, ScaleFor(w, h, fit)));
        Downloads[url] = (new WeakReference<WebFetch>(fetch), frame);
        // Forget finished and dropped downloads of earlier frames, so the table holds only what still runs.
        foreach (var done in Downloads.Where(d => d.Value.Frame != frame && (!d.Value.Fetch.TryGetTarget(out var f) || f.isDone)).Select(d => d.Key).ToList()) Downloads.Remove(done);
        return fetch;
    }

    /// <summary>
    /// A sprite of a downloaded picture at one pixel per unit of its file (a picture kept smaller
    /// has fewer pixels per unit), or null when the answer is no picture.
    /// </summary>
    public static Sprite? FromDownload(Picture? picture) =>
        picture == null ? null : new Sprite(picture, new RectF(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), picture.Width / (float)picture.SourceWidth);

    /// <summary>The screen pixels a picture widget covers now; null without a widget.</summary>
    public static Fit? FitOf(Image? widget)
    {
        if (!widget || widget!.rectTransform is not { } rt) return null;
        var canvas = rt.canvas ?? widget.GetComponentInParent<Canvas>(true);
        var k = canvas?.ScaleFactor(new Vector2(Screen.width, Screen.height)) ?? 1f;
        return new Fit(rt.size.X * k, rt.size.Y * k, widget.preserveAspect);
    }

    /// <summary>
    /// How much smaller than its file a picture whose shown part is <paramref name="width"/> by
    /// <paramref name="height"/> may be kept: the smallest scale that still gives every screen pixel
    /// of the widget a pixel of its own; 1 (whole) without a widget, and never larger than whole.
    /// </summary>
    internal static float ScaleFor(float width, float height, Fit? fit)
    {
        if (fit is not { } f || width <= 0 || height <= 0 || f.Width <= 0 || f.Height <= 0) return 1;
        float sx = f.Width / width, sy = f.Height / height;
        return Math.Min(1, f.KeepAspect ? Math.Min(sx, sy) : Math.Max(sx, sy));
    }

    private static (int, int) Scaled(int width, int height, float scale) =>
        scale >= 1 ? (width, height) : ((int)Math.Ceiling(width * scale - 0.001), (int)Math.Ceiling(height * scale - 0.001));

    /// <summary>
    /// Writes the picture and its size; console 4 when there is none, 3 when it is written. The PNG is
    /// written in the background, into a temporary file that replaces the old one whole: a download
    /// gives the PNG it came as, which is kept as it is; otherwise the picture is encoded.
    /// </summary>
    public static void Save(string name, Sprite? sprite, byte[]? png = null)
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
        // A sprite of the whole picture stores the size of its file: a picture kept smaller was rounded
        // on each side apart, so its size in units can miss the file's by a pixel.
        var whole = sprite.rect.Width >= picture.Width && sprite.rect.Height >= picture.Height;
        Prefs.SetInt(name + "x", whole ? picture.SourceWidth : (int)(sprite.size.X + 0.001f));
        Prefs.SetInt(name + "y", whole ? picture.SourceHeight : (int)(sprite.size.Y + 0.001f));
        var written = WrittenNames();
        if (written.Add(name)) StoreWrittenNames(written);
        lock (WritesLock)
        {
            PendingWrites.Add(path);
            var generation = _writesGeneration;
            _writes = _writes.ContinueWith(_ => Write(path, png ?? Png.Encode(picture), generation), TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every picture handed to <see cref="Save"/> is on the device.</summary>
    public static void FlushWrites()
    {
        Task writes;
        lock (WritesLock) writes = _writes;
        writes.Wait();
    }

    /// <summary>
    /// Waits at most <paramref name="limit"/> for the pictures handed to <see cref="Save"/>; true when
    /// they are all on the device. Otherwise the writes not done are abandoned (a blocked one cannot be
    /// stopped, but its partial file is removed where it can be and nothing queued after it is
    /// written), with one console line. Their pictures are downloaded again when next shown.
    /// </summary>
    public static bool FlushWrites(TimeSpan limit)
    {
        Task writes;
        lock (WritesLock) writes = _writes;
        if (writes.Wait(limit)) return true;
        string[] abandoned;
        string? writing;
        lock (WritesLock)
        {
            abandoned = PendingWrites.Order(StringComparer.Ordinal).ToArray();
            writing = _writing;
            PendingWrites.Clear();
            _writesGeneration++;
            _writes = Task.CompletedTask;
        }
        var left = new List<string>();
        foreach (var path in abandoned)
        {
            var temp = path + ".part";
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { left.Add(temp + " (" + e.Message + ")"); }
        }
        var stuck = writing != null ? "; stuck on " + writing + ".part" : "";
        var kept = left.Count > 0 ? "; not removed: " + string.Join(", ", left) : "";
        Debug.Log(WebFetch.Escape($"ad pictures: {abandoned.Length} picture write(s) not finished within {limit.TotalSeconds.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)} s were abandoned{stuck}{kept}"));
        return false;
    }

    private static void Write(string path, byte[] png, int generation)
    {
        lock (WritesLock)
        {
            if (generation != _writesGeneration) return;
            _writing = path;
        }
        var temp = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, png);
            // Abandoned while it was written: the picture is not put in place.
            if (Volatile.Read(ref _writesGeneration) != generation)
            {
                File.Delete(temp);
                return;
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("ad picture not cached: " + path + ": " + e.Message);
            try { File.Delete(temp); }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                Debug.Log("ad picture: part file left behind: " + temp + ": " + gone.Message);
            }
        }
        finally
        {
            lock (WritesLock)
            {
                if (generation == _writesGeneration) PendingWrites.Remove(path);
                if (ReferenceEquals(_writing, path)) _writing = null;
            }
        }
    }

    /// <summary>
    /// Keeps on the device only the pictures of the ads with these texts: every other picture file in
    /// the cache folder and the size keys of every other ad this cache wrote go, and so do the pictures
    /// of those ads kept in memory. Files go after the writes already handed over, off the frame thread.
    /// </summary>
    public static void KeepOnly(IEnumerable<string> texts)
    {
        var kept = texts.Select(Name).ToHashSet(StringComparer.Ordinal);
        var folder = Path.Combine(AppPlatform.PersistentDataPath, Folder);
        var written = WrittenNames();
        // A cache written without the list of names is known by its file names.
        var listed = written.Count;
        foreach (var name in NamesOfFiles(folder)) written.Add(name);
        var gone = written.Where(n => !kept.Contains(n)).ToList();
        foreach (var name in gone)
        {
            Prefs.DeleteKey(name + "x");
            Prefs.DeleteKey(name + "y");
        }
        if (gone.Count > 0 || written.Count != listed)
        {
            written.ExceptWith(gone);
            StoreWrittenNames(written);
        }
        var keptFiles = kept.Select(FileName).ToHashSet(StringComparer.Ordinal);
        foreach (var path in Decoded.Keys.Where(p => Path.GetDirectoryName(p) == folder && !keptFiles.Contains(Path.GetFileName(p))).ToList()) Forget(path);
        lock (WritesLock)
        {
            var generation = _writesGeneration;
            _writes = _writes.ContinueWith(_ => RemoveFilesBut(folder, keptFiles, generation), TaskScheduler.Default);
        }
    }

    /// <summary>Removes the picture files (and partial files) of the cache folder whose names are not kept.</summary>
    private static void RemoveFilesBut(string folder, HashSet<string> keptFiles, int generation)
    {
        if (Volatile.Read(ref _writesGeneration) != generation) return;
        var failures = new List<string>();
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var file in Directory.EnumerateFiles(folder, "ad-*"))
            {
                var fileName = Path.GetFileName(file);
                // No write runs now, so a partial file is what an interrupted run left.
                var part = fileName.EndsWith(".png.part", StringComparison.Ordinal);
                if (!part && (!fileName.EndsWith(".png", StringComparison.Ordinal) || keptFiles.Contains(fileName))) continue;
                try { File.Delete(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { failures.Add(fileName + " (" + e.Message + ")"); }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failures.Add(folder + " (" + e.Message + ")");
        }
        if (failures.Count > 0) Debug.Log(WebFetch.Escape("ad pictures: could not remove old pictures from " + folder + ": " + string.Join(", ", failures)));
    }

    /// <summary>The names of the ads whose size keys this cache wrote, as the profile lists them.</summary>
    private static HashSet<string> WrittenNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var text = Prefs.GetString(IndexKey);
        if (text.Length == 0) return names;
        try
        {
            foreach (var name in JsonSerializer.Deserialize<string?[]>(text) ?? [])
                if (name != null) names.Add(name);
        }
        catch (JsonException)
        {
            Debug.Log("ad pictures: the stored list of cached ads is unreadable and starts anew");
        }
        return names;
    }

    private static void StoreWrittenNames(HashSet<string> names)
    {
        if (names.Count == 0) Prefs.DeleteKey(IndexKey);
        else Prefs.SetString(IndexKey, JsonSerializer.Serialize(names.Order(StringComparer.Ordinal).ToArray()));
    }

    /// <summary>The ad names of the picture files in the folder whose names can be read back (not those of long texts).</summary>
    private static IEnumerable<string> NamesOfFiles(string folder)
    {
        string[] files;
        try
        {
            files = Directory.Exists(folder) ? Directory.GetFiles(folder, "ad-*.png") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
        return files.Select(f => NameOfFile(Path.GetFileName(f))).OfType<string>();
    }

    /// <summary>The ad name whose cache file is <paramref name="fileName"/>, or null when it is not such a name or is a hash.</summary>
    internal static string? NameOfFile(string fileName)
    {
        if (!fileName.StartsWith("ad-", StringComparison.Ordinal) || !fileName.EndsWith(".png", StringComparison.Ordinal)) return null;
        var stem = fileName[3..^4];
        var bytes = new List<byte>(stem.Length);
        for (var i = 0; i < stem.Length; i++)
        {
            var ch = stem[i];
            if (char.IsAsciiLetterLower(ch) || char.IsAsciiDigit(ch) || ch == '-') bytes.Add((byte)ch);
            else if (ch == '_' && i + 1 < stem.Length && char.IsAsciiLetterLower(stem[i + 1])) bytes.Add((byte)char.ToUpperInvariant(stem[++i]));
            else if (ch == '%' && i + 2 < stem.Length && byte.TryParse(stem.AsSpan(i + 1, 2), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out var b))
            {
                bytes.Add(b);
                i += 2;
            }
            else return null;
        }
        string name;
        try { name = new UTF8Encoding(false, true).GetString(bytes.ToArray()); }
        catch (DecoderFallbackException) { return null; }
        // Only a name that gives back this very file (lower-case hex, nothing escaped that need not be).
        return FileName(name) == fileName ? name : null;
    }

    /// <summary>Waits for a picture handed to <see cref="Save"/> to be on the device before it is read.</summary>
    private static void WaitForWrite(string path)
    {
        Task writes;
        lock (WritesLock)
        {
            if (!PendingWrites.Contains(path)) return;
            writes = _writes;
        }
        writes.Wait();
    }

    /// <summary>
    /// The cached picture cut to its stored size, decoded whole on the calling thread (the game uses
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
        WaitForWrite(path);
        fileExists = File.Exists(path);
        if (!fileExists) return null;
        var (picture, failure) = ReadFile(path, null);
        if (picture == null)
        {
            Debug.Log(failure);
            return null;
        }
        Remember(path, picture);
        return Cut(name, path, picture);
    }

    /// <summary>
    /// Reads and decodes the cached picture off the frame thread, no larger than <paramref name="fit"/>
    /// needs; yield the result, then call <see cref="PictureLoad.Sprite"/> on the main thread. A
    /// picture decoded lately at that size or larger is there at once.
    /// </summary>
    public static PictureLoad LoadInBackground(string name, Fit? fit = null)
    {
        var path = FilePath(name);
        var (width, height) = StoredSize(name);
        var scale = ScaleFor(width, height, fit);
        if (Decoded.TryGetValue(path, out var known) && known.Width >= known.SourceWidth * scale * 0.999f && known.Height >= known.SourceHeight * scale * 0.999f)
            return new PictureLoad(name, path, Task.FromResult<(Picture?, string?)>((known, null)));
        return new PictureLoad(name, path, Task.Run(() =>
        {
            WaitForWrite(path);
            return ReadFile(path, (w, h) => Scaled(w, h, scale));
        }));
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
    private static (Picture? picture, string? failure) ReadFile(string path, Func<int, int, (int, int)>? size)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, "ad picture missing: " + path);
            // The cache holds what this game wrote; a file beyond any picture it keeps is not read.
            if (info.Length > MaxFileBytes) return (null, $"ad picture not used: {path}: file too large ({info.Length} bytes)");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "ad picture not read: " + path + ": " + e.Message);
        }
        var picture = Png.Decode(bytes, path, out var failure, size);
        return picture == null ? (null, "ad picture not used: " + path + ": " + failure) : (picture, null);
    }

    /// <summary>The largest cache file read: a picture of the largest size, stored without compression.</summary>
    private const long MaxFileBytes = (long)Png.MaxSide * (1 + Png.MaxSide * 4) + 64 * 1024;

    private static (int width, int height) StoredSize(string name) =>
        (Prefs.GetInt(name + "x", DefaultWidth), Prefs.GetInt(name + "y", DefaultHeight));

    /// <summary>
    /// The rectangle of the stored size (300 by 60 when it is missing), at the usual 100 pixels per
    /// unit of the file's picture; a picture kept smaller has its rectangle and pixels per unit
    /// scaled alike, so it covers the same part and the same size.
    /// </summary>
    private static Sprite? Cut(string name, string path, Picture picture)
    {
        var (width, height) = StoredSize(name);
        if (width <= 0 || height <= 0 || width > picture.SourceWidth || height > picture.SourceHeight)
        {
            Debug.Log($"ad picture {path} is smaller than its stored size");
            return null;
        }
        float sx = picture.Width / (float)picture.SourceWidth, sy = picture.Height / (float)picture.SourceHeight;
        // The rectangle starts at the picture's lower-left corner; picture rows run top to bottom.
        var rect = new RectF(0, picture.Height - height * sy, width * sx, height * sy);
        return new Sprite(picture, rect, new Vector2(0.5f, 0.5f), 100f * sx);
    }

    private static void Forget(string path)
    {
        if (!Decoded.Remove(path, out var old)) return;
        RecentlyUsed.Remove(path);
        // Read through Data: taking Pixels would count as a change to a picture still on screen.
        _decodedBytes -= old.Data.Length;
    }

    /// <summary>Keeps a decoded picture in memory, dropping the least recently used beyond the budget.</summary>
    private static void Remember(string path, Picture picture)
    {
        Forget(path);
        Decoded[path] = picture;
        RecentlyUsed.AddFirst(path);
        _decodedBytes += picture.Data.Length;
        while (_decodedBytes > MemoryBudget && RecentlyUsed.Count > 1) Forget(RecentlyUsed.Last!.Value);
    }

    /// <summary>Pixel bytes of the pictures kept decoded in memory now.</summary>
    internal static long DecodedBytes => _decodedBytes;
}
