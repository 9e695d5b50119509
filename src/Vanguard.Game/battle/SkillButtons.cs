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
