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

    /// <summary>Loads a clip by resource path ("sounds/click"); null, which plays as silence, when missing or unreadable.</summary>
    public static AudioClip? Load(string path) => Resources.Load<AudioClip>(path);

    /// <summary>Teaches the resource loader WAV (decoded here) and OGG (streamed by the backend).</summary>
    internal static void RegisterLoaders()
    {
        Resources.RegisterLoader<AudioClip>([".wav"], static (file, path) =>
        {
            var clip = WavDecoder.Decode(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file), out var error, file);
            if (clip is null) Debug.LogError($"Sound '{path}' couldn't be read: {error}");
            return clip;
        });
        Resources.RegisterLoader<AudioClip>([".ogg"], static (file, path) =>
        {
            if (OggInfo.TryRead(File.ReadAllBytes(file), out var channels, out var rate, out var length))
                return new AudioClip(Path.GetFileNameWithoutExtension(file), file, channels, rate, length);
            Debug.LogError($"Sound '{path}' couldn't be read: not an Ogg Vorbis file");
            return null;
        });
    }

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
