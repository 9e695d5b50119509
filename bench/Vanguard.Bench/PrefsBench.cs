using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;

namespace Vanguard.Bench;

/// <summary>
/// Frames that each change many keys (ints, floats and texts, like a bag re-save after a sale): the
/// time to set them and the time of the end-of-frame commit, worst case included, then the time to
/// reopen the store. By default the frames follow one another without a gap, the hardest case for the
/// log: the frame thread then restarts it now and then, and those frames are counted too. --frame-ms N
/// makes each frame last at least N ms (sleeping for the rest), the gaps a real frame loop leaves to the
/// background checkpoints. --hold write (or read) has another program hold a write transaction (or a
/// read snapshot) on the file from the first measured frame until four fifths of them have run: the
/// frames' waits on it show in the worst commit, and every change must still be in the file at the end.
/// </summary>
internal static class PrefsBench
{
    private const int WarmUpFrames = 300;

    public static int Run(string[] args)
    {
        var keys = Program.IntOption(args, "--keys", 200);
        var frames = Program.IntOption(args, "--frames", 10_000);
        var frameMs = Program.IntOption(args, "--frame-ms", 0);
        var holdAt = Array.IndexOf(args, "--hold");
        var hold = holdAt >= 0 && holdAt + 1 < args.Length ? args[holdAt + 1] : null;
        if (hold is not (null or "write" or "read"))
        {
            Console.Error.WriteLine("prefs: --hold takes write or read");
            return 1;
        }
        var dir = Path.Combine(Path.GetTempPath(), "vanguard-bench-prefs-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(dir, PrefsLocation.DatabaseFileName);
        try
        {
            Prefs.Open(dir);
            var names = Enumerable.Range(0, keys).Select(i => "meti" + i.ToString(CultureInfo.InvariantCulture) + ":i").ToArray();
            var set = new double[frames];
            var commit = new double[frames];
            var largestLog = 0L;
            SqliteConnection? other = null;
            var heldUntil = frames * 4 / 5;
            var refused = 0;
            var sw = new Stopwatch();
            var clock = Stopwatch.StartNew();
            for (var f = -WarmUpFrames; f < frames; f++)
            {
                if (f == 0 && hold != null) other = Hold(file, hold);
                if (f == heldUntil && other != null)
                {
                    other.Dispose();
                    other = null;
                }
                var frameStart = clock.Elapsed.TotalMilliseconds;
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
                if (Prefs.HasPendingChanges) refused++;
                var rest = frameStart + frameMs - clock.Elapsed.TotalMilliseconds;
                if (rest >= 1) Thread.Sleep((int)rest);
                if (f < 0) continue;
                set[f] = setMs;
                commit[f] = commitMs;
                if (f % 100 == 0) largestLog = Math.Max(largestLog, LogSize(file));
            }
            sw.Restart();
            for (var f = 0; f < frames; f++) EngineEvents.RaiseFrameEnded();
            var idleMs = sw.Elapsed.TotalMilliseconds / frames;

            Prefs.Close();
            var leftAfterClose = File.Exists(file + "-wal");
            sw.Restart();
            Prefs.Open(dir);
            var openMs = sw.Elapsed.TotalMilliseconds;
            var last = frames - 1;
            var lost = Enumerable.Range(0, keys).Count(k => k % 3 == 0 && Prefs.GetInt(names[k], int.MinValue) != last * 7 + k);
            Prefs.Close();

            var frame = set.Zip(commit, (a, b) => a + b).ToArray();

            Console.WriteLine($"prefs: {frames} frames of {keys} changed keys, at least {frameMs} ms each, after {WarmUpFrames} warm-up frames (file {file})");
            Report("set all keys", set);
            Report("commit (one transaction)", commit);
            Report("set + commit", frame);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"frame without changes",-26} {idleMs * 1000,9:F2} us mean"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"reopen and load",-26} {openMs,9:F3} ms"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  write-ahead log: largest {largestLog / 1024.0:F0} KiB; {(leftAfterClose ? "still there" : "gone")} after closing"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  commits over 4 ms: {commit.Count(ms => ms > 4)} of {frames}"));
            if (hold != null)
            {
                var held = commit[..heldUntil];
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  while another program held a {hold} lock ({heldUntil} frames): worst commit {held.Max():F3} ms, commits over 50 ms {held.Count(ms => ms > 50)}, refused {refused}; last frame's ints missing after reopening: {lost}"));
            }
            var budget = 1000.0 / 60;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  share of a 60 fps frame (set + commit): p99 {Percentile(frame, 0.99) / budget * 100:F1} %, worst {frame.Max() / budget * 100:F1} %"));
            return 0;
        }
        finally
        {
            Prefs.Close();
            ScriptedGame.RemoveFolder(dir);
        }
    }

    /// <summary>Another program's connection holding a write transaction, or a read snapshot, on the file.</summary>
    private static SqliteConnection Hold(string file, string what)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = what == "write" ? "BEGIN IMMEDIATE" : "BEGIN; SELECT count(*) FROM prefs";
        cmd.ExecuteNonQuery();
        return c;
    }

    private static long LogSize(string file)
    {
        var log = new FileInfo(file + "-wal");
        return log.Exists ? log.Length : 0;
    }

    private static void Report(string what, double[] ms)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what,-26} mean {ms.Average(),7:F3} ms  median {Percentile(ms, 0.5),7:F3}  p99 {Percentile(ms, 0.99),7:F3}  p99.9 {Percentile(ms, 0.999),7:F3}  worst {ms.Max(),7:F3}"));
    }

    private static double Percentile(double[] values, double p) => Program.Percentile(values.Order().ToArray(), p);
}
