using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.profile;

namespace Vanguard.Game.menus;

/// <summary>
/// The wide menu background that the player drags sideways; its position is kept between runs.
/// </summary>
public class MainMenu_Canvas : Behaviour
{
    public RectTransform? RECT;
    public Canvas? CANVAS;
    public float MIN_X;
    public float MAX_X;
    public SuperFloat? last_x;
    public Vector3 MOUSE_POS_OLD;
    public Vector3 MOUSE_POS_NEW;
    public Vector3 CAN_POS_OLD;
    public Vector3 CAN_POS_NEW;
    public bool is_mouse_down;

    // The screen size the limits were measured for; a resized window measures them again.
    [NonSerialized] private Vector2 _measuredFor;

    public override void Start()
    {
        last_x = new SuperFloat(0, "sdf");
        MeasureLimits();
        ShowStoredPlace();
    }

    /// <summary>
    /// The left limit follows the screen's aspect, but on a window wider than about 2.37:1 that would
    /// pull the picture's right end into view, so there the picture's end is the limit.
    /// </summary>
    private void MeasureLimits()
    {
        _measuredFor = new Vector2(Screen.width, Screen.height);
        MIN_X = Screen.width * -600f / Screen.height;
        if (!RECT) return;
        var end = PictureEnd(RECT!);
        if (MIN_X < end) MIN_X = Math.Min(end, MAX_X);
    }

    /// <summary>The lowest anchored x at which the picture's right edge still reaches its parent's.</summary>
    private static float PictureEnd(RectTransform rt)
    {
        if (rt.parent is not RectTransform parent) return float.NegativeInfinity;
        var room = parent.size.X;
        var width = rt.size.X;
        var anchorAtPivot = rt.anchorMin.X + (rt.anchorMax.X - rt.anchorMin.X) * rt.pivot.X;
        return room - width + rt.pivot.X * width - anchorAtPivot * room;
    }

    private float Limit(float x) => x < MIN_X ? MIN_X : x > MAX_X ? MAX_X : x;

    /// <summary>
    /// Shows the stored place within this screen's limits. The stored value itself stays: a place
    /// dragged to at another window shape comes back there.
    /// </summary>
    private void ShowStoredPlace()
    {
        if (RECT && last_x is not null) RECT!.anchoredPosition = new Vector2(Limit(last_x.Get()), 0);
    }

    public override void Update()
    {
        if (!RECT) return;
        if (_measuredFor != new Vector2(Screen.width, Screen.height))
        {
            MeasureLimits();
            if (!is_mouse_down) ShowStoredPlace();
        }
        // A press that a window over the menu took (or that a closing window held back) drags nothing here.
        if (Input.GetMouseButtonDown(0) && UISystem.PressReaches(gameObject))
        {
            is_mouse_down = true;
            MOUSE_POS_OLD = Input.mousePosition;
            var p = RECT!.anchoredPosition;
            CAN_POS_OLD = new Vector3(p.X, p.Y, 0);
        }
        // A quick click brings its press and release in one frame; a release missed while held
        // ends the drag too, so the landscape never follows a pointer with no button held.
        if (Input.GetMouseButtonUp(0) || (is_mouse_down && !Input.GetMouseButton(0)))
        {
            // A press that moved nothing keeps the stored place, which may lie beyond this shape's limit.
            var x = RECT!.anchoredPosition.X;
            var moved = is_mouse_down && x != CAN_POS_OLD.X;
            is_mouse_down = false;
            last_x?.SetAndSave(moved ? x : last_x.Get());
        }
        else if (is_mouse_down)
        {
            var move = (Input.mousePosition - MOUSE_POS_OLD) * 1.5f;
            MOUSE_POS_NEW = new Vector3(move.X, 0, move.Z);
            CAN_POS_NEW = CAN_POS_OLD + MOUSE_POS_NEW;
            CAN_POS_NEW.X = Limit(CAN_POS_NEW.X);
            RECT!.anchoredPosition = new Vector2(CAN_POS_NEW.X, CAN_POS_NEW.Y);
        }
    }
}
