/*
 * Pins down when the engine calls a behaviour's hooks, and when objects come to life, go inactive
 * and are destroyed. Small behaviours append the object's name and the hook to one static list,
 * and the tests compare that list with the exact expected order after stepping frames. Creating or
 * activating an object records calls at once, while starts and updates appear only once a frame is
 * stepped. The list is shared by all tests here, so it is cleared before each test and often
 * between the phases of one.
 */
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests;

public sealed class Recorder : Behaviour
{
    public static readonly List<string> Calls = new();
    public string Label = "";
    /// <summary>
    /// Runs inside Awake after the call has been noted, so a test can act in the middle of waking
    /// up.
    /// </summary>
    public Action<Recorder>? OnAwake;

    /// <summary>
    /// Uses the object's name unless a label is set, which tells apart recorders on objects with
    /// equal names.
    /// </summary>
    private void Note(string hook) => Calls.Add($"{(Label.Length > 0 ? Label : name)}.{hook}");
    public override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// Runs for every test, after the base constructor, so calls recorded while the engine is being
    /// set up afresh are dropped too.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void ObjectsCreatedInOneFrameAllWakeBeforeAnyStarts()
    {
        new GameObject("a").AddComponent<Recorder>();
        new GameObject("b").AddComponent<Recorder>();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        Frames(1);
        // A frame goes phase by phase across the objects, not object by object, so b has started
        // before a first updates.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        Frames(1);
        // The child wakes inside the spawner's Update but gets no Start, Update or LateUpdate in
        // that frame.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        Frames(1);
        Assert.Equal(new[] { "child.Start", "child.Update", "child.LateUpdate" }, Recorder.Calls);
        Assert.NotNull(spawner);
    }

    [Fact]
    public void UpdatesRunInSceneOrderWhereverTheClassGetsItsHooks()
    {
        var root = new GameObject("root");
        root.AddComponent<Quiet>();
        var late = new GameObject("late");
        late.transform.SetParent(root.transform);
        late.AddComponent<LateOnly>();
        new GameObject("inherits").AddComponent<InheritsHooks>();
        new GameObject("hides").AddComponent<HidesUpdate>();
        Frames(2);
        // Objects appear in scene order within a phase, two frames in a row. It makes no
        // difference that one overrides its hook and another inherits it; the objects without an
        // override add nothing.
        Assert.Equal(new[] { "inherits.Update", "late.LateUpdate", "inherits.LateUpdate", "inherits.Update", "late.LateUpdate", "inherits.LateUpdate" },
            Recorder.Calls);
    }

    public sealed class Quiet : Behaviour;

    public sealed class LateOnly : Behaviour
    {
        public override void LateUpdate() => Recorder.Calls.Add(name + ".LateUpdate");
    }

    public class WithHooks : Behaviour
    {
        public override void Update() => Recorder.Calls.Add(name + ".Update");
        public override void LateUpdate() => Recorder.Calls.Add(name + ".LateUpdate");
    }

    public sealed class InheritsHooks : WithHooks;

    public sealed class HidesUpdate : Behaviour
    {
        // Not an override: the frame loop never calls it.
        public new void Update() => Recorder.Calls.Add(name + ".hidden Update");
    }

    public sealed class Spawner : Behaviour
    {
        private bool _done;
        public override void Update()
        {
            // Spawns once only; a second child would add its own calls to the next frame's list.
            if (_done) return;
            _done = true;
            new GameObject("child").AddComponent<Recorder>();
        }
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivated()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        // Awake is held back as long as the object is inactive, so even adding the component
        // records nothing.
        var r = go.AddComponent<Recorder>();
        Frames(2);
        Assert.Empty(Recorder.Calls);

        go.SetActive(true);
        Frames(1);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate" }, Recorder.Calls);

        Recorder.Calls.Clear();
        go.SetActive(false);
        Frames(1);
        Assert.Equal(new[] { "x.OnDisable" }, Recorder.Calls);
        // The behaviour's own enabled flag wasn't touched; the inactive object is enough to make
        // this false.
        Assert.False(r.isActiveAndEnabled);
    }

