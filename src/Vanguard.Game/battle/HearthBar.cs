using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.profile;

namespace Vanguard.Game.battle;

/// <summary>A fighter's health bar: as wide as its collider, filled by the hit points left.</summary>
public class HearthBar : Behaviour
{
    public SpriteRenderer? SPRITE_BACK;
    public SpriteRenderer? SPRITE_FORCE;
    public Hero? HERO;
    public HeroInfo? HERO_INFO;

    public void Init(Hero HERO_)
    {
        HERO = HERO_;
        HERO_INFO = HERO_.HEROINFO;
        var w = HERO_.BOXCOLLIDER2D ? HERO_.BOXCOLLIDER2D!.size.X : 1f;
        Fit(SPRITE_BACK, w);
        Fit(SPRITE_FORCE, w);
    }

    private static void Fit(SpriteRenderer? r, float w)
    {
        if (!r) return;
        var own = r!.sprite is not null ? r.sprite.bounds.size.X : r.size.X;
        if (own <= 0) return;
        r.transform.localScale = new Vector3(w / own, 1, 1);
    }

    /// <summary>The least fill a fighter with hit points left shows: an empty bar means dead.</summary>
    public const float LeastFill = 0.08f;

    public void UpdateHearth()
    {
        if (!SPRITE_FORCE || HERO_INFO is null) return;
        var fill = HERO_INFO.HP_MAX != 0 ? HERO_INFO.HP / HERO_INFO.HP_MAX : 0f;
        if (float.IsNaN(fill)) fill = 0f;
        var alive = HERO is null || !HERO || !HERO.is_dead;
        if (alive && HERO_INFO.HP > 0) fill = Math.Max(fill, LeastFill);
        SPRITE_FORCE!.material.SetFloat("_Fill", fill);
    }
}
