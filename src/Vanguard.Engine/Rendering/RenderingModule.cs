/*
 * Connects PNG files and camera resets to the engine. Register installs two loaders for the same
 * extension, one producing a Picture and one a Sprite, and subscribes Camera.ResetAll to the
 * engine loop's reset event. A sprite load first obtains its picture, then reads optional settings
 * from the JSON file beside it, and builds the sprite last, so a setting that is absent keeps its
 * default.
 */
using System.Numerics;
using System.Text.Json;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Rendering;

/// <summary>Hooks drawing into Core at start-up: the picture and sprite loaders and the cameras' reset.</summary>
internal static class RenderingModule
{
    internal static void Register()
    {
        Resources.RegisterLoader<Picture>(new[] { ".png" }, (file, path) => Png.Decode(File.ReadAllBytes(file), path));
        Resources.RegisterLoader<Sprite>(new[] { ".png" }, LoadSprite);
        EngineLoop.Resetting += Camera.ResetAll;
    }

    /// <summary>A sprite of the whole picture; an optional NAME.png.json beside it sets pixelsPerUnit, pivot and rect.</summary>
    private static Sprite? LoadSprite(string file, string path)
    {
        var pic = Resources.Load<Picture>(path) ?? Png.Decode(File.ReadAllBytes(file), path);
        if (pic is null)
        {
            Debug.LogError($"Picture '{path}' is not a readable PNG");
            return null;
        }
        var ppu = 100f;
        var pivot = new Vector2(0.5f, 0.5f);
        RectF? rect = null;
        Vector4 border = default;
        var meta = file + ".json";
        if (File.Exists(meta))
        {
            // Settings take effect in reading order. If a pivot of ["a", 0] throws, a
            // pixelsPerUnit read before it stays, while rect, border and filter keep their
            // defaults, and the sprite is still built.
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(meta));
                var r = doc.RootElement;
                if (r.TryGetProperty("pixelsPerUnit", out var p) && p.ValueKind == JsonValueKind.Number) ppu = p.GetSingle();
                if (r.TryGetProperty("pivot", out var pv) && pv.ValueKind == JsonValueKind.Array && pv.GetArrayLength() == 2)
                    pivot = new Vector2(pv[0].GetSingle(), pv[1].GetSingle());
                if (r.TryGetProperty("rect", out var rc) && rc.ValueKind == JsonValueKind.Array && rc.GetArrayLength() == 4)
                    rect = new RectF(rc[0].GetSingle(), rc[1].GetSingle(), rc[2].GetSingle(), rc[3].GetSingle());
                if (r.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Array && b.GetArrayLength() == 4)
                    border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
                // The filter belongs to the picture, so it affects whatever else draws from the
                // same Picture object. Text other than "point" selects Smooth.
                if (r.TryGetProperty("filter", out var f) && f.ValueKind == JsonValueKind.String)
                    pic.Filter = string.Equals(f.GetString(), "point", StringComparison.OrdinalIgnoreCase) ? PictureFilter.Point : PictureFilter.Smooth;
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
            {
                Debug.LogError($"Sprite settings '{path}.png.json' are malformed: {e.Message}");
            }
        }
        // A null rect makes Create take the whole picture, and Sprite's constructor replaces a ppu
        // of zero or less with 100.
        var sprite = Sprite.Create(pic, rect, pivot, ppu);
        sprite.border = border;
        return sprite;
    }
}
