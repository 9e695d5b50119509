/*
 * Tests the engine from hierarchy and frame loop to rendering and whole headless games. The first
 * three fixtures build objects in code on top of EngineTest and use Frames(n) or RenderLoop.Render
 * to move the engine on, then compare recorded calls or draw commands with exact expected lists.
 * HeadlessGameTests instead writes scene JSON into a temporary folder and drives it through
 * HeadlessGame. Hooks, event handlers and render passes are registered on static engine types, so
 * the tests that add them remove them in a finally block.
 */
using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests;

/// <summary>
/// A Transform subclass with one extra field, so a test can tell both that the swapped type is kept
/// and that its own data is copied.
/// </summary>
public sealed class WideTransform : Transform
{
    public float Width;
}

public class HierarchyTests : EngineTest
{
    /// <summary>
    /// Swapping the transform must leave no reference to the old one: the object, the component
    /// lookup, the parent's child list and the child's parent link are each checked against the new
    /// instance.
    /// </summary>
    [Fact]
    public void SwappedTransformKeepsPlaceAndSurvivesCopy()
    {
        var parent = new GameObject("p");
        var go = new GameObject("x");
        var child = new GameObject("c");
        go.transform.SetParent(parent.transform);
        child.transform.SetParent(go.transform);
        go.transform.localPosition = new Vector3(3, 4, 0);

        var wide = go.SwapTransform<WideTransform>();
        wide.Width = 12;
        Assert.Same(wide, go.transform);
        Assert.Same(wide, go.GetComponent<Transform>());
        Assert.Same(parent.transform, wide.parent);
        Assert.Same(wide, parent.transform.GetChild(0));
        Assert.Same(wide, child.transform.parent);
        Assert.Equal(new Vector3(3, 4, 0), wide.localPosition);

        // The copy is made from the swapped object, so it has to reproduce the runtime type, the
        // Width of 12 and the one child.
        var copy = Object.Instantiate(go);
        var cw = Assert.IsType<WideTransform>(copy.transform);
        Assert.Equal(12, cw.Width);
        Assert.Equal(1, cw.childCount);
        Assert.Null(cw.parent); // a copy without a parent goes to the scene root
    }

    /// <summary>
    /// The child is the one marked, yet its root has to survive too, since a child cannot outlive
    /// the parent that holds it. The checks use != rather than Assert.NotNull because a destroyed
    /// engine object compares equal to null while the C# reference is still set.
    /// </summary>
    [Fact]
    public void KeepingAChildKeepsItsWholeRoot()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        Object.DontDestroyOnLoad(child);
        World.DestroySceneObjects();
        Assert.True(root != null);
        Assert.True(child != null);
    }

    /// <summary>
    /// A copy whose own active flag is set still counts as inactive under an inactive parent, so
    /// Awake and OnEnable must wait until the parent is activated.
    /// </summary>
    [Fact]
    public void CopyUnderInactiveParentWakesOnlyWhenActivated()
    {
        Recorder.Calls.Clear();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var prefab = new GameObject("thing");
        // Inactive while the component is added, so that Label is set before Awake runs and
        // records it.
        prefab.SetActive(false);
        prefab.AddComponent<Recorder>().Label = "r";
        prefab.SetActive(true);
        // Activating the prefab has just logged its own Awake and OnEnable in the static list.
        // Clearing it leaves only the copy's calls to be checked.
        Recorder.Calls.Clear();

        var copy = Object.Instantiate(prefab, parent.transform);
        Assert.Empty(Recorder.Calls);
        parent.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Recorder.Calls);
        Assert.True(copy.activeInHierarchy);
    }

    /// <summary>
    /// The receiver is added while the object is active and the object is switched off afterwards,
    /// so the empty result comes from the inactive state and not from a missing receiver.
    /// </summary>
    [Fact]
    public void MessagesSkipInactiveObjects()
    {
        var go = new GameObject("r");
        var r = go.AddComponent<MessageAndRandomTests.Receiver>();
        go.SetActive(false);
        go.SendMessage("Ping");
        Assert.Empty(r.Got);
    }

    /// <summary>
    /// Raises the notification by hand, with no overlap and no physics step. Two components of the
    /// same type show that delivery does not stop at the first match.
    /// </summary>
    [Fact]
    public void TriggerNotificationReachesEveryBehaviour()
    {
        var go = new GameObject("r");
        var a = go.AddComponent<TriggerProbe>();
        var b = go.AddComponent<TriggerProbe>();
        var other = new GameObject("o").AddComponent<ProbeCollider>();
        go.RaiseTriggerEnter2D(other);
        Assert.Same(other, a.Last);
        Assert.Same(other, b.Last);
    }

    public sealed class ProbeCollider : Collider2D;

    public sealed class TriggerProbe : Behaviour
    {
        public Collider2D? Last;
        public override void OnTriggerEnter2D(Collider2D other) => Last = other;
    }
}

