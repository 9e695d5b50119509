namespace Vanguard.Engine.Core;

/// <summary>
/// The check mode of every shortcut that skips work because nothing it reads changed (a layout
/// pass, the update lists, an animator's parts): while it is on, the skipped work is done anyway
/// and compared with what the shortcut kept. Each difference is counted here, in one place, and
/// written to the console as an error; test harnesses fail the test on any (<see cref="ThrowIfFoundSince"/>).
/// The host turns it on (<see cref="HostSettings.CheckSkipsVariable"/>).
/// </summary>
public static class SkipCheck
{
    private const int Kept = 20;
    private static readonly Queue<string> _recent = new();

    /// <summary>On: skipped work is done anyway and compared.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Differences found so far in this process.</summary>
    public static int Mismatches { get; private set; }

    /// <summary>The last differences found, in words, oldest first (a few are kept).</summary>
    public static IReadOnlyCollection<string> Recent => _recent;

    /// <summary>A shortcut kept something a full pass does differently.</summary>
    internal static void Report(string what)
    {
        Mismatches++;
        lock (_recent)
        {
            if (_recent.Count == Kept) _recent.Dequeue();
            _recent.Enqueue(what);
        }
        Debug.LogError(what);
    }

    /// <summary>
    /// Throws when differences were found since <see cref="Mismatches"/> read <paramref name="mark"/>,
    /// naming the last of them, and moves the mark on so each is reported once; what a harness calls
    /// after each frame and when it ends.
    /// </summary>
    public static void ThrowIfFoundSince(ref int mark)
    {
        var found = Mismatches - mark;
        mark = Mismatches;
        if (found <= 0) return;
        string[] last;
        lock (_recent) last = _recent.TakeLast(Math.Min(found, 5)).ToArray();
        throw new SkipCheckException($"{found} skipped piece(s) of work differed from doing it in full:\n  " + string.Join("\n  ", last));
    }
}

/// <summary>A shortcut that skipped work kept something that differs from doing the work.</summary>
public sealed class SkipCheckException(string message) : Exception(message);
