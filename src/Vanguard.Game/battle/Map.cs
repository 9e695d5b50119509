/*
 * LoadMap puts a copy of the named map under this object and keeps its MapInfo, from which
 * HeroManager takes the ground height and HeroAuto the stage's ends. Until it has run, MAP_INFO is
 * null unless set elsewhere, and those readers do without it.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.battle;

/// <summary>Places the mission's map in the battle scene and hands its background to the camera.</summary>
public class Map : Behaviour
{
    public MapInfo? MAP_INFO;
    public static Map I = null!;

    public const string FallbackMap = "3002";

    public override void Awake() => I = this;

    public void LoadMap(string s, string? s_back)
    {
        var template = Resources.Load<GameObject>("maps/" + s);
        if (template is null)
        {
            Debug.Log("TAI SAO KO TON TAI MAP: maps/" + s + "  , MAC DINH LOAD LAI MAP maps/" + FallbackMap);
            // An unknown map name still gives a playable ground; only when this load fails as well
            // does the method give up, leaving MAP_INFO as it was.
            template = Resources.Load<GameObject>("maps/" + FallbackMap);
        }
        if (template is null)
        {
            Debug.LogError("Map: neither maps/" + s + " nor maps/" + FallbackMap + " exists; the battle has no ground.");
            return;
        }
        var copy = Instantiate(template, transform);
        copy.transform.localScale = System.Numerics.Vector3.One;
        copy.transform.localPosition = System.Numerics.Vector3.Zero;
        MAP_INFO = copy.GetComponent<MapInfo>();
        if (MAP_INFO is null) Debug.LogError("Map: maps/" + s + " has no MapInfo.");

        // The background is optional: with no name, sprite or camera, the present one stays.
        if (string.IsNullOrEmpty(s_back)) return;
        var back = Resources.Load<Sprite>("maps/" + s_back);
        if (back is not null && CameraManager.I && CameraManager.I.SPRITE)
            CameraManager.I.SPRITE!.sprite = back;
    }
}