public class FrameOrderTests : EngineTest
{
    /// <summary>
    /// Logs each phase with its frame number, so one list shows both the order within a frame and
    /// the frame in which the coroutine resumes.
    /// </summary>
    public sealed class Phases : Behaviour
    {
        public readonly List<string> Seen = new();
        public override void Start() => StartCoroutine(Run());
        public override void Update() => Seen.Add($"update {Time.frameCount}");
        public override void LateUpdate() => Seen.Add($"late {Time.frameCount}");

        private IEnumerator Run()
        {
            Seen.Add($"routine start {Time.frameCount}");
            // Resumes in the next frame, between Update and LateUpdate: "routine 2" falls between
            // "update 2" and "late 2".
            yield return null;
            Seen.Add($"routine {Time.frameCount}");
            // Resumes in the same frame, once LateUpdate has run, hence "end of frame 2" and not
            // 3.
            yield return new WaitForEndOfFrame();
            Seen.Add($"end of frame {Time.frameCount}");
        }
    }

    /// <summary>
    /// StartCoroutine runs the routine up to its first yield at once, inside Start, which is why
    /// "routine start 1" comes ahead of "update 1".
    /// </summary>
    [Fact]
    public void RoutinesResumeAfterUpdateAndEndOfFrameAfterLateUpdate()
    {
        var p = new GameObject("p").AddComponent<Phases>();
        Frames(2);
        Assert.Equal(new[]
        {
            "routine start 1", "update 1", "late 1",
            "update 2", "routine 2", "late 2", "end of frame 2",
        }, p.Seen);
    }

    [Fact]
    public void FrameEndedIsRaisedAfterDestroys()
    {
        var go = new GameObject("x");
        Object.Destroy(go);
        // Stays null if the event is never raised, and Assert.True fails on null, so a missing
        // event cannot pass as success.
        bool? goneAtFrameEnd = null;
        // The variable is never reassigned; the comparison turns true because a destroyed object
        // equals null. Destroy only takes effect during the frame, and the handler must already
        // see the result.
        void OnEnded() => goneAtFrameEnd = go == null;
        EngineEvents.FrameEnded += OnEnded;
        try
        {
            Frames(1);
        }
        finally
        {
            EngineEvents.FrameEnded -= OnEnded;
        }
        Assert.True(goneAtFrameEnd);
    }

