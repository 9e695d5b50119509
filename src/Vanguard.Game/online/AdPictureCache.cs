using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Vanguard.Engine;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.online;

/// <summary>
/// House-ad pictures kept on the device: one PNG per ad name in the data folder's "ads" folder,
/// with the picture's size stored under the name followed by "x" and "y".
/// </summary>
internal static class AdPictureCache
{
    public const string Folder = "ads";
    public const int DefaultWidth = 300;
    public const int DefaultHeight = 60;

    /// <summary>The ad's text without surrounding white space: two ads that differ only there share a picture.</summary>
    public static string Name(string? text) => (text ?? "").Trim().Trim(' ');

    /// <summary>
    /// The cache file of an ad name. The name comes from the server, so it is escaped into a plain
    /// file name (no separators, no "..") and kept inside the cache folder.
    /// </summary>
    public static string FilePath(string name) =>
        Path.Combine(AppPlatform.PersistentDataPath, Folder, FileName(name));

    internal static string FileName(string name)
    {
        var sb = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            var ch = (char)b;
            if (char.IsAsciiLetterOrDigit(ch) || ch is ' ' or '-') sb.Append(ch);
            else sb.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        // Keep names well under the file system's limit; long texts go by their hash instead.
        var escaped = sb.Length <= 120 ? sb.ToString() : "#" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name)));
        return escaped + ".png";
    }

    public static bool Exists(string name) => File.Exists(FilePath(name));

    /// <summary>A sprite of a downloaded picture at one pixel per unit, or null when the answer is no picture.</summary>
    public static Sprite? FromDownload(Picture? picture) =>
        picture == null ? null : new Sprite(picture, new RectF(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), 1f);

    /// <summary>Writes the picture and its size; console 4 when there is none, 3 when it is written.</summary>
    public static void Save(string name, Sprite? sprite)
    {
        if (sprite == null)
        {
            Debug.Log(4);
            return;
        }
        Debug.Log(3);
        var path = FilePath(name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Png.Encode(sprite.texture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("ad picture not cached: " + e.Message);
            return;
        }
        Prefs.SetInt(name + "x", (int)sprite.size.X);
        Prefs.SetInt(name + "y", (int)sprite.size.Y);
    }

    /// <summary>
    /// The cached picture cut to its stored size (300 by 60 when the size is missing), at the usual
    /// 100 pixels per unit; null when there is no file, it is no PNG, or it is smaller than that size.
    /// </summary>
    public static Sprite? Load(string name, out bool fileExists)
    {
        var path = FilePath(name);
        fileExists = File.Exists(path);
        if (!fileExists) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("ad picture not read: " + e.Message);
            return null;
        }
        var width = Prefs.GetInt(name + "x", DefaultWidth);
        var height = Prefs.GetInt(name + "y", DefaultHeight);
        var picture = Png.Decode(bytes, path);
        if (picture == null)
        {
            Debug.Log("ad picture is not a PNG: " + path);
            return null;
        }
        if (width <= 0 || height <= 0 || width > picture.Width || height > picture.Height)
        {
            Debug.Log($"ad picture {path} is smaller than its stored size");
            return null;
        }
        // The rectangle starts at the picture's lower-left corner; picture rows run top to bottom.
        return new Sprite(picture, new RectF(0, picture.Height - height, width, height), new Vector2(0.5f, 0.5f));
    }
}
