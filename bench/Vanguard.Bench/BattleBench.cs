/*
 * Times the engine step and the draw-list build in two battles, one after the other in one
 * process. Run opens the store in a temporary folder, starts the engine, loads the battle scene
 * and hands it to Report; for the second battle Busy picks the mission and party and fights
 * untimed until the field has filled. The scene takes its mission and party from statics, so these
 * are set before each load.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game;
using Vanguard.Game.battle;
using Vanguard.Game.data;

namespace Vanguard.Bench;

/// <summary>
/// Frame cost of a battle on the shipped content, headless: the engine's step and the draw list it
/// builds. First a boss mission with the party standing at the checkpoint while the waves come,
/// then the busiest battle (a late mission's largest wave against a party of three, skills cast).
/// </summary>
public static class BattleBench
{
    public static int Run(string[] args)
    {
        var frames = Program.IntOption(args, "--frames", 1800);
        var dir = Path.Combine(Path.GetTempPath(), "vanguard-bench-battle-" + Guid.NewGuid().ToString("N"));
        try
        {
            Prefs.Open(dir);
            GameStartup.Install();
            EngineLoop.Initialize(ScriptedGame.ContentRoot);
            Rand.Seed(1);
            var row = qd_missionTable.getqd_missionByID(10001)!;
            EnemyManager.QD_STAGE = row;
            if (!SceneManager.LoadSceneNow("GamePlay")) return 1;
            var input = new InputState();
            EngineLoop.Step(input, 854, 480);
            var cp = GameObject.FindWithTag("checkpoint");
            // X comes from the checkpoint and Y from the map; without a checkpoint the hero stays
            // where the scene put it.
            if (cp) HeroManager.I.MY_HERO!.transform.position = new Vector3(cp!.transform.position.X, Map.I.MAP_INFO!.Y, 0);
            Report("battle", frames, input, null);

            var (mission, waveSize) = Busy.Prepare();
            if (!SceneManager.LoadSceneNow("GamePlay")) return 1;
            EngineLoop.Step(input, 854, 480);
            // These frames are not timed. They end once waveSize monsters stand on the field
            // together, or after 3600 frames, so most can be below waveSize.
            var most = Busy.FightUntilFull(waveSize, i =>
            {
                Busy.Pilot(i);
                EngineLoop.Step(input, 854, 480);
            });
            Report(string.Create(CultureInfo.InvariantCulture,
                $"battle, busy (mission {mission.id}, party of {HeroManager.I.HEROES.Count}, largest wave {waveSize}, {most} on the field before timing)"), frames, input, Busy.Pilot);
            return 0;
        }
        finally
        {
            // The store is closed before its folder goes, since RemoveFolder leaves behind a
            // folder it cannot delete. The early returns pass through here too.
            Prefs.Close();
            ScriptedGame.RemoveFolder(dir);
        }
    }

    private static void Report(string name, int frames, InputState input, Action<int>? pilot)
    {
        var watch = new Stopwatch();
        var list = new DrawList();
        var step = new double[frames];
        double listTotal = 0;
        long commands = 0;
        for (var i = 0; i < frames; i++)
        {
            // The pilot acts before the watch restarts, so its own cost stays out of the step
            // time.
            pilot?.Invoke(i);
            watch.Restart();
            EngineLoop.Step(input, 854, 480);
            step[i] = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            list.Clear();
            RenderLoop.Render(list);
            listTotal += watch.Elapsed.TotalMilliseconds;
            commands += list.Count;
        }
        // Percentile picks by rank and needs ascending order: for 1800 frames, 0.99 gives rank
        // 1782, index 1781.
        var sorted = step.Order().ToArray();
        var p99 = Program.Percentile(sorted, 0.99);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {frames} frames, step mean {step.Average():F3} ms, p99 {p99:F3} ms, worst {sorted[^1]:F3} ms; draw list {listTotal / frames:F3} ms, {commands / frames} commands; monsters on field {Busy.OnField}"));
    }
}
