using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// Orthographic camera: <see cref="orthographicSize"/> is half the visible height in world
/// units, world y points up, the view is centred on the transform's position.
/// </summary>
public class Camera : Behaviour
{
    private static readonly List<Camera> Enabled = new();

    public float orthographicSize = 5f;
    public Rgba backgroundColor = new(0.1f, 0.12f, 0.16f, 1f);
    /// <summary>Fill the screen with <see cref="backgroundColor"/> before drawing the world.</summary>
    public bool clearWithColor = true;
    /// <summary>Cameras draw in ascending depth; the main camera is the one tagged "MainCamera", else the first enabled one.</summary>
    public float depth;
    /// <summary>
    /// The narrowest view, as width over height (0: none). On a screen narrower than this the
    /// camera keeps this width and shows more height instead, so a side-view field never loses its ends.
    /// </summary>
    public float minAspect;

    public override void OnEnable() => Enabled.Add(this);
    public override void OnDisable() => Enabled.Remove(this);

    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Enabled)
            {
                if (!c.IsAlive) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> allCameras
    {
        get
        {
            var all = new List<Camera>();
            CollectCameras(all);
            return all.ToArray();
        }
    }

    /// <summary>The enabled cameras by depth (in enabling order where equal), into <paramref name="into"/> after clearing it.</summary>
    internal static void CollectCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var c in Enabled)
        {
            if (!c.IsAlive) continue;
            // Few cameras: an insertion that keeps equal depths in order.
            var at = into.Count;
            while (at > 0 && into[at - 1].depth > c.depth) at--;
            into.Insert(at, c);
        }
    }

    internal static void ResetAll() => Enabled.Clear();

    public float aspect => Screen.width / (float)Screen.height;

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            var size = MathF.Max(1e-4f, orthographicSize);
            var k = Screen.height / (2f * size);
            if (minAspect > 0 && aspect < minAspect) k = Screen.width / (2f * size * minAspect);
            return k;
        }
    }

    /// <summary>World to pixels, origin top-left, y down (drawing space).</summary>
    public Vector2 WorldToPixel(Vector3 world)
    {
        var c = transform.position;
        var k = pixelsPerUnit;
        return new Vector2((world.X - c.X) * k + Screen.width * 0.5f, Screen.height * 0.5f - (world.Y - c.Y) * k);
    }

    public Vector3 PixelToWorld(Vector2 pixel, float z = 0)
    {
        var c = transform.position;
        var k = pixelsPerUnit;
        return new Vector3((pixel.X - Screen.width * 0.5f) / k + c.X, (Screen.height * 0.5f - pixel.Y) / k + c.Y, z);
    }

    /// <summary>World to pixels with the origin at the lower left, y up; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = WorldToPixel(world);
        return new Vector3(p.X, Screen.height - p.Y, world.Z - transform.position.Z);
    }

    /// <summary>Pixels (origin lower left, y up) to world; the screen point's z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = PixelToWorld(new Vector2(screen.X, Screen.height - screen.Y));
        return w with { Z = transform.position.Z + screen.Z };
    }

    /// <summary>Visible world rectangle: left, bottom, width, height.</summary>
    public (float left, float bottom, float width, float height) visibleWorld
    {
        get
        {
            var c = transform.position;
            var k = pixelsPerUnit;
            var w = Screen.width / k;
            var h = Screen.height / k;
            return (c.X - w / 2, c.Y - h / 2, w, h);
        }
    }
}
