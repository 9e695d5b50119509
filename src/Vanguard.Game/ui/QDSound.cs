/*
 * Plays short interface sounds and looping sound through one audio source that lives on a single,
 * lazily created object. A caller goes through the shared instance to a play method, which fetches
 * its clip from a cached field or the sound folder, passes the throttle check and ends in a
 * one-shot on the source. Music instead occupies the source's own clip slot, and a repeating
 * effect is driven by a coroutine that fires one-shots. These routes share the source, which is
 * looked up on the same object when first needed and again if it has gone.
 */
using System.Collections;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Game.ui;

/// <summary>
/// The interface sounds: twenty named clips under "sounds", each loaded on first play, each with its
/// own optional throttle. Created on first use; it survives scene changes.
/// </summary>
public class QDSound : Behaviour
{
    /// <summary>
    /// Holds the live instance between calls. It can still refer to a destroyed object, which is
    /// why the getter tests the object's truth value as well as null.
    /// </summary>
    public static QDSound? _instance;

    /// <summary>
    /// Filled on demand rather than at creation, so code in this class checks for it before
    /// playing.
    /// </summary>
    public AudioSource? audio;
    /// <summary>
    /// Cache slots for the clip properties below; a slot stays null until its clip is first found.
    /// </summary>
    public AudioClip? block_;
    public AudioClip? click_;
    public AudioClip? close_;
    public AudioClip? dieeffect_;
    public AudioClip? equip_;
    public AudioClip? levelup_;
    public AudioClip? monsterout_;
    public AudioClip? pickupcoin_;
    public AudioClip? pickupitem_;
    public AudioClip? select_;
    public AudioClip? selecthero_;
    public AudioClip? selectitem_;
    public AudioClip? sell_;
    public AudioClip? slectbattle_;
    public AudioClip? slide_;
    public AudioClip? unequip_;
    public AudioClip? unselecthero_;
    public AudioClip? upgradeitem_;
    public AudioClip? upgradeskill_;
    public AudioClip? win_;

    /// <summary>
    /// Time of the last play that passed the throttle, one per sound, so a burst of one sound does
    /// not hold back another.
    /// </summary>
    public float block_time;
    public float click_time;
    public float close_time;
    public float dieeffect_time;
    public float equip_time;
    public float levelup_time;
    public float monsterout_time;
    public float pickupcoin_time;
    public float pickupitem_time;
    public float select_time;
    public float selecthero_time;
    public float selectitem_time;
    public float sell_time;
    public float slectbattle_time;
    public float slide_time;
    public float unequip_time;
    public float unselecthero_time;
    public float upgradeitem_time;
    public float upgradeskill_time;
    public float win_time;

    /// <summary>
    /// Folder part of the clip path, giving for example "sounds/click". A change affects only clips
    /// not yet cached.
    /// </summary>
    public string path_inclass = "sounds";
    /// <summary>
    /// The sound that repeating loops play; they read it again on every turn, so assigning it
    /// changes a loop already running.
    /// </summary>
    public AudioClip? currentloop;

    public static QDSound Instance
    {
        get
        {
            if (_instance is not null && _instance) return _instance;
            var go = new GameObject("QDSound");
            // The source goes on the same object because the lookup uses GetComponent, which
            // searches there.
            go.AddComponent<AudioSource>();
            _instance = go.AddComponent<QDSound>();
            DontDestroyOnLoad(go);
            return _instance;
        }
    }

    /// <summary>A clip from the sound folder, kept once found; a missing one is looked for again next time.</summary>
    private AudioClip? Clip(ref AudioClip? field, string name)
    {
        // The field comes in by reference, so the load result below lands in the caller's own
        // cache slot.
        if (field is not null && field) return field;
        field = AudioSystem.Load(path_inclass + "/" + name);
        return field;
    }

    /// <summary>Plays unless <paramref name="time"/> is positive and the clip started less than that long ago.</summary>
    private void Throttled(ref float last, float time, AudioClip? clip)
    {
        var now = Time.time;
        // With time 0.5 and a last play at 10.0, a call at 10.3 is dropped and one at 10.5 plays.
        // Dropped calls return before the stamp moves, so steady calling cannot silence a sound
        // for good. Zero or a negative time turns the throttle off.
        if (time > 0 && now - last < time) return;
        last = now;
        PLayOneShot(clip, 0);
    }

