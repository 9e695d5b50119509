/*
 * Checks the skill upgrade table, whose rows are keyed by id and labelled with a role and an
 * attack name such as "Q1". Ids 3 to 103 hold the base characters, 104 to 196 three variant blocks
 * of the first six heroes, and 197 to 307 three variant blocks of the monsters. Variants are found
 * by adding a fixed offset to a base id, so inserting or moving a row shifts the expectations of
 * many tests. Other tests cross-check the rows against the attack, hero and skill tables.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class SkillUpdateTableTests
{
    /// <summary>
    /// Shorthand for ids known to exist. The `!` only quiets the compiler: a missing id still
    /// yields null, and reading a member of it throws.
    /// </summary>
    private static qd_skillupdate U(int id) => qd_skillupdateTable.getqd_skillupdateByID(id)!;

    [Fact]
    public void Holds_306_rows_under_0_and_3_to_307_in_order()
    {
        // `Range(3, 305)` ends at 307, and with row 0 that makes 306 rows; ids 1 and 2 are absent.
        Assert.Equal([0, .. Enumerable.Range(3, 305)], qd_skillupdateTable.I.VALUE.Keys);
        Assert.All(qd_skillupdateTable.I.VALUE, kv => Assert.Equal(kv.Key, kv.Value.id));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(308)]
    public void Ids_without_a_row_give_null(int id) => Assert.Null(qd_skillupdateTable.getqd_skillupdateByID(id));

    [Fact]
    public void Repeated_lookups_return_the_same_row_and_Get_of_a_missing_id_throws()
    {
        Assert.Same(U(50), U(50));
        Assert.Throws<KeyNotFoundException>(() => qd_skillupdateTable.I.Get(1));
    }

    [Fact]
    public void Placeholder_row_holds_its_written_values()
    {
        var r = U(0);
        Assert.Equal(("string", "string", "a", "A"), (r.roleid, r.attack_name, r.icon, r.name));
        Assert.Equal((1.1f, 0, 1.1f, 109, 0.1f, 1.1f), (r.baseATK, r.growth, r.MinDistance, r.distance, r.cd, r.baseattr));
        Assert.Equal((0, 1), (r.baseprice, r.addprice));
    }

    /// <summary>
    /// The runs join without a gap from 3 to 103. Roles are matched exactly, so "1001" doesn't pick
    /// up "1001+", and a run such as 3 to 7 must yield five ids in table order.
    /// </summary>
    [Theory]
    [InlineData("1001", 3, 7)]
    [InlineData("1002", 8, 12)]
    [InlineData("1003", 13, 17)]
    [InlineData("1004", 18, 22)]
    [InlineData("1005", 23, 27)]
    [InlineData("1006", 28, 33)]
    [InlineData("1008", 34, 40)]
    [InlineData("1009", 41, 45)]
    [InlineData("1010", 46, 52)]
    [InlineData("1011", 53, 59)]
    [InlineData("1012", 60, 66)]
    [InlineData("2001", 67, 69)]
    [InlineData("2002", 70, 72)]
    [InlineData("2003", 73, 74)]
    [InlineData("2004", 75, 75)]
    [InlineData("2005", 76, 79)]
    [InlineData("2006", 80, 81)]
    [InlineData("2007", 82, 85)]
    [InlineData("2008", 86, 88)]
    [InlineData("2009", 89, 92)]
    [InlineData("2010", 93, 94)]
    [InlineData("2011", 95, 97)]
    [InlineData("2012", 98, 99)]
    [InlineData("2013", 100, 101)]
    [InlineData("2014", 102, 103)]
    public void Each_base_character_holds_one_run_of_ids(string roleid, int first, int last)
    {
        var ids = qd_skillupdateTable.I.VALUE.Values.Where(r => r.roleid == roleid).Select(r => r.id);
        Assert.Equal(Enumerable.Range(first, last - first + 1), ids);
    }

    [Fact]
    public void Multi_part_slots_come_in_their_written_order()
    {
        // Joins the attack names of an inclusive id range in id order. Parts needn't sit beside
        // each other: 1008 stores W2 and W3 after R1.
        string Names(int first, int last) => string.Join(",", Enumerable.Range(first, last - first + 1).Select(id => U(id).attack_name));
        Assert.Equal("A1,Q1,Q2,W1,E1,R1", Names(28, 33));
        Assert.Equal("A1,Q1,W1,E1,R1,W2,W3", Names(34, 40));
        Assert.Equal("A1,Q1,Q2,Q3,W1,E1,R1", Names(46, 52));
        Assert.Equal("A1,Q1,Q2,Q3,W1,E1,R1", Names(53, 59));
        Assert.Equal("A1,Q1,W1,W2,W3,E1,R1", Names(60, 66));
        // These are W1, W2 and W3 of 1008; only the last part carries the cooldown.
        Assert.Equal((0f, 0f, 7f), (U(36).cd, U(39).cd, U(40).cd));
    }

    [Fact]
    public void Slot_name_is_the_first_letter_of_the_attack_name()
    {
        // Row 0 is left out because its attack name "string" doesn't begin with its name "A".
        foreach (var r in qd_skillupdateTable.I.VALUE.Values.Where(r => r.id > 0))
            Assert.Equal(r.attack_name[..1], r.name);
    }

    [Fact]
    public void Every_row_pairs_with_the_attack_row_three_ids_lower()
    {
        foreach (var u in qd_skillupdateTable.I.VALUE.Values)
        {
            // Row 3 pairs with attack row 0 and row 307 with 304. Row 0 would land on -3 by that
            // rule, so it is sent to attack row -1, whose role text also differs.
            var a = qd_attackTable.getqd_attackByID(u.id == 0 ? -1 : u.id - 3)!;
            Assert.Equal(u.id == 0 ? "id_string" : u.roleid, a.roleid);
            Assert.Equal((u.attack_name, u.MinDistance, u.distance, u.cd, u.baseattr), (a.attack_name, a.MinDistance, a.distance, a.cd, a.baseattr));
            Assert.Equal((u.baseATK, u.growth, u.baseprice, u.addprice), (a.baseATK, a.growth, a.baseprice, a.addprice));
        }
    }

    [Fact]
    public void Base_icons_are_the_skill_icons_as_png_files()
    {
        // Stops at 103 because only base roles are plain numbers: `int.Parse` would throw on
        // "1001+" or on row 0's "string".
        foreach (var u in Enumerable.Range(3, 101).Select(U))
        {
            var hero = qd_heroTable.getqd_heroByID(int.Parse(u.roleid, System.Globalization.CultureInfo.InvariantCulture))!;
            // Only the letter picks the slot, so Q1, Q2 and Q3 share one skill. An empty slot
            // holds -1, which has no row and leaves `skill` null for the fallback below.
            var skill = qd_skillTable.getqd_skillByID(u.attack_name[0] switch
            {
                'A' => hero.A[0], 'Q' => hero.Q, 'W' => hero.W, 'E' => hero.E, _ => hero.R,
            });
            // Arm order matters. Rows 3 and 30 are exceptions and come first, and a hero's A1 must
            // be caught before the skill arm, which would turn its "n" icon into "n.png". The last
            // arm counts letters from A: an unfilled W gives "skill_3.png", but "skill_2.png" for
            // 2005, whose icons run one lower.
            var expected = (u.id, u.attack_name) switch
            {
                (3, _) => "a",
                (30, _) => "0",
                _ when hero.id < 2000 && u.attack_name == "A1" => "0",
                _ when skill != null => skill.icon + ".png",
                // Slots that no character fills still carry the monster icon of their letter.
                _ => hero.id == 2005 ? $"skill_{"AQWE".IndexOf(u.attack_name[0])}.png" : $"skill_{"AQWE".IndexOf(u.attack_name[0]) + 1}.png",
            };
            Assert.Equal(expected, u.icon);
        }
    }

    [Fact]
    public void Hero_variant_blocks_repeat_the_base_reach_and_icon_with_written_factors()
    {
        // Factors are listed in Q, W, E, R order and apply to all three variants of a hero.
        var factors = new Dictionary<string, float[]>
        {
            ["1001"] = [1f, 1.5f, 0f, 0f], ["1002"] = [1.8f, 2.5f, 2f, 0f], ["1003"] = [1.3f, 0f, 0f, 0f],
            ["1004"] = [2.2f, 3f, 0f, 0f], ["1005"] = [0f, 0f, 0f, 0f], ["1006"] = [0f, 0f, 0f, 0f],
        };
        // Each block repeats the 31 rows from 3 to 33, giving 104 to 134, 135 to 165 and 166 to
        // 196. Heroes from 1008 on have no part in these blocks.
        foreach (var (offset, suffix) in new[] { (101, "+"), (132, "++"), (163, "+++") })
            for (var id = 3; id <= 33; id++)
            {
                var (b, v) = (U(id), U(id + offset));
                Assert.Equal(b.roleid + suffix, v.roleid);
                Assert.Equal((b.attack_name, b.distance, b.name), (v.attack_name, v.distance, v.name));
                var minDistance = id == 3 ? 0f : b.MinDistance;
                var icon = id == 3 ? "0" : b.icon;
                // In the base block 1006 has the 8.36 cooldown on Q2, row 30. The variants carry
                // it on Q1 and leave Q2 at zero, so rows 130 and 131 hold 8.36 and 0.
                var cd = id switch { 29 => 8.36f, 30 => 0f, _ => b.cd };
                Assert.Equal((minDistance, icon, cd), (v.MinDistance, v.icon, v.cd));
                Assert.Equal((0, 1), (v.baseprice, v.addprice));
                // Variant attacks are a flat 1 throughout, while skills keep only their factor: W
                // of "1002+" reads index 1 of its array, 2.5. Split parts share a factor because
                // `name` is just the letter.
                if (b.name == "A")
                    Assert.Equal((1f, 1, 1f), (v.baseATK, v.growth, v.baseattr));
                else
                    Assert.Equal((0f, 0, factors[b.roleid]["QWER".IndexOf(b.name[0])]), (v.baseATK, v.growth, v.baseattr));
            }
    }

    [Fact]
    public void Monster_variant_blocks_repeat_the_base_except_five_rows()
    {
        // Keyed by the variant's id, not the base id. All five fall in the "+" block: 227 to 231
        // are base rows 97 to 101 plus 130.
        var departures = new Dictionary<int, (float MinDistance, int Distance)>
        {
            [227] = (0f, 130), [228] = (0f, 250), [229] = (0f, 160), [230] = (0f, 250), [231] = (0f, 110),
        };
        // The 37 monster rows land on 197 to 233, 234 to 270 and 271 to 307, directly after the
        // hero variants.
        foreach (var (offset, suffix) in new[] { (130, "+"), (167, "++"), (204, "+++") })
            for (var id = 67; id <= 103; id++)
            {
                var (b, v) = (U(id), U(id + offset));
                Assert.Equal(b.roleid + suffix, v.roleid);
                var (minDistance, distance) = departures.TryGetValue(v.id, out var d) ? d : (b.MinDistance, b.distance);
                Assert.Equal((minDistance, distance), (v.MinDistance, v.distance));
                Assert.Equal((b.attack_name, b.cd, b.icon, b.baseattr, b.name), (v.attack_name, v.cd, v.icon, v.baseattr, v.name));
                Assert.Equal((b.baseATK, b.growth, b.baseprice, b.addprice), (v.baseATK, v.growth, v.baseprice, v.addprice));
            }
        // Row 264 is base row 97 in the "++" block. It keeps the base reach of 110 and 170,
        // although the "+" copy, 227, departs to 0 and 130.
        Assert.Equal((110f, 170), (U(264).MinDistance, U(264).distance));
        Assert.Equal((110f, 170), (U(97).MinDistance, U(97).distance));
    }

    [Theory]
    [InlineData("1006+++", 6)]
    [InlineData("2004", 1)]
    [InlineData("1008", 7)]
    [InlineData("2014+++", 2)]
    public void Each_role_occurs_as_often_as_its_base_has_slots(string roleid, int count)
    {
        Assert.Equal(count, qd_skillupdateTable.I.VALUE.Values.Count(r => r.roleid == roleid));
    }

    [Fact]
    public void Roles_are_exactly_the_characters()
    {
        var roles = qd_skillupdateTable.I.VALUE.Values.Where(r => r.id > 0).Select(r => r.roleid).Distinct();
        // Role text comes from the hero's `desc`, except for 1001 and 1005, where the id is used.
        // Sorting both sides makes table order irrelevant, but a missing or surplus character on
        // either side still fails.
        Assert.Equal(qd_heroTable.I.VALUE.Values.Select(h => h.id == 1001 ? "1001" : h.id == 1005 ? "1005" : h.desc).Order(), roles.Order());
    }

    [Fact]
    public void Rows_named_in_the_examples_hold_their_written_values()
    {
        Assert.Equal(("a", 1f), (U(3).icon, U(3).MinDistance));
        // The three variants of row 3, at offsets 101, 132 and 163; they differ from it in both
        // icon and minimum distance.
        foreach (var id in new[] { 104, 135, 166 }) Assert.Equal(("0", 0f), (U(id).icon, U(id).MinDistance));
        Assert.Equal(("0", 124, 0, 8.36f), (U(30).icon, U(30).growth, U(30).addprice, U(30).cd));
        Assert.Equal((8.36f, 0f), (U(130).cd, U(131).cd));
        Assert.Equal((0f, 0, 38f, 0.1f), (U(15).MinDistance, U(15).distance, U(15).cd, U(15).baseattr));
        Assert.Equal(("1003_2.png", 486f, 431, 243), (U(15).icon, U(15).baseATK, U(15).growth, U(15).baseprice));
        Assert.Equal(("2014+++", "Q1", "skill_2.png", 2.5f, 320, 2f), (U(307).roleid, U(307).attack_name, U(307).icon, U(307).cd, U(307).distance, U(307).baseattr));
        Assert.Equal(("1012", "Q1", 3f, 151, 151, 82), (U(61).roleid, U(61).attack_name, U(61).baseattr, U(61).growth, U(61).addprice, U(61).baseprice));
        Assert.Equal(("2005", "skill_1.png", "skill_2.png", "skill_3.png"), (U(77).roleid, U(77).icon, U(78).icon, U(79).icon));
    }
}
