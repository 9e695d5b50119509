using Vanguard.Engine.Core;

namespace Vanguard.Engine.Audio;

/// <summary>The engine's sound service: which backend plays, and the per-frame upkeep of sources.</summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new NullAudioBackend();
    internal static readonly List<AudioSource> Sources = new();

    /// <summary>The device. Silent by default; the desktop program installs its own.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set
        {
            var next = value ?? new NullAudioBackend();
            if (ReferenceEquals(next, _backend)) return;
            foreach (var s in Sources) s.ForgetVoice();
            _backend.Shutdown();
            _backend = next;
        }
    }

    /// <summary>Master volume, 0 to 1, applied to every sound started afterwards and to playing voices.</summary>
    public static float MasterVolume { get; set; } = 1;

    /// <summary>Forgets every source (a fresh engine); the backend stays.</summary>
    public static void Reset()
    {
        foreach (var s in Sources.ToArray()) s.Stop();
        Sources.Clear();
    }

    /// <summary>Once per frame, with the real frame time.</summary>
    public static void Update(float unscaledDelta)
    {
        for (var i = Sources.Count - 1; i >= 0; i--)
        {
            var s = Sources[i];
            if (!s.IsAlive) { s.ForgetVoice(); Sources.RemoveAt(i); continue; }
            s.Advance(unscaledDelta);
        }
        _backend.Update(unscaledDelta);
    }
}
