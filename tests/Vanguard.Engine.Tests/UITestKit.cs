/*
 * Lets a UI test build its scene in code and then play input into it one frame at a time. The
 * static helpers make a canvas and hang rects, images and rows under it. The input helpers all go
 * through Frame, which edits one InputState kept for the whole test and hands it to
 * EngineLoop.Step, so a held pointer or key carries over from call to call. Draw renders the
 * current scene into a list for inspection, and Listener keeps the messages it got, in order.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

/// <summary>Builds canvases in code and drives frames with pointer and keys.</summary>
public abstract class UITest : EngineTest
{
    /// <summary>
    /// Read afresh on every Frame, so a test can change the size between frames to play a resize.
    /// </summary>
    protected int ScreenW = 854;
    protected int ScreenH = 480;
    private readonly InputState _input = new();

    protected static GameObject NewCanvas(string name = "Canvas")
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>A child element with anchors, size delta and anchored position (pivot at the centre unless given).</summary>
    protected static GameObject Rect(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 sizeDelta, Vector2 anchoredPosition = default, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = RectTransform.Of(go);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = sizeDelta;
        rt.anchoredPosition = anchoredPosition;
        return go;
    }

    /// <summary>
    /// The anchors sit on the parent's opposite corners and the size delta is zero, so the element
    /// takes the parent's whole size.
    /// </summary>
    protected static GameObject Stretched(GameObject parent, string name)
    {
        var go = Rect(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero);
        return go;
    }

    /// <summary>
    /// Both anchors are the same point, so the size delta is the full size and x and y are offsets
    /// from the parent's centre.
    /// </summary>
    protected static GameObject Centered(GameObject parent, string name, float w, float h, float x = 0, float y = 0) =>
        Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(w, h), new Vector2(x, y));

    /// <summary>A clipping view holding a grid of labelled rows ("item 0", ...), as the bag draws its items.</summary>
    protected sealed record RowList(GameObject Canvas, GameObject View, GameObject Holder, GridLayoutGroup Grid, List<GameObject> Rows);

    /// <summary>
    /// The holder is 600 high in a view 300 high, so its lower half starts outside the mask. Two
    /// columns take 180 + 10 + 180 = 370 of its 400 width.
    /// </summary>
    protected static RowList BuildRowList(int count)
    {
        var canvas = NewCanvas();
        var view = Centered(canvas, "View", 400, 300);
        view.AddComponent<RectMask>();
        var holder = Rect(view, "Holder", new Vector2(0, 1), new Vector2(0, 1), new Vector2(400, 600), pivot: new Vector2(0, 1));
        var grid = holder.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(180, 40);
        grid.spacing = new Vector2(10, 5);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 2;
        var rows = new List<GameObject>();
        for (var i = 0; i < count; i++)
        {
            var row = Centered(holder, "Row" + i, 10, 10);
            AddImage(row, new Rgba(0.5f, 0.5f, 0.5f, 1));
            var label = Stretched(row, "Label").AddComponent<Text>();
            label.text = "item " + i;
            rows.Add(row);
        }
        return new RowList(canvas, view, holder, grid, rows);
    }

    /// <summary>
    /// The colour is nullable because a default argument must be a compile-time constant, which
    /// Rgba.White is not.
    /// </summary>
    protected static Image AddImage(GameObject go, Rgba? color = null)
    {
        var img = go.AddComponent<Image>();
        img.color = color ?? Rgba.White;
        return img;
    }

    /// <summary>
    /// The order matters: the input is changed first so that this step sees it, and NextFrame comes
    /// after the step. The helpers below set PointerPressed, KeysPressed and TypedText without
    /// clearing them, and leave that to NextFrame.
    /// </summary>
    protected void Frame(Action<InputState>? set = null)
    {
        set?.Invoke(_input);
        EngineLoop.Step(_input, ScreenW, ScreenH);
        _input.NextFrame();
        FailOnSkippedWork();
    }

    protected void Run(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>
    /// PointerDown stays true until Release, so MoveTo calls in between make a drag.
    /// </summary>
    protected void Press(Vector2 at) => Frame(i => { i.PointerPosition = at; i.PointerDown = true; i.PointerPressed = true; });
    protected void MoveTo(Vector2 at) => Frame(i => i.PointerPosition = at);
    protected void Release(Vector2 at) => Frame(i => { i.PointerPosition = at; i.PointerDown = false; i.PointerReleased = true; });

    protected void TapFrames(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    protected void KeyDown(Key k) => Frame(i => { i.KeysDown.Add(k); i.KeysPressed.Add(k); });
    protected void KeyUp(Key k) => Frame(i => { i.KeysDown.Remove(k); i.KeysReleased.Add(k); });
    protected void Type(string text) => Frame(i => i.TypedText = text);

    /// <summary>
    /// Makes a new list on each call, so two draws can be kept and compared.
    /// </summary>
    protected static DrawList Draw()
    {
        var list = new DrawList();
        RenderLoop.Render(list);
        return list;
    }
}

/// <summary>Records the messages it receives, in order.</summary>
public sealed class Listener : Behaviour
{
    public readonly List<string> Heard = new();
    public void OnOk() => Heard.Add("OnOk");
    public void OnCancel() => Heard.Add("OnCancel");
    public void OnBehind() => Heard.Add("OnBehind");
    public void OnLeftEnter() => Heard.Add("OnLeftEnter");
    public void OnLeftRelease() => Heard.Add("OnLeftRelease");
    public void OnMoveDown() => Heard.Add("OnMoveDown");
    public void OnMoveUp() => Heard.Add("OnMoveUp");
    public void OnName(string s) => Heard.Add("OnName:" + s);
    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, and G7 hides float
    /// noise: 0.1f + 0.2f is heard as "Step:0.3".
    /// </summary>
    public void Step(float v) => Heard.Add("Step:" + v.ToString("G7", System.Globalization.CultureInfo.InvariantCulture));
    public void Done() => Heard.Add("Done");
}
