using System.Globalization;
using Vanguard.Engine;

namespace Vanguard.Game.profile;

/// <summary>A growable stored integer array whose element count is stored too, under KEY followed by KEY.</summary>
public class SuperArrayInt_List
{
    /// <summary>More elements than this in a stored count means the count is garbage.</summary>
    public const int MaxCount = 100_000;

    public int[] NUM;
    public int NUM_DEFAULT;
    public string KEY;
    public SuperInt N;

    public SuperArrayInt_List(int n, int initv, string key)
    {
        N = new SuperInt(n, key + key);
        KEY = key;
        var count = N.Get();
        if (count < 0 || count > MaxCount)
        {
            ProfileLog.Line($"SuperArrayInt_List {key}: stored count {count} is out of range; using {Math.Clamp(count, 0, MaxCount)}.");
            count = Math.Clamp(count, 0, MaxCount);
        }
        NUM = new int[count];
        NUM_DEFAULT = initv;
        Load();
    }

    public int Count => NUM.Length;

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

    /// <summary>Writes the new count, then the new last element.</summary>
    public void AddItem(int value)
    {
        // The count written follows the live array, so a capped count never leaves a gap.
        N.SetAndSave(NUM.Length + 1);
        var grown = new int[NUM.Length + 1];
        Array.Copy(NUM, grown, NUM.Length);
        grown[^1] = value;
        NUM = grown;
        Save(NUM.Length - 1);
    }

    private string ElementKey(int i) => KEY + i.ToString(CultureInfo.InvariantCulture);
}
