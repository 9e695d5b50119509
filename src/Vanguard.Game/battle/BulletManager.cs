/*
 * Keeps the instance that woke last in I, and offers a static rotation that needs no instance.
 */
using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Game.battle;

/// <summary>A scene service with a vector turn about the z axis.</summary>
public class BulletManager : Behaviour
{
    public static BulletManager I = null!;
    public GameObject?[] smoke_object = [];
    public Transform?[] shotpoes = [];

    public override void Awake() => I = this;

    public static Vector3 Xoay2D(Vector3 v_input, Vector3 eulear)
    {
        // Dividing by 57.2958 turns degrees into radians: (1, 0) turned by 90 becomes about (0,
        // 1).
        var a = eulear.Z / 57.2958f;
        return new Vector3(v_input.X * MathF.Cos(a) - v_input.Y * MathF.Sin(a), v_input.X * MathF.Sin(a) + v_input.Y * MathF.Cos(a), 0);
    }
}
