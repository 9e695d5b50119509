using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.battle;

/// <summary>A thrown coin or item picture: lands on the ground, then vanishes when a hero touches it.</summary>
public class DropItem : Behaviour
{
    public SpriteRenderer? IMAGE;
    public int id;
    public Animator? ANIM;
    public bool is_pickable;
    public float time_start;

    public override void Start() => time_start = Time.time;

    /// <summary>Solid contacts arrive by name from the physics.</summary>
    public void OnCollisionEnter2D(Collider2D other) => Touch(other, solid: true);

    public override void OnTriggerEnter2D(Collider2D other) => Touch(other, solid: false);

    private void Touch(Collider2D other, bool solid)
    {
        var go = other.gameObject;
        // Only the drop's own solid box lands it, so a wider pick-up trigger does not stop it in the air.
        if (go.CompareTag("ground") && solid)
        {
            if (Time.time - time_start < 0.1f) return;
            var body = GetComponent<Rigidbody2D>();
            if (body is not null)
            {
                body.gravityScale = 0;
                body.velocity = System.Numerics.Vector2.Zero;
            }
            is_pickable = true;
        }
        else if (go.CompareTag("hero") && is_pickable)
        {
            is_pickable = false;
            foreach (var c in GetComponents<BoxCollider2D>()) Destroy(c);
            Destroy(gameObject, 2f);
            if (ANIM) ANIM!.Play("pick");
            BattleHooks.Sound("pickupcoin");
        }
    }
}
