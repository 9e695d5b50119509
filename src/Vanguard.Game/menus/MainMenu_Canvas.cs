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

    public override void Start()
    {
        last_x = new SuperFloat(0, "sdf");
        MIN_X = Screen.width * -600f / Screen.height;
        if (RECT) RECT!.anchoredPosition = new Vector2(last_x.Get(), 0);
    }

    public override void Update()
    {
        if (!RECT) return;
        // A press that a window over the menu took (or that a closing window held back) drags nothing here.
        if (Input.GetMouseButtonDown(0) && UISystem.PressReaches(gameObject))
        {
            is_mouse_down = true;
            MOUSE_POS_OLD = Input.mousePosition;
            var p = RECT!.anchoredPosition;
            CAN_POS_OLD = new Vector3(p.X, p.Y, 0);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            is_mouse_down = false;
            last_x?.SetAndSave(RECT!.anchoredPosition.X);
        }
        else if (is_mouse_down)
        {
            var move = (Input.mousePosition - MOUSE_POS_OLD) * 1.5f;
            MOUSE_POS_NEW = new Vector3(move.X, 0, move.Z);
            CAN_POS_NEW = CAN_POS_OLD + MOUSE_POS_NEW;
            if (CAN_POS_NEW.X < MIN_X) CAN_POS_NEW.X = MIN_X;
            else if (CAN_POS_NEW.X > MAX_X) CAN_POS_NEW.X = MAX_X;
            RECT!.anchoredPosition = new Vector2(CAN_POS_NEW.X, CAN_POS_NEW.Y);
        }
    }
}
