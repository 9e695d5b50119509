/*
 * Keeps the registered colliders and bodies in static lists and moves them on in fixed steps
 * driven by the frame loop. RunFixedSteps turns elapsed scaled time into calls to Simulate, which
 * gathers the static solids, moves each body against them through Resolver, and then reports
 * trigger changes and new solid contacts. Colliders and bodies must register first, and the first
 * registration also starts the clock. The working lists are shared and reused from step to step,
 * so their contents hold only for the step or body that filled them. Messages to game objects go
 * out after all bodies have moved, and the handlers may change the registered set.
 */
using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Physics;

/// <summary>
/// The 2D simulation: fixed steps of <see cref="Time.fixedDeltaTime"/> scaled seconds, run
/// before each frame's Update, as many as scaled time has moved on (none while paused).
/// </summary>
public static class Physics2D
{
    public static Vector2 gravity = new(0, -9.81f);
    /// <summary>Catch-up limit per frame, so a huge time scale cannot stall a frame.</summary>
    public const int MaxStepsPerFrame = 16;

    internal static readonly LayerMatrix Matrix = new();
    private static readonly List<BoxCollider2D> Colliders = new();
    private static readonly List<Rigidbody2D> Bodies = new();
    private static readonly List<Rigidbody2D> Stepping = new();
    private static readonly TriggerTracker Tracker = new();
    private static readonly List<TriggerProxy> Proxies = new();
    /// <summary>
    /// Solids, SolidLayers and SolidColliders run in parallel: index i means the same collider in
    /// all three, so they must be filled and cleared together.
    /// </summary>
    private static readonly List<Aabb> Solids = new();
    private static readonly List<int> SolidLayers = new();
    /// <summary>
    /// The subset of Solids close to the body being stepped, parallel to NearSolidColliders.
    /// Touched holds indices into this list, so all three are valid for one body only.
    /// </summary>
    private static readonly List<Aabb> NearSolids = new();
    private static readonly List<BoxCollider2D> SolidColliders = new();
    private static readonly List<BoxCollider2D> NearSolidColliders = new();
    private static readonly List<int> Touched = new();
    /// <summary>
    /// Pairs in solid contact after the last step, as keys from TriggerTracker.Key. Each step fills
    /// _nextSolidContacts and then swaps the two sets, so a pair not noted again has ended.
    /// </summary>
    private static HashSet<long> _solidContacts = new();
    private static HashSet<long> _nextSolidContacts = new();
    private static readonly List<(BoxCollider2D body, BoxCollider2D solid)> CollisionEnters = new();
    private static readonly Dictionary<int, BoxCollider2D> ById = new();
    /// <summary>
    /// Scaled time up to which steps have been run; the gap to the current time is what
    /// RunFixedSteps still owes.
    /// </summary>
    private static double _simulated;
    private static bool _clockStarted;
    /// <summary>
    /// Ids start at 1 because 0 on a collider means none given yet. Reset leaves this counter
    /// alone, so colliders that kept their id do not clash with later ones.
    /// </summary>
    private static int _nextId;

    static Physics2D()
    {
        EngineLoop.BeforeUpdate.Add(RunFixedSteps);
        EngineLoop.Resetting += Reset;
    }

    /// <summary>Number of fixed steps run since the last reset.</summary>
    public static int stepCount { get; private set; }

    // ---- layer collision matrix ----

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Matrix.Set(layer1, layer2, !ignore);

    public static void IgnoreLayerCollision(string layer1, string layer2, bool ignore = true) =>
        IgnoreLayerCollision(LayerMask.NameToLayer(layer1), LayerMask.NameToLayer(layer2), ignore);

    /// <summary>
    /// A layer outside 0 to 31 counts as ignored here, since Collides answers false for it, whereas
    /// setting such a layer throws.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !Matrix.Collides(layer1, layer2);

    /// <summary>Makes <paramref name="layer"/> meet exactly the layers in <paramref name="mask"/> (bit n = layer n).</summary>
    public static void SetLayerCollisionMask(int layer, int mask) => Matrix.SetMask(layer, unchecked((uint)mask));

    /// <summary>
    /// The cast keeps the bit pattern, so a layer that meets all 32 layers reads as -1.
    /// </summary>
    public static int GetLayerCollisionMask(int layer) => unchecked((int)Matrix.MaskOf(layer));

    /// <summary>Every layer meets every layer again.</summary>
    public static void ResetLayerCollisions() => Matrix.Reset();

    // ---- queries ----

    /// <summary>Enabled colliders whose box holds the point, in the order they were enabled.</summary>
    public static List<BoxCollider2D> OverlapPointAll(Vector2 point, int layerMask = -1)
    {
        var found = new List<BoxCollider2D>();
        // Layer n is tested as bit n, so layer 3 needs bit value 8 in the mask; the default of -1
        // has every bit set.
        foreach (var c in Colliders)
            if ((layerMask & (1 << c.gameObject.layer)) != 0 && c.OverlapPoint(point)) found.Add(c);
        return found;
    }

