/*
 * Plays short battle sounds by name through one AudioSource that Awake finds or adds. PlayEffect
 * and PlayEffect_Inside drop null and "null" names, take the clip from get, which loads it on
 * first use, and hand it to Play, which skips a missing clip. LoadClip reads the same path but
 * leaves LIST alone.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.battle;

/// <summary>The battle's sound effects from "fx/", cached per name, with a shared throttle for hits.</summary>
public class GameSoundEffect : Behaviour
{
    public static GameSoundEffect I = null!;
    public AudioSource? audio;
    public Dictionary<string, AudioClip?> LIST = new();
    public float last_time;

    public override void Awake()
    {
        I = this;
        audio = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
    }

    internal static AudioClip? LoadClip(string? name) =>
        string.IsNullOrEmpty(name) || name == "null" ? null : Resources.Load<AudioClip>("fx/" + name);

    public AudioClip? get(string? effect)
    {
        if (effect is null) return null;
        if (!LIST.TryGetValue(effect, out var clip))
        {
            clip = Resources.Load<AudioClip>("fx/" + effect);
            // A null result is stored too, so a name without a clip is not loaded again.
            LIST[effect] = clip;
        }
        return clip;
    }

    public void PlayEffect(string? effect)
    {
        if (effect is null || effect == "null") return;
        Play(get(effect));
    }

    public void PlayEffect(string? effect, float t)
    {
        // One time stamp serves all names: with t at 0.2, a call 0.1 seconds after an accepted one
        // is dropped even for another sound.
        if (Time.time - last_time < t) return;
        last_time = Time.time;
        if (effect is null || effect == "null") return;
        Play(get(effect));
    }

    public void PlayEffect_Inside(string? effect, Vector3 pos)
    {
        var cam = Camera.main;
        if (!cam) return;
        var c = cam!.transform.localPosition;
        var d = MathF.Sqrt((c.X - pos.X) * (c.X - pos.X) + (c.Y - pos.Y) * (c.Y - pos.Y));
        if (d > 2 || effect is null || effect == "null") return;
        Play(get(effect));
    }

    private void Play(AudioClip? clip)
    {
        if (clip is null) return;
        if (audio) audio!.PlayOneShot(clip);
    }
}
