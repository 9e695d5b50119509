/*
 * Picks a benchmark by the first argument and returns its result as the exit code. Main looks the
 * name up in a table and passes the remaining arguments on; the benchmarks call back into
 * IntOption to read their options and Percentile to sum up their timings.
 */
namespace Vanguard.Bench;

/// <summary>Runs one named benchmark: <c>dotnet run --project bench/Vanguard.Bench -c Release -- NAME [options]</c>.</summary>
public static class Program
{
    /// <summary>
    /// Names match in any letter case. WindowBench starts this program again with the name
    /// "tables", so that key must stay in step with it. The usage text repeats defaults that the
    /// benchmarks set themselves.
    /// </summary>
    private static readonly Dictionary<string, (string About, Func<string[], int> Run)> Benchmarks =
        new(StringComparer.OrdinalIgnoreCase)
        {
            ["prefs"] = ("preferences store: cost of a frame that changes many keys, worst commit included [--keys 200] [--frames 10000] [--frame-ms 0] [--hold write|read]", PrefsBench.Run),
            ["physics"] = ("physics: 60 bodies and 40 triggers [frames]", PhysicsBench.Run),
            ["battle"] = ("battle: frame cost of a shipped battle with its waves [--frames 1800]", BattleBench.Run),
            ["tables"] = ("data tables: all sixteen built together in this cold process [--one-by-one]", WindowBench.Tables),
            ["atlas"] = ("atlas: 200 battles of different missions through the menus, atlas pages and resident memory every ten [--battles 200] [--frames 90]", AtlasBench.Run),
            ["window"] = ("window: scenes through the real renderer beside bare Raylib, table build, Start to battle [--frames 300] [--size 1280x720] [--shots DIR] [--still-seconds 10]", WindowBench.Run),
        };

    /// <summary>The value at rank ⌈p·n⌉ of values sorted in ascending order.</summary>
    internal static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Benchmarks.TryGetValue(args[0], out var bench))
        {
            if (args.Length > 0) Console.Error.WriteLine($"unknown benchmark \"{args[0]}\"");
            Console.WriteLine("usage: Vanguard.Bench NAME [options]");
            foreach (var (name, (about, _)) in Benchmarks) Console.WriteLine($"  {name,-10} {about}");
            // Asking for the list by giving no name counts as success; an unknown name is a
            // failure.
            return args.Length == 0 ? 0 : 1;
        }
        // The name is cut off, so a benchmark's own arguments start at index 0, where PhysicsBench
        // expects its frame count.
        return bench.Run(args[1..]);
    }

    /// <summary>Reads "--name value" as an integer, or the fallback.</summary>
    internal static int IntOption(string[] args, string name, int fallback)
    {
        // The name must match exactly, and its first occurrence counts. With "--frames 300" the
        // result is 300; a missing name, a name with nothing after it or a value that is not an
        // integer gives the fallback.
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length &&
               int.TryParse(args[i + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v)
            ? v
            : fallback;
    }
}