    public static List<BoxCollider2D> OverlapBoxAll(Vector2 center, Vector2 size, int layerMask = -1)
    {
        var box = Aabb.FromCenter(center, size);
        var found = new List<BoxCollider2D>();
        foreach (var c in Colliders)
            if ((layerMask & (1 << c.gameObject.layer)) != 0 && c.bounds.Overlaps(box)) found.Add(c);
        return found;
    }

    internal static IReadOnlyList<BoxCollider2D> ActiveColliders => Colliders;

    // ---- registration (colliders and bodies join while enabled and active) ----

    internal static void Register(BoxCollider2D c)
    {
        // The id is given once and survives disabling and enabling again.
        if (c.id == 0) c.id = ++_nextId;
        if (!Colliders.Contains(c)) Colliders.Add(c);
        ById[c.id] = c;
        // Without previous bounds the trigger pass uses the current ones, so a collider enabled in
        // a new place is not swept there from its old one.
        c.hasPrevious = false;
        StartClock();
    }

    internal static void Unregister(BoxCollider2D c)
    {
        Colliders.Remove(c);
        ById.Remove(c.id);
        // Leaving the simulation ends every contact, so the next overlap counts as a new one.
        Tracker.Forget(c.id);
        // A key holds the lower id in its high 32 bits and the higher id in the low 32, so both
        // halves must be checked.
        if (_solidContacts.Count > 0) _solidContacts.RemoveWhere(k => (int)(k >> 32) == c.id || (int)(k & 0xffffffff) == c.id);
        c.hasPrevious = false;
    }

    internal static void Register(Rigidbody2D b)
    {
        if (!Bodies.Contains(b)) Bodies.Add(b);
        b.hasLastPosition = false;
        StartClock();
    }

    internal static void Unregister(Rigidbody2D b) => Bodies.Remove(b);

    /// <summary>
    /// Starts counting at the current time, so time that passed before anything was registered is
    /// not simulated afterwards.
    /// </summary>
    private static void StartClock()
    {
        if (_clockStarted) return;
        _clockStarted = true;
        _simulated = Time.timeAsDouble;
    }

    private static void Reset()
    {
        Colliders.Clear();
        Bodies.Clear();
        ById.Clear();
        Tracker.Clear();
        _solidContacts.Clear();
        Matrix.Reset();
        gravity = new Vector2(0, -9.81f);
        _simulated = 0;
        _clockStarted = false;
        stepCount = 0;
    }

    // ---- stepping ----

    private static void RunFixedSteps()
    {
        if (!_clockStarted) return;
        var step = Time.fixedDeltaTime > 0 ? Time.fixedDeltaTime : 0.02f;
        var now = Time.timeAsDouble;
        var n = 0;
        // Time short of a full step is carried over: with a step of 0.02 and 0.05 owed, two steps
        // run and 0.01 waits for a later frame. The small tolerance keeps rounding in the sum from
        // delaying a step that is due.
        while (_simulated + step <= now + 1e-7)
        {
            _simulated += step;
            // The seventeenth step owed in a frame is not run; the remaining backlog is dropped by
            // moving the clock to now, so it does not carry into the next frame.
            if (++n > MaxStepsPerFrame)
            {
                _simulated = now;
                break;
            }
            Simulate(step);
        }
    }

    /// <summary>Runs one step of <paramref name="dt"/> scaled seconds now (the frame loop does this by itself).</summary>
    public static void Simulate(float dt)
    {
        // Calling this directly does not advance _simulated, so such a step comes on top of those
        // the frame loop runs.
        if (dt <= 0) return;
        stepCount++;
        CollectSolids();
        _nextSolidContacts.Clear();
        CollisionEnters.Clear();
        // A copy, as before, but one kept from step to step.
        Stepping.Clear();
        Stepping.AddRange(Bodies);
        foreach (var body in Stepping)
        {
            if (!body.IsAlive || !body.isActiveAndEnabled) continue;
            StepBody(body, dt);
        }
        Stepping.Clear();
        (_solidContacts, _nextSolidContacts) = (_nextSolidContacts, _solidContacts);
        // Handlers run only after the contact sets are swapped, so when one disables a collider,
        // Unregister removes its pairs from the set the next step will read.
        RunTriggers();
        RunCollisionEnters();
    }

