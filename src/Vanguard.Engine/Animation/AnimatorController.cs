using System.Text.Json;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Animation;

/// <summary>
/// The states of an animator, shared by every copy of a template (the clips never change once read).
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>State played when the animator is first enabled; null plays nothing.</summary>
    public string? defaultState { get; }
    public IReadOnlyDictionary<string, AnimationClip> clips => _clips;

    public AnimatorController(IEnumerable<AnimationClip> clips, string? defaultState = null)
    {
        foreach (var c in clips) _clips[c.Name] = c;
        this.defaultState = string.IsNullOrEmpty(defaultState) ? null : defaultState;
    }

    public bool HasState(string name) => _clips.ContainsKey(name);

    /// <summary>
    /// Reads the template form: { "state": "stand", "states": { "stand": {...}, "A1": {...} } }
    /// (see <see cref="AnimationClip.Parse"/> for one state). Faults are reported through
    /// <paramref name="warn"/> and skipped.
    /// </summary>
    public static AnimatorController Parse(JsonElement e, Action<string> warn)
    {
        var clips = new List<AnimationClip>();
        string? initial = null;
        if (e.ValueKind != JsonValueKind.Object)
        {
            warn("animator: expected an object with \"states\"");
            return new AnimatorController(clips);
        }
        if (e.TryGetProperty("state", out var s) && s.ValueKind == JsonValueKind.String) initial = s.GetString();
        if (e.TryGetProperty("states", out var states) && states.ValueKind == JsonValueKind.Object)
            foreach (var p in states.EnumerateObject()) clips.Add(AnimationClip.Parse(p.Name, p.Value, warn));
        else
            warn("animator: no \"states\" object");
        initial ??= clips.Count > 0 ? clips[0].Name : null;
        if (initial != null && clips.All(c => c.Name != initial))
        {
            warn($"animator: default state \"{initial}\" is not defined");
            initial = null;
        }
        foreach (var c in clips)
            if (c.Next != null && clips.All(x => x.Name != c.Next))
                warn($"animator: state \"{c.Name}\" goes on to unknown state \"{c.Next}\"");
        return new AnimatorController(clips, initial);
    }

    /// <summary>Sprite frames are loaded once per controller; a missing picture draws nothing.</summary>
    internal Sprite? SpriteAt(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (!_sprites.TryGetValue(path, out var sprite))
        {
            sprite = Resources.Load<Sprite>(path);
            if (sprite is null) Debug.LogWarning($"animation frame \"{path}\" not found");
            _sprites[path] = sprite;
        }
        return sprite;
    }
}
