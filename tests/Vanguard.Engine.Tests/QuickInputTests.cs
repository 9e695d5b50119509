/*
 * Checks that short input is neither lost nor merged, at two levels. The first tests put a press
 * and its release into one frame's state and step the engine, expecting the buttons to react once.
 * The others feed edges to an InputQueue, which hands them out frame by frame: NextFrame clears
 * the last frame's edges, Drain adds the next ones, and the step then consumes them. Keep that
 * order, or an edge is wiped before it is seen or counted twice.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

/// <summary>A press and its release that fall between two frames still count, for the pointer and for keys.</summary>
public class QuickInputTests : UITest
{
    /// <summary>
    /// A button placed at x = 0 lies under this point, so a press here hits it.
    /// </summary>
    private static readonly Vector2 Center = new(427, 240);

    /// <summary>
    /// Builds a button that answers to both pointer and key, and returns the listener beside it,
    /// whose Heard list shows how often the click call arrived.
    /// </summary>
    private static Listener ClickButton(GameObject canvas, float x, Key key)
    {
        var go = Centered(canvas, "Click" + key, 80, 40, x);
        AddImage(go);
        var heard = go.AddComponent<Listener>();
        var b = go.AddComponent<Button>();
        b.onClick.Add(new UiCall("OnOk"));
        b.key = key;
        return heard;
    }

    [Fact]
    public void APressAndReleaseInOneFrameClicksOnce()
    {
        var canvas = NewCanvas();
        var heard = ClickButton(canvas, 0, Key.Space);
        Frame();
        // PointerDown stays false: at the end of the frame the button is already up, so only the
        // two edge flags tell of the click.
        Frame(i => { i.PointerPosition = Center; i.PointerPressed = true; i.PointerReleased = true; i.PointerDown = false; });
        Run(3);
        Assert.Equal(["OnOk"], heard.Heard);
    }

    [Fact]
    public void AKeyTappedWithinOneFrameClicksAndAHoldButtonPressesAndLetsGo()
    {
        var canvas = NewCanvas();
        var attack = ClickButton(canvas, 200, Key.Space);
        var skill = ClickButton(canvas, 0, Key.Q);
        var go = Centered(canvas, "Right", 50, 50, -200);
        AddImage(go);
        var moves = go.AddComponent<Listener>();
        var right = go.AddComponent<Button>();
        right.onPress.Add(new UiCall("OnLeftEnter"));
        right.onRelease.Add(new UiCall("OnLeftRelease"));
        right.key = Key.Right;
        // With keyHolds the key drives onPress and onRelease instead of a click, so the tap must
        // produce both calls, in that order.
        right.keyHolds = true;
        Frame();

        // The keys are in the pressed and released sets but not in KeysDown, as they are up again
        // when the frame is read.
        var tap = new InputState();
        foreach (var k in new[] { Key.Space, Key.Q, Key.Right })
        {
            tap.KeysPressed.Add(k);
            tap.KeysReleased.Add(k);
        }
        EngineLoop.Step(tap, ScreenW, ScreenH);
        // Read before Run steps further frames, as the edges belong to this frame only.
        var seen = Input.GetKeyDown(Key.Space) && Input.GetKeyUp(Key.Space) && !Input.GetKey(Key.Space);
        Run(3);

        Assert.True(seen);
        Assert.Equal(["OnOk"], attack.Heard);
        Assert.Equal(["OnOk"], skill.Heard);
        Assert.Equal(["OnLeftEnter", "OnLeftRelease"], moves.Heard);
        Assert.False(right.isHeld);
    }

    [Fact]
    public void QueuedClicksReachTheButtonOneFrameEach()
    {
        var canvas = NewCanvas();
        var heard = ClickButton(canvas, 0, Key.Space);
        var queue = new InputQueue();
        var input = new InputState { PointerPosition = Center };
        Frame();
        // Five quick clicks and three quick key taps, all seen between two frames.
        for (var i = 0; i < 5; i++)
        {
            queue.Pointer(true);
            queue.Pointer(false);
        }
        for (var i = 0; i < 3; i++)
        {
            queue.KeyEdge(Key.Space, true);
            queue.KeyEdge(Key.Space, false);
        }
        // Five clicks and three taps make eight pairs, and each frame takes one pair, so eight
        // frames empty the queue exactly and give eight calls.
        for (var f = 0; f < 8; f++)
        {
            input.NextFrame();
            queue.Drain(input);
            EngineLoop.Step(input, ScreenW, ScreenH);
        }
        Assert.False(queue.Pending);
        Assert.Equal(8, heard.Heard.Count);
    }

    /// <summary>Edges: "d" down, "u" up; frames: P pressed, R released, D held at the end of the frame.</summary>
    [Theory]
    [InlineData(false, "du", "PR")]
    [InlineData(false, "dudu", "PR|PR")]
    [InlineData(false, "d", "PD")]
    [InlineData(true, "ud", "R|PD")]
    [InlineData(true, "udu", "R|PR")]
    [InlineData(false, "u", "-")]
    [InlineData(true, "d", "D")]
    [InlineData(false, "", "-")]
    public void EdgesBecomeFramesInOrder(bool heldBefore, string edges, string frames)
    {
        // The same table must hold for the pointer and for a key, each with a fresh queue and
        // state.
        foreach (var pointer in new[] { true, false })
        {
            var queue = new InputQueue();
            var s = new InputState { PointerDown = heldBefore && pointer };
            if (heldBefore && !pointer) s.KeysDown.Add(Key.Tab);
            foreach (var e in edges)
            {
                if (pointer) queue.Pointer(e == 'd');
                else queue.KeyEdge(Key.Tab, e == 'd');
            }
            var seen = new List<string>();
            for (var f = 0; f < 4; f++)
            {
                // For "udu" while held, frame one gives R, as the press after it must wait, and
                // frame two takes the press and its release: "R|PR". A release while already up,
                // or a press while already down, makes no edge.
                s.NextFrame();
                queue.Drain(s);
                var (p, r, d) = pointer
                    ? (s.PointerPressed, s.PointerReleased, s.PointerDown)
                    : (s.KeysPressed.Contains(Key.Tab), s.KeysReleased.Contains(Key.Tab), s.KeysDown.Contains(Key.Tab));
                seen.Add((p ? "P" : "") + (r ? "R" : "") + (d ? "D" : ""));
                // Checked after recording, so even an empty queue yields one frame, shown as "-".
                if (!queue.Pending) break;
            }
            Assert.Equal(frames, string.Join("|", seen.Select(x => x.Length == 0 ? "-" : x)));
        }
    }
}
