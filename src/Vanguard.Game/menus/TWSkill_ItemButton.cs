/*
 * Displays one skill and sells its next level. Init2 stores the skill, its index in the hero's
 * SKILL_LEVEL and a price worked out from the current level. OnClick compares that level with the
 * hero's, charges the stored price, raises the level and calls ReUpdate on the board. The hero
 * comes from TWHeroEquip.I, so a tap does nothing without a board and a selected hero.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>One skill of the skill board: level, attack share, harm and the price of the next level.</summary>
public class TWSkill_ItemButton : HeroEquip_ItemButton
{
    public const string TooHighWarning = "Level of skill should not exceed this hero's level";

    public Text? TEXT_COST;
    public Text? TEXT_LEVEL_DANANG;
    public GameObject? gamepbject_notfull;
    public GameObject? gamepbject_full;
    public int PRICE;
    [NonSerialized] public qd_skill? QD_ATTACK;
    public int INDEX_IN_HERO;

    public override void OnClick()
    {
        var board = TWHeroEquip.I;
        if (board is null || !board || board.CURRENT_SAVEHERO is not { } hero) return;
        // An index outside SKILL_LEVEL ends the tap before anything is charged.
        if (INDEX_IN_HERO < 0 || INDEX_IN_HERO >= hero.SKILL_LEVEL.N) return;
        var level = hero.SKILL_LEVEL.Get(INDEX_IN_HERO);
        // A skill may reach the hero's level but not pass it: with a hero at level 10, a skill at
        // 9 can be raised and one at 10 is refused.
        if (level >= hero.LEVEL.Get())
        {
            TW.I?.AddWarning("", TooHighWarning, null);
            QDSound.Instance.Play_block(-1);
            return;
        }
        if (UserInfo.TryToBuy(Money.COIN, PRICE))
        {
            hero.SKILL_LEVEL.PlusAndSave(INDEX_IN_HERO, 1);
            hero.SKILL_LEVEL.Save(-1);
            QDSound.Instance.Play_upgradeskill(-1);
        }
        else QDSound.Instance.Play_block(-1);
        board.ReUpdate(false);
    }

    /// <summary>The worn-item set-up of an enhancement row; the skill board itself fills rows with <see cref="Init2"/>.</summary>
    public override void Init(SaveItem SAVEITEM_)
    {
        base.Init(SAVEITEM_);
        var row = qd_itemTable.getqd_itemByID(SAVEITEM_.ID);
        // An item without a table row gets cap 0, so at level 0 or above it shows as full and gets
        // no price.
        var cap = row?.strengthenlv ?? 0;
        var full = SAVEITEM_.LEVEL >= cap;
        BoardLists.Show(gamepbject_full, full);
        BoardLists.Show(gamepbject_notfull, !full);
        if (full || iteminfo is null) return;
        BoardLists.SetText(TEXT_LEVEL_DANANG, "Lv. " + BoardLists.Dec(SAVEITEM_.LEVEL) + "/" + BoardLists.Dec(cap));
        PRICE = iteminfo.GetEnhenPrice();
        BoardLists.SetText(TEXT_COST, BoardLists.Dec(PRICE));
    }

    public void Init2(qd_skill QD_ATTACK_, int index)
    {
        QD_ATTACK = QD_ATTACK_;
        INDEX_IN_HERO = index;
        BoardLists.SetSprite(ICON, "skill_icon/" + QD_ATTACK_.icon);
        var hero = TWHeroEquip.I?.CURRENT_SAVEHERO;
        // Without a hero or a valid index the row is shown as level 1, so it still has a text and
        // a price.
        var level = hero is not null && index >= 0 && index < hero.SKILL_LEVEL.N ? hero.SKILL_LEVEL.Get(index) : 1;
        BoardLists.SetText(TEXT_DESC, Describe(QD_ATTACK_, level));
        // The product is computed as long and clamped, so a high level cannot wrap it to a
        // negative number. With baseprice 100, addprice 50 and level 3 the price is 250.
        PRICE = Saturating.Add(QD_ATTACK_.baseprice, (int)Math.Clamp((long)level * QD_ATTACK_.addprice, int.MinValue, int.MaxValue));
        BoardLists.SetText(TEXT_COST, BoardLists.Dec(PRICE));
    }

    /// <summary>Name, level, attack share in percent and harm with its level part, on four lines.</summary>
    public static string Describe(qd_skill skill, int level)
    {
        // The int casts below drop fractions. A baseattr of 1.25 shows 125%; baseATK 20 with
        // growth 5 at level 3 shows 35(15), the bracket being the part already included from
        // levels.
        float share = skill.baseattr * 100f;
        var growth = level * skill.growth;
        float harm = skill.baseATK + growth;
        return skill.name + "\n" + "Lv. " + BoardLists.Dec(level) + "\n" + "Attack: " + BoardLists.Dec((int)share) + "%\n"
               + "Harm: " + BoardLists.Dec((int)harm) + "(" + BoardLists.Dec(growth) + ")";
    }
}
