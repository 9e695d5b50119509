/*
 * Runs the 2D physics through whole frames: falling, landing, forces, friction, sleep, layers, and
 * trigger and collision events. Small helpers build colliders and bodies, Frames(n) advances the
 * engine by 1/60 s per frame, and physics takes fixed steps of 0.02 s of scaled time within those
 * frames. Frames and steps therefore do not match one to one. Trigger events go to a static log
 * shared by all objects, while collision hits are kept per component.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using EObject = Vanguard.Engine.Core.Object;

namespace Vanguard.Engine.Tests;

/// <summary>
/// Writes "zone&lt;hero" when zone is told that hero entered and "zone&gt;hero" when it left. The
/// object that receives the event comes first.
/// </summary>
public sealed class TriggerLog : Behaviour
{
    /// <summary>
    /// Static so that the order of events across several objects shows in one list. It outlives a
    /// test, so it must be cleared before each one.
    /// </summary>
    public static readonly List<string> Entries = new();
    public override void OnTriggerEnter2D(Collider2D other) => Entries.Add($"{name}<{other.name}");
    public override void OnTriggerExit2D(Collider2D other) => Entries.Add($"{name}>{other.name}");
}

/// <summary>Moves its object by transform every frame, like a projectile.</summary>
public sealed class Mover : Behaviour
{
    public Vector3 speed;
    /// <summary>
    /// Uses scaled time and bypasses the body, so physics only sees the new position at its next
    /// step.
    /// </summary>
    public override void Update() => transform.Translate(speed * Time.deltaTime);
}

public class PhysicsSimulationTests : EngineTest
{
    /// <summary>
    /// Runs before each test and each theory row, because the runner creates a new instance for
    /// each.
    /// </summary>
    public PhysicsSimulationTests() => TriggerLog.Entries.Clear();

    /// <summary>
    /// Makes a collider without a body, so gravity does not move it. The order of Box calls matters
    /// to the event tests, since it is the order in which colliders are enabled.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector2 pos, Vector2 size, bool trigger = false, bool log = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(pos, 0);
        var c = go.AddComponent<BoxCollider2D>();
        c.size = size;
        c.isTrigger = trigger;
        if (log) go.AddComponent<TriggerLog>();
        return c;
    }

    private static Rigidbody2D Body(string name, Vector2 pos, Vector2 size, bool trigger = false, bool log = false)
    {
        var c = Box(name, pos, size, trigger, log);
        return c.gameObject.AddComponent<Rigidbody2D>();
    }

    /// <summary>
    /// The top surface is at -3 + 2 / 2 = -2, the height the resting positions below are worked out
    /// from.
    /// </summary>
    private static BoxCollider2D Ground() => Box("ground", new Vector2(0, -3), new Vector2(40, 2));

    /// <summary>
    /// The crate falls 4.5 units, which takes just under a second; 180 frames are three seconds, so
    /// it has come to rest.
    /// </summary>
    [Fact]
    public void A_body_falls_and_comes_to_rest_on_the_ground()
    {
        Ground();
        var body = Body("crate", new Vector2(0, 3), new Vector2(1, 1));
        Frames(180);
        // Ground top is at -2; the crate's centre rests half its height above it.
        Assert.Equal(-1.5f, body.position.Y, 4);
        Assert.Equal(0f, body.velocity.Y);
        Assert.True(body.isGrounded);
    }

    [Fact]
    public void Offset_and_size_follow_scale_and_mirror()
    {
        Ground();
        var body = Body("crate", new Vector2(0, 3), new Vector2(1, 2));
        var c = body.GetComponent<BoxCollider2D>()!;
        c.offset = new Vector2(0.5f, 0.5f);
        body.transform.localScale = new Vector3(2, 2, 1);
        body.transform.mirrored = true;
        var b = c.bounds;
        // Scale 2 turns the offset (0.5, 0.5) into (1, 1) and mirroring flips its x, so the centre
        // is (0, 3) + (-1, 1). The size (1, 2) doubles to (2, 4).
        Assert.Equal(new Vector2(-1, 4), b.Center);
        Assert.Equal(new Vector2(2, 4), b.Size);
        Frames(180);
        // The box's bottom (object y + 1 - 2) sits on the ground top at -2.
        Assert.Equal(-2f, c.bounds.Min.Y, 4);
        Assert.Equal(-1f, body.position.Y, 4);
    }

    [Fact]
    public void A_force_is_applied_over_exactly_one_fixed_step()
    {
        var body = Body("b", Vector2.Zero, Vector2.One);
        body.gravityScale = 0;
        body.AddForce(new Vector2(200, 500));
        // A frame is shorter than a fixed step, so one frame may contain no step at all. The loop
        // waits for the counter to move.
        var before = Physics2D.stepCount;
        while (Physics2D.stepCount == before) Frames(1);
        // Velocity gained is force * step / mass: 200 * 0.02 / 1 = 4 and 500 * 0.02 / 1 = 10.
        Assert.Equal(4f, body.velocity.X, 5);
        Assert.Equal(10f, body.velocity.Y, 5);
        // More steps must not change the speed, which shows that the stored force was used up by
        // the first one.
        Frames(10);
        Assert.Equal(4f, body.velocity.X, 5);
    }

    [Fact]
    public void Heavier_bodies_gain_less_from_the_same_force_and_impulses_act_at_once()
    {
        var body = Body("b", Vector2.Zero, Vector2.One);
        body.gravityScale = 0;
        body.mass = 2;
        // An impulse is divided by the mass but not multiplied by the step: 100 / 2 = 50, with no
        // frame run in between.
        body.AddForce(new Vector2(0, 100), ForceMode2D.Impulse);
        Assert.Equal(50f, body.velocity.Y);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.3f, 60)]
    public void Time_scale_slows_the_fall_in_step_with_scaled_time(float scale, int frames)
    {
        var body = Body("b", new Vector2(0, 100), Vector2.One);
        Time.timeScale = scale;
        Frames(frames);
        var fallen = 100 - body.position.Y;
        var steps = Physics2D.stepCount;
        // Steps follow scaled time: 1 s of frames at scale s gives s / 0.02 steps.
        Assert.InRange(steps, (int)(scale * 50) - 1, (int)(scale * 50) + 1);
        // Time is taken from the steps really made, so one step more or less does not upset the
        // distance check.
        var t = steps * 0.02f;
        // Stepwise motion differs from the smooth 0.5 * g * t * t by roughly one part in the
        // number of steps, about 7% at 15 steps. The 10% margin covers that.
        Assert.InRange(fallen, 0.5f * 9.81f * t * t * 0.9f, 0.5f * 9.81f * t * t * 1.1f);
    }

    /// <summary>
    /// At scale 0 no fixed step is due, so the height can be compared exactly.
    /// </summary>
    [Fact]
    public void Nothing_moves_while_time_is_paused()
    {
        var body = Body("b", new Vector2(0, 10), Vector2.One);
        Time.timeScale = 0;
        Frames(30);
        Assert.Equal(10f, body.position.Y);
        Assert.Equal(0, Physics2D.stepCount);
    }

    [Fact]
    public void A_body_moved_into_the_ground_by_its_transform_is_pushed_back_on_top()
    {
        Ground();
        var body = Body("walker", new Vector2(0, -1.5f), Vector2.One);
        Frames(10);
        // Puts the crate's bottom at -2.8, which is 0.8 below the ground top. It must come out
        // upwards and keep its x of 3.
        body.transform.position = new Vector3(3, -2.3f, 0);
        Frames(3);
        Assert.Equal(-1.5f, body.position.Y, 4);
        Assert.Equal(3f, body.position.X, 4);
    }

    [Fact]
    public void A_fast_drop_lands_on_a_thin_platform_instead_of_passing_it()
    {
        Box("plank", Vector2.Zero, new Vector2(10, 0.1f));
        var body = Body("drop", new Vector2(0, 2), new Vector2(0.3f, 0.3f));
        // At 40 units per second the box moves 0.8 in one step, more than the 0.4 that plank and
        // box measure together, so a check of end positions alone could miss the plank.
        body.velocity = new Vector2(0, -40);
        Frames(30);
        // The plank's top at 0.05 plus half the box's height, 0.15.
        Assert.Equal(0.2f, body.position.Y, 4);
    }

    [Fact]
    public void Velocity_into_a_wall_is_cancelled_and_along_it_kept()
    {
        Box("wall", new Vector2(2, 0), new Vector2(1, 20));
        var body = Body("b", Vector2.Zero, Vector2.One);
        body.gravityScale = 0;
        body.velocity = new Vector2(10, 1);
        // Twelve frames would carry the box about 2 units. The wall's left face is at 1.5, so its
        // centre stops at 1.5 - 0.5 = 1.
        Frames(12);
        Assert.Equal(1f, body.position.X, 4);
        Assert.Equal(0f, body.velocity.X);
        Assert.Equal(1f, body.velocity.Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 3.5f)]
    [InlineData(0.4f, 0f, 0f)]
    [InlineData(0f, 2f, 0f)]
    public void Ground_friction_and_damping_slow_a_sliding_body(float friction, float damping, float speedLeft)
    {
        Ground();
        var body = Body("b", new Vector2(0, -1.5f), Vector2.One);
        body.friction = friction;
        body.linearDamping = damping;
        body.velocity = new Vector2(3.5f, 0);
        // Four seconds at 3.5 units per second is 14 units, so even the row without friction or
        // damping stays on the ground, which reaches to x = 20.
        Frames(240);
        Assert.Equal(speedLeft, body.velocity.X, 2);
    }

    [Fact]
    public void A_sleeping_body_stays_put_until_woken()
    {
        var body = Body("b", new Vector2(0, 5), Vector2.One);
        body.Sleep();
        Frames(30);
        Assert.Equal(5f, body.position.Y);
        Assert.True(body.IsSleeping());
        // Any force wakes the body. This one adds only 0.02 upwards while gravity takes about 0.2
        // per step, so the body then falls.
        body.AddForce(new Vector2(0, 1));
        Frames(5);
        Assert.True(body.IsAwake());
        Assert.True(body.position.Y < 5f);
    }

    [Fact]
    public void Layers_kept_apart_do_not_collide()
    {
        var ground = Ground();
        ground.gameObject.layer = LayerMask.NameToLayer("ground");
        var body = Body("ghost", new Vector2(0, 0), Vector2.One);
        body.gameObject.layer = LayerMask.NameToLayer("part");
        Physics2D.IgnoreLayerCollision("ground", "part");
        // In one second the body drops about 4.9 units. Had the layers collided, it would have
        // stopped at -1.5.
        Frames(60);
        Assert.True(body.position.Y < -3f);
    }

    // ---- triggers ----

    [Fact]
    public void Enter_is_raised_once_per_overlap_on_both_objects()
    {
        Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true, log: true);
        var hero = Body("hero", new Vector2(0.5f, 0), Vector2.One, log: true);
        // Without this the hero would fall out of the zone and add exit entries.
        hero.gravityScale = 0;
        Frames(30);
        Assert.Equal(["zone<hero", "hero<zone"], TriggerLog.Entries);
    }

    [Fact]
    public void Disabling_and_enabling_a_collider_raises_enter_again()
    {
        var zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true, log: true);
        Box("hero", Vector2.Zero, Vector2.One);
        Frames(5);
        Assert.Equal(["zone<hero"], TriggerLog.Entries);
        // Switched off and on with no frame between, yet the contact is forgotten. The expected
        // list has no exit entry, so disabling a collider does not report one.
        zone.enabled = false;
        zone.enabled = true;
        Frames(5);
        Assert.Equal(["zone<hero", "zone<hero"], TriggerLog.Entries);
    }

    [Fact]
    public void Activating_an_object_that_already_overlaps_raises_enter()
    {
        Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true, log: true);
        var hero = Box("hero", Vector2.Zero, Vector2.One);
        Frames(5);
        // Deactivation ends the contact silently: the log is unchanged five frames later.
        hero.gameObject.SetActive(false);
        Frames(5);
        Assert.Equal(["zone<hero"], TriggerLog.Entries);
        hero.gameObject.SetActive(true);
        Frames(5);
        Assert.Equal(["zone<hero", "zone<hero"], TriggerLog.Entries);
    }

    [Fact]
    public void A_new_object_created_inside_a_trigger_enters_it()
    {
        Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true, log: true);
        Frames(5);
        Box("spawned", Vector2.Zero, Vector2.One);
        Frames(3);
        Assert.Equal(["zone<spawned"], TriggerLog.Entries);
    }

    /// <summary>
    /// Of the three overlapping pairs only skill and foe is left: skill and ally are kept apart by
    /// layer, and so are ally and foe.
    /// </summary>
    [Fact]
    public void Layers_kept_apart_raise_no_trigger_events()
    {
        var skill = Box("skill0", Vector2.Zero, new Vector2(2, 2), trigger: true, log: true);
        var ally = Box("ally", Vector2.Zero, Vector2.One, log: true);
        var foe = Box("foe", Vector2.Zero, Vector2.One, log: true);
        skill.gameObject.layer = LayerMask.NameToLayer("skill0");
        ally.gameObject.layer = LayerMask.NameToLayer("hero0");
        foe.gameObject.layer = LayerMask.NameToLayer("hero1");
        Physics2D.IgnoreLayerCollision("skill0", "hero0");
        Physics2D.IgnoreLayerCollision("hero0", "hero1");
        Frames(5);
        Assert.Equal(["skill0<foe", "foe<skill0"], TriggerLog.Entries);
    }

    /// <summary>
    /// Neither object has a body, so moving a collider by its transform is enough to end a contact
    /// and start it again.
    /// </summary>
    [Fact]
    public void Leaving_raises_exit_and_coming_back_enters_again()
    {
        Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true, log: true);
        var hero = Box("hero", Vector2.Zero, Vector2.One);
        Frames(5);
        hero.transform.position = new Vector3(5, 0, 0);
        Frames(5);
        hero.transform.position = Vector3.Zero;
        Frames(5);
        Assert.Equal(["zone<hero", "zone>hero", "zone<hero"], TriggerLog.Entries);
    }

    /// <summary>
    /// The pairs come as target-b, target-a, b-a, following creation. The names are chosen so that
    /// sorting by name would give a different list.
    /// </summary>
    [Fact]
    public void Events_come_in_the_order_the_colliders_were_enabled()
    {
        var target = Box("target", Vector2.Zero, Vector2.One, log: true);
        Box("b", Vector2.Zero, new Vector2(2, 2), trigger: true, log: true);
        Box("a", new Vector2(0.2f, 0), new Vector2(2, 2), trigger: true, log: true);
        Frames(5);
        Assert.Equal(["target<b", "b<target", "target<a", "a<target", "b<a", "a<b"], TriggerLog.Entries);
    }

    /// <summary>
    /// The zone was enabled first and is told first. Its handler turns off the hero's collider, so
    /// the hero's own notification has to be dropped.
    /// </summary>
    [Fact]
    public void A_handler_that_disables_the_other_collider_stops_the_rest_of_that_contact()
    {
        var zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        zone.gameObject.AddComponent<Disabler>();
        Box("hero", Vector2.Zero, Vector2.One, log: true);
        Frames(5);
        Assert.Empty(TriggerLog.Entries);
    }

    private sealed class Disabler : Behaviour
    {
        public override void OnTriggerEnter2D(Collider2D other) => other.enabled = false;
    }

    /// <summary>
    /// The arrow covers about 0.83 units a frame and goes from 0.5 before the target to 0.33 past
    /// it. The two overlap only within 0.2, so no frame position touches, and the path between them
    /// has to be tested.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_projectile_at_50_units_per_second_hits_a_thin_trigger(float direction)
    {
        var target = Box("target", Vector2.Zero, new Vector2(0.2f, 1f), trigger: true, log: true);
        var arrow = Box("arrow", new Vector2(-3 * direction, 0), new Vector2(0.2f, 0.1f), trigger: true);
        var m = arrow.gameObject.AddComponent<Mover>();
        m.speed = new Vector3(50 * direction, 0, 0);
        Frames(20);
        Assert.Equal(["target<arrow"], TriggerLog.Entries);
        // A trigger reports the hit but does not stop the arrow.
        Assert.True(MathF.Abs(arrow.transform.position.X) > 5);
    }

    [Fact]
    public void A_teleported_collider_that_lands_inside_a_trigger_enters_it()
    {
        Box("zone", new Vector2(10, 0), new Vector2(2, 2), trigger: true, log: true);
        var hero = Box("hero", Vector2.Zero, Vector2.One);
        Frames(5);
        hero.transform.position = new Vector3(10, 0, 0);
        Frames(3);
        Assert.Equal(["zone<hero"], TriggerLog.Entries);
    }

    /// <summary>
    /// As with disabling, destroying an overlapping object logs no exit; the collider must also be
    /// gone from the active list.
    /// </summary>
    [Fact]
    public void Destroyed_colliders_leave_the_simulation()
    {
        Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true, log: true);
        var hero = Box("hero", Vector2.Zero, Vector2.One);
        Frames(5);
        EObject.Destroy(hero.gameObject);
        Frames(5);
        Assert.Equal(["zone<hero"], TriggerLog.Entries);
        Assert.DoesNotContain(Physics2D.ActiveColliders, c => c.name == "hero");
    }
}

public sealed class CollisionLog : Behaviour
{
    public readonly List<string> Hits = new();
    /// <summary>
    /// Declared without override, unlike the trigger handlers, so the engine finds it by name.
    /// Renaming it would still compile but no hits would arrive.
    /// </summary>
    public void OnCollisionEnter2D(Collider2D other) => Hits.Add(other.name);
}

public class PhysicsSolidContactTests : EngineTest
{
    /// <summary>
    /// The contact lasts for the rest of the 120 frames, but each side must hear of it only once,
    /// and the ground hears of it without having a body.
    /// </summary>
    [Fact]
    public void Landing_on_the_ground_is_told_once_to_the_body_and_the_ground()
    {
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0, -3, 0);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20, 2);
        var groundLog = ground.AddComponent<CollisionLog>();
        var drop = new GameObject("drop");
        drop.AddComponent<BoxCollider2D>();
        drop.AddComponent<Rigidbody2D>();
        var dropLog = drop.AddComponent<CollisionLog>();
        Frames(120);
        Assert.Equal(["ground"], dropLog.Hits);
        Assert.Equal(["drop"], groundLog.Hits);
    }
}

public class PhysicsBadInputTests : EngineTest
{
    [Fact]
    public void Broken_numbers_and_zero_mass_do_not_poison_a_body()
    {
        var go = new GameObject("b");
        go.AddComponent<BoxCollider2D>();
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0;
        // The last good value, which has to survive the broken inputs that follow.
        body.velocity = new Vector2(1, 0);
        body.velocity = new Vector2(float.NaN, 0);
        body.AddForce(new Vector2(float.PositiveInfinity, 0));
        // A mass of zero would mean dividing by zero, so the body has to keep a positive one.
        body.mass = 0;
        Frames(6);
        Assert.True(float.IsFinite(go.transform.position.X));
        Assert.Equal(1f, body.velocity.X);
        Assert.True(body.mass > 0);
    }
}

/// <summary>
/// A contact has to be remembered while the body sleeps. If it were dropped, waking on the same
/// ground would count as a second landing and add another entry.
/// </summary>
public class PhysicsSleepContactTests : EngineTest
{
    [Fact]
    public void Waking_a_body_that_rests_on_the_ground_is_not_a_new_landing()
    {
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0, -3, 0);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20, 2);
        var drop = new GameObject("drop");
        drop.AddComponent<BoxCollider2D>();
        var body = drop.AddComponent<Rigidbody2D>();
        var log = drop.AddComponent<CollisionLog>();
        Frames(120);
        body.Sleep();
        Frames(30);
        body.WakeUp();
        Frames(30);
        Assert.Equal(["ground"], log.Hits);
    }
}
