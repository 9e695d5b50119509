using Vanguard.Engine.Core;

namespace Vanguard.Game.battle;

/// <summary>A projectile: flies straight along its own right-hand axis.</summary>
public class Arrow : Behaviour
{
    public const float Speed = 50f;

    public override void Update() => transform.Translate(new System.Numerics.Vector3(Speed * Time.deltaTime, 0, 0), Space.Self);
}
