using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Game.ui;

/// <summary>
/// The theme-music player, on a scene object with an audio source holding the theme. The first one
/// created survives scene changes; copies that later scenes bring remove themselves, so the music
/// is neither restarted nor doubled.
/// </summary>
public class SoundTheme : Behaviour
{
    public static SoundTheme? I;

    public override void Awake()
    {
        if (I is not null && I && !ReferenceEquals(I, this))
        {
            Destroy(gameObject);
            return;
        }
        I = this;
        DontDestroyOnLoad(gameObject);
    }

    private static AudioSource? Source => I is not null && I ? I.GetComponent<AudioSource>() : null;

    public static void SetPlay()
    {
        if (Source is { } s && !s.isPlaying) s.Play();
    }

    public static void SetPause() => Source?.Pause();

    public static void SetStop() => Source?.Stop();
}
