using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.data;

namespace Vanguard.Game.battle;

/// <summary>The controlled hero's four skill icons with their cooldown overlays and times.</summary>
public class SkillButtons : Behaviour
{
    public static SkillButtons I = null!;
    public Image?[] IMAGE_ICONS = new Image?[4];
    public Image?[] IMAGE_BLUR = new Image?[4];
    public Text?[] TEXT_TIME = new Text?[4];

    public override void Awake() => I = this;

    public override void Update()
    {
        var hero = HeroManager.I ? HeroManager.I.MY_HERO : null;
        if (!hero || hero!.is_dead)
        {
            // The party is down: a fallen hero's countdown stopped drawing, so no number is left standing.
            for (var k = 0; k < 4; k++) Clear(k);
            return;
        }
        for (var k = 0; k < 4; k++)
            if (!hero.DrawsCooldown(k)) ShowSlot(hero, k);
    }

    /// <summary>Every button at once shows the given hero's cooldowns (called when control passes).</summary>
    public void ShowCooldowns(Hero hero)
    {
        for (var k = 0; k < 4; k++) ShowSlot(hero, k);
    }

    private void ShowSlot(Hero hero, int k)
    {
        var blur = k < IMAGE_BLUR.Length ? IMAGE_BLUR[k] : null;
        var text = k < TEXT_TIME.Length ? TEXT_TIME[k] : null;
        var left = hero.CooldownLeft(k);
        var length = hero.CooldownLength(k);
        // In the countdown's own steps: tenths of a second, rounded up.
        var shown = MathF.Ceiling(left * 10f - 1e-3f) / 10f;
        if (shown <= 0)
        {
            Clear(k);
            return;
        }
        if (blur) blur!.fillAmount = length > 0 ? Math.Min(1f, left / length) : 0;
        if (text) text!.text = string.Format(CultureInfo.InvariantCulture, "{0:0.##}", shown);
    }

    private void Clear(int k)
    {
        var blur = k < IMAGE_BLUR.Length ? IMAGE_BLUR[k] : null;
        var text = k < TEXT_TIME.Length ? TEXT_TIME[k] : null;
        if (blur && blur!.fillAmount != 0) blur.fillAmount = 0;
        if (text && text!.text != "") text.text = "";
    }

    public void Init(qd_skill?[] skills)
    {
        for (var i = 0; i < skills.Length && i < IMAGE_ICONS.Length; i++)
        {
            var icon = IMAGE_ICONS[i];
            if (!icon) continue;
            var skill = skills[i];
            icon!.sprite = skill is null ? null : Resources.Load<Sprite>("skill_icon/" + skill.icon);
        }
    }
}
