using System.Diagnostics;
using System.Globalization;
using Vanguard.Engine;
using Vanguard.Engine.Core;

namespace Vanguard.Bench;

/// <summary>
/// A frame that changes many keys (ints, floats and texts, like a bag re-save after a sale): the time
/// to set them and the time of the end-of-frame commit, then the time to reopen the store.
/// </summary>
internal static class PrefsBench
{
    public static int Run(string[] args)
    {
        var keys = Program.IntOption(args, "--keys", 200);
        var frames = Program.IntOption(args, "--frames", 600);
        var dir = Path.Combine(Path.GetTempPath(), "vanguard-bench-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            Prefs.Open(dir);
            var names = Enumerable.Range(0, keys).Select(i => "meti" + i.ToString(CultureInfo.InvariantCulture) + ":i").ToArray();
            var set = new double[frames];
            var commit = new double[frames];
            var sw = new Stopwatch();
            for (var f = -30; f < frames; f++) // 30 frames of warm-up
            {
                sw.Restart();
                for (var k = 0; k < keys; k++)
                {
                    switch (k % 3)
                    {
                        case 0: Prefs.SetInt(names[k], f * 7 + k); break;
                        case 1: Prefs.SetFloat(names[k], f * 0.25f + k); break;
                        default: Prefs.SetString(names[k], "v" + (f + k).ToString(CultureInfo.InvariantCulture)); break;
                    }
                }
                var setMs = sw.Elapsed.TotalMilliseconds;
                sw.Restart();
                EngineEvents.RaiseFrameEnded();
                var commitMs = sw.Elapsed.TotalMilliseconds;
                if (f >= 0)
                {
                    set[f] = setMs;
                    commit[f] = commitMs;
                }
            }
            sw.Restart();
            for (var f = 0; f < frames; f++) EngineEvents.RaiseFrameEnded();
            var idleMs = sw.Elapsed.TotalMilliseconds / frames;

            Prefs.Close();
            sw.Restart();
            Prefs.Open(dir);
            var openMs = sw.Elapsed.TotalMilliseconds;
            Prefs.Close();

            Console.WriteLine($"prefs: {frames} frames of {keys} changed keys (file {Path.Combine(dir, PrefsLocation.DatabaseFileName)})");
            Report("set all keys", set);
            Report("commit (one transaction)", commit);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"frame without changes",-26} {idleMs * 1000,9:F2} us mean"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"reopen and load",-26} {openMs,9:F3} ms"));
            var budget = 1000.0 / 60;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  share of a 60 fps frame (p99 set+commit): {(Percentile(set, 0.99) + Percentile(commit, 0.99)) / budget * 100:F1} %"));
            return 0;
        }
        finally
        {
            Prefs.Close();
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void Report(string what, double[] ms)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what,-26} mean {ms.Average(),8:F3} ms  median {Percentile(ms, 0.5),8:F3}  p99 {Percentile(ms, 0.99),8:F3}  max {ms.Max(),8:F3}"));
    }

    private static double Percentile(double[] values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
