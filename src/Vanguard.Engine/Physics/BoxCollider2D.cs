using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Physics;

/// <summary>
/// An axis-aligned box. Solid boxes without a body above them in the hierarchy are the static
/// world (grounds, walls); solid boxes on a body's own object are that body's shape; triggers
/// only report contacts. Offset and size follow the object's world scale and its Y-mirror.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 offset;
    public Vector2 size = Vector2.One;
    public bool isTrigger;

    [NonSerialized] internal int id;
    [NonSerialized] internal Aabb previous;
    [NonSerialized] internal bool hasPrevious;

    /// <summary>The box in world units as it stands now.</summary>
    public Aabb bounds
    {
        get
        {
            var t = transform;
            var c = t.TransformPoint(new Vector3(offset.X, offset.Y, 0));
            var s = t.lossyScale;
            return Aabb.FromCenter(new Vector2(c.X, c.Y), new Vector2(size.X * s.X, size.Y * s.Y));
        }
    }

    /// <summary>The body that carries this box: the nearest one on this object or above it.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                var b = t.gameObject.GetComponent<Rigidbody2D>();
                if (b is not null) return b;
            }
            return null;
        }
    }

    public bool OverlapPoint(Vector2 point)
    {
        var b = bounds;
        return point.X >= b.Min.X && point.X <= b.Max.X && point.Y >= b.Min.Y && point.Y <= b.Max.Y;
    }

    public override void OnEnable() => Physics2D.Register(this);
    public override void OnDisable() => Physics2D.Unregister(this);
}
