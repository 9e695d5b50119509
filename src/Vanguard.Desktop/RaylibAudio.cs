/*
 * Plays game sounds through Raylib in two ways. One-shots share a cached base sound per clip plus
 * a pool of aliases, while voices are numbered handles that can be paused, resumed, stopped and
 * have their volume changed. A voice streams from the clip's file when that exists and otherwise
 * plays its own alias of the cached sound. Update has to be called regularly: it feeds the
 * streams, restarts looping aliases and releases voices that have ended. Dispose releases voices
 * first, then aliases, then base sounds, and closes the device last.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Vanguard.Engine.Audio;

namespace Vanguard.Desktop;

/// <summary>
/// The audio device. Opens it when there is one; without it every call is accepted and the game
/// runs silent. One-shots of the same clip overlap through sound aliases; looping voices stream.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Counts the aliases alone; with the base sound, up to nine copies of a clip can sound at
    /// once.
    /// </summary>
    private const int MaxOverlap = 8;

    private sealed class ClipSounds
    {
        public Sound Base;
        public readonly List<Sound> Aliases = new();
    }

    /// <summary>
    /// IsMusic says which handle is in use: Music when true, Sound (an alias) when false. Every
    /// operation on a voice branches on it, and the other handle stays at its default.
    /// </summary>
    private sealed class Voice
    {
        public Music Music;
        public bool IsMusic;
        public Sound Sound;
        public bool Loop;
        public bool Paused;
    }

    /// <summary>
    /// Keyed by clip identity, so two clips with equal content get separate entries. A null value
    /// records a clip that failed to load.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds?> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private int _nextVoice;
    private bool _closed;

    public bool IsAvailable { get; }

    /// <summary>The window's trace level, which the device search leaves as it found it.</summary>
    private readonly TraceLogLevel _traceLevel;

    public RaylibAudio(TraceLogLevel traceLevel = TraceLogLevel.Warning)
    {
        _traceLevel = traceLevel;
        // Without a device the sound library and ALSA each explain at length why; one line of ours says it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Has to come before the device is opened, since the search for one is what makes ALSA
        // print its errors.
        var alsaQuiet = AlsaErrors.Silence();
        try
        {
            Raylib.InitAudioDevice();
            IsAvailable = Raylib.IsAudioDeviceReady();
        }
        finally
        {
            Raylib.SetTraceLogLevel(_traceLevel);
        }
        // With a device, what ALSA says later (a lost device, an underrun) is worth reading again.
        if (IsAvailable && alsaQuiet) AlsaErrors.Restore();
        if (!IsAvailable) Console.Error.WriteLine("no audio device: running silent");
    }

    /// <summary>
    /// ALSA's own error lines (printed to stderr by libasound, however the sound library reaches it).
    /// Where there is no libasound, there is nothing to quiet.
    /// </summary>
    private static class AlsaErrors
    {
        private const string LibAsound = "libasound.so.2";

        [DllImport(LibAsound)] private static extern int snd_lib_error_set_handler(IntPtr handler);

        // The handler's C type takes a format's arguments after these; they are never read here.
        [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
        private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format) { }

        /// <summary>
        /// True only when the handler was installed, which tells the constructor whether there is
        /// anything to restore.
        /// </summary>
        public static bool Silence()
        {
            if (!OperatingSystem.IsLinux()) return false;
            delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> ignore = &Ignore;
            return Set((IntPtr)ignore);
        }

        /// <summary>Back to libasound's own handler.</summary>
        public static void Restore() => Set(IntPtr.Zero);

        private static bool Set(IntPtr handler)
        {
            try
            {
                // The library is bound at this first call, so a missing or unusable libasound
                // shows up here as an exception and not at startup.
                snd_lib_error_set_handler(handler);
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                return false;
            }
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!IsAvailable) return;
        var sounds = SoundsOf(clip);
        if (sounds == null) return;
        var sound = FreeSound(sounds);
        // Set on every play, because a reused copy still has the volume of its last request.
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    /// <summary>
    /// Picks an idle copy, the base first and then the aliases in order of creation, and adds an
    /// alias only when all are sounding. Aliases share the base's samples, so overlap costs no
    /// second copy of the audio.
    /// </summary>
    private static Sound FreeSound(ClipSounds s)
    {
        if (!Raylib.IsSoundPlaying(s.Base)) return s.Base;
        foreach (var a in s.Aliases)
            if (!Raylib.IsSoundPlaying(a)) return a;
        if (s.Aliases.Count < MaxOverlap)
        {
            var alias = Raylib.LoadSoundAlias(s.Base);
            s.Aliases.Add(alias);
            return alias;
        }
        // Every copy is sounding: restart the oldest rather than drop the request.
        return s.Aliases[0];
    }

    /// <summary>
    /// Loads a clip on first use and caches the outcome, preferring samples in memory to the file.
    /// Failure is cached too, so a bad clip is reported once and not read again at each play.
    /// </summary>
    private ClipSounds? SoundsOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known)) return known;
        Sound sound = default;
        var ok = false;
        if (clip.data != null)
        {
            sound = FromSamples(clip);
            ok = sound.FrameCount > 0;
        }
        else if (clip.filePath != null && File.Exists(clip.filePath))
        {
            sound = Raylib.LoadSound(clip.filePath);
            ok = sound.FrameCount > 0;
        }
        var result = ok ? new ClipSounds { Base = sound } : null;
        if (!ok) Console.Error.WriteLine("sound could not be played: " + clip.name);
        _sounds[clip] = result;
        return result;
    }

    private static Sound FromSamples(AudioClip clip)
    {
        var data = clip.data!;
        // The default sound has a FrameCount of 0, which SoundsOf takes as a failed load.
        if (data.Length == 0 || clip.channels <= 0) return default;
        var pcm = (short*)NativeMemory.Alloc((nuint)data.Length, sizeof(short));
        try
        {
            // Clamped before the cast because 1.5 would scale to 49150, beyond a short's 32767.
            // For example, 0.5 becomes 16383 and -1 becomes -32767.
            for (var i = 0; i < data.Length; i++) pcm[i] = (short)(Math.Clamp(data[i], -1f, 1f) * 32767f);
            var wave = new Wave
            {
                SampleCount = (uint)(data.Length / clip.channels),
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = pcm,
            };
            // Raylib copies the samples into its own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(pcm);
        }
    }

    /// <summary>
    /// Always returns a new id, starting at 1, even when nothing can be played. Such an id is not
    /// in the voice table, so later calls with it do nothing. Unlike SoundsOf, this tries the file
    /// before samples in memory.
    /// </summary>
    public int StartVoice(AudioClip clip, bool loop, float volume)
    {
        var id = ++_nextVoice;
        if (!IsAvailable) return id;
        var v = new Voice { Loop = loop };
        if (clip.filePath != null && File.Exists(clip.filePath))
        {
            v.Music = Raylib.LoadMusicStream(clip.filePath);
            if (v.Music.FrameCount == 0) return id;
            v.IsMusic = true;
            // Set on the stored struct before playing, since Raylib receives it by value at each
            // update and reads the flag from there.
            v.Music.Looping = loop;
            Raylib.SetMusicVolume(v.Music, Math.Clamp(volume, 0f, 1f));
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            var sounds = SoundsOf(clip);
            if (sounds == null) return id;
            // The voice gets an alias of its own, outside the one-shot pool, so one-shots of the
            // same clip cannot restart it or change its volume.
            v.Sound = Raylib.LoadSoundAlias(sounds.Base);
            Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
            Raylib.PlaySound(v.Sound);
        }
        _voices[id] = v;
        return id;
    }

    public void PauseVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.IsMusic) Raylib.PauseMusicStream(v.Music); else Raylib.PauseSound(v.Sound);
    }

    public void ResumeVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.IsMusic) Raylib.ResumeMusicStream(v.Music); else Raylib.ResumeSound(v.Sound);
    }

    public void StopVoice(int voice)
    {
        // Removing first makes a second stop of the same id harmless: the handle is released once.
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        var vol = Math.Clamp(volume, 0f, 1f);
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, vol); else Raylib.SetSoundVolume(v.Sound, vol);
    }

    public void Update(float unscaledDeltaTime)
    {
        if (!IsAvailable || _voices.Count == 0) return;
        List<int>? finished = null;
        foreach (var (id, v) in _voices)
        {
            // A paused sound reports that it is not playing, so without this skip it would be
            // restarted or released as finished.
            if (v.Paused) continue;
            if (v.IsMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
                if (!v.Loop && !Raylib.IsMusicStreamPlaying(v.Music)) (finished ??= new()).Add(id);
            }
            else if (!Raylib.IsSoundPlaying(v.Sound))
            {
                // An alias has no looping of its own, so it is started again at the first update
                // after it ends.
                if (v.Loop) Raylib.PlaySound(v.Sound);
                else (finished ??= new()).Add(id);
            }
        }
        // Stopped after the loop, so the table is not changed while it is being enumerated.
        if (finished != null)
            foreach (var id in finished) StopVoice(id);
    }

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void Shutdown() => Dispose();

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        if (!IsAvailable) return;
        // Voices may hold aliases of the cached sounds, so they go before the base sounds whose
        // samples they share.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values)
        {
            if (s == null) continue;
            foreach (var a in s.Aliases) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(s.Base);
        }
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
