namespace Vanguard.Game.profile;

/// <summary>A growable stored integer array whose element count is stored too, under KEY followed by KEY.</summary>
public class SuperArrayInt_List : StoredIntArray
{
    /// <summary>More elements than this in a stored count means the count is garbage.</summary>
    public const int MaxCount = 100_000;

    public SuperInt N;

    public SuperArrayInt_List(int n, int initv, string key) : base(initv, key)
    {
        N = new SuperInt(n, key + key);
        var count = N.Get();
        if (count < 0 || count > MaxCount)
        {
            ProfileLog.Line($"SuperArrayInt_List {key}: stored count {count} is out of range; using {Math.Clamp(count, 0, MaxCount)}.");
            count = Math.Clamp(count, 0, MaxCount);
        }
        NUM = new int[count];
        Load();
    }

    public int Count => NUM.Length;

    /// <summary>Writes the new count, then the new last element.</summary>
    public void AddItem(int value)
    {
        // The count written follows the live array, so a capped count never leaves a gap.
        N.SetAndSave(NUM.Length + 1);
        Append(value);
    }
}
