using Vanguard.Engine.Prefs;

namespace Vanguard.Game.profile;

/// <summary>A stored integer: loaded when built, written through by the ...AndSave and Save calls.</summary>
public class SuperInt
{
    public int NUM;
    public int NUM_DEFAULT;
    public string KEY;

    public SuperInt(int initv, string key)
    {
        NUM = initv;
        NUM_DEFAULT = initv;
        KEY = key;
        NUM = Prefs.GetInt(KEY, initv);
    }

    public int Get() => NUM;

    public void Set(int x) => NUM = x;

    public void Plus(int x) => NUM = Saturating.Add(NUM, x);

    public void SetAndSave(int x)
    {
        NUM = x;
        Save();
    }

    public void PlusAndSave(int x)
    {
        Plus(x);
        Save();
    }

    public void Save() => Prefs.SetInt(KEY, NUM);

    public void Load() => NUM = Prefs.GetInt(KEY, NUM_DEFAULT);
}

/// <summary>Sums that stop at the ends of the int range instead of wrapping round.</summary>
internal static class Saturating
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Clamp(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;
}
