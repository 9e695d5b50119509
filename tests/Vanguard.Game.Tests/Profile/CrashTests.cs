/*
 * Kills a child process at random moments and checks that the profile store it was using still
 * loads. Each round, Run starts the child on the same folder, waits for a mark in its output,
 * kills it and returns the lines it wrote. The test then opens the folder in this process and
 * compares the frame stored there with the frames the child reported. That frame carries over to
 * the next round, where the child's ready line must name it. Parent and child take turns: the
 * store is closed here while a child runs.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Vanguard.Engine.Prefs;
using Vanguard.PrefsCrashChild;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class CrashTests
{
    // Three kinds of moment, taken in turn: while the runtime starts, while the store opens and loads
    // the profile, and while frames are being written.
    private const int Rounds = 60;
    /// <summary>
    /// Limits the wait for a single line, so a child that keeps writing other lines restarts it.
    /// </summary>
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The order matters: the round number modulo 3 is cast to this type.
    /// </summary>
    private enum Moment { StartUp, Opening, Writing }

    [Fact]
    public void A_child_killed_at_random_moments_start_up_included_keeps_every_frame_it_reported_whole()
    {
        using var store = new ProfileStore();
        Prefs.Close();
        // The seed goes into the failure texts, so the same delays can be drawn again.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var found = 0;
        // First guesses for how long the two phases last; measured times replace them below, so
        // the kills keep falling inside the phase on a slow or fast machine.
        var startUpMs = 150.0;
        var openingMs = 20.0;
        var reported = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var moment = (Moment)(round % 3);
            var run = moment switch
            {
                Moment.StartUp => Run(store.Directory, null, TimeSpan.FromMilliseconds(random.NextDouble() * startUpMs)),
                Moment.Opening => Run(store.Directory, "opening", TimeSpan.FromMilliseconds(random.NextDouble() * openingMs * 1.5)),
                _ => Run(store.Directory, "ready", TimeSpan.FromMilliseconds(random.Next(0, 300))),
            };
            var where = $"round {round} (seed {seed}), killed {run.KilledAfter.TotalMilliseconds:F0} ms after the {moment} mark";
            if (run.StartUp is { } s) startUpMs = s.TotalMilliseconds;
            // The floor of 5 ms keeps the range of delays from shrinking to nothing after a very
            // quick open.
            if (run.Opening is { } o) openingMs = Math.Max(5, o.TotalMilliseconds);
            Assert.False(run.Exited, $"{where}: the child ended on its own: {run.Errors}");
            Assert.DoesNotContain(run.Lines, l => l.StartsWith("not committed", StringComparison.Ordinal));
            var committed = run.Lines.Where(l => l.StartsWith("committed ", StringComparison.Ordinal))
                .Select(l => int.Parse(l["committed ".Length..], CultureInfo.InvariantCulture)).ToList();
            var ready = run.Lines.FirstOrDefault(l => l.StartsWith("ready ", StringComparison.Ordinal));
            // The child must load exactly the frame this process found after the previous kill.
            if (ready != null) Assert.Equal(found, int.Parse(ready["ready ".Length..], CultureInfo.InvariantCulture));

            Prefs.Open(store.Directory);
            ProfileStore.LoadProfile();
            var state = new CrashFrame();
            var frame = state.Frame.Get();
            Assert.Empty(state.Mismatches(frame).Select(m => $"{where}: frame {frame}: {m}"));
            // Every frame reported committed is in the file; at most the one being reported when the kill came is extra.
            var last = committed.Count > 0 ? committed[^1] : found;
            // Without a committed line, last is the frame of the round before: if that was 41, the
            // store may now hold 41 or 42.
            Assert.True(frame == last || frame == last + 1, $"{where}: the child reported frame {last} committed, the store holds frame {frame}");
            Prefs.Close();
            reported += committed.Count;
            found = frame;
        }
        // Without this, a child that never got as far as writing would pass every round.
        Assert.True(reported > 0, "the child never reported a committed frame");
        Assert.Empty(Directory.GetFiles(store.Directory, "*.damaged-*"));
        // A kill in the very first open may leave an empty file, which is told; nothing else may be.
        Assert.All(store.Lines, l => Assert.Contains("was empty (0 bytes)", l, StringComparison.Ordinal));
    }

    /// <summary>
    /// StartUp runs from process start to the "opening" line and Opening from there to "ready";
    /// either is null if its line never came. Errors is filled only when the child ended by itself.
    /// </summary>
    private sealed record ChildRun(List<string> Lines, bool Exited, string Errors, TimeSpan KilledAfter, TimeSpan? StartUp, TimeSpan? Opening);

    /// <summary>
    /// Starts the child, waits for the line starting with <paramref name="mark"/> (or not at all), then
    /// kills it after <paramref name="after"/>. Returns every line it wrote before it died.
    /// </summary>
    private static ChildRun Run(string dataDir, string? mark, TimeSpan after)
    {
        var info = ChildStart.Info(dataDir);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var lines = new BlockingCollection<(string Line, TimeSpan At)>();
        // A separate thread empties the pipe all the time, since a full pipe would block the
        // child, and stamps each line as it arrives.
        var reader = new Thread(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line) lines.Add((line, clock.Elapsed));
            lines.CompleteAdding();
        }) { IsBackground = true };
        reader.Start();
        var errors = process.StandardError.ReadToEndAsync();
        var seen = new List<(string Line, TimeSpan At)>();
        var exited = false;
        try
        {
            if (mark != null)
            {
                while (true)
                {
                    // Once the reader has completed the collection and it is empty, this returns
                    // false at once, so a dead child is reported without waiting out the limit.
                    if (!lines.TryTake(out var item, LineTimeout))
                        Assert.Fail($"the child wrote no \"{mark}\" line in time"
                                    + (process.HasExited ? $"; it exited with {process.ExitCode}: {errors.Result}" : ""));
                    seen.Add(item);
                    if (item.Line.StartsWith(mark, StringComparison.Ordinal)) break;
                }
            }
            var markAt = clock.Elapsed;
            Thread.Sleep(after);
            // Read before the kill, or the kill itself would look like the child ending on its
            // own.
            exited = process.HasExited;
            var killedAfter = clock.Elapsed - markAt;
            if (!exited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            // The reader finishes when the pipe closes. Joining it before the drain keeps the last
            // committed lines, without which the store could seem too far ahead.
            reader.Join();
            seen.AddRange(lines.GetConsumingEnumerable());
            // A line that is missing gives a default tuple with a time of zero, which becomes null
            // below.
            var opening = seen.FirstOrDefault(l => l.Line == "opening").At;
            var ready = seen.FirstOrDefault(l => l.Line.StartsWith("ready ", StringComparison.Ordinal)).At;
            return new ChildRun(
                seen.Select(l => l.Line).ToList(),
                exited,
                exited ? errors.Result : "",
                killedAfter,
                opening > TimeSpan.Zero ? opening : null,
                opening > TimeSpan.Zero && ready > opening ? ready - opening : null);
        }
        finally
        {
            // Reached with a live child when the wait for the mark fails; it must not go on using
            // the folder.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }
}
