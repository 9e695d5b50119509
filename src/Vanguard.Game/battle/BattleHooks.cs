using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.battle;

/// <summary>
/// The few services the battle takes from the window layer: result windows, interface sounds and
/// the screen/world conversions. Kept in one place so the battle can run (and be tested) alone.
/// </summary>
public static class BattleHooks
{
    public static Action? OpenWinWindow;
    public static Action? OpenLoseWindow;
    /// <summary>Interface sound by name ("win", "dieeffect", "levelup", "monsterout", "pickupcoin").</summary>
    public static Action<string>? PlayInterfaceSound;
    /// <summary>Half the visible world width; when unset, taken from the main camera.</summary>
    public static Func<float>? WidthHalf;

    internal static void Sound(string name) => PlayInterfaceSound?.Invoke(name);

    internal static float WIDTH_HALF
    {
        get
        {
            if (WidthHalf is not null) return WidthHalf();
            var cam = Camera.main;
            var size = cam is null ? 4f : cam.orthographicSize;
            return size * Screen.width / Math.Max(1, Screen.height);
        }
    }

    /// <summary>World offset to canvas units: 60 canvas units per world unit.</summary>
    internal static Vector3 Othor2Canvas(Vector3 world) => world * 60f;
}