    /// <summary>
    /// RequestQuit only sets the request: the count is still 0 right after it and becomes 1 at the
    /// end of the next frame. The later Shutdown and extra frame must not raise the event a second
    /// time.
    /// </summary>
    [Fact]
    public void QuitRequestRaisesQuittingOnceAtFrameEnd()
    {
        var raised = 0;
        void OnQuit() => raised++;
        EngineEvents.Quitting += OnQuit;
        try
        {
            EngineLoop.RequestQuit();
            Assert.Equal(0, raised);
            Frames(1);
            EngineLoop.Shutdown();
            Frames(1);
        }
        finally
        {
            EngineEvents.Quitting -= OnQuit;
        }
        Assert.True(EngineLoop.QuitRequested);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void BeforeUpdateHooksRunBeforeUpdates()
    {
        var order = new List<string>();
        void Hook() => order.Add("hook");
        EngineLoop.BeforeUpdate.Add(Hook);
        try
        {
            // Order can be assigned after AddComponent because Start does not run until the first
            // frame.
            new GameObject("x").AddComponent<OrderProbe>().Order = order;
            Frames(1);
        }
        finally
        {
            EngineLoop.BeforeUpdate.Remove(Hook);
        }
        // Start comes before the hook, so a hook can count on components that have already
        // started.
        Assert.Equal(new[] { "start", "hook", "update" }, order);
    }

    public sealed class OrderProbe : Behaviour
    {
        public List<string>? Order;
        public override void Start() => Order?.Add("start");
        public override void Update() => Order?.Add("update");
    }

    /// <summary>
    /// Sixty frames of 1/60 s make 1 s unscaled and, at scale 0.5, 0.5 s scaled. One scaled frame
    /// is then 1/120 s.
    /// </summary>
    [Fact]
    public void TimeAdvancesScaledAndUnscaled()
    {
        Time.timeScale = 0.5f;
        Frames(60);
        Assert.Equal(60, Time.frameCount);
        Assert.Equal(1f, Time.unscaledTime, 4);
        Assert.Equal(0.5f, Time.time, 4);
        Assert.Equal(1f / 120f, Time.deltaTime, 6);
    }
}

public class RenderingTests : EngineTest
{
    /// <summary>
    /// The size is half the visible height in world units: with 4, a 480-pixel screen shows 8
    /// units, or 60 pixels per unit. Colour clearing is off so that the draw list holds sprite
    /// commands only, which the Assert.Single checks rely on.
    /// </summary>
    private static Camera MakeCamera(float size = 4)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographicSize = size;
        cam.clearWithColor = false;
        return cam;
    }

    [Fact]
    public void CameraMapsWorldToPixelsBothWays()
    {
        var cam = MakeCamera();
        cam.transform.position = new Vector3(2, 1, -10);
        Screen.width = 854;
        Screen.height = 480;
        // The camera's own position lands on the screen centre, 854 / 2 and 480 / 2.
        Assert.Equal(new Vector2(427, 240), cam.WorldToPixel(new Vector3(2, 1, 0)));
        // One unit right and one up from the centre is 427 + 60 and 240 - 60, because pixel y
        // grows downwards. Screen points grow upwards, so the same point has y = 240 + 60 = 300
        // there, and z is the distance of 10 from the camera.
        Assert.Equal(new Vector2(487, 180), cam.WorldToPixel(new Vector3(3, 2, 0)));
        Assert.Equal(new Vector3(487, 300, 10), cam.WorldToScreenPoint(new Vector3(3, 2, 0)));
        var back = cam.ScreenToWorldPoint(new Vector3(487, 300, 10));
        Assert.Equal(new Vector3(3, 2, 0), back);
        Assert.Same(cam, Camera.main);
    }

    [Fact]
    public void SpriteDrawsAtPivotMirroredAndFilled()
    {
        MakeCamera();
        Frames(1);
        var pic = new Picture(120, 60);
        var go = new GameObject("s");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(pic, pivot: new Vector2(0, 0), pixelsPerUnit: 60); // 2 x 1 units, pivot bottom-left
        go.transform.position = new Vector3(1, 0, 0);

        var list = new DrawList();
        RenderLoop.Render(list);
        var c = Assert.Single(list.Commands);
        // The pivot sits at pixel (487, 240). With a bottom-left pivot the picture reaches 60
        // pixels up from there, so its top edge is at 180.
        Assert.Equal(new RectF(427 + 60, 240 - 60, 120, 60), c.Dest);
        Assert.False(c.FlipX);

        go.transform.localMirrored = true;
        // The same list is reused, and the single command shows that Render replaces the old
        // contents instead of adding to them.
        RenderLoop.Render(list);
        c = Assert.Single(list.Commands);
        // Mirroring turns the picture about its pivot, so it now covers the 120 pixels to the left
        // of x = 487.
        Assert.Equal(new RectF(427 + 60 - 120, 240 - 60, 120, 60), c.Dest);
        Assert.True(c.FlipX);

        go.transform.localMirrored = false;
        // A fill of 0.25 cuts both target and source to a quarter, 120 * 0.25 = 30 pixels, so the
        // picture is cropped and not squeezed.
        r.material.SetFloat("_Fill", 0.25f);
        RenderLoop.Render(list);
        c = Assert.Single(list.Commands);
        Assert.Equal(30, c.Dest.Width);
        Assert.Equal(new RectF(0, 0, 30, 60), c.Source);

        // A negative fill is held at zero width and still yields a command.
        r.material.SetFloat("_Fill", -1f);
        RenderLoop.Render(list);
        Assert.Equal(0, list.Commands[0].Dest.Width);
    }

