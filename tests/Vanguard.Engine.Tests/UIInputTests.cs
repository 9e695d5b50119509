/*
 * Drives pointer, key and typing input through UISystem and checks which element answers. The
 * tests build canvases with UITest helpers, run a Frame() so that boxes exist, then send input by
 * TapFrames, Press, MoveTo, Release, KeyDown or Type. Handlers are reached by name through UiCall,
 * and a Listener records the names it was called with in Heard, in order, so the assertions
 * compare whole lists and also catch extra calls. Later siblings and canvases with a higher
 * sorting order lie on top, which decides who takes a press.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

public class UIInputTests : UITest
{
    /// <summary>
    /// The middle of an 854x480 window, where elements made by Centered without an offset lie.
    /// </summary>
    private static readonly Vector2 Center = new(427, 240);

    /// <summary>
    /// Puts the image, Listener and Button on one object. The UiCall names no target, so the
    /// button's own Listener hears it. Pass another method name to tell two buttons apart.
    /// </summary>
    private static (Button button, Listener listener) MakeButton(GameObject parent, string name, float w, float h, float x = 0, float y = 0, string method = "OnOk")
    {
        var go = Centered(parent, name, w, h, x, y);
        AddImage(go);
        var listener = go.AddComponent<Listener>();
        var button = go.AddComponent<Button>();
        button.onClick.Add(new UiCall(method));
        return (button, listener);
    }

    [Fact]
    public void TappingAButtonCallsItsHandlerByName()
    {
        var canvas = NewCanvas();
        var receiver = new GameObject("Receiver").AddComponent<Listener>();
        var go = Centered(canvas, "Ok", 100, 40);
        AddImage(go);
        // The target is given here, so the call goes to a separate object that has no part in the
        // hit test.
        go.AddComponent<Button>().onClick.Add(new UiCall("OnOk", receiver.gameObject));
        Frame();
        TapFrames(Center);
        Assert.Equal(["OnOk"], receiver.Heard);
    }

    [Fact]
    public void TopmostWindowTakesTheClickAndItsBackdropBlocksWhatLiesBelow()
    {
        var canvas = NewCanvas();
        var (menuButton, menu) = MakeButton(canvas, "MenuButton", 100, 40, method: "OnBehind");
        var (sideButton, side) = MakeButton(canvas, "SideButton", 100, 40, x: 300, method: "OnBehind");
        // A window: full-screen backdrop, then a panel with its own button over the menu button.
        var window = Stretched(canvas, "Window");
        AddImage(window, new Rgba(0, 0, 0, 0)); // invisible, still blocks
        var (ok, okListener) = MakeButton(window, "Ok", 60, 30);
        Frame();

        TapFrames(Center);
        // Nothing of the window but its backdrop lies over the side button, so this tap shows that
        // the backdrop alone blocks.
        TapFrames(new Vector2(427 + 300, 240));
        Assert.Equal(["OnOk"], okListener.Heard);
        Assert.Empty(menu.Heard);
        Assert.Empty(side.Heard);

        // With the window gone the buttons below answer again.
        Object.Destroy(window);
        Frame();
        TapFrames(new Vector2(427 + 300, 240));
        Assert.Equal(["OnBehind"], side.Heard);
        // These discards only mark the deconstructed buttons as used.
        _ = menuButton; _ = sideButton; _ = ok;
    }

    [Fact]
    public void HeldPressesReachNothingUntilTheHoldEnds()
    {
        var canvas = NewCanvas();
        var (_, listener) = MakeButton(canvas, "Ok", 100, 40);
        Frame();
        // The press, not the click, is what gets held back, so both taps inside the hold are lost
        // and are not replayed when it ends.
        UISystem.HoldPresses(0.4f);
        UISystem.HoldPresses(0.1f); // a shorter hold does not cut the running one
        Assert.True(UISystem.pressesHeld);
        TapFrames(Center);
        Run(10);
        TapFrames(Center);
        Assert.Empty(listener.Heard);
        // A press held back stays held back to its release, even when the hold ends meanwhile.
        Press(Center);
        Run(20);
        Release(Center);
        Assert.Empty(listener.Heard);
        // The hold had run out during the 20 frames, yet the release above clicked nothing,
        // because its press began under the hold.
        Assert.False(UISystem.pressesHeld);
        TapFrames(Center);
        Assert.Equal(["OnOk"], listener.Heard);
    }

    [Fact]
    public void APressReachesACanvasOnlyWhenNothingOnACanvasAboveTookIt()
    {
        var menu = NewCanvas("Menu");
        var background = Stretched(menu, "Background");
        AddImage(background);
        var menuButton = Centered(menu, "MenuButton", 60, 30, x: 300);
        AddImage(menuButton);
        var windows = NewCanvas("Windows");
        // Puts the windows above the menu whatever the order in which the canvases were made.
        windows.GetComponent<Canvas>()!.sortingOrder = 100;
        var panel = Centered(windows, "Panel", 200, 100);
        AddImage(panel);
        Frame();

        // Makes a new probe for each press so that Reached starts out false. The result is read
        // before the release, and the probe is destroyed so that it can't see later presses.
        bool PressAt(Vector2 at)
        {
            var reached = false;
            var probe = new GameObject("Probe").AddComponent<PressProbe>();
            probe.Element = background;
            Press(at);
            reached = probe.Reached;
            Release(at);
            Object.Destroy(probe.gameObject);
            return reached;
        }

        // The panel covers x 327 to 527 and y 190 to 290, so the centre lies inside it and the
        // other two points lie outside.
        Assert.False(PressAt(Center));                          // the window's panel took it
        // Another element took this press, not the background, but it is on the same canvas.
        // PressReaches answers for the canvas and not for the single element.
        Assert.True(PressAt(new Vector2(427 + 300, 240)));      // the menu's own button
        Assert.True(PressAt(new Vector2(20, 20)));              // the background itself
        UISystem.HoldPresses(0.2f);
        Assert.False(PressAt(new Vector2(20, 20)));             // held back
        Run(15);
        Assert.True(PressAt(new Vector2(20, 20)));
    }

    /// <summary>Asks, in the frame of a press, whether it reaches an element's canvas.</summary>
    private sealed class PressProbe : Behaviour
    {
        public GameObject? Element;
        public bool Reached;

        public override void Update()
        {
            // Asked from Update because the button counts as down only in the frame of the press.
            // Element must be set before that frame runs. Reached is only ever set to true, so
            // later frames can't clear it.
            if (Input.GetMouseButtonDown(0)) Reached = UISystem.PressReaches(Element!);
        }
    }

    [Fact]
    public void OverlappingWindowsGiveTheClickToTheLaterOne()
    {
        var canvas = NewCanvas();
        var first = Centered(canvas, "First", 300, 200);
        AddImage(first);
        var (_, a) = MakeButton(first, "A", 100, 40);
        // The second window is 50 to the right and its button 50 to the left within it, so A and B
        // both sit at the window's centre and only the drawing order can decide between them.
        var second = Centered(canvas, "Second", 300, 200, x: 50);
        AddImage(second);
        var (_, b) = MakeButton(second, "B", 100, 40, x: -50);
        Frame();
        // TapAt does the whole click at once and returns the object that took it, so B has been
        // heard without another frame.
        Assert.Equal("B", UISystem.TapAt(Center)!.name);
        Assert.Empty(a.Heard);
        Assert.Equal(["OnOk"], b.Heard);
        // A point only the first window covers reaches it, but not its button.
        Assert.Equal("First", UISystem.TapAt(new Vector2(427 - 140, 240))!.name);
    }

    [Fact]
    public void TextOverAButtonLetsTheClickThrough()
    {
        var canvas = NewCanvas();
        var (_, l) = MakeButton(canvas, "Ok", 100, 40);
        // The label is a child of the button and covers all of it, so it is the topmost thing at
        // the centre. The click has to pass through it to the button's image.
        var label = Stretched(GameObject.Find("Ok")!, "Label").AddComponent<Text>();
        label.text = "OK";
        Frame();
        TapFrames(Center);
        Assert.Equal(["OnOk"], l.Heard);
    }

    [Fact]
    public void DragPastAFewPixelsIsNoClick()
    {
        var canvas = NewCanvas();
        var (_, l) = MakeButton(canvas, "Ok", 200, 100);
        Frame();
        Press(Center);
        // The button reaches 100 pixels to each side, so the pointer is still over it after 30.
        // Only the length of the drag can cancel this click.
        MoveTo(Center + new Vector2(30, 0));
        Release(Center + new Vector2(30, 0));
        Assert.Empty(l.Heard);

        // A small wobble is still a click.
        Press(Center);
        // About 3.6 pixels of travel, short enough to count as standing still.
        MoveTo(Center + new Vector2(3, 2));
        Release(Center + new Vector2(3, 2));
        Assert.Equal(["OnOk"], l.Heard);
    }

    [Fact]
    public void ReleasingOutsideTheButtonIsNoClick()
    {
        var canvas = NewCanvas();
        var (_, l) = MakeButton(canvas, "Ok", 100, 40);
        Frame();
        // Calls the pointer methods directly, with no move in between. The button spans x 377 to
        // 477 and y 220 to 260, so (10, 10) is well outside.
        UISystem.PointerDown(Center);
        UISystem.PointerUp(new Vector2(10, 10));
        Assert.Empty(l.Heard);
    }

    [Fact]
    public void DisabledButtonIgnoresClicksAndKeysButStillBlocks()
    {
        var canvas = NewCanvas();
        var (below, belowListener) = MakeButton(canvas, "Below", 100, 40, method: "OnBehind");
        var (button, l) = MakeButton(canvas, "Ok", 100, 40);
        // Switched off after it was built on top of the other button. It must refuse the tap, the
        // key and a direct Click(), while still keeping the tap from the button below.
        button.interactable = false;
        button.key = Key.Space;
        Frame();
        TapFrames(Center);
        KeyDown(Key.Space);
        Assert.Empty(l.Heard);
        Assert.Empty(belowListener.Heard);
        Assert.False(button.Click());
        _ = below;
    }

    [Fact]
    public void HoldButtonReportsPressAndReleaseEvenAfterSliding()
    {
        var canvas = NewCanvas();
        var go = Centered(canvas, "Left", 100, 100);
        AddImage(go);
        var l = go.AddComponent<Listener>();
        var b = go.AddComponent<Button>();
        b.onPress.Add(new UiCall("OnLeftEnter"));
        b.onRelease.Add(new UiCall("OnLeftRelease"));
        Frame();
        Press(Center);
        Assert.True(b.isHeld);
        // 200 pixels to the side is far past the button's edge at 50. A hold belongs to the button
        // where it began, so it goes on, and the frames that follow do not report the press again.
        MoveTo(Center + new Vector2(200, 0));
        Run(3);
        Assert.Equal(["OnLeftEnter"], l.Heard);
        // The release is reported though the pointer is elsewhere; without it a held control would
        // stay on.
        Release(Center + new Vector2(200, 0));
        Assert.Equal(["OnLeftEnter", "OnLeftRelease"], l.Heard);
        Assert.False(b.isHeld);
    }

    [Fact]
    public void BoundKeyClicksOrHolds()
    {
        var canvas = NewCanvas();
        var (attack, al) = MakeButton(canvas, "Attack", 50, 50, x: 200);
        attack.key = Key.Space;
        var go = Centered(canvas, "Right", 50, 50, x: -200);
        AddImage(go);
        var rl = go.AddComponent<Listener>();
        var right = go.AddComponent<Button>();
        right.onPress.Add(new UiCall("OnLeftEnter"));
        right.onRelease.Add(new UiCall("OnLeftRelease"));
        right.key = Key.Right;
        // With keyHolds the key gives a press and a release, as a finger would. The attack button
        // leaves it unset, so its key makes a plain click.
        right.keyHolds = true;
        Frame();

        KeyDown(Key.Space);
        KeyUp(Key.Space);
        Assert.Equal(["OnOk"], al.Heard);

        KeyDown(Key.Right);
        Run(5);
        Assert.True(right.isHeld);
        KeyUp(Key.Right);
        Assert.Equal(["OnLeftEnter", "OnLeftRelease"], rl.Heard);
    }

    [Fact]
    public void BoundKeyDoesNothingWhileAWindowCoversTheButton()
    {
        var canvas = NewCanvas();
        var (attack, al) = MakeButton(canvas, "Attack", 50, 50);
        attack.key = Key.Space;
        // Added last, so it covers the button. A bound key follows the same covering rule as the
        // pointer, which keeps shortcuts from working behind an open window.
        AddImage(Stretched(canvas, "Backdrop"));
        Frame();
        KeyDown(Key.Space);
        Assert.Empty(al.Heard);
    }

    [Fact]
    public void ScrollViewHearsPressAndReleaseThatBeganOverItsButton()
    {
        var canvas = NewCanvas();
        var view = Centered(canvas, "Pager", 400, 200);
        AddImage(view);
        var pagerListener = view.AddComponent<Listener>();
        // Sits on the view, while the button is deeper, inside the content. Both must hear the
        // same tap: the trigger its down and up, the button its click.
        var trigger = view.AddComponent<PointerTrigger>();
        trigger.onDown.Add(new UiCall("OnMoveDown"));
        trigger.onUp.Add(new UiCall("OnMoveUp"));
        var scroll = view.AddComponent<ScrollRect>();
        // 1200 wide in a view of 400 leaves 400 over on each side, so the 80-pixel swipe below has
        // room to move.
        var content = Centered(view, "Content", 1200, 200);
        scroll.content = content.GetComponent<RectTransform>();
        scroll.vertical = false;
        var (_, buttonListener) = MakeButton(content, "Mission", 80, 80);
        Frame();

        TapFrames(Center);
        Assert.Equal(["OnMoveDown", "OnMoveUp"], pagerListener.Heard);
        Assert.Equal(["OnOk"], buttonListener.Heard);

        // A swipe starting on the button drags the content and clicks nothing.
        Press(Center);
        MoveTo(Center + new Vector2(-40, 0));
        MoveTo(Center + new Vector2(-80, 0));
        Release(Center + new Vector2(-80, 0));
        Assert.Equal(["OnMoveDown", "OnMoveUp", "OnMoveDown", "OnMoveUp"], pagerListener.Heard);
        Assert.Equal(["OnOk"], buttonListener.Heard);
        // Asks only that the content followed for more than half of the 80 pixels, so the test
        // does not depend on the exact distance at which a drag starts.
        Assert.True(content.GetComponent<RectTransform>()!.anchoredPosition.X < -40);
    }

    [Fact]
    public void InputFieldTakesTypingUpToItsLimitAndEnterConfirms()
    {
        var canvas = NewCanvas();
        var go = Centered(canvas, "Input", 300, 40);
        AddImage(go);
        var listener = go.AddComponent<Listener>();
        var label = Stretched(go, "Text").AddComponent<Text>();
        var placeholder = Stretched(go, "Placeholder").AddComponent<Text>();
        placeholder.text = "Enter name";
        var field = go.AddComponent<InputField>();
        field.textComponent = label;
        field.placeholder = placeholder;
        field.characterLimit = 6;
        // The field passes its text along with the call, and the Listener records it after a
        // colon, as in "OnName:Hero_".
        field.onSubmit.Add(new UiCall("OnName"));
        var boss = AddButtonElsewhere(canvas);
        Frame();
        Assert.True(placeholder.enabled);

        KeyDown(Key.Space); // not focused yet: the bound key still works
        Assert.Single(boss.Heard);

        TapFrames(Center);
        Assert.True(field.isFocused);
        // Ten characters against a limit of six: the first six are kept and the rest dropped.
        Type("Hero_12345");
        Assert.Equal("Hero_1", field.text);
        Assert.Equal("Hero_1", label.text);
        Assert.False(placeholder.enabled);

        KeyDown(Key.Space); // typing keys do not reach bound buttons
        Assert.Single(boss.Heard);
        // Backspace takes the last character, so "Hero_1" becomes "Hero_". Enter in the next frame
        // submits that text and gives up the focus.
        Frame(i => i.KeysPressed.Add(Key.Backspace));
        Frame(i => i.KeysPressed.Add(Key.Enter));
        Assert.Equal(["OnName:Hero_"], listener.Heard);
        Assert.False(field.isFocused);
    }

    /// <summary>
    /// A button bound to Space, 300 to the right and so clear of the input field. Its Listener
    /// shows whether a Space press got past the field.
    /// </summary>
    private Listener AddButtonElsewhere(GameObject canvas)
    {
        var (b, l) = MakeButton(canvas, "Elsewhere", 50, 50, x: 300);
        b.key = Key.Space;
        return l;
    }

    [Fact]
    public void ButtonsAreDrawnDimmedWhenDisabledAndDarkerWhileHeld()
    {
        var canvas = NewCanvas();
        var (button, _) = MakeButton(canvas, "Ok", 100, 40);
        Frame();
        // The image is white, so the button's tints reach the draw list unchanged and can be
        // compared directly.
        Assert.Equal(Rgba.White, Draw().Commands[0].Tint);
        Press(Center);
        Assert.Equal(button.pressedTint, Draw().Commands[0].Tint);
        Release(Center);
        // No frame runs before the next Draw(), so the tint has to be picked when the list is
        // built.
        button.interactable = false;
        Assert.Equal(button.disabledTint, Draw().Commands[0].Tint);
    }

    /// <summary>Makes <paramref name="go"/> a field holding "abc" in a 20-pixel label over whatever it already shows.</summary>
    private static (InputField field, Text label) AbcField(GameObject go)
    {
        var label = Stretched(go, "Text").AddComponent<Text>();
        label.fontSize = 20;
        var field = go.AddComponent<InputField>();
        field.textComponent = label;
        field.text = "abc";
        return (field, label);
    }

    [Fact]
    public void FocusedFieldDrawsACaretAfterItsText()
    {
        var canvas = NewCanvas();
        // This object has no image, so any Rect command in the list must be the caret.
        var (field, label) = AbcField(Centered(canvas, "Input", 300, 40));
        Frame();
        Assert.DoesNotContain(Draw().Commands, c => c.Op == DrawOp.Rect);
        field.ActivateInputField();
        var caret = Assert.Single(Draw().Commands, c => c.Op == DrawOp.Rect);
        var box = label.rectTransform!.screenRect;
        // The caret stands at the label's left edge plus the measured width of "abc". The window
        // is at scale 1, so the font size of 20 needs no scaling.
        Assert.Equal(box.X + TextMetrics.Measure("abc", 20).X, caret.Dest.X, 3);
    }

    [Fact]
    public void TheCaretBlinksOverTheFieldsOwnWellAndTheFrameLightsUpWhileFocused()
    {
        var canvas = NewCanvas();
        var go = Centered(canvas, "Input", 300, 40);
        var frame = AddImage(go, new Rgba(0.9f, 0.7f, 0.3f, 1));
        AddImage(Stretched(go, "Well"), new Rgba(0.05f, 0.08f, 0.12f, 1));
        var (field, label) = AbcField(go);
        Frame();
        var idle = Draw().Commands.ToList();
        Assert.Equal(2, idle.Count(c => c.Op == DrawOp.Rect));
        // The frame's colour is multiplied by the unfocused tint while idle and drawn as it is
        // once the field has focus.
        Assert.Equal(field.unfocusedTint * frame.color, idle[0].Tint);

        TapFrames(Center);
        Assert.True(field.isFocused);
        var focused = Draw().Commands.ToList();
        Assert.Equal(frame.color, focused[0].Tint);
        // Three boxes: frame, well, and the caret drawn last, after the text.
        var caret = focused.FindLastIndex(c => c.Op == DrawOp.Rect);
        Assert.Equal(3, focused.Count(c => c.Op == DrawOp.Rect));
        Assert.True(caret > focused.FindIndex(c => c.Op == DrawOp.Text));
        Assert.Equal(label.rectTransform!.screenRect.X + TextMetrics.Measure("abc", 20).X, focused[caret].Dest.X, 3);

        // Takes off the frame and the well, which leaves 0 or 1 for the caret.
        int Carets() => Draw().Commands.Count(c => c.Op == DrawOp.Rect) - 2;
        // Hidden after 31 frames and back after 30 more, so each phase of the blink lasts about 30
        // frames. Changing the blink rate means changing these counts.
        Run(31);
        Assert.Equal(0, Carets());
        Run(30);
        Assert.Equal(1, Carets());
        // Typing shows the caret at once, after the new text.
        Run(31);
        Type("d");
        Assert.Equal(1, Carets());
        KeyDown(Key.Escape);
        Assert.False(field.isFocused);
        Assert.Equal(0, Carets());
        Assert.Equal(field.unfocusedTint * frame.color, Draw().Commands[0].Tint);
        // A click gives it the keyboard again.
        TapFrames(Center);
        Assert.True(field.isFocused);
        Assert.Equal(1, Carets());
    }

    [Fact]
    public void PressingElsewhereEndsTheEdit()
    {
        var canvas = NewCanvas();
        var go = Centered(canvas, "Input", 300, 40);
        AddImage(go);
        var field = go.AddComponent<InputField>();
        var ended = new List<string>();
        // Collects each ended edit, so the list also shows that the event came exactly once.
        field.EditEnded += ended.Add;
        Frame();
        TapFrames(Center);
        Type("abc");
        // Nothing lies at (5, 5). A press on empty space must still end the edit, and the typed
        // text is handed over, not thrown away.
        TapFrames(new Vector2(5, 5));
        Assert.False(field.isFocused);
        Assert.Equal(["abc"], ended);
    }
}
