using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Physics;

public enum ForceMode2D { Force, Impulse }

/// <summary>
/// A moving body. Each fixed step it takes gravity × <see cref="gravityScale"/>, the forces
/// added since the last step, damping, moves by its velocity and is pushed out of static solid
/// boxes. Code may also move its object directly (fighters walk that way); the next step
/// resolves the new place against the solids all the same.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private Vector2 _velocity;
    public float gravityScale = 1f;
    private float _mass = 1f;
    /// <summary>Fraction of speed lost per second, everywhere (1 / (1 + d·dt) per step).</summary>
    public float linearDamping;
    /// <summary>While resting on a solid, horizontal speed falls by friction × |gravity| per second.</summary>
    public float friction = 0.4f;
    /// <summary>Moves by its velocity only: no gravity, forces or contacts.</summary>
    public bool isKinematic;

    [NonSerialized] internal Vector2 force;
    [NonSerialized] internal bool sleeping;
    [NonSerialized] internal bool hasLastPosition;
    [NonSerialized] internal Vector2 lastPosition;
    [NonSerialized] private bool _grounded;

    public Vector2 velocity
    {
        get => _velocity;
        set
        {
            // A broken number would spread to the position and from there to every contact.
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            _velocity = value;
            if (value != Vector2.Zero) sleeping = false;
        }
    }

    public float mass
    {
        get => _mass;
        // A body without mass would take infinite acceleration.
        set => _mass = value > 1e-6f && float.IsFinite(value) ? value : 1e-6f;
    }

    /// <summary>World position of the object, in the plane.</summary>
    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = transform.position;
            transform.position = new Vector3(value.X, value.Y, p.Z);
            sleeping = false;
        }
    }

    /// <summary>Was pushed up by a solid in the last step.</summary>
    public bool isGrounded => _grounded;

    /// <summary>
    /// Force mode: summed and applied over the next fixed step (velocity gains F / mass × step).
    /// Impulse mode: velocity gains F / mass at once.
    /// </summary>
    public void AddForce(Vector2 f, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(f.X) || !float.IsFinite(f.Y)) return;
        if (mode == ForceMode2D.Impulse) _velocity += f / _mass;
        else force += f;
        sleeping = false;
    }

    /// <summary>Stops simulating the body until something wakes it (a velocity, a force, a move).</summary>
    public void Sleep()
    {
        sleeping = true;
        force = Vector2.Zero;
    }

    public void WakeUp() => sleeping = false;
    public bool IsSleeping() => sleeping;
    public bool IsAwake() => !sleeping;

    internal void SetGrounded(bool g) => _grounded = g;
    internal void SetVelocityRaw(Vector2 v) => _velocity = v;

    public override void OnEnable() => Physics2D.Register(this);
    public override void OnDisable() => Physics2D.Unregister(this);
}
