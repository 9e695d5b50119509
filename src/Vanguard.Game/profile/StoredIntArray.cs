using System.Globalization;
using Vanguard.Engine.Prefs;

namespace Vanguard.Game.profile;

/// <summary>
/// A stored integer array: element i lives under KEY followed by i. The fixed and the growable
/// holders differ only in how they know their length.
/// </summary>
public abstract class StoredIntArray
{
    public int[] NUM = [];
    public int NUM_DEFAULT;
    public string KEY;

    protected StoredIntArray(int initv, string key)
    {
        NUM_DEFAULT = initv;
        KEY = key;
    }

    public void Load()
    {
        for (var i = 0; i < NUM.Length; i++) NUM[i] = Prefs.GetInt(ElementKey(i), NUM_DEFAULT);
    }

    public int Get(int index) => NUM[index];

    public void Set(int index, int x) => NUM[index] = x;

    public void SetAll(int x) => Array.Fill(NUM, x);

    public void Plus(int index, int x) => NUM[index] = Saturating.Add(NUM[index], x);

    public void SetAndSave(int index, int x)
    {
        NUM[index] = x;
        Save(index);
    }

    public void PlusAndSave(int index, int x)
    {
        Plus(index, x);
        Save(index);
    }

    /// <summary>Index -1 writes every element; any other index writes that element only.</summary>
    public void Save(int index)
    {
        if (index == -1)
        {
            for (var i = 0; i < NUM.Length; i++) Prefs.SetInt(ElementKey(i), NUM[i]);
            return;
        }
        var value = NUM[index];
        Prefs.SetInt(ElementKey(index), value);
    }

    /// <summary>Appends one element and writes it alone.</summary>
    protected void Append(int value)
    {
        var grown = new int[NUM.Length + 1];
        Array.Copy(NUM, grown, NUM.Length);
        grown[^1] = value;
        NUM = grown;
        Save(NUM.Length - 1);
    }

    private string ElementKey(int i) => KEY + i.ToString(CultureInfo.InvariantCulture);
}
