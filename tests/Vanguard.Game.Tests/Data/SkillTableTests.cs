/*
 * Checks the contents of the static skill table against rules that tie its rows together, so an
 * accidental data edit fails a test. Rows are read either by enumerating the shared `I.VALUE`
 * dictionary or by id through `getqd_skillByID`. Several tests start from the hero table instead:
 * they take the skill ids in a character's A, Q, W, E and R slots and look those up, skipping -1
 * where a slot may be empty. The tests only read, so they can run in any order.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class SkillTableTests
{
    /// <summary>
    /// Ids between 0 and 142 that have no row. The null-lookup theory below repeats these ten and
    /// adds -1 and 143, the ids just outside the range, so a new row in a gap means editing both.
    /// </summary>
    private static readonly int[] Gaps = [18, 21, 28, 29, 37, 61, 97, 115, 130, 132];

    internal static IEnumerable<qd_skill> Rows => qd_skillTable.I.VALUE.Values;

    /// <summary>Combo rows: every id of a character's attack chain, plus the first five of kit 1015.</summary>
    internal static HashSet<int> ComboIds() =>
    [
        .. qd_heroTable.I.VALUE.Values.SelectMany(h => h.A).Where(s => s != -1),
        .. Enumerable.Range(120, 5),
    ];

    /// <summary>
    /// 143 candidate ids less ten gaps leaves 133. Comparing the keys as a sequence also pins their
    /// enumeration order, and the last assertion ties each key to the id stored in its row.
    /// </summary>
    [Fact]
    public void Holds_133_rows_in_ascending_id_order_with_ten_gaps()
    {
        var expected = Enumerable.Range(0, 143).Except(Gaps).ToArray();
        Assert.Equal(133, expected.Length);
        Assert.Equal(expected, qd_skillTable.I.VALUE.Keys);
        Assert.All(qd_skillTable.I.VALUE, kv => Assert.Equal(kv.Key, kv.Value.id));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(18)]
    [InlineData(21)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(37)]
    [InlineData(61)]
    [InlineData(97)]
    [InlineData(115)]
    [InlineData(130)]
    [InlineData(132)]
    [InlineData(143)]
    public void Ids_without_a_row_give_null(int id) => Assert.Null(qd_skillTable.getqd_skillByID(id));

    [Theory]
    [InlineData(0)]
    [InlineData(120)]
    [InlineData(128)]
    [InlineData(134)]
    [InlineData(142)]
    public void Rows_named_or_not_are_found(int id) => Assert.Equal(id, qd_skillTable.getqd_skillByID(id)!.id);

    /// <summary>
    /// The two lookups share row instances but differ on a missing id such as 61: `getqd_skillByID`
    /// returns null, while `Get` throws.
    /// </summary>
    [Fact]
    public void Repeated_lookups_return_the_same_row_and_Get_of_a_missing_id_throws()
    {
        Assert.Same(qd_skillTable.getqd_skillByID(5), qd_skillTable.getqd_skillByID(5));
        Assert.Same(qd_skillTable.getqd_skillByID(5), qd_skillTable.I.Get(5));
        Assert.Throws<KeyNotFoundException>(() => qd_skillTable.I.Get(61));
    }

    [Fact]
    public void Every_row_owns_two_knock_back_arrays_of_ten()
    {
        var rows = Rows.ToList();
        Assert.All(rows, r => Assert.Equal((10, 10), (r.px.Length, r.py.Length)));
        var arrays = rows.SelectMany(r => new[] { r.px, r.py }).ToList();
        // Compares by reference, not content: the 133 rows must hold 266 separate arrays, so
        // writing into one row's array can't alter another row.
        Assert.Equal(arrays.Count, arrays.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Rules_shared_by_every_row()
    {
        foreach (var r in Rows)
        {
            Assert.Equal(r.name, r.desc);
            Assert.Equal(1, r.is_folow);
            Assert.Equal(0f, r.delay);
            Assert.Equal(3, r.arrow_timeout);
            Assert.Equal(0, r.objecttype);
            Assert.Contains(r.sake, new[] { 0f, 0.1f });
            // The implication runs one way: a zero `sake` needs both timings at zero, while rows
            // with 0.1 are free to hold other timings.
            if (r.sake == 0f) Assert.Equal((0f, 0f), (r.sake_delay, r.sake_time));
            Assert.Contains(r.stun_level, new[] { 1, 99, 100 });
            // The expected "null" is four letters of text, not a null reference, so code that
            // reads these fields can't test for absence with a null check.
            Assert.Equal(r.id == 25 ? "2004_A_role" : "null", r.arrow);
            Assert.Equal(r.id == 73 ? "1006_E4" : "null", r.fx_release);
        }
    }

    [Fact]
    public void Combo_rows_follow_the_combo_rules()
    {
        var combo = ComboIds();
        // Counts distinct ids, because the set merges a skill that appears in more than one chain.
        Assert.Equal(70, combo.Count);
        foreach (var id in combo)
        {
            var r = qd_skillTable.getqd_skillByID(id)!;
            Assert.Equal(0f, r.cd);
            Assert.Equal((0, 1, 1), (r.baseprice, r.addprice, r.Npush));
            Assert.Equal(id == 0 ? 1.1f : 1f, r.baseATK);
            // Range 120 to 123 has no growth, yet 124, the fifth combo row of kit 1015, grows by 1
            // like the other chains.
            Assert.Equal(id is >= 120 and <= 123 ? 0 : 1, r.growth);
            var baseattr = id switch
            {
                0 => 1.1f,
                >= 102 and <= 106 => 3f,
                137 or 139 or 141 => 2f,
                _ => 1f,
            };
            Assert.Equal(baseattr, r.baseattr);
        }
    }

    [Fact]
    public void Monster_skill_rows_have_no_flat_damage_and_no_price()
    {
        // Fourteen filled Q, W, E and R slots plus row 134, which is appended by hand, give 15.
        // The list isn't deduplicated, so a monster slot pointing at 134 would break the count.
        var ids = qd_heroTable.I.VALUE.Values.Where(h => h.id is >= 2001 and <= 2014)
            .SelectMany(h => new[] { h.Q, h.W, h.E, h.R }).Where(s => s != -1).Append(134).ToList();
        Assert.Equal(15, ids.Count);
        foreach (var id in ids)
        {
            var r = qd_skillTable.getqd_skillByID(id)!;
            Assert.Equal((0f, 1, 0, 1), (r.baseATK, r.growth, r.baseprice, r.addprice));
        }
    }

    [Fact]
    public void Hero_skill_prices_step_by_their_growth_except_kit_1015()
    {
        // No -1 filter here: each of these heroes must fill all four slots, or the lookup gives
        // null and the test throws.
        foreach (var h in qd_heroTable.I.VALUE.Values.Where(h => h.id < 2000))
            foreach (var id in new[] { h.Q, h.W, h.E, h.R })
            {
                var r = qd_skillTable.getqd_skillByID(id)!;
                Assert.Equal(r.growth, r.addprice);
            }
        // Rows 125 to 128 must break the rule that the loop above enforces, so no hero below 2000
        // can have one of them in its Q, W, E or R slot.
        foreach (var id in Enumerable.Range(125, 4))
        {
            var r = qd_skillTable.getqd_skillByID(id)!;
            Assert.NotEqual(r.growth, r.addprice);
        }
    }

    [Theory]
    [InlineData(0, 8, "Brannoc")]
    [InlineData(9, 16, "Tavrik")]
    [InlineData(17, 17, "2001")]
    [InlineData(19, 19, "2001")]
    [InlineData(20, 22, "2002")]
    [InlineData(23, 24, "2003")]
    [InlineData(25, 25, "2004")]
    [InlineData(26, 27, "2005")]
    [InlineData(30, 31, "2006")]
    [InlineData(32, 35, "2007")]
    [InlineData(36, 38, "2008")]
    [InlineData(39, 47, "Brannoc QX4")]
    [InlineData(48, 56, "Drummel")]
    [InlineData(57, 65, "Morwen")]
    [InlineData(66, 74, "Quessa")]
    [InlineData(75, 83, "Harvok")]
    [InlineData(84, 92, "Daekorr")]
    [InlineData(93, 101, "Solvane")]
    [InlineData(102, 110, "Ravelin")]
    [InlineData(111, 119, "Velmora")]
    [InlineData(120, 128, "Quillane")]
    [InlineData(129, 131, "2009")]
    [InlineData(133, 134, "2010")]
    [InlineData(135, 136, "2011")]
    [InlineData(137, 138, "2012")]
    [InlineData(139, 140, "2013")]
    [InlineData(141, 142, "2014")]
    public void Rows_are_named_after_their_owner(int first, int last, string name)
    {
        for (var id = first; id <= last; id++)
        {
            var r = qd_skillTable.getqd_skillByID(id);
            // Ranges may span gaps, as 20 to 22 does with 21, so a missing row is passed over
            // here. The key test above is what catches a row that disappears.
            if (r != null) Assert.Equal(name, r.name);
        }
    }

    [Fact]
    public void There_are_26_owner_names()
    {
        // The 27 ranges above give 26 names because "2001" owns two of them, 17 and 19, split by
        // the gap at 18.
        Assert.Equal(26, Rows.Select(r => r.name).Distinct().Count());
    }

    [Fact]
    public void Skill_icons_follow_the_owner_and_slot()
    {
        foreach (var h in qd_heroTable.I.VALUE.Values.Where(h => h.id < 2000))
        {
            var slots = new[] { h.Q, h.W, h.E, h.R };
            // Slots count from 1 in Q, W, E, R order, so hero 1003's W skill has the icon
            // "1003_2". Attack chain rows share the plain icon "n".
            for (var k = 0; k < 4; k++)
                Assert.Equal($"{h.id}_{k + 1}", qd_skillTable.getqd_skillByID(slots[k])!.icon);
            foreach (var a in h.A.Where(s => s != -1))
                Assert.Equal("n", qd_skillTable.getqd_skillByID(a)!.icon);
        }
        foreach (var h in qd_heroTable.I.VALUE.Values.Where(h => h.id is >= 2001 and <= 2014))
        {
            Assert.Equal("skill_1", qd_skillTable.getqd_skillByID(h.A[0])!.icon);
            var slots = new[] { h.Q, h.W, h.E };
            // Monster icons start at "skill_1" for the attack, so Q, W and E map to 2, 3 and 4. R
            // isn't checked.
            for (var k = 0; k < 3; k++)
            {
                if (slots[k] == -1) continue;
                // Monster 2005's only skill uses the attack icon.
                var icon = h.id == 2005 ? "skill_1" : $"skill_{k + 2}";
                Assert.Equal(icon, qd_skillTable.getqd_skillByID(slots[k])!.icon);
            }
        }
        Assert.Equal("skill_2", qd_skillTable.getqd_skillByID(134)!.icon);
    }
}