    /// <summary>
    /// Colliders with an attached body are left out, so bodies do not push each other; they meet
    /// only through triggers. Bounds are read once, before any body moves.
    /// </summary>
    private static void CollectSolids()
    {
        Solids.Clear();
        SolidLayers.Clear();
        SolidColliders.Clear();
        foreach (var c in Colliders)
        {
            if (c.isTrigger || c.attachedRigidbody is not null) continue;
            Solids.Add(c.bounds);
            SolidLayers.Add(c.gameObject.layer);
            SolidColliders.Add(c);
        }
    }

    /// <summary>
    /// Joins the object's solid boxes into one box, so a gap between two of them counts as filled.
    /// The first box stands for the whole body in contact keys; false means there is nothing to
    /// collide with.
    /// </summary>
    private static bool TryShape(Rigidbody2D body, out Aabb shape, out BoxCollider2D? first)
    {
        shape = default;
        first = null;
        // The object's colliders in component order, as GetComponents lists them, without its array.
        var components = body.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not BoxCollider2D { destroyed: false } c || c.isTrigger || !c.isActiveAndEnabled) continue;
            var b = c.bounds;
            shape = first is null ? b : shape.Union(b);
            first ??= c;
        }
        return first is not null;
    }

    private static void StepBody(Rigidbody2D body, float dt)
    {
        var t = body.transform;
        var p3 = t.position;
        var pos = new Vector2(p3.X, p3.Y);
        // A position other than the one the last step left means code moved the object, which
        // wakes a sleeper. A newly registered body has no last position and so does not count as
        // moved.
        var moved = body.hasLastPosition && pos != body.lastPosition;
        if (moved) body.sleeping = false;
        if (body.sleeping)
        {
            // A sleeping body keeps resting where it lay, so waking it is no new landing.
            if (_solidContacts.Count > 0 && TryShape(body, out _, out var resting))
                foreach (var key in _solidContacts)
                    if ((int)(key >> 32) == resting!.id || (int)(key & 0xffffffff) == resting!.id) _nextSolidContacts.Add(key);
            body.lastPosition = pos;
            body.hasLastPosition = true;
            return;
        }

        var v = body.velocity;
        // Returning before NoteContacts leaves this body's pairs out of the next set, so any solid
        // contact it had ends here.
        if (body.isKinematic)
        {
            pos += v * dt;
            t.position = new Vector3(pos.X, pos.Y, p3.Z);
            body.force = Vector2.Zero;
            body.lastPosition = pos;
            body.hasLastPosition = true;
            return;
        }

        // Velocity changes before position does, so the new speed already acts in this step: from
        // rest at scale 1 and dt 0.02, v.Y becomes -0.1962 and the body falls about 0.0039.
        v += (gravity * body.gravityScale + body.force / body.mass) * dt;
        body.force = Vector2.Zero;
        // Dividing keeps the factor between 0 and 1 however large the damping, so it cannot
        // reverse the motion.
        if (body.linearDamping > 0) v *= 1f / (1f + body.linearDamping * dt);
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) v = Vector2.Zero;

        var grounded = false;
        if (TryShape(body, out var shape, out var own))
        {
            var layer = body.gameObject.layer;
            var motion = v * dt;
            // Sub-steps are at most half the shorter side long, so a fast box does not skip over
            // solids: a 1 by 2 box moving 1.2 gets ceil(1.2 / 0.5) = 3. Above eight the count is
            // capped and each sub-step grows longer.
            var extent = MathF.Max(1e-3f, MathF.Min(shape.Size.X, shape.Size.Y) * 0.5f);
            var subs = (int)Math.Clamp(MathF.Ceiling(motion.Length() / extent), 1, 8);
            var swept = shape.Union(shape.Translated(motion));
            NearSolids.Clear();
            NearSolidColliders.Clear();
            for (var i = 0; i < Solids.Count; i++)
            {
                // The margin of 0.01 is wider than the 0.001 used by Resolver.Touches, so a solid
                // the box merely rests against stays in the list for NoteContacts.
                if (!Matrix.Collides(layer, SolidLayers[i]) || !Solids[i].Overlaps(Inflate(swept, 0.01f))) continue;
                NearSolids.Add(Solids[i]);
                NearSolidColliders.Add(SolidColliders[i]);
            }

            var box = shape;
            var sub = dt / subs;
            Touched.Clear();
            for (var s = 0; s < subs; s++)
            {
                var before = box;
                // Uses v as the previous sub-step left it; once Resolve has cancelled the speed
                // into a surface, the rest of the motion slides along it.
                box = box.Translated(v * sub);
                Resolver.Resolve(ref box, before, ref v, NearSolids, out var g, Touched);
                grounded |= g;
            }
            // Applies the shape's displacement, not its centre, because the box may be offset from
            // the object's position.
            pos += box.Center - shape.Center;
            NoteContacts(own!, box);
        }
        else
        {
            pos += v * dt;
        }

        if (grounded && body.friction > 0 && v.X != 0)
        {
            // With friction 0.4, default gravity and dt 0.02 the drop is about 0.078, so a speed
            // of 1 becomes 0.922 and one of 0.05 stops at 0 instead of turning round. The position
            // is already settled, so this shows in the next step.
            var drop = body.friction * MathF.Abs(gravity.Y) * dt;
            v.X = MathF.Abs(v.X) <= drop ? 0 : v.X - MathF.Sign(v.X) * drop;
        }

        body.SetVelocityRaw(v);
        body.SetGrounded(grounded);
        t.position = new Vector3(pos.X, pos.Y, p3.Z);
        body.lastPosition = pos;
        body.hasLastPosition = true;
    }

    /// <summary>A contact lasts while the body is pushed by the solid or rests against it.</summary>
    private static void NoteContacts(BoxCollider2D own, in Aabb box)
    {
        for (var i = 0; i < NearSolids.Count; i++)
        {
            var solid = NearSolidColliders[i];
            var key = TriggerTracker.Key(own.id, solid.id);
            var pushed = Touched.Contains(i);
            var was = _solidContacts.Contains(key);
            // Only a push can begin a contact; mere touching just prolongs one. A body sliding
            // along a wall without pressing into it therefore keeps its contact and raises no
            // second enter.
            if (!pushed && !(was && Resolver.Touches(box, NearSolids[i]))) continue;
            if (!_nextSolidContacts.Add(key)) continue;
            if (!was) CollisionEnters.Add((own, solid));
        }
    }

    /// <summary>
    /// Solid contacts have no hook of their own on behaviours; they are told by name
    /// ("OnCollisionEnter2D", with the other collider) to the body's object and the solid's object.
    /// </summary>
    private static void RunCollisionEnters()
    {
        if (CollisionEnters.Count == 0) return;
        // Iterates over a copy, since a handler that calls Simulate would clear the list during
        // the loop.
        foreach (var (own, solid) in CollisionEnters.ToArray())
        {
            if (!own.isActiveAndEnabled || !solid.isActiveAndEnabled) continue;
            own.gameObject.SendMessage("OnCollisionEnter2D", solid);
            // Checked again because the first message may have disabled either collider.
            if (!own.isActiveAndEnabled || !solid.isActiveAndEnabled) continue;
            solid.gameObject.SendMessage("OnCollisionEnter2D", own);
        }
    }

    private static Aabb Inflate(in Aabb a, float by) => new(a.Min - new Vector2(by), a.Max + new Vector2(by));

    private static void RunTriggers()
    {
        Proxies.Clear();
        foreach (var c in Colliders)
        {
            var b = c.bounds;
            Proxies.Add(new TriggerProxy
            {
                Id = c.id,
                Layer = c.gameObject.layer,
                IsTrigger = c.isTrigger,
                Bounds = b,
                Previous = c.hasPrevious ? c.previous : b,
                Owner = c,
            });
        }
        // Entered pairs come back as indices into Proxies, exited pairs as collider ids, which is
        // why DispatchTriggers looks them up differently.
        var result = Tracker.Step(Proxies, Matrix);
        if (result.Entered.Count > 0 || result.Exited.Count > 0) DispatchTriggers(result);
        // Taken after the handlers, so an object they move is not swept across the gap next step.
        foreach (var c in Colliders)
        {
            c.previous = c.bounds;
            c.hasPrevious = true;
        }
    }

    private static void DispatchTriggers((List<(long Key, int A, int B)> Entered, List<(int A, int B)> Exited) result)
    {
        // Copies: handlers may enable, disable or create colliders.
        var entered = result.Entered.Select(e => ((BoxCollider2D)Proxies[e.A].Owner, (BoxCollider2D)Proxies[e.B].Owner)).ToArray();
        var exited = result.Exited.Select(e => (ById.GetValueOrDefault(e.A), ById.GetValueOrDefault(e.B))).ToArray();
        // Exits are told before enters, so a behaviour passing from one trigger to another in a
        // single step leaves the first before entering the second.
        foreach (var (a, b) in exited)
        {
            if (a is null || b is null) continue;
            Dispatch(a, b, enter: false);
            Dispatch(b, a, enter: false);
        }
        foreach (var (a, b) in entered)
        {
            Dispatch(a, b, enter: true);
            Dispatch(b, a, enter: true);
        }
    }

    /// <summary>Tells the behaviours of <paramref name="self"/>'s own object, in component order.</summary>
    private static void Dispatch(BoxCollider2D self, BoxCollider2D other, bool enter)
    {
        // Tested for each call, because an earlier handler in the same step may have disabled
        // either side.
        if (!self.isActiveAndEnabled || !other.isActiveAndEnabled) return;
        if (enter) self.gameObject.RaiseTriggerEnter2D(other);
        else self.gameObject.RaiseTriggerExit2D(other);
    }
}
