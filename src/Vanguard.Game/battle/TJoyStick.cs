/*
 * Turns pointer events on a knob into a direction that other code reads through static members.
 * Start measures the image and fixes the centre and travel radius, so it has to run before any
 * pointer event. Pressing and dragging go through Place, which moves the knob and publishes
 * OUTPUT_POS; after release, Update shrinks the offset until the stick counts as unused. Get4Way
 * and Get8Way read only the shared output and threshold, so two joysticks would overwrite each
 * other.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.battle;

/// <summary>An on-screen joystick: a knob that follows the pointer within a circle and springs back.</summary>
public class TJoyStick : Behaviour
{
    public Image? image;
    public float WIDTH;
    public float HEIGHT;
    public Vector2 CENTER;
    public Vector2 POSISTION;
    public Vector2 POSISTION2;
    public Vector2 D;
    public float DISTANCE_PERCENT_MAX = 40;
    /// <summary>
    /// Share of the offset kept per Update after release. At 0.92 a full deflection takes 56
    /// updates to fall below 0.01, so the spring-back speed depends on the frame rate.
    /// </summary>
    public float TOCDO_QUAYVE = 0.92f;
    public float DISTANCE;
    public bool is_not_hold = true;
    public static Vector2 OUTPUT_POS;
    public float DIRECTTION_THREASHOLD = 0.2f;
    public static float DIRECTTION_THREASHOLD_s = 0.2f;
    public static bool IS_USING_TJOYSTICK;
    public static TJoyStick4Way way4;
    public static float dx;
    public static float dy;

    public override void Start()
    {
        // Copied once for the static readers; changing the instance field later does not reach
        // them.
        DIRECTTION_THREASHOLD_s = DIRECTTION_THREASHOLD;
        if (image && image!.transform is RectTransform rt)
        {
            WIDTH = rt.size.X;
            HEIGHT = rt.size.Y;
        }
        CENTER = new Vector2(WIDTH / 2, HEIGHT / 2);
        var p = transform.position;
        POSISTION = POSISTION2 = new Vector2(p.X, p.Y);
        // Travel radius as a percentage of the image width: width 200 at 40 percent gives 80.
        DISTANCE = WIDTH * 0.01f * DISTANCE_PERCENT_MAX;
        Debug.Log(POSISTION.ToString());
    }

    /// <summary>
    /// Offset as a fraction of the radius, so its length is at most about 1; a zero radius gives
    /// zero instead of a division by zero.
    /// </summary>
    private Vector2 Output() => DISTANCE > 0 ? D / DISTANCE : Vector2.Zero;

    /// <summary>Puts the knob under the pointer, no further than the travel radius.</summary>
    public void Place(Vector2 pointer)
    {
        D = pointer - POSISTION2;
        if (D.Length() > DISTANCE) D = D.Length() > 0 ? Vector2.Normalize(D) * DISTANCE : D;
        if (image) image!.transform.localPosition = new Vector3(D.X, D.Y, 0);
        OUTPUT_POS = Output();
    }

    private static Vector2 PointerOf(PointerEventData e) => new(e.mousePosition.X, e.mousePosition.Y);

    public void ButtonDown(PointerEventData eventData)
    {
        is_not_hold = false;
        IS_USING_TJOYSTICK = true;
        Place(PointerOf(eventData));
    }

    public void ButtonDrag(PointerEventData eventData) => Place(PointerOf(eventData));

    public void ButtonUp(PointerEventData eventData)
    {
        Place(PointerOf(eventData));
        is_not_hold = true;
    }

    public void OnMove() { }

    public override void Update()
    {
        if (!IS_USING_TJOYSTICK) return;
        if (is_not_hold)
        {
            D *= TOCDO_QUAYVE;
            if (image) image!.transform.localPosition = new Vector3(D.X, D.Y, 0);
            OUTPUT_POS = Output();
            // Ends the spring-back; until then IS_USING_TJOYSTICK stays true although the pointer
            // is up.
            if (MathF.Abs(OUTPUT_POS.X) < 0.01f && MathF.Abs(OUTPUT_POS.Y) < 0.01f) IS_USING_TJOYSTICK = false;
        }
        OUTPUT_POS = Output();
    }

    public static TJoyStick4Way Get4Way()
    {
        float x = OUTPUT_POS.X, y = OUTPUT_POS.Y, t = DIRECTTION_THREASHOLD_s;
        // The larger axis wins and a tie goes to the vertical one: (0.5, 0.5) reads as UP.
        if (MathF.Abs(x) > MathF.Abs(y))
            return MathF.Abs(x) < t ? TJoyStick4Way.NORMAL : x > 0 ? TJoyStick4Way.RIGHT : TJoyStick4Way.LEFT;
        return MathF.Abs(y) < t ? TJoyStick4Way.NORMAL : y > 0 ? TJoyStick4Way.UP : TJoyStick4Way.DOWN;
    }

    public static TJoyStick8Way Get8Way()
    {
        float x = OUTPUT_POS.X, y = OUTPUT_POS.Y, t = DIRECTTION_THREASHOLD_s;
        // Each axis is tested alone, so (0.19, 0.19) is still NORMAL at a threshold of 0.2.
        if (MathF.Abs(x) < t && MathF.Abs(y) < t) return TJoyStick8Way.NORMAL;
        // The offset makes the angle positive and centres the eighth-turn sectors near the axes.
        // Right (angle 0) gives 4.51, so 4; up gives 6.51, so 6; left gives 8.51, which wraps to
        // 0. The enum's numbers depend on this.
        var sector = (int)((MathF.Atan2(y, x) + 3.5429173f) / 0.7853982f % 8f);
        return (TJoyStick8Way)sector;
    }
}
