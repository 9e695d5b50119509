/*
 * Holds one float in memory, read from the preferences when built; Set and Plus take whole numbers
 * and leave the store alone, while the AndSave calls take floats and write at once.
 */
using Vanguard.Engine.Prefs;

namespace Vanguard.Game.profile;

/// <summary>A stored float, with the same life as <see cref="SuperInt"/>.</summary>
public class SuperFloat
{
    public float NUM;
    public float NUM_DEFAULT;
    public string KEY;

    public SuperFloat(float initv, string key)
    {
        NUM = initv;
        NUM_DEFAULT = initv;
        KEY = key;
        NUM = Prefs.GetFloat(KEY, initv);
    }

    public float Get() => NUM;

    public void Set(int x) => NUM = x;

    public void Plus(int x) => NUM += x;

    public void SetAndSave(float x)
    {
        NUM = x;
        Save();
    }

    public void PlusAndSave(float x)
    {
        NUM += x;
        Save();
    }

    public void Save() => Prefs.SetFloat(KEY, NUM);

    /// <summary>
    /// Overwrites NUM, so changes not yet saved are lost.
    /// </summary>
    public void Load() => NUM = Prefs.GetFloat(KEY, NUM_DEFAULT);
}
