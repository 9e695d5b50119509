using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vanguard.Engine;
using Vanguard.Engine.Core;
using Vanguard.Game;
using Vanguard.Game.battle;
using Vanguard.Game.data;

namespace Vanguard.Bench;

/// <summary>
/// Frame cost of a full battle on the shipped content: the party stands at the checkpoint and the
/// waves come and fight; prints the mean and the worst frame.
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
            EngineLoop.Initialize(Path.Combine(AppContext.BaseDirectory, "content"));
            Rand.Seed(1);
            var row = qd_missionTable.getqd_missionByID(10001)!;
            EnemyManager.QD_STAGE = row;
            if (!SceneManager.LoadSceneNow("GamePlay")) return 1;
            var input = new InputState();
            EngineLoop.Step(input, 854, 480);
            var cp = GameObject.FindWithTag("checkpoint");
            if (cp) HeroManager.I.MY_HERO!.transform.position = new Vector3(cp!.transform.position.X, Map.I.MAP_INFO!.Y, 0);
            var watch = new Stopwatch();
            double worst = 0, total = 0;
            for (var i = 0; i < frames; i++)
            {
                watch.Restart();
                EngineLoop.Step(input, 854, 480);
                var ms = watch.Elapsed.TotalMilliseconds;
                total += ms;
                worst = Math.Max(worst, ms);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"battle: {frames} frames, mean {total / frames:F3} ms, worst {worst:F3} ms, monsters on field {EnemyManager.I.ENEMIES.Count}"));
            return 0;
        }
        finally
        {
            Prefs.Close();
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}
