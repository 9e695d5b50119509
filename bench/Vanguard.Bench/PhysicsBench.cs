/*
 * Measures engine steps over a crowd that Build lays out from a fixed random seed. Run initialises
 * the engine, builds the crowd, takes 30 untimed steps and then times the rest. Walker moves
 * objects during each step, while Counter adds up trigger enters in a static that Run clears
 * before measuring and prints at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Bench;

/// <summary>
/// Frame cost of the physics in a battle-sized crowd: 60 bodies (fighters walking by transform,
/// drops thrown with a force) and 40 triggers (skill boxes and projectiles), over 600 frames.
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// Moves its object by transform at a constant speed and turns it round once it is more than 12
    /// units from the centre, which keeps the crowd overlapping for the whole run.
    /// </summary>
    private sealed class Walker : Behaviour
    {
        public float speed;
        public override void Update()
        {
            transform.Translate(new Vector3(speed * Time.deltaTime, 0, 0), Space.World);
            if (MathF.Abs(transform.position.X) > 12) speed = -speed;
        }
    }

    /// <summary>
    /// Sits on the bodies and not on the triggers, so a body meeting a skill box is counted from
    /// the body's side alone. Hits is one total shared by all bodies.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public static int Hits;
        public override void OnTriggerEnter2D(Collider2D other) => Hits++;
    }

    public static int Run(string[] args)
    {
        // The frame count is the bare first argument, with no option name before it; anything that
        // is not an integer gives 600.
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) ? f : 600;
        EngineLoop.Initialize(ScriptedGame.ContentRoot);
        Build();
        var input = new InputState();
        // Warm up the JIT outside the measured frames.
        for (var i = 0; i < 30; i++) EngineLoop.Step(input, 854, 480);
        // Enters from the warm-up are dropped here, and steps0 does the same for the physics step
        // count.
        Counter.Hits = 0;
        var steps0 = Physics2D.stepCount;
        var sw = Stopwatch.StartNew();
        var worst = 0.0;
        for (var i = 0; i < frames; i++)
        {
            // One watch runs through the whole loop; each frame's time is the difference of two
            // readings, so the total also holds the loop's own small cost.
            var t0 = sw.Elapsed.TotalMilliseconds;
            EngineLoop.Step(input, 854, 480);
            worst = Math.Max(worst, sw.Elapsed.TotalMilliseconds - t0);
        }
        sw.Stop();
        var ms = sw.Elapsed.TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics: {frames} frames, 60 bodies, 40 triggers: {ms:F1} ms total, {ms / frames:F3} ms/frame, worst {worst:F3} ms, {Physics2D.stepCount - steps0} steps, {Counter.Hits} trigger enters"));
        return 0;
    }

    private static void Build()
    {
        // Every position, speed and force is drawn from this one sequence. Adding, removing or
        // reordering a draw shifts all later ones and makes the figures incomparable with earlier
        // runs.
        var rnd = new Random(7);
        var ground = new GameObject("ground") { tag = "ground" };
        ground.transform.position = new Vector3(0, -3, 0);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(60, 2);
        var heroLayer = LayerMask.NameToLayer("hero1");
        var skillLayer = LayerMask.NameToLayer("skill0");
        // Bodies ignore bodies and skills ignore skills, which leaves pairs of a body and a skill,
        // and pairs with the ground.
        Physics2D.IgnoreLayerCollision(heroLayer, heroLayer);
        Physics2D.IgnoreLayerCollision(skillLayer, skillLayer);

        for (var i = 0; i < 60; i++)
        {
            var go = new GameObject($"body{i}") { layer = heroLayer, tag = "hero" };
            go.transform.position = new Vector3(rnd.NextSingle() * 24 - 12, rnd.NextSingle() * 4, 0);
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 1.6f);
            var body = go.AddComponent<Rigidbody2D>();
            go.AddComponent<Counter>();
            // Even bodies walk at -3 to 3 units a second; odd ones get a single upward push of 300
            // to 600 with up to 200 sideways.
            if (i % 2 == 0) go.AddComponent<Walker>().speed = rnd.NextSingle() * 6 - 3;
            else body.AddForce(new Vector2(rnd.NextSingle() * 400 - 200, 300 + rnd.NextSingle() * 300));
        }
        for (var i = 0; i < 40; i++)
        {
            var go = new GameObject($"skill{i}") { layer = skillLayer, tag = "skill" };
            go.transform.position = new Vector3(rnd.NextSingle() * 24 - 12, -1 + rnd.NextSingle(), 0);
            var c = go.AddComponent<BoxCollider2D>();
            c.isTrigger = true;
            c.size = i % 4 == 0 ? new Vector2(0.2f, 0.2f) : new Vector2(1.5f, 1f);
            // A quarter fly like projectiles, the rest sweep back and forth like attack boxes.
            go.AddComponent<Walker>().speed = i % 4 == 0 ? 50 : rnd.NextSingle() * 4 - 2;
        }
    }
}
