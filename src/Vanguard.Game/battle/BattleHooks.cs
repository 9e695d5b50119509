using System.Numerics;
using Vanguard.Game.ui;

namespace Vanguard.Game.battle;

/// <summary>
/// The services the battle takes from the window layer: result windows, interface sounds and the
/// visible width. They go through here so a test can watch them or stand in for them.
/// </summary>
public static class BattleHooks
{
    public static Action OpenWinWindow = null!;
    public static Action OpenLoseWindow = null!;
    /// <summary>Interface sound by name ("win", "dieeffect", "levelup", "monsterout", "pickupcoin").</summary>
    public static Action<string> PlayInterfaceSound = null!;
    /// <summary>Half the visible world width.</summary>
    public static Func<float> WidthHalf = null!;

    static BattleHooks() => Reset();

    /// <summary>Back to the real window manager, sound service and conversions.</summary>
    public static void Reset()
    {
        OpenWinWindow = () => TW.I?.AddTWWin_simple();
        OpenLoseWindow = () => TW.I?.AddTWLoseSimple();
        PlayInterfaceSound = PlayQDSound;
        WidthHalf = () => TO.WIDTH_HALF;
    }

    private static void PlayQDSound(string name)
    {
        var s = QDSound.Instance;
        switch (name)
        {
            case "win": s.Play_win(-1); break;
            case "dieeffect": s.Play_dieeffect(-1); break;
            case "levelup": s.Play_levelup(-1); break;
            case "monsterout": s.Play_monsterout(-1); break;
            case "pickupcoin": s.Play_pickupcoin(-1); break;
        }
    }

    internal static void Sound(string name) => PlayInterfaceSound(name);

    internal static float WIDTH_HALF => WidthHalf();

    internal static Vector3 Othor2Canvas(Vector3 world) => TO.Othor2Canvas(world);
}
