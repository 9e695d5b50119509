/*
 * Holds one text in memory, read from the preferences when built; Set changes only that copy until
 * Save writes it.
 */
using Vanguard.Engine.Prefs;

namespace Vanguard.Game.profile;

/// <summary>A stored text. Users read <see cref="STR"/> directly.</summary>
public class SuperString
{
    public string STR;
    public string STR_DEFAULT;
    public string KEY;

    public SuperString(string initv, string key)
    {
        STR = initv;
        STR_DEFAULT = initv;
        KEY = key;
        STR = Prefs.GetString(KEY, initv);
    }

    public void Set(string x) => STR = x;

    /// <summary>
    /// A null STR is written as empty text.
    /// </summary>
    public void Save() => Prefs.SetString(KEY, STR ?? "");

    public void Load() => STR = Prefs.GetString(KEY, STR_DEFAULT);
}
