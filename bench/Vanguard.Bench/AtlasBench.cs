using System.Globalization;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Bench;

/// <summary>
/// Battle after battle of different missions, each started from the party window reached through
/// the menus (mission selection, party window; the mission is then set in code, then Start) and
/// fought a little, in a real window: after every ten it prints the
/// renderer's atlas pages, the share of them pictures still hold, the process's resident memory
/// and the managed heap, as they are and after a full collection (the only one the benchmark
/// forces, between battles). Without a display, run it under Xvfb.
/// </summary>
public static class AtlasBench
{
    public static int Run(string[] args)
    {
        var battles = Program.IntOption(args, "--battles", 200);
        var fight = Program.IntOption(args, "--frames", 90);
        if (!WindowBench.OpenWindow()) return 1;
        var dir = Path.Combine(Path.GetTempPath(), "vanguard-bench-atlas-" + Guid.NewGuid().ToString("N"));
        try
        {
            WindowBench.StartGame(dir);
            PlayerInfo.NAME.Set("Bench");
            PlayerInfo.NAME.Save();
            // Every mission and boss mission in turn, stepping through the table so neighbours differ.
            var missions = qd_missionTable.I.VALUE.Values.ToArray();
            Console.WriteLine($"atlas: {battles} battles of {missions.Length} missions in turn, {fight} frames of each");
            Console.WriteLine($"  {"battles",7} {"where",-10} {"pages",6} {"live",6} {"resident",10} {"managed",9}  {"collected:",11} {"resident",10} {"managed",9}");
            Report(0, "menus");
            for (var b = 1; b <= battles; b++)
            {
                if (!WindowBench.ToPartyWindow(settle: 10)) return 1;
                EnemyManager.QD_STAGE = missions[b * 37 % missions.Length];
                if (!WindowBench.PressStart()) return 1;
                var inBattle = 0;
                for (var i = 0; i < 600 && !WindowBench.InBattle(ref inBattle); i++) WindowBench.Frame();
                for (var i = 0; i < fight; i++)
                {
                    Busy.Pilot(i);
                    WindowBench.Frame();
                }
                if (b % 10 != 0) continue;
                Report(b, "in battle");
                // And once the battle is left, so what the battle alone held is seen to go.
                if (!WindowBench.ToPartyWindow(settle: 10)) return 1;
                Report(b, "left");
            }
            var errors = WindowBench.Game.Errors.Distinct().ToList();
            if (errors.Count > 0) Console.WriteLine($"  console errors during the run: {errors.Count} (first: {errors[0]})");
            return 0;
        }
        finally
        {
            WindowBench.CloseAll(dir);
        }
    }

    private static void Report(int battles, string where)
    {
        var r = WindowBench.Renderer;
        var resident = Resident();
        var managed = GC.GetTotalMemory(false);
        // Then the same after a full collection, so what the collector has not yet come to does not count.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {battles,7} {where,-10} {r.AtlasPages,6} {100 * r.AtlasLiveShare,5:F0}% {resident / 1048576.0,7:F1} MB {managed / 1048576.0,6:F1} MB {"",11} {Resident() / 1048576.0,7:F1} MB {GC.GetTotalMemory(false) / 1048576.0,6:F1} MB"));
    }

    /// <summary>The process's resident memory in bytes, from the kernel's status of it.</summary>
    private static long Resident()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal) &&
                long.TryParse(line[6..].Trim().Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb))
                return kb * 1024;
        return 0;
    }
}
