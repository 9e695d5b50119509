/*
 * Tests InfoHero, the stored roster, and its SaveHero entries, which hold id, level, experience,
 * four skill levels and five item pages of six slots. A hero's key is the roster key, its position
 * and "h", so removing a hero means moving the stored data of those behind it. The tests change
 * the roster and check memory and raw Prefs entries, often again with a new InfoHero after a
 * reopen. Equipping also takes a record out of the shared bag in UserInfo, so those tests load the
 * whole profile first.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class RosterTests
{
    /// <summary>
    /// Lists the 102 entries of one hero: 3 values, 4 skills, and 5 pages with a count and 6 slots
    /// of 3 entries. The slot number follows the page key directly, so "oesorhe0h0:IS21:i" is the
    /// id in slot 1 of page 0 of hero 0.
    /// </summary>
    private static IEnumerable<string> HeroKeys(string record)
    {
        yield return record + ":I";
        yield return record + ":L";
        yield return record + ":E";
        for (var k = 0; k < 4; k++) yield return record + "SK" + k;
        for (var j = 0; j < 5; j++)
        {
            var page = record + j + ":IS2";
            yield return page + "metofni";
            for (var s = 0; s < 6; s++)
            {
                yield return page + s + ":i";
                yield return page + s + ":l";
                yield return page + s + ":h";
            }
        }
    }

    /// <summary>
    /// Checks a hero as it must be right after creation, in memory and, for the slot ids, in the
    /// store. An id of -1 marks an empty slot.
    /// </summary>
    private static void AssertFreshHero(SaveHero hero, int id, int level)
    {
        Assert.Equal(id, hero.ID.Get());
        Assert.Equal(level, hero.LEVEL.Get());
        Assert.Equal(0, hero.EXP.Get());
        Assert.Equal(new[] { 1, 1, 1, 1 }, hero.SKILL_LEVEL.NUM);
        Assert.All(hero.ITEMS, page => Assert.Equal(new[] { -1, -1, -1, -1, -1, -1 }, page.ITEMS.Select(s => s.ID)));
        // The ordinal comparison tells the slot ids in ":i" from the hero id in ":I". With a
        // default of 0, a slot that was never written fails the check for -1.
        foreach (var key in HeroKeys(hero.KEY).Where(k => k.EndsWith(":i", StringComparison.Ordinal)))
            Assert.Equal(-1, Prefs.GetInt(key, 0));
    }

    [Fact]
    public void A_first_run_roster_holds_hero_1001_and_stores_all_of_it()
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");

        var hero = Assert.Single(roster.HEROES);
        AssertFreshHero(hero, 1001, 1);
        Assert.Same(qd_heroTable.getqd_heroByID(1001), hero.QD_HERO);
        Assert.Same(qd_roleinfoTable.getqd_roleinfoByID(1001), hero.QD_ROLE_INFO);
        // Comparing the full sorted key list catches extra entries as well as missing ones.
        var expected = HeroKeys("oesorhe0h").Append("oesorheorehofni").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(expected, ProfileStore.Keys);
        Assert.Equal(1, Prefs.GetInt("oesorheorehofni", 0));
        // A page's count is 6 even when all its slots are empty, because empty slots are stored
        // too.
        Assert.Equal(6, Prefs.GetInt("oesorhe0h4:IS2metofni", 0));
        Assert.Equal(1, Prefs.GetInt("oesorhe0hSK3", 0));
    }

    [Fact]
    public void A_stored_roster_reloads_as_it_was()
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");
        roster.AddHero(1005, 3);
        roster.HEROES[1].SKILL_LEVEL.SetAndSave(2, 4);
        store.Reopen();

        var again = new InfoHero("oesorhe");
        Assert.Equal(new[] { 1001, 1005 }, again.HEROES.Select(h => h.ID.Get()));
        Assert.Equal(3, again.HEROES[1].LEVEL.Get());
        Assert.Equal(4, again.HEROES[1].SKILL_LEVEL.Get(2));
        // The key comes from the position in the roster, not from the hero's id.
        Assert.Equal("oesorhe1h", again.HEROES[1].KEY);
    }

    [Fact]
    public void An_added_hero_goes_under_the_next_position()
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");
        roster.AddHero(1005, 1);
        Assert.Equal(2, Prefs.GetInt("oesorheorehofni", 0));
        Assert.Equal(1005, Prefs.GetInt("oesorhe1h:I", 0));
        Assert.Equal(1, Prefs.GetInt("oesorhe1h:L", 0));
        Assert.Equal(6, Prefs.GetInt("oesorhe1h0:IS2metofni", 0));
    }

    [Fact]
    public void A_new_hero_overwrites_whatever_its_keys_held()
    {
        using var store = new ProfileStore();
        // Leftovers at position 1 with no roster count to announce them. Adding a hero there has
        // to write all its entries, or the old level 50 and experience 999 would come back on the
        // next load.
        Prefs.SetInt("oesorhe1h:I", 1003);
        Prefs.SetInt("oesorhe1h:L", 50);
        Prefs.SetInt("oesorhe1h:E", 999);
        Prefs.SetInt("oesorhe1hSK0", 9);
        Prefs.SetInt("oesorhe1h2:IS2metofni", 6);
        Prefs.SetInt("oesorhe1h2:IS20:i", 531);
        var roster = new InfoHero("oesorhe");

        roster.AddHero(1005, 1);

        AssertFreshHero(roster.HEROES[1], 1005, 1);
        store.Reopen();
        // Catches values that were reset in memory but not in the store.
        AssertFreshHero(new InfoHero("oesorhe").HEROES[1], 1005, 1);
    }

    /// <summary>
    /// The threshold is subtracted on a rise: 200 + 100 - 250 leaves 50, and 5000 - 250 leaves 4750
    /// at level 2. Reaching exactly 250 is enough; 249 is not.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 2, 50, true)]     // reaches level 1's 250
    [InlineData(0, 249, 1, 249, false)]
    [InlineData(0, 250, 2, 0, true)]
    [InlineData(0, 5000, 2, 4750, true)]    // far more than a level: still one level only
    public void Experience_raises_the_level_at_most_once_per_call(int startExp, int add, int level, int exp, bool result)
    {
        using var store = new ProfileStore();
        var hero = new InfoHero("oesorhe").HEROES[0];
        hero.EXP.SetAndSave(startExp);

        Assert.Equal(result, hero.AddExp(add));

        Assert.Equal(level, hero.LEVEL.Get());
        Assert.Equal(exp, hero.EXP.Get());
        Assert.Equal(level, Prefs.GetInt("oesorhe0h:L", 0));
        // A default of -1 keeps a missing entry apart from a stored 0.
        Assert.Equal(exp, Prefs.GetInt("oesorhe0h:E", -1));
    }

    [Fact]
    public void Leftover_experience_raises_the_next_level_on_the_next_call()
    {
        using var store = new ProfileStore();
        var hero = new InfoHero("oesorhe").HEROES[0];
        // Of these 926 points level 1 takes 250, which leaves exactly the 676 that level 2 needs.
        // The next call can then raise the level without adding anything.
        hero.AddExp(250 + 676);
        Assert.Equal(2, hero.LEVEL.Get());
        Assert.True(hero.AddExp(0));
        Assert.Equal(3, hero.LEVEL.Get());
        Assert.Equal(0, hero.EXP.Get());
    }

    [Fact]
    public void A_level_70_hero_stays_at_70_and_loses_the_level_69_threshold()
    {
        using var store = new ProfileStore();
        var hero = new InfoHero("oesorhe").HEROES[0];
        hero.LEVEL.SetAndSave(70);
        // Row 70 repeats the threshold of row 69, so experience is still used up at the top level.
        var threshold = qd_expTable.getqd_expByID(70)!.exp;
        Assert.Equal(qd_expTable.getqd_expByID(69)!.exp, threshold);

        // True means that the threshold was reached, not that the level went up.
        Assert.True(hero.AddExp(threshold + 10));

        Assert.Equal(70, hero.LEVEL.Get());
        Assert.Equal(10, hero.EXP.Get());
    }

    /// <summary>
    /// Levels below 1 count as 1 and those above 70 as 70. A rise continues from the clamped level,
    /// so -40 becomes 2 and not -39.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(-40, 1, 2)]
    [InlineData(500, 70, 500)] // stays as stored: at the top there is no level to rise to
    public void A_stored_level_outside_1_to_70_is_clamped_where_it_is_used(int stored, int used, int afterLevelUp)
    {
        using var store = new ProfileStore();
        var hero = new InfoHero("oesorhe").HEROES[0];
        hero.LEVEL.SetAndSave(stored);

        // Clamping happens on reading; the stored level stays as it is until a rise writes a new
        // one.
        Assert.Equal(used, hero.LevelInRange);
        Assert.Equal(used, new HeroInfo(hero).LEVEL);
        // Adds the threshold of the clamped level, which must be the one AddExp uses.
        Assert.True(hero.AddExp(qd_expTable.getqd_expByID(used)!.exp));
        Assert.Equal(afterLevelUp, hero.LEVEL.Get());
    }

    [Fact]
    public void Equipping_fills_the_lowest_empty_slot_and_takes_one_record_from_the_bag()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        var equipSounds = 0;
        SaveHero.OnPlayEquipSound = () => equipSounds++;
        var hero = UserInfo.HEROES.HEROES[0];
        var page = hero.ITEMS[0];
        // Fills slot 0, which makes slot 1 the lowest empty one.
        page.ITEMS[0].ID = 512;
        page.ITEMS[0].Save();
        // Two equal records, to show that equipping takes just one of them.
        UserInfo.ITEMS.AddItem(511, 2);
        UserInfo.ITEMS.AddItem(511, 2);

        // Star 1 goes to page 0, since pages are counted from 0.
        Assert.True(hero.AddItem(UserInfo.ITEMS.ITEMS[1], 1));

        var slot = page.ITEMS[1];
        Assert.Equal((511, 2, 1), (slot.ID, slot.LEVEL, slot.INDEX_INHERO));
        Assert.Same(qd_itemTable.getqd_itemByID(511), slot.QD_ITEM);
        Assert.Equal(511, Prefs.GetInt("oesorhe0h0:IS21:i", 0));
        Assert.Equal(2, Prefs.GetInt("oesorhe0h0:IS21:l", 0));
        Assert.Equal(1, Prefs.GetInt("oesorhe0h0:IS21:h", 0));
        Assert.Equal(-1, page.ITEMS[2].ID);
        Assert.Single(UserInfo.ITEMS.ITEMS);
        Assert.Equal(1, Prefs.GetInt("metimetofni", 0));
        Assert.Equal(1, equipSounds);
    }

    [Fact]
    public void Equipping_onto_a_full_page_is_refused_and_changes_nothing()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        var blocks = 0;
        SaveHero.OnPlayBlockSound = () => blocks++;
        var hero = UserInfo.HEROES.HEROES[0];
        // Fills all six slots of page 1, the page for star 2.
        foreach (var s in hero.ITEMS[1].ITEMS)
        {
            s.ID = 521;
            s.Save();
        }
        UserInfo.ITEMS.AddItem(521, 0);
        // Clears the pending changes made by the set-up, so that the check below sees only those
        // of AddItem.
        Prefs.Commit();

        Assert.False(hero.AddItem(UserInfo.ITEMS.ITEMS[0], 2));

        Assert.False(Prefs.HasPendingChanges);
        Assert.Single(UserInfo.ITEMS.ITEMS);
        // The refusal shows as this log line and one block sound; the record stays in the bag.
        Assert.Contains("fale", store.Lines);
        Assert.Equal(1, blocks);
    }

    /// <summary>
    /// Star 0 would mean page -1 and star 6 page 5, both outside the five pages. The bag and the
    /// store must be untouched when the exception comes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Equipping_with_a_star_outside_1_to_5_fails_before_changing_anything(int star)
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        UserInfo.ITEMS.AddItem(511, 0);
        Prefs.Commit();
        Assert.Throws<ArgumentOutOfRangeException>(() => UserInfo.HEROES.HEROES[0].AddItem(UserInfo.ITEMS.ITEMS[0], star));
        Assert.False(Prefs.HasPendingChanges);
    }

    [Fact]
    public void Lookups_by_id_and_the_highest_level()
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");
        roster.AddHero(1005, 7);
        roster.AddHero(1002, 4);
        Assert.Same(roster.HEROES[1], roster.GetSaveHerobyID(1005));
        Assert.Null(roster.GetSaveHerobyID(1003));
        Assert.Equal(7, roster.GetMaxLevelHero());
        roster.Clear();
        // An empty roster gives 0 instead of failing.
        Assert.Equal(0, roster.GetMaxLevelHero());
        Assert.Equal(0, Prefs.GetInt("oesorheorehofni", -1));
    }

    [Fact]
    public void Heroes_sort_by_level_then_star_on_a_copy()
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");     // 1001 level 1
        roster.AddHero(1005, 3);
        roster.AddHero(1002, 3);
        roster.AddHero(1003, 1);
        var sorted = roster.CloneLIST();
        sorted.Sort();

        // Stars: 1002 has 3, 1003 has 4, 1001 and 1005 have 1.
        Assert.Equal(new[] { 1002, 1005, 1003, 1001 }, sorted.Select(h => h.ID.Get()));
        // The roster must keep its order, because the positions are part of the stored keys.
        Assert.Equal(new[] { 1001, 1005, 1002, 1003 }, roster.HEROES.Select(h => h.ID.Get()));
    }

    [Fact]
    public void A_hero_without_its_selectable_row_sorts_as_equal_with_a_line()
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");
        roster.AddHero(2001, 1);
        Assert.Null(roster.HEROES[1].QD_ROLE_INFO);
        // The comparison is run both ways because the missing row can be on either side; each side
        // has its own log line, and both name hero 2001.
        Assert.Equal(0, roster.HEROES[1].CompareTo(roster.HEROES[0]));
        Assert.Equal(0, roster.HEROES[0].CompareTo(roster.HEROES[1]));
        Assert.Contains("KO CO QD_ROLE_INFO_0: 2001", store.Lines);
        Assert.Contains("KO CO QD_ROLE_INFO_1: 2001", store.Lines);
    }

    /// <summary>
    /// A count of -2 is treated as no heroes, so the roster starts over with hero 1001 and ends up
    /// with 1. A count that is too large stops at MaxHeroes.
    /// </summary>
    [Theory]
    [InlineData(-2, 1)]
    [InlineData(int.MaxValue, InfoHero.MaxHeroes)]
    public void A_stored_hero_count_that_makes_no_sense_is_capped(int stored, int heroes)
    {
        using var store = new ProfileStore();
        Prefs.SetInt("oesorheorehofni", stored);
        var roster = new InfoHero("oesorhe");
        Assert.Equal(heroes, roster.HEROES.Count);
        Assert.Contains(store.Lines, l => l.Contains("out of range", StringComparison.Ordinal));
        if (stored < 0) AssertFreshHero(roster.HEROES[0], 1001, 1);
    }

    [Fact]
    public void Removing_a_hero_moves_the_later_ones_with_their_skills_and_pages()
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");
        roster.AddHero(1005, 5);
        // Skill, page and slot are set to values that a fresh hero doesn't have, so a move that
        // copied only id and level would be noticed.
        roster.HEROES[1].SKILL_LEVEL.SetAndSave(0, 3);
        var slot = roster.HEROES[1].ITEMS[2].ITEMS[4];
        slot.ID = 531;
        slot.Save();

        // Hero 1005 moves from "oesorhe1h" to "oesorhe0h", and with it the entries under the old
        // key.
        roster.Remove(0);

        store.Reopen();
        var again = new InfoHero("oesorhe");
        var hero = Assert.Single(again.HEROES);
        Assert.Equal((1005, 5, 3), (hero.ID.Get(), hero.LEVEL.Get(), hero.SKILL_LEVEL.Get(0)));
        Assert.Equal(531, hero.ITEMS[2].ITEMS[4].ID);
        // One hero is left, so position 1 is now just past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => again.Remove(1));
    }

    [Fact]
    public void The_debug_line_lists_id_and_level()
    {
        using var store = new ProfileStore();
        var roster = new InfoHero("oesorhe");
        roster.AddHero(1005, 4);
        roster.Xuat();
        // Each hero is written as id and level with a comma after both, and a space follows the
        // closing bracket, also after the last one.
        Assert.Contains("[1001,1,] [1005,4,] ", store.Lines);
    }
}
