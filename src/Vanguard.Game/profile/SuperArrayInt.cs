namespace Vanguard.Game.profile;

/// <summary>
/// A fixed-length stored integer array: element i lives under KEY followed by i. The length itself
/// is not stored; whoever builds the holder says how many elements it reads.
/// </summary>
public class SuperArrayInt : StoredIntArray
{
    public int N;

    public SuperArrayInt(int n, int initv, string key) : base(initv, key)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        N = n;
        NUM = new int[n];
        Load();
    }

    /// <summary>Grows by one and writes the new last element only.</summary>
    public void AddItem(int value)
    {
        N++;
        Append(value);
    }
}