    /// <summary>
    /// Reading one of these properties may load from the sound folder, so a first read costs more
    /// than later ones.
    /// </summary>
    public AudioClip? _block => Clip(ref block_, "block");
    public AudioClip? _click => Clip(ref click_, "click");
    public AudioClip? _close => Clip(ref close_, "close");
    public AudioClip? _dieeffect => Clip(ref dieeffect_, "dieeffect");
    public AudioClip? _equip => Clip(ref equip_, "equip");
    public AudioClip? _levelup => Clip(ref levelup_, "levelup");
    public AudioClip? _monsterout => Clip(ref monsterout_, "monsterout");
    public AudioClip? _pickupcoin => Clip(ref pickupcoin_, "pickupcoin");
    public AudioClip? _pickupitem => Clip(ref pickupitem_, "pickupitem");
    public AudioClip? _select => Clip(ref select_, "select");
    public AudioClip? _selecthero => Clip(ref selecthero_, "selecthero");
    public AudioClip? _selectitem => Clip(ref selectitem_, "selectitem");
    public AudioClip? _sell => Clip(ref sell_, "sell");
    /// <summary>
    /// The name is part of the requested path, so its spelling has to match the asset's.
    /// </summary>
    public AudioClip? _slectbattle => Clip(ref slectbattle_, "slectbattle");
    public AudioClip? _slide => Clip(ref slide_, "slide");
    public AudioClip? _unequip => Clip(ref unequip_, "unequip");
    public AudioClip? _unselecthero => Clip(ref unselecthero_, "unselecthero");
    public AudioClip? _upgradeitem => Clip(ref upgradeitem_, "upgradeitem");
    public AudioClip? _upgradeskill => Clip(ref upgradeskill_, "upgradeskill");
    public AudioClip? _win => Clip(ref win_, "win");

    /// <summary>
    /// The clip argument is evaluated before the throttle check, so even a dropped call loads the
    /// clip. Each method must pair the stamp and clip of the same sound.
    /// </summary>
    public void Play_block(float time) => Throttled(ref block_time, time, _block);
    public void Play_click(float time) => Throttled(ref click_time, time, _click);
    public void Play_close(float time) => Throttled(ref close_time, time, _close);
    public void Play_dieeffect(float time) => Throttled(ref dieeffect_time, time, _dieeffect);
    public void Play_equip(float time) => Throttled(ref equip_time, time, _equip);
    public void Play_levelup(float time) => Throttled(ref levelup_time, time, _levelup);
    public void Play_monsterout(float time) => Throttled(ref monsterout_time, time, _monsterout);
    public void Play_pickupcoin(float time) => Throttled(ref pickupcoin_time, time, _pickupcoin);
    public void Play_pickupitem(float time) => Throttled(ref pickupitem_time, time, _pickupitem);
    public void Play_select(float time) => Throttled(ref select_time, time, _select);
    public void Play_selecthero(float time) => Throttled(ref selecthero_time, time, _selecthero);
    public void Play_selectitem(float time) => Throttled(ref selectitem_time, time, _selectitem);
    public void Play_sell(float time) => Throttled(ref sell_time, time, _sell);
    public void Play_slectbattle(float time) => Throttled(ref slectbattle_time, time, _slectbattle);
    public void Play_slide(float time) => Throttled(ref slide_time, time, _slide);
    public void Play_unequip(float time) => Throttled(ref unequip_time, time, _unequip);
    public void Play_unselecthero(float time) => Throttled(ref unselecthero_time, time, _unselecthero);
    public void Play_upgradeitem(float time) => Throttled(ref upgradeitem_time, time, _upgradeitem);
    public void Play_upgradeskill(float time) => Throttled(ref upgradeskill_time, time, _upgradeskill);
    public void Play_win(float time) => Throttled(ref win_time, time, _win);

    public void PLayOneShot(AudioClip? c, float delta_time)
    {
        // Without a source the call ends here, after the check has logged the error; nothing is
        // thrown.
        if (!HasSource()) return;
        audio!.PlayOneShot(c);
    }

    public void playMusic(AudioClip? sound)
    {
        if (!HasSource()) return;
        // The clip is set before Play so that the new sound is the one started. One-shot effects
        // leave this slot alone.
        audio!.clip = sound;
        audio.loop = true;
        audio.Play();
    }

    public void playLoopSingle(AudioClip? sound, float time)
    {
        if (audio is null || !audio) audio = GetComponent<AudioSource>();
        // Neither value is greater than zero, so without this check the loop would treat them as a
        // zero period and play every frame. Refusing them here also leaves the current loop sound
        // unchanged.
        if (float.IsNaN(time) || float.IsNegativeInfinity(time))
        {
            Debug.Log("playLoopSingle: " + time.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is no period; nothing is played");
            return;
        }
        // Assigned before the coroutine starts, because its first turn already plays from this
        // field.
        currentloop = sound;
        StartCoroutine(LoopSingle(time));
    }

    private IEnumerator LoopSingle(float time)
    {
        while (true)
        {
            // Playing comes before waiting, so the first sound is not delayed by a period. With
            // time 2, turns begin about two seconds apart.
            PLayOneShot(currentloop, 0);
            // Once every endless period is once.
            if (float.IsPositiveInfinity(time)) yield break;
            // A period of 0 or less still waits a frame per turn, so the loop never spins.
            if (time > 0) yield return new WaitForSeconds(time);
            else yield return null;
        }
    }

    private bool HasSource()
    {
        // Looks the source up again when it is unset or destroyed, and keeps the result for later
        // calls. While none is found, each call repeats the search and logs the error.
        if (audio is null || !audio) audio = GetComponent<AudioSource>();
        if (audio is not null) return true;
        Debug.LogError("Can phai add AudioSource vao gameobject nay");
        return false;
    }
}