    [Fact]
    public void DrawOrderFollowsSortingOrderThenHierarchy()
    {
        MakeCamera();
        SpriteRenderer Box(string name, int order)
        {
            var r = new GameObject(name).AddComponent<SpriteRenderer>();
            r.size = new Vector2(1, 1);
            r.sortingOrder = order;
            // The red channel carries the sorting order, so the order of drawing can be read back
            // from the tints. The inactive box would show up as 0.
            r.color = new Rgba(order, 0, 0, 1);
            return r;
        }
        Box("a", 5);
        Box("b", -1);
        Box("c", 5);
        var hidden = Box("d", 0);
        hidden.gameObject.SetActive(false);
        var list = new DrawList();
        RenderLoop.Render(list);
        Assert.Equal(new float[] { -1, 5, 5 }, list.Commands.Select(x => x.Tint.R));
    }

    [Fact]
    public void RenderPassesRunAroundTheWorldByOrder()
    {
        var cam = MakeCamera();
        // Clearing is on here, which puts one command into the list even though the scene has no
        // sprites.
        cam.clearWithColor = true;
        var seen = new List<string>();
        void Ui(DrawList l) => seen.Add($"ui after {l.Count}");
        void Under(DrawList l) => seen.Add($"under at {l.Count}");
        RenderLoop.AddRenderPass(100, Ui);
        RenderLoop.AddRenderPass(-5, Under);
        try
        {
            RenderLoop.Render(new DrawList());
        }
        finally
        {
            RenderLoop.RemoveRenderPass(Ui);
            RenderLoop.RemoveRenderPass(Under);
        }
        // The pass with order -5 runs before the camera has added anything, the one with order 100
        // after it, when the list holds one command.
        Assert.Equal(new[] { "under at 0", "ui after 1" }, seen);
    }
}

public class HeadlessGameTests : IDisposable
{
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Named by its simple class name in the scene JSON, so renaming the class breaks the scene
    /// text in the test below.
    /// </summary>
    public sealed class ClickCounter : Behaviour
    {
        public int Clicks;
        public Vector2 At;
        public string Typed = "";
        public bool SawSpace;
        public override void Update()
        {
            if (Input.GetMouseButtonUp(0)) { Clicks++; At = Input.pointerPosition; }
            // Appends on each update, so a character delivered in two frames would appear twice in
            // the result.
            Typed += Input.inputString;
            if (Input.GetKeyDown(Key.Space)) SawSpace = true;
        }
    }

    [Fact]
    public void ClickTypeAndKeysReachBehaviours()
    {
        _content.With("scenes/Test.json", """
            { "children": [
              { "name": "Cam", "tag": "MainCamera", "camera": { "orthographicSize": 4 } },
              { "name": "Root", "children": [ { "name": "Button", "transform": { "position": [1, 1] }, "components": { "ClickCounter": {} } } ] } ] }
            """);
        using var game = new HeadlessGame(_content.Root, seed: 3);
        Assert.True(game.LoadScene("Test"));
        game.Step();
        // Click finds the node by path and runs the frames it needs itself: the count is already 1
        // on return. An unknown path gives false.
        Assert.True(game.Click("Root/Button"));
        var counter = game.Get<ClickCounter>("Root/Button")!;
        Assert.Equal(1, counter.Clicks);
        // The button is at (1, 1) with 60 pixels per unit, so the pointer lands at 427 + 60 and
        // 240 - 60.
        Assert.Equal(new Vector2(487, 180), counter.At);
        game.Type("abc");
        game.PressKey(Key.Space);
        Assert.Equal("abc", counter.Typed);
        Assert.True(counter.SawSpace);
        Assert.False(game.Click("Root/Nothing"));
    }

    [Fact]
    public void SeedMakesRunsRepeatable()
    {
        int[] Run()
        {
            using var game = new HeadlessGame(_content.Root, seed: 11);
            // ToArray forces the lazy query, so the five numbers are drawn while the seeded game
            // is still alive.
            return Enumerable.Range(0, 5).Select(_ => Rand.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Run(), Run());
    }
}
