using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>
/// Runs every canvas: lays boxes out, routes the pointer (mouse as touch) and bound keys, steps
/// scroll views and draws. The pointer goes to the topmost graphic that catches it; press and
/// release bubble to every element above it in the hierarchy (so a scroll view hears a press on one
/// of its buttons), the click goes to the nearest clickable one, and a move past
/// <see cref="DragThreshold"/> pixels turns the gesture into a drag that is no click.
/// </summary>
public static class UISystem
{
    /// <summary>Pixels the pointer may move between press and release and still click.</summary>
    public static float DragThreshold = 5;

    /// <summary>Seconds of real time in which a second press still belongs to a double click.</summary>
    public static float DoubleClickTime = 0.4f;

    private static readonly List<Canvas> _canvases = new();
    private static readonly List<Button> _buttons = new();
    private static readonly List<ScrollRect> _scrolls = new();
    private static readonly List<Entry> _entries = new();
    private static readonly List<Hit> _hits = new();
    private static readonly List<Canvas> _roots = new();
    private static Gesture? _gesture;
    private static float _pressHold;
    // This frame's press: whether one came, whether it was held back, and what it landed on.
    private static bool _pressedNow;
    private static bool _pressHeldNow;
    private static GameObject? _pressHitNow;

    private enum EntryKind { Graphic, Caret, PushClip, PopClip }

    // A graphic's entry keeps its box on screen as laid out (drawing follows the layout at once) and
    // whether it caught the pointer then.
    private readonly record struct Entry(EntryKind Kind, Graphic? Graphic, RectTransform? Rect, InputField? Field, RectF Clip, RectF Screen = default, bool Catches = false);
    private readonly record struct Hit(Graphic Graphic, RectTransform Rect, RectF Clip);

    private sealed class Gesture
    {
        public required PointerEventData Data;
        public required List<GameObject> Chain;
        public GameObject? ClickTarget;
        public GameObject? DragTarget;
        public Vector2 Last;
    }

    /// <summary>Window size in pixels, as given to the frame loop.</summary>
    public static Vector2 screenSize => new(Screen.width, Screen.height);

    /// <summary>The input field that has the keyboard, if any.</summary>
    public static InputField? focused { get; internal set; }

    /// <summary>True while a pointer gesture that began on an interface element is going on.</summary>
    public static bool pointerOverUI => _gesture is not null;

    /// <summary>True while presses are held back (<see cref="HoldPresses"/>).</summary>
    public static bool pressesHeld => _pressHold > 0;

    /// <summary>
    /// Ignores every pointer press (and so its drag and release) for the next <paramref name="seconds"/>
    /// of real time; a hold already running is never shortened. What a closing window asks for, so the
    /// second press of a double click does not land on what the close uncovered.
    /// </summary>
    public static void HoldPresses(float seconds)
    {
        if (seconds > _pressHold) _pressHold = seconds;
    }

    /// <summary>
    /// For code that reads the raw pointer: true when this frame brought a press that may begin
    /// something on <paramref name="element"/>'s canvas. A press held back, or caught by an element of
    /// a canvas drawn above that one (a window over the menu), belongs elsewhere.
    /// </summary>
    public static bool PressReaches(GameObject element)
    {
        if (!_pressedNow || _pressHeldNow) return false;
        if (_pressHitNow is not { } hit || !hit.IsAlive) return true;
        return DrawOrder(RootCanvasOf(hit)) <= DrawOrder(RootCanvasOf(element));
    }

    private static int DrawOrder(Canvas? c) => c is null ? -1 : _roots.IndexOf(c);

