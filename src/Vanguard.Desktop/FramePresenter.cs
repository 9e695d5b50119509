using Raylib_cs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Desktop;

/// <summary>
/// Draws a frame's list on the window and shows it, or, when the frame would show exactly what the
/// window already shows, leaves the shown picture as it is: a still screen then costs the engine's
/// step and no drawing. The window's events are still polled, as the swap would have polled them.
/// </summary>
public sealed class FramePresenter
{
    private readonly RaylibRenderer _renderer;
    private readonly RedrawCheck _check = new();
    private bool _focused;

    public FramePresenter(RaylibRenderer renderer, string title)
    {
        _renderer = renderer;
        _focused = Raylib.IsWindowFocused();
        RaylibInput.WatchWindow(title);
    }

    /// <summary>Frames drawn and frames left as they were shown.</summary>
    public long Drawn { get; private set; }
    public long Kept { get; private set; }

    /// <summary>
    /// Presents the frame; <paramref name="always"/> draws it even when nothing changed, and
    /// <paramref name="beforeSwap"/> runs on the drawn frame before it is shown (a screenshot).
    /// Returns whether the frame was drawn.
    /// </summary>
    public bool Present(DrawList list, InputState input, bool always = false, Action? beforeSwap = null)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused || RaylibInput.TakeExposed()) _check.Invalidate();
        _focused = focused;
        _check.NoteInput(input);
        // Asked even when the frame is drawn anyway, so a forced frame costs what a changed one does.
        if (!_check.NeedsRedraw(list, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) && !always)
        {
            Raylib.PollInputEvents();
            Kept++;
            return false;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        _renderer.Draw(list);
        beforeSwap?.Invoke();
        Raylib.EndDrawing();
        Drawn++;
        return true;
    }
}
