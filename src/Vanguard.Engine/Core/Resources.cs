using System.Text.Json;

namespace Vanguard.Engine.Core;

/// <summary>Plain text (or bytes) from a .txt or .bytes file.</summary>
public sealed class TextAsset : Object
{
    public string text { get; }
    public byte[] bytes { get; }

    public TextAsset(byte[] bytes)
    {
        this.bytes = bytes;
        text = System.Text.Encoding.UTF8.GetString(bytes);
    }
}

/// <summary>
/// Packaged content loaded by path under the content root ("Images/ui/x" is Images/ui/x.png):
/// case-insensitive, without extension, cached. A missing path gives null and no exception.
/// Other modules add loaders for their types with <see cref="RegisterLoader{T}"/>.
/// </summary>
public static class Resources
{
    private sealed record Loader(Type Type, string[] Extensions, Func<string, string, object?> Load);

    private static readonly List<Loader> Loaders = new();
    private static readonly Dictionary<(Type, string), object> Cache = new();
    private static readonly Dictionary<(Type, string), WeakReference<object>> Released = new();
    private static Dictionary<string, List<string>>? _index;
    private static string? _indexRoot;

    static Resources()
    {
        // Later registrations take precedence. Pictures, sprites, templates and sounds register
        // theirs at start-up, in that order, so an untyped load prefers a sound, then a template,
        // then a sprite, and plain text comes last.
        RegisterLoader<TextAsset>(new[] { ".txt", ".bytes", ".csv" }, (file, _) => new TextAsset(File.ReadAllBytes(file)));
    }

    /// <summary>
    /// Adds a loader for files with these extensions (".wav"). <paramref name="load"/> gets the
    /// full file path and the requested resource path, and returns null when the file is unusable.
    /// The loader registered last for a type wins.
    /// </summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, string, T?> load) where T : class
    {
        Loaders.RemoveAll(l => l.Type == typeof(T) && l.Extensions.SequenceEqual(extensions, StringComparer.OrdinalIgnoreCase));
        Loaders.Insert(0, new Loader(typeof(T), extensions.Select(e => e.ToLowerInvariant()).ToArray(), (f, p) => load(f, p)));
    }

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>Untyped load: the first thing the path names (a template, then a sprite, then anything else loadable).</summary>
    public static Object? Load(string path) => Load(path, typeof(Object)) as Object;

