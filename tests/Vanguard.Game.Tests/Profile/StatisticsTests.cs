/*
 * Checks the numbers that ItemInfo and HeroInfo work out from the item and hero tables, a level
 * and the equipped items. Item tests wrap a SaveItem directly. Hero tests take the first hero of a
 * fresh InfoHero roster, fill its item slots where needed and then build a HeroInfo from it, while
 * monsters go straight from table row and level to HeroInfo. Expected figures come from the real
 * tables, so a change to those rows can fail these tests. Missing or unreadable rows must give
 * zeros and a logged line, not an exception.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class StatisticsTests
{
    /// <summary>
    /// Id and level go in through the constructor, so no item has to be stored under the key first.
    /// </summary>
    private static SaveItem Record(int id, int level) => new("t0", id, level);

    /// <summary>
    /// Guards the figures used by the level tests below: if the table changes, this test fails and
    /// shows why the others do. It reads only the table and needs no store.
    /// </summary>
    [Fact]
    public void Item_511_is_the_row_these_numbers_come_from()
    {
        var row = qd_itemTable.getqd_itemByID(511)!;
        Assert.Equal(("10;0;0;0", "2;0;0;0", 40, 1.0f, 20), (row.value, row.add, row.sellPrice, row.pricemodulus, row.baseprice));
    }

    /// <summary>
    /// Attack is 10 + 2 x level, and the enhance price is 20 x (level + 1). In the sell price, the
    /// 3 and 15 are the sums 1 + 2 and 1 + 2 + 3 + 4 + 5.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "ATK: 10\n", 40, 20)]
    [InlineData(2, 14, "ATK: 14\n", 42, 60)]    // sells for 40 + 3 x 0.7
    [InlineData(5, 20, "ATK: 20\n", 50, 120)]   // 40 + 15 x 0.7 = 50.5
    [InlineData(-3, 10, "ATK: 10\n", 40, 20)]   // a damaged negative level counts as 0
    public void Item_statistics_description_and_prices_by_level(int level, int atk, string desc, int sell, int enhance)
    {
        using var store = new ProfileStore();
        var info = new ItemInfo(Record(511, level));
        Assert.Equal((atk, 0, 0, 0f), (info.ATK, info.DEF, info.HP, info.CRIT));
        // Bonuses of zero get no line, and an integer bonus ends with a line feed even when it is
        // the last.
        Assert.Equal(desc, info.GetDesc());
        Assert.Equal(sell, info.GetSellPrice());
        Assert.Equal(enhance, info.GetEnhenPrice());
    }

    [Fact]
    public void The_critical_chance_ends_the_description_without_a_line_feed()
    {
        using var store = new ProfileStore();
        var id = qd_itemTable.EquipmentId(1, 10);
        // Pins the row's text first, because the expected description is built on these exact
        // numbers.
        Assert.Equal("16;0;0;0.002", qd_itemTable.getqd_itemByID(id)!.value);
        Assert.Equal("ATK: 16\nCrit: 0.002", new ItemInfo(Record(id, 0)).GetDesc());
    }

    [Fact]
    public void Every_bonus_kind_is_described_and_floats_use_at_most_seven_digits()
    {
        using var store = new ProfileStore();
        // Place 10 of four stars, quality 4: every one of the four bonuses.
        var row = qd_itemTable.I.VALUE.Values.First(r => r.star == 4 && r.quality == 4 && r.value.Split(';').All(p => p != "0"));
        var info = new ItemInfo(Record(row.id, 1));
        var lines = info.GetDesc().Split('\n');
        // The names are checked in order. A trailing line feed would leave an empty last line
        // without a colon, and cutting it would throw.
        Assert.Equal(new[] { "ATK", "DEF", "HP", "Crit" }, lines.Select(l => l[..l.IndexOf(':')]));
        // The invariant culture keeps the decimal point a point on any machine. Without the
        // seven-digit limit, .NET may print up to nine digits for a float.
        Assert.Equal(info.CRIT.ToString("G7", System.Globalization.CultureInfo.InvariantCulture), lines[3]["Crit: ".Length..]);
        Assert.True(lines[3].Length - "Crit: 0.".Length <= 7);
    }

    [Fact]
    public void An_item_id_without_a_row_has_no_bonus_and_no_price()
    {
        using var store = new ProfileStore();
        var info = new ItemInfo(Record(98765, 4));
        Assert.Equal((0, 0, 0, 0f), (info.ATK, info.DEF, info.HP, info.CRIT));
        Assert.Equal("", info.GetDesc());
        Assert.Equal(0, info.GetSellPrice());
        Assert.Equal(0, info.GetEnhenPrice());
        // The logged line must name the id, so that a bad record can be found.
        Assert.Contains(store.Lines, l => l.Contains("98765", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_bonus_text_gives_no_bonus_instead_of_an_error()
    {
        using var store = new ProfileStore();
        var info = new ItemInfo(Record(0, 0)); // the placeholder row's texts are not numbers
        Assert.Equal((0, 0, 0, 0f), (info.ATK, info.DEF, info.HP, info.CRIT));
        Assert.Contains(store.Lines, l => l.Contains("not four numbers", StringComparison.Ordinal));
    }

    [Fact]
    public void Hero_1001_at_level_1_without_items()
    {
        using var store = new ProfileStore();
        // An empty store still yields one hero, 1001 at level 1, with nothing equipped, so the
        // base and total figures must agree.
        var hero = new InfoHero("oesorhe").HEROES[0];
        var info = new HeroInfo(hero);
        Assert.Equal((1, 126, 58, 1322f, 0f), (info.LEVEL, info.ATK, info.DEF, info.HP, info.CRIT));
        Assert.Equal((126, 58, 1322f, 0f), (info.ATK_BASE, info.DEF_BASE, info.HP_BASE, info.CRIT_BASE));
        Assert.Equal((0, 0, 0f, 0f), (info.ATK_ITEM_ADD, info.DEF_ITEM_ADD, info.HP_ITEM_ADD, info.CRIT_ITEM_ADD));
        Assert.Equal(1322f, info.HP_MAX);
        // The lay-down threshold is a twentieth of the maximum, 1322 / 20 = 66.1, cut to 66.
        Assert.Equal((66, 44), (info.HP_THRESH_LAYDOWN, info.HP_THRESH_STUN));
        // 1322 / 10 + 126 + 58 = 316.2, cut to 316.
        Assert.Equal(316, info.CalcStrength());
        Assert.Same(qd_heroTable.getqd_heroByID(1001), info.QD_ATTR_GROUP);
    }

    [Fact]
    public void Equipped_items_add_their_values_at_their_own_level()
    {
        using var store = new ProfileStore();
        var hero = new InfoHero("oesorhe").HEROES[0];
        var weapon = hero.ITEMS[0].ITEMS[3];
        (weapon.ID, weapon.LEVEL) = (511, 3);
        var critId = qd_itemTable.EquipmentId(1, 10);
        var other = hero.ITEMS[0].ITEMS[5];
        (other.ID, other.LEVEL) = (critId, 0);

        var info = new HeroInfo(hero);

        Assert.Equal(16 + 16, info.ATK_ITEM_ADD);     // 511 at level 3: 10 + 2 x 3; the other: 16
        Assert.Equal(126 + 32, info.ATK);
        Assert.Equal(0.002f, info.CRIT_ITEM_ADD);
        Assert.Equal(0.002f, info.CRIT);
        // 132.2 + 158 + 58 + 0.2 = 348.4, cut to 348. The cut comes after the sum, so the
        // fractions of health and critical chance are added together first.
        Assert.Equal((int)(1322f / 10f + 158 + 58 + 0.002f * 100f), info.CalcStrength());
    }

    /// <summary>
    /// At level 1,500,000,000 item 511 alone comes to 3,000,000,010, beyond the int range. Two such
    /// items also test the sum, since two capped values added as plain ints would wrap to -2.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1_500_000_000)]
    public void Sums_over_items_at_tampered_huge_levels_stop_at_the_top_instead_of_wrapping(int level)
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");
        var hero = roster.HEROES[0];
        // Picks a row with four parts whose defence is not zero and also grows by level, as item
        // 511 adds nothing to defence.
        var guard = qd_itemTable.I.VALUE.Values.First(r => r.value.Split(';') is [_, var d, _, _] && d != "0" && r.add.Split(';') is [_, var g, _, _] && g != "0");
        var weapon = hero.ITEMS[0].ITEMS[3];
        (weapon.ID, weapon.LEVEL) = (511, level);
        var second = hero.ITEMS[1].ITEMS[3];
        (second.ID, second.LEVEL) = (511, level);
        var armour = hero.ITEMS[2].ITEMS[2];
        (armour.ID, armour.LEVEL) = (guard.id, level);

        var info = new HeroInfo(hero);

        Assert.Equal(int.MaxValue, info.ATK_ITEM_ADD);
        Assert.Equal(int.MaxValue, info.ATK);
        Assert.Equal(int.MaxValue, info.DEF);
        Assert.Equal(int.MaxValue, info.CalcStrength());
        // The main menu shows the roster's sum: stored items at those levels must not turn it negative either.
        foreach (var slot in new[] { weapon, second, armour }) slot.Save();
        // UserInfo works from the loaded profile, so the slots have to be saved before this call
        // for the huge levels to reach it.
        ProfileStore.LoadProfile();
        Assert.Equal(int.MaxValue, UserInfo.GetStrength());
    }

    [Theory]
    [InlineData(2001, 0)]
    [InlineData(2001, 12)]
    [InlineData(20010, 5)]
    public void The_monster_form_takes_the_attribute_row_at_the_level(int id, int level)
    {
        using var store = new ProfileStore();
        var row = qd_heroTable.getqd_heroByID(id)!;
        var info = new HeroInfo(row, row, level);
        // Growth is multiplied by the full level, so level 0 gives the bare row. Attack and
        // defence are cut to whole numbers, while health stays a float.
        Assert.Equal((int)(row.atk + row.atk_grow * level), info.ATK);
        Assert.Equal((int)(row.def + row.def_grow * level), info.DEF);
        Assert.Equal(row.hp + row.hp_grow * level, info.HP);
        Assert.Equal(info.HP, info.HP_MAX);
        // This form leaves the level and base fields at zero, so code that reads them cannot treat
        // a monster like a roster hero.
        Assert.Equal((0, 0f, 0, 0f), (info.LEVEL, info.CRIT, info.ATK_BASE, info.HP_BASE));
        Assert.Equal((int)(info.HP_MAX / 20f), info.HP_THRESH_LAYDOWN);
        if (level == 0) Assert.Equal(((int)row.atk, (int)row.def, row.hp), (info.ATK, info.DEF, info.HP));
    }

    [Fact]
    public void A_fighter_without_its_attribute_row_gets_zero_statistics_and_a_line()
    {
        using var store = new ProfileStore();
        var info = new HeroInfo(null, null, 3);
        Assert.Equal((0, 0, 0f), (info.ATK, info.DEF, info.HP));
        Assert.Contains(store.Lines, l => l.Contains("no attribute row", StringComparison.Ordinal));
    }

    [Fact]
    public void A_roster_hero_without_a_character_row_counts_only_its_items()
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");
        // The fresh roster already holds one hero, so the new one gets index 1.
        roster.AddHero(4242, 3);
        var info = new HeroInfo(roster.HEROES[1]);
        Assert.Equal((0, 0, 0f), (info.ATK, info.DEF, info.HP));
        Assert.Contains(store.Lines, l => l.Contains("4242", StringComparison.Ordinal));
        // AddHero stores the id at once, and an unknown id stays in the profile instead of being
        // replaced.
        Assert.Equal(4242, Prefs.GetInt("oesorhe1h:I", 0));
    }
}
