using System.Globalization;
using Vanguard.Engine;

namespace Vanguard.Game.profile;

/// <summary>
/// A fixed-length stored integer array: element i lives under KEY followed by i. The length itself
/// is not stored; whoever builds the holder says how many elements it reads.
/// </summary>
public class SuperArrayInt
{
    public int[] NUM;
    public int NUM_DEFAULT;
    public string KEY;
    public int N;

    public SuperArrayInt(int n, int initv, string key)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        N = n;
        NUM = new int[n];
        NUM_DEFAULT = initv;
        KEY = key;
        Load();
    }

    public void Load()
    {
        for (var i = 0; i < N; i++) NUM[i] = Prefs.GetInt(ElementKey(i), NUM_DEFAULT);
    }

    public int Get(int index) => NUM[index];

    public void Set(int index, int x) => NUM[index] = x;

    public void SetAll(int x)
    {
        for (var i = 0; i < N; i++) NUM[i] = x;
    }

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
            for (var i = 0; i < N; i++) Prefs.SetInt(ElementKey(i), NUM[i]);
            return;
        }
        var value = NUM[index];
        Prefs.SetInt(ElementKey(index), value);
    }

    /// <summary>Grows by one and writes the new last element only.</summary>
    public void AddItem(int value)
    {
        var grown = new int[N + 1];
        Array.Copy(NUM, grown, N);
        grown[N] = value;
        NUM = grown;
        N++;
        Save(N - 1);
    }

    private string ElementKey(int i) => KEY + i.ToString(CultureInfo.InvariantCulture);
}