    private static Canvas? RootCanvasOf(GameObject go)
    {
        Canvas? root = null;
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { enabled: true } c) root = c;
        return root;
    }

    internal static void Register(Canvas c) => Join(_canvases, c);
    internal static void Unregister(Canvas c) => Leave(_canvases, c);
    internal static void Register(Button b) { if (!_buttons.Contains(b)) _buttons.Add(b); }
    internal static void Unregister(Button b) => _buttons.Remove(b);
    internal static void Register(ScrollRect s) => Join(_scrolls, s);
    internal static void Unregister(ScrollRect s) => Leave(_scrolls, s);

    // Canvases and scroll views shape the layout: one coming or going is a change to it.
    private static void Join<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
        SceneChanges.Note();
    }

    private static void Leave<T>(List<T> list, T item)
    {
        list.Remove(item);
        SceneChanges.Note();
    }

    /// <summary>Forgets every canvas and gesture (a fresh engine in tests).</summary>
    public static void Reset()
    {
        _canvases.Clear();
        _buttons.Clear();
        _scrolls.Clear();
        _entries.Clear();
        _hits.Clear();
        _roots.Clear();
        _gesture = null;
        _pressHold = 0;
        _pressedNow = _pressHeldNow = false;
        _pressHitNow = null;
        focused = null;
        _laidOutAt = -1;
        _checked.Clear();
        _visited.Clear();
    }

    // ---- frame phases -------------------------------------------------------------------------

    /// <summary>Start of a frame, before game code runs: layout, then this frame's pointer, keys and typing.</summary>
    public static void BeginFrame(InputState input, float unscaledDelta)
    {
        Layout();
        var pos = input.PointerPosition;
        _pressHold = MathF.Max(0, _pressHold - unscaledDelta);
        _pressedNow = input.PointerPressed;
        _pressHeldNow = _pressedNow && _pressHold > 0;
        _pressHitNow = null;
        if (_pressedNow && !_pressHeldNow) _pressHitNow = PointerDown(pos);
        if (_gesture is not null && (input.PointerDown || input.PointerReleased)) PointerMove(pos);
        if (input.PointerReleased) PointerUp(pos);
        if (input.Wheel != 0) Scroll(pos, input.Wheel);

        if (focused is { } field)
        {
            if (!field.IsAlive || !field.gameObject.activeInHierarchy) focused = null;
            else field.ApplyInput(input, unscaledDelta);
        }
        else Keys(input);
    }

    /// <summary>After game code: scroll views glide and keep their edges.</summary>
    public static void LateFrame(float unscaledDelta)
    {
        Layout();
        foreach (var s in _scrolls.ToArray())
            if (s.IsAlive && s.gameObject.activeInHierarchy) s.Step(unscaledDelta);
    }

    /// <summary>Draws every canvas into <paramref name="list"/> (a render pass after the world).</summary>
    public static void Render(DrawList list)
    {
        Layout();
        foreach (var b in _buttons) if (b.IsAlive) b.UpdateTint();
        foreach (var e in _entries)
            if (e.Kind == EntryKind.Caret && e.Field!.IsAlive) e.Field.UpdateTint();
        foreach (var e in _entries)
        {
            switch (e.Kind)
            {
                case EntryKind.Graphic:
                    if (e.Graphic!.IsAlive && e.Graphic.enabled) e.Graphic.Draw(list, e.Rect!, e.Screen);
                    break;
                case EntryKind.Caret:
                    if (e.Field!.IsAlive) e.Field.DrawCaret(list);
                    break;
                case EntryKind.PushClip:
                    list.PushClip(e.Clip);
                    break;
                case EntryKind.PopClip:
                    list.PopClip();
                    break;
            }
        }
    }

    // ---- layout ---------------------------------------------------------------------------

    // Each canvas has its own serial, so the order is total.
    private static readonly Comparison<Canvas> ByOrder = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.serial.CompareTo(b.serial);

    // What the last full pass read besides the counted changes: the screen. Every setting a pass
    // reads counts its own change (the table in SceneChanges).
    private static int _laidOutAt = -1;
    private static Vector2 _laidOutScreen;

    /// <summary>Full layout passes so far; a pass that finds nothing changed since the last one is not counted.</summary>
    public static long LayoutPasses { get; private set; }

    private static bool _checkLayouts;

    /// <summary>
    /// When set, a pass that would be skipped runs anyway and what it lays out is compared with what
    /// the skip would have kept; each difference is a <see cref="SkipCheck"/> failure. For tests of
    /// the engine; <see cref="SkipCheck.Enabled"/> turns it on for a whole run.
    /// </summary>
    public static bool CheckSkippedLayouts
    {
        get => _checkLayouts || SkipCheck.Enabled;
        set => _checkLayouts = value;
    }

    /// <summary>Differences <see cref="CheckSkippedLayouts"/> has found.</summary>
    public static int SkippedLayoutMismatches { get; private set; }

    /// <summary>
    /// True when nothing a layout pass reads has changed since the last full pass: no counted change
    /// (moves, sizes, settings, hierarchy, active and enabled switches, components) and the same screen.
    /// </summary>
    private static bool LaidOutAlready() => _laidOutAt == SceneChanges.Count && screenSize == _laidOutScreen;

    /// <summary>Lays out every active canvas for the current screen size (nothing to do when nothing it reads changed).</summary>
    public static void Layout()
    {
        if (LaidOutAlready())
        {
            if (CheckSkippedLayouts) CheckSkip();
            return;
        }
        FullLayout();
    }

    private static void FullLayout()
    {
        LayoutPasses++;
        _entries.Clear();
        _hits.Clear();
        _canvases.RemoveAll(c => !c.IsAlive);
        _roots.Clear();
        foreach (var c in _canvases)
            if (c.enabled && c.gameObject.activeInHierarchy && c.IsRoot) _roots.Add(c);
        _roots.Sort(ByOrder);
        var full = new RectF(0, 0, screenSize.X, screenSize.Y);
        foreach (var canvas in _roots)
        {
            var k = canvas.ScaleFactor(screenSize);
            var matrix = new UiMatrix(k, -k, screenSize.X / 2, screenSize.Y / 2);
            var go = canvas.gameObject;
            var rt = RectTransform.Of(go);
            if (CheckSkippedLayouts) _visited.Add(rt);
            rt.LayoutAsRoot(screenSize / k, matrix);
            rt.canvas = canvas;
            var rect = rt.rect;
            var screen = matrix.ToScreen(rect);
            foreach (var c in go.components)
                if (c is Graphic { enabled: true } g) Collect(g, rt, full, screen);
            var tr = go.transform;
            for (var i = 0; i < tr.childCount; i++) Visit(tr.GetChild(i).gameObject, rect, matrix, full, canvas);
        }
        // What the pass itself wrote (grid cells, positions kept in step) is part of its result.
        _laidOutAt = SceneChanges.Count;
        _laidOutScreen = screenSize;
        if (CheckSkippedLayouts) Remember();
    }

    private static void Visit(GameObject go, LocalRect parentRect, UiMatrix parentMatrix, RectF clip, Canvas canvas)
    {
        if (!go.activeSelf) return;
        var tr = go.transform;
        if (CheckSkippedLayouts) _visited.Add(tr);
        var rt = (go.transform as RectTransform);
        LocalRect rect;
        UiMatrix matrix;
        if (rt is not null)
        {
            rect = rt.Layout(parentRect);
            var lp = tr.localPosition;
            var ls = tr.localScale;
            matrix = parentMatrix.Then(new Vector2(lp.X, lp.Y), new Vector2(ls.X, ls.Y));
            rt.parentMatrix = parentMatrix;
            rt.matrix = matrix;
            rt.canvas = canvas;
        }
        else
        {
            tr.laidOut = true;
            var lp = tr.localPosition;
            var ls = tr.localScale;
            matrix = parentMatrix.Then(new Vector2(lp.X, lp.Y), new Vector2(ls.X, ls.Y));
            rect = default;
        }
        // One look at the components: its graphics (drawn before its children), and what GetComponent
        // would find of each other kind (the first live one). Placing the children touches neither.
        GridLayoutGroup? grid = null;
        RectMask? mask = null;
        var fields = false;
        var screen = rt is null ? default : matrix.ToScreen(rect);
        foreach (var c in go.components)
        {
            switch (c)
            {
                case Graphic g:
                    if (rt is not null && g.enabled) Collect(g, rt, clip, screen);
                    break;
                case GridLayoutGroup g when grid is null && !c.destroyed: grid = g; break;
                case RectMask m when mask is null && !c.destroyed: mask = m; break;
                case InputField { enabled: true }: fields = true; break;
            }
        }
        if (grid is { enabled: true }) grid.Arrange(rect);

        var clips = rt is not null && (mask is { enabled: true } || ClipsScroll(rt));
        var childClip = clip;
        if (clips)
        {
            childClip = RectF.Intersect(clip, screen);
            _entries.Add(new Entry(EntryKind.PushClip, null, null, null, childClip));
        }
        for (var i = 0; i < tr.childCount; i++) Visit(tr.GetChild(i).gameObject, rect, matrix, childClip, canvas);
        // The caret goes over the field's own children (its well, its text), not under them.
        if (rt is not null && fields)
            foreach (var c in go.components)
                if (c is InputField { enabled: true } f) _entries.Add(new Entry(EntryKind.Caret, null, rt, f, childClip));
        if (clips) _entries.Add(new Entry(EntryKind.PopClip, null, null, null, childClip));
    }

    private static void Collect(Graphic g, RectTransform rt, RectF clip, RectF screen)
    {
        _entries.Add(new Entry(EntryKind.Graphic, g, rt, null, clip, screen, g.raycastTarget));
        if (g.raycastTarget) _hits.Add(new Hit(g, rt, clip));
    }

    // ---- checking skipped passes ----

    // Every transform the last full pass placed, as it left it (kept only while checking).
    private readonly record struct Placement(Transform Transform, UiMatrix Matrix, UiMatrix ParentMatrix, Canvas? Canvas, Vector3 Local, Vector3 Scale);
    private static readonly List<Placement> _checked = new();
    private static readonly List<Transform> _visited = new();

    private static Placement PlacementOf(Transform t) => t is RectTransform rt
        ? new Placement(t, rt.matrix, rt.parentMatrix, rt.canvas, t.localPosition, t.localScale)
        : new Placement(t, default, default, null, t.localPosition, t.localScale);

    private static void Remember()
    {
        _checked.Clear();
        foreach (var t in _visited) _checked.Add(PlacementOf(t));
        _visited.Clear();
    }

    /// <summary>Lays out in full and tells what differs from what the skipped pass kept.</summary>
    private static void CheckSkip()
    {
        var entries = _entries.ToArray();
        var hits = _hits.ToArray();
        var roots = _roots.ToArray();
        var placed = _checked.ToArray();
        FullLayout();
        LayoutPasses--;
        string? diff = null;
        if (!roots.AsSpan().SequenceEqual(_roots.ToArray())) diff = "the canvases drawn";
        else if (!hits.AsSpan().SequenceEqual(_hits.ToArray())) diff = "what catches the pointer";
        else if (FirstDifference(entries, _entries) is { } e)
        {
            var at = e < _entries.Count ? _entries[e] : entries[e];
            diff = $"what is drawn, from entry {e} ({at.Kind} {(at.Rect ?? (Object?)at.Graphic ?? at.Field)?.name})";
        }
        else if (FirstDifference(placed, _checked) is { } p)
            diff = $"the place of {(p < _checked.Count ? _checked[p] : placed[p]).Transform.GetPath()}";
        if (diff is null) return;
        SkippedLayoutMismatches++;
        SkipCheck.Report($"UISystem: a layout pass was skipped although {diff} changed");
    }

    /// <summary>The first index where the kept items and the fresh ones differ, or null when they are the same.</summary>
    private static int? FirstDifference<T>(T[] kept, List<T> fresh) where T : IEquatable<T>
    {
        var i = 0;
        while (i < kept.Length && i < fresh.Count && kept[i].Equals(fresh[i])) i++;
        return i == kept.Length && i == fresh.Count ? null : i;
    }

    private static bool ClipsScroll(RectTransform rt)
    {
        foreach (var s in _scrolls)
            if (s.IsAlive && s.clip && s.enabled && ReferenceEquals(s.viewRect, rt)) return true;
        return false;
    }


    // ---- hit testing --------------------------------------------------------------------------

    /// <summary>The object of the topmost graphic that catches the pointer at <paramref name="screen"/> (pixels, y down).</summary>
    public static GameObject? Raycast(Vector2 screen)
    {
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            var h = _hits[i];
            if (!h.Graphic.IsAlive || !h.Graphic.enabled) continue;
            if (!Inside(h.Clip, screen)) continue;
            if (h.Rect.ContainsScreenPoint(screen)) return h.Graphic.gameObject;
        }
        return null;
    }

    private static bool Inside(RectF r, Vector2 p) => p.X >= r.X && p.X <= r.Right && p.Y >= r.Y && p.Y <= r.Bottom;

    /// <summary>
    /// Whether a press at the centre of <paramref name="obj"/>'s box would reach it (nothing drawn
    /// above it catches the pointer first).
    /// </summary>
    public static bool IsReachable(GameObject obj)
    {
        if (!obj.IsAlive || !obj.activeInHierarchy || (obj.transform as RectTransform) is not { } rt) return false;
        var r = rt.screenRect;
        var hit = Raycast(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        return hit is null ? !HasHitGraphicIn(obj) : IsSelfOrAncestor(obj, hit);
    }

    private static bool HasHitGraphicIn(GameObject obj)
    {
        foreach (var h in _hits) if (IsSelfOrAncestor(obj, h.Graphic.gameObject)) return true;
        return false;
    }

    private static bool IsSelfOrAncestor(GameObject ancestor, GameObject obj)
    {
        for (var t = obj.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t.gameObject, ancestor)) return true;
        return false;
    }

    private static List<GameObject> ChainOf(GameObject? hit)
    {
        var chain = new List<GameObject>();
        for (var t = hit?.transform; t is not null; t = t.parent) chain.Add(t.gameObject);
        return chain;
    }

    private static IEnumerable<T> Handlers<T>(GameObject go) where T : class
    {
        if (!go.IsAlive) yield break;
        foreach (var c in go.components.ToArray())
            if (c is T h && c is Behaviour { enabled: true } b && b.IsAlive) yield return h;
    }

    private static GameObject? FirstWith<T>(List<GameObject> chain) where T : class
    {
        foreach (var go in chain) if (Handlers<T>(go).Any()) return go;
        return null;
    }

    // ---- pointer --------------------------------------------------------------------------

    /// <summary>The pointer went down at <paramref name="screen"/>. Returns the object hit, or null.</summary>
    public static GameObject? PointerDown(Vector2 screen)
    {
        if (_gesture is not null) PointerUp(_gesture.Last);
        var hit = Raycast(screen);
        var chain = ChainOf(hit);
        if (focused is { } f && (!f.IsAlive || !chain.Contains(f.gameObject))) f.EndEdit();
        if (hit is null) return null;
        var data = new PointerEventData { position = screen, pressPosition = screen, pressTarget = hit };
        _gesture = new Gesture
        {
            Data = data, Chain = chain, Last = screen,
            ClickTarget = FirstWith<IPointerClickHandler>(chain),
            DragTarget = FirstWith<IDragHandler>(chain),
        };
        foreach (var go in chain)
            foreach (var h in Handlers<IPointerDownHandler>(go)) h.OnPointerDown(data);
        return hit;
    }

    /// <summary>The held pointer is now at <paramref name="screen"/>.</summary>
    public static void PointerMove(Vector2 screen)
    {
        if (_gesture is not { } g) return;
        var data = g.Data;
        if (!data.dragging && Vector2.Distance(screen, data.pressPosition) > DragThreshold)
        {
            data.dragging = true;
            data.position = screen;
            data.delta = screen - g.Last;
            if (g.DragTarget is { } dt)
                foreach (var h in Handlers<IBeginDragHandler>(dt)) h.OnBeginDrag(data);
        }
        if (!data.dragging || screen == g.Last) return;
        data.delta = screen - g.Last;
        data.position = screen;
        g.Last = screen;
        if (g.DragTarget is { } target)
            foreach (var h in Handlers<IDragHandler>(target)) h.OnDrag(data);
        foreach (var go in g.Chain)
            foreach (var h in Handlers<IDragObserver>(go)) h.OnDragObserved(data);
    }

    /// <summary>The pointer went up at <paramref name="screen"/>: release, then click or end of drag.</summary>
    public static void PointerUp(Vector2 screen)
    {
        if (_gesture is not { } g) return;
        _gesture = null;
        var data = g.Data;
        data.delta = screen - g.Last;
        data.position = screen;
        foreach (var go in g.Chain)
            foreach (var h in Handlers<IPointerUpHandler>(go)) h.OnPointerUp(data);
        if (!data.dragging && g.ClickTarget is { } ct && ct.IsAlive && ChainOf(Raycast(screen)).Contains(ct))
            foreach (var h in Handlers<IPointerClickHandler>(ct)) h.OnPointerClick(data);
        if (data.dragging && g.DragTarget is { } dt)
            foreach (var h in Handlers<IEndDragHandler>(dt)) h.OnEndDrag(data);
    }

    /// <summary>A wheel turn over <paramref name="screen"/> (positive is up).</summary>
    public static void Scroll(Vector2 screen, float delta)
    {
        var chain = ChainOf(Raycast(screen));
        var target = FirstWith<IScrollHandler>(chain);
        if (target is null) return;
        var data = new PointerEventData { position = screen, pressPosition = screen, scrollDelta = delta };
        foreach (var h in Handlers<IScrollHandler>(target)) h.OnScroll(data);
    }

    // ---- keys --------------------------------------------------------------------------------

    private static void Keys(InputState input)
    {
        if (input.KeysPressed.Count == 0 && input.KeysReleased.Count == 0) return;
        foreach (var b in _buttons.ToArray())
        {
            if (b.key == Key.None || !b.IsAlive) continue;
            var pressed = input.KeysPressed.Contains(b.key);
            var released = input.KeysReleased.Contains(b.key);
            // Pressed and let go within the frame: the press comes first, so a hold button still ends.
            var tap = pressed && released && !input.KeysDown.Contains(b.key);
            if (released && !tap) b.KeyUp();
            if (pressed && b.enabled && b.gameObject.activeInHierarchy && IsReachable(b.gameObject))
                b.KeyDown();
            if (tap) b.KeyUp();
        }
    }

    // ---- helpers for tests and scripted runs ---------------------------------------------------

    /// <summary>Centre of an element's box on screen, as of the last layout.</summary>
    public static Vector2 CenterOf(GameObject obj)
    {
        Layout();
        var rt = (obj.transform as RectTransform) ?? throw new ArgumentException($"{obj.name} has no rect", nameof(obj));
        var r = rt.screenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    /// <summary>
    /// Taps the centre of <paramref name="obj"/> the way a player would: whatever lies on top there
    /// gets the press. Returns the object the press landed on (null for empty screen).
    /// </summary>
    public static GameObject? Tap(GameObject obj) => TapAt(CenterOf(obj));

    /// <summary>
    /// Taps the centre of <paramref name="obj"/> and tells whether the tap reached it (nothing on top
    /// caught it first and, for a button, the button could act). What tests use to press a button.
    /// </summary>
    public static bool Click(GameObject obj)
    {
        if (!obj.IsAlive || !obj.activeInHierarchy || (obj.transform as RectTransform) is null) return false;
        var button = obj.GetComponent<Button>();
        var could = button is null || button.CanAct();
        var hit = Tap(obj);
        return hit is not null && IsSelfOrAncestor(obj, hit) && could;
    }

    /// <summary><see cref="Click(GameObject)"/> on the active object at a scene path ("Canvas/Window/Ok"); false when there is none.</summary>
    public static bool Click(string path) => GameObject.Find(path) is { } go && Click(go);

    /// <summary>Press and release at one screen point (pixels, y down).</summary>
    public static GameObject? TapAt(Vector2 screen)
    {
        Layout();
        var hit = PointerDown(screen);
        PointerUp(screen);
        return hit;
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> steps to <paramref name="to"/>, release.</summary>
    public static GameObject? Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Layout();
        var hit = PointerDown(from);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        PointerUp(to);
        return hit;
    }
}
