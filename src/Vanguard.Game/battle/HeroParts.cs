/*
 * On death the whole sprite is destroyed, and each part that is set is shown on the part layer and
 * thrown upward with a random push to either side.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.battle;

/// <summary>Loose body parts of a fighter that fly apart when it dies.</summary>
public class HeroParts : Behaviour
{
    public GameObject?[] PARTS = [];
    public SpriteRenderer? NORMAL_SPRITE;

    public const float PartLifetime = 2f;

    public void OnDie()
    {
        if (NORMAL_SPRITE) Destroy(NORMAL_SPRITE);
        var layer = LayerMask.NameToLayer(BattleLayers.PART);
        foreach (var part in PARTS)
        {
            if (!part) continue;
            part!.layer = layer;
            part.SetActive(true);
            Destroy(part, PartLifetime);
            var x = Rand.Range(-200f, 200f);
            var y = Rand.Range(400f, 600f);
            var body = part.GetComponent<Rigidbody2D>();
            // A part without a Rigidbody2D is still shown and removed after PartLifetime, just not
            // thrown.
            if (body is not null) body.AddForce(new Vector2(x, y));
        }
    }
}
