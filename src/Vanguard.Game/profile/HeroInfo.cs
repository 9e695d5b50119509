using Vanguard.Game.data;

namespace Vanguard.Game.profile;

/// <summary>
/// A fighter's statistics: for a monster from its rows and level, for a party hero from its roster
/// record (level values plus the equipped items). The battle lowers <see cref="HP"/> as damage lands.
/// </summary>
public class HeroInfo
{
    public int LEVEL;
    public int ATK;
    public int DEF;
    public float HP;
    public float CRIT;
    public float HP_MAX;
    public qd_hero? QD_HERO;
    public qd_hero? QD_ATTR_GROUP;
    public int ATK_BASE;
    public int DEF_BASE;
    public float HP_BASE;
    public float CRIT_BASE;
    public int ATK_ITEM_ADD;
    public int DEF_ITEM_ADD;
    public float HP_ITEM_ADD;
    public float CRIT_ITEM_ADD;
    public int HP_THRESH_LAYDOWN;
    public int HP_THRESH_STUN;

    /// <summary>
    /// Monster form, from a battle fighter's character row, attribute row and level
    /// (<c>new HeroInfo(hero.QD_HERO, hero.QD_ATTR_GROUP, hero.LEVEL)</c>). No critical chance.
    /// </summary>
    public HeroInfo(qd_hero? QD_HERO, qd_hero? QD_ATTR_GROUP, int level)
    {
        this.QD_HERO = QD_HERO;
        this.QD_ATTR_GROUP = QD_ATTR_GROUP;
        if (QD_ATTR_GROUP == null)
            ProfileLog.Line($"HeroInfo: fighter {QD_HERO?.id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "?"} has no attribute row; its statistics are 0.");
        else
            (ATK, DEF, HP) = BaseValues(QD_ATTR_GROUP, level);
        HP_MAX = HP;
        SetThresholds();
    }

    /// <summary>Party form, from a roster record: the level's values plus every equipped item.</summary>
    public HeroInfo(SaveHero SAVEHERO)
    {
        ArgumentNullException.ThrowIfNull(SAVEHERO);
        QD_HERO = qd_heroTable.getqd_heroByID(SAVEHERO.ID.Get());
        QD_ATTR_GROUP = QD_HERO;
        LEVEL = SAVEHERO.LevelInRange;
        if (QD_HERO == null)
            ProfileLog.Line($"HeroInfo: hero id {SAVEHERO.ID.Get()} ({SAVEHERO.KEY}) has no character row; only its items count.");
        else
            (ATK_BASE, DEF_BASE, HP_BASE) = BaseValues(QD_HERO, LEVEL);
        CRIT_BASE = 0;
        foreach (var page in SAVEHERO.ITEMS)
        {
            foreach (var slot in page.ITEMS)
            {
                if (slot.ID < 0) continue;
                var item = new ItemInfo(slot);
                // Stored levels can be tampered with: the sums stop at the ends of the range, as balances do.
                ATK_ITEM_ADD = Saturating.Add(ATK_ITEM_ADD, item.ATK);
                DEF_ITEM_ADD = Saturating.Add(DEF_ITEM_ADD, item.DEF);
                HP_ITEM_ADD += item.HP;
                CRIT_ITEM_ADD += item.CRIT;
            }
        }
        ATK = Saturating.Add(ATK_BASE, ATK_ITEM_ADD);
        DEF = Saturating.Add(DEF_BASE, DEF_ITEM_ADD);
        HP = HP_MAX = HP_BASE + HP_ITEM_ADD;
        CRIT = CRIT_BASE + CRIT_ITEM_ADD;
        SetThresholds();
    }

    public int CalcStrength() => (int)(HP / 10f + ATK + DEF + CRIT * 100f);

    private static (int Atk, int Def, float Hp) BaseValues(qd_hero r, int level) =>
        ((int)(r.atk + (float)(r.atk_grow * level)),
         (int)(r.def + (float)(r.def_grow * level)),
         r.hp + (float)(r.hp_grow * level));

    private void SetThresholds()
    {
        HP_THRESH_LAYDOWN = (int)(HP_MAX / 20f);
        HP_THRESH_STUN = (int)(HP_MAX / 30f);
    }
}
