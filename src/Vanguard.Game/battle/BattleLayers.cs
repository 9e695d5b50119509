using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.battle;

/// <summary>
/// Who touches whom in a battle: each side's skills only the other side's fighters, fighters the
/// ground and checkpoints, loose parts only the ground, drops the ground and the party.
/// </summary>
public static class BattleLayers
{
    public const string HERO0 = "hero0";
    public const string HERO1 = "hero1";
    public const string SKILL0 = "skill0";
    public const string SKILL1 = "skill1";
    public const string PART = "part";
    public const string DROP = "drop";
    public const string GROUND = "Default";

    public static void Apply()
    {
        var ground = LayerMask.NameToLayer(GROUND);
        int hero0 = LayerMask.NameToLayer(HERO0), hero1 = LayerMask.NameToLayer(HERO1);
        int skill0 = LayerMask.NameToLayer(SKILL0), skill1 = LayerMask.NameToLayer(SKILL1);
        int part = LayerMask.NameToLayer(PART), drop = LayerMask.NameToLayer(DROP);
        int[] battle = [hero0, hero1, skill0, skill1, part, drop];
        foreach (var a in battle)
            for (var b = 0; b < LayerMatrix.LayerCount; b++)
                Physics2D.IgnoreLayerCollision(a, b, true);
        void Meet(int a, int b) => Physics2D.IgnoreLayerCollision(a, b, false);
        Meet(hero0, ground);
        Meet(hero1, ground);
        Meet(skill0, hero1);
        Meet(skill1, hero0);
        Meet(part, ground);
        Meet(drop, ground);
        Meet(drop, hero0);
    }

    /// <summary>Tag and layer on an object and its active descendants (inactive ones keep theirs).</summary>
    internal static void SetTagLayerActive(GameObject go, string tag, int layer)
    {
        go.tag = tag;
        go.layer = layer;
        foreach (var child in go.transform)
            if (child.gameObject.activeSelf) SetTagLayerActive(child.gameObject, tag, layer);
    }

    internal static string Str(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