    public static object? Load(string path, Type type)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var key = Normalize(path);
        var files = Index().GetValueOrDefault(key);
        if (files is null) return null;
        foreach (var loader in Loaders)
        {
            if (!type.IsAssignableFrom(loader.Type)) continue;
            var file = files.FirstOrDefault(f => loader.Extensions.Contains(Path.GetExtension(f).ToLowerInvariant()));
            if (file is null) continue;
            var cacheKey = (loader.Type, key);
            if (Cache.TryGetValue(cacheKey, out var hit))
            {
                if (hit is not Object { IsAlive: false }) return hit;
                Cache.Remove(cacheKey); // someone destroyed the cached copy: read it again
            }
            if (Released.Remove(cacheKey, out var weak) && weak.TryGetTarget(out var alive) && alive is not Object { IsAlive: false })
            {
                Cache[cacheKey] = alive;
                return alive;
            }
            object? result;
            try
            {
                result = loader.Load(file, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
            {
                Debug.LogError($"Resource '{path}' couldn't be read: {e.Message}");
                result = null;
            }
            if (result is null) continue;
            Cache[cacheKey] = result;
            return result;
        }
        return null;
    }

    /// <summary>Everything of type T directly inside a folder, in path order.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder);
        prefix = prefix.Length == 0 ? "" : prefix + "/";
        var found = new List<T>();
        foreach (var key in Index().Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && !k[prefix.Length..].Contains('/')).OrderBy(k => k, StringComparer.Ordinal))
            if (Load(key, typeof(T)) is T t) found.Add(t);
        return found.ToArray();
    }

    /// <summary>
    /// Reads ahead, <paramref name="loadsPerStep"/> a step, the packaged resources a template names by
    /// path (what loading it would read on the way), yielding the count read so far after each step.
    /// </summary>
    public static IEnumerable<int> LoadNamedInSteps(string templatePath, int loadsPerStep)
    {
        var named = NamedIn(templatePath);
        for (var i = 0; i < named.Count; i++)
        {
            Load(named[i]);
            if ((i + 1) % Math.Max(1, loadsPerStep) == 0 || i == named.Count - 1) yield return i + 1;
        }
    }

    /// <summary>Packaged resources a template's file names by path, once each, in the order they stand.</summary>
    public static List<string> NamedIn(string templatePath)
    {
        var named = new List<string>();
        var file = FindFile(templatePath, ".json");
        if (file is null) return named;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            Walk(doc.RootElement);

            void Walk(JsonElement e)
            {
                switch (e.ValueKind)
                {
                    case JsonValueKind.Object:
                        foreach (var p in e.EnumerateObject()) Walk(p.Value);
                        break;
                    case JsonValueKind.Array:
                        foreach (var item in e.EnumerateArray()) Walk(item);
                        break;
                    case JsonValueKind.String:
                        // Only paths: a bare name is an object's, not a resource's.
                        var s = e.GetString();
                        if (!string.IsNullOrWhiteSpace(s) && s.Contains('/') && Exists(s) && seen.Add(s)) named.Add(s);
                        break;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Loading the template itself says what is wrong with its file.
        }
        return named;
    }

    /// <summary>True when some file is packaged under that path.</summary>
    public static bool Exists(string path) => Index().ContainsKey(Normalize(path));

    /// <summary>Full file path of the packaged file with that path and extension, or null.</summary>
    public static string? FindFile(string path, string extension)
    {
        var files = Index().GetValueOrDefault(Normalize(path));
        return files?.FirstOrDefault(f => string.Equals(Path.GetExtension(f), extension, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Every resource path (without extension) whose file has that extension, for checks and tools.</summary>
    public static IEnumerable<string> AllPaths(string extension)
    {
        var root = EngineLoop.ContentRoot;
        return Index().Values.SelectMany(files => files)
            .Where(f => string.Equals(Path.GetExtension(f), extension, StringComparison.OrdinalIgnoreCase))
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null)!.Replace('\\', '/'))
            .OrderBy(k => k, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Drops cached resources that nothing references any more (they reload on the next use).</summary>
    public static void UnloadUnused()
    {
        foreach (var kv in Cache) Released[kv.Key] = new WeakReference<object>(kv.Value);
        Cache.Clear();
    }

    internal static void Reset()
    {
        Cache.Clear();
        Released.Clear();
        _index = null;
    }

    private static string Normalize(string path)
    {
        var p = path.Replace('\\', '/').Trim().Trim('/');
        var ext = Path.GetExtension(p);
        if (ext.Length > 0 && Loaders.Any(l => l.Extensions.Contains(ext.ToLowerInvariant()))) p = p[..^ext.Length];
        return p.ToLowerInvariant();
    }

    private static Dictionary<string, List<string>> Index()
    {
        var root = EngineLoop.ContentRoot;
        if (_index is not null && _indexRoot == root) return _index;
        var index = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        if (Directory.Exists(root))
        {
            foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
            {
                var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
                if (rel.EndsWith(".png.json", StringComparison.OrdinalIgnoreCase)) continue; // sprite settings, read with the picture
                var ext = Path.GetExtension(rel);
                var key = (ext.Length > 0 ? rel[..^ext.Length] : rel).ToLowerInvariant();
                if (!index.TryGetValue(key, out var list)) index[key] = list = new List<string>();
                list.Add(file);
            }
        }
        else
        {
            Debug.LogWarning($"Content folder '{root}' not found");
        }
        _index = index;
        _indexRoot = root;
        return index;
    }
}