    [Fact]
    public void DisabledBehaviourIsAwakeButDoesNotStartOrUpdate()
    {
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        // AddComponent has already run Awake and OnEnable, so switching off adds OnDisable. Start
        // is still owed and comes after the behaviour is enabled again, while Awake isn't
        // repeated.
        r.enabled = false;
        Frames(2);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.OnDisable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        r.enabled = true;
        Frames(1);
        Assert.Equal(new[] { "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrameAndThenTestsAsNull()
    {
        var go = new GameObject("victim");
        var r = go.AddComponent<Recorder>();
        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.Target = go;
        Frames(1);
        // destroyed in Update, but still there for the rest of that frame's work
        Assert.True(killer.SawAliveAfterDestroy);
        Assert.False(go.IsAlive);
        // The variable still refers to an object, as the IsAlive call shows; the engine's own
        // comparison makes a destroyed one equal to null.
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.Null(GameObject.Find("victim"));
        // The victim still gets its LateUpdate after being destroyed in Update, and OnDestroy is
        // the last call of the frame.
        Assert.Contains("victim.LateUpdate", Recorder.Calls);
        Assert.Equal("victim.OnDestroy", Recorder.Calls[^1]);
    }

    public sealed class Killer : Behaviour
    {
        public GameObject? Target;
        public bool SawAliveAfterDestroy;
        public override void Update()
        {
            // The is null test looks at the bare reference, unlike != below, which also treats
            // destroyed objects as null. The flag keeps Destroy from being called again in later
            // frames.
            if (Target is null || SawAliveAfterDestroy) return;
            Destroy(Target);
            SawAliveAfterDestroy = Target != null && Target.GetComponent<Recorder>() != null;
        }
    }

    [Fact]
    public void DestroyWithDelayWaitsScaledTime()
    {
        var go = new GameObject("x");
        Object.Destroy(go, 0.5f);
        Time.timeScale = 0.5f;
        // At half speed the 0.5 second delay takes one second of frames. With steps of a 60th of a
        // second, 59 frames make 59 / 120 = 0.492 scaled seconds, and the 60th reaches 0.5.
        Frames(59);
        Assert.True(go != null);
        Frames(1);
        Assert.True(go == null);
    }

    [Fact]
    public void DestroyingParentDestroysChildrenAndComponentDestroyLeavesObject()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var r = child.AddComponent<Recorder>();
        // Destroying a component takes only that component away. Destroying the parent further
        // down takes the child along, though nothing destroys it directly.
        Object.Destroy(r);
        Frames(1);
        Assert.True(r == null);
        Assert.True(child != null);
        Assert.Null(child.GetComponent<Recorder>());
        Object.Destroy(parent);
        Frames(1);
        Assert.True(child == null);
    }

    [Fact]
    public void ExceptionInHookIsLoggedAndOthersStillRun()
    {
        // Created first, so its Update throws before the good object's turn; the recorded
        // good.Update shows that the loop carried on.
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent<Recorder>();
        Frames(1);
        Assert.Contains("good.Update", Recorder.Calls);
        Assert.Contains(Log, l => l.level == LogLevel.Error && l.text.Contains("boom"));
    }

    public sealed class Thrower : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void FindByPathAndTypeSkipInactiveObjects()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.transform.SetParent(a.transform);
        var c = new GameObject("c");
        c.transform.SetParent(b.transform);
        c.AddComponent<Recorder>();
        Assert.Same(c, GameObject.Find("a/b/c"));
        Assert.Same(c.transform, a.transform.Find("b/c"));
        Assert.NotNull(Object.FindObjectOfType<Recorder>());
        Assert.NotNull(a.GetComponentInChildren<Recorder>());
        // Makes c inactive through its ancestor, though c itself was not switched off.
        b.SetActive(false);
        Assert.Null(GameObject.Find("a/b/c"));
        // A search from a transform goes by the hierarchy alone and still finds the inactive
        // child, unlike the scene-wide searches around it.
        Assert.Same(c.transform, a.transform.Find("b/c"));
        Assert.Null(Object.FindObjectOfType<Recorder>());
        Assert.Null(a.GetComponentInChildren<Recorder>());
        // The component search covers inactive children only when asked to.
        Assert.NotNull(a.GetComponentInChildren<Recorder>(includeInactive: true));
    }
}
