/*
 * Checks the loaded wave table against the shared data and helpers imported statically from
 * WaveProfileData, such as Rows, ExpectedLoadOrder and Ids. The first facts sweep all loaded rows
 * for order, format, type and character ids, gathering messages in a list and handing it to
 * AssertNoErrors at the end. The two theories then pin the waves of missions 400 to 409 to literal
 * values, so those expectations do not depend on the helpers that the sweeps use.
 */
using Vanguard.Game.data;
using Vanguard.WaveProfile;
using static Vanguard.WaveProfile.WaveProfileData;

namespace Vanguard.Game.Tests.Data;

/// <summary>
/// The rules every wave row keeps whatever missions are loaded, and the ten boss missions' waves.
/// </summary>
public class WaveProfileTests
{
    [Fact]
    public void Loaded_rows_follow_the_table_order_and_carry_their_own_id()
    {
        // Maps each wave id to its place in the expected order. Loaded rows may leave gaps in that
        // order, but their places must not go backwards.
        var position = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < ExpectedLoadOrder.Count; i++) position[ExpectedLoadOrder[i]] = i;
        var errors = new List<string>();
        int last = -1;
        string lastKey = "(start)";
        foreach (var (key, row) in Rows)
        {
            if (row.id != key) errors.Add($"row under key \"{key}\" has id \"{row.id}\"");
            if (!position.TryGetValue(key, out int at))
            {
                errors.Add($"\"{key}\" is not a wave id of any mission");
                continue;
            }
            if (at < last) errors.Add($"\"{key}\" is loaded after \"{lastKey}\" but belongs before it");
            // Moves on even after an error, so one misplaced row does not condemn its followers:
            // places 0, 5, 2, 3 give a single message, for the 2.
            last = at;
            lastKey = key;
        }
        AssertNoErrors(errors, "load order");
    }

    [Fact]
    public void Boss_mission_rows_are_the_last_twenty_rows_loaded()
    {
        var keys = Rows.Keys.ToList();
        // Checked first because Skip with a negative count skips nothing, and the comparison below
        // would then fail without saying how few rows there are.
        Assert.True(keys.Count >= 20, $"only {keys.Count} rows loaded");
        // Ties the end of the loaded table to the expected ids from index 2400 on, whatever number
        // of rows was loaded before them.
        Assert.Equal(ExpectedLoadOrder.Skip(2400), keys.Skip(keys.Count - 20));
    }

    [Fact]
    public void Every_row_is_well_formed()
    {
        var errors = new List<string>();
        foreach (var (key, row) in Rows)
        {
            if (row.monster == null || row.num == null)
            {
                errors.Add($"{key}: monster or num is null");
                continue;
            }
            // A lone "0" marks an empty wave and needs num "0" too. It leaves the loop here, since
            // the checks below would reject it for its leading zero.
            if (row.monster == "0")
            {
                if (row.num != "0") errors.Add($"{key}: empty wave has num \"{row.num}\", expected \"0\"");
                continue;
            }
            var parts = row.monster.Split(';');
            // The length test must come first, as part[0] would throw on an empty entry. "2001;"
            // splits into "2001" and an empty entry, and the second is reported.
            foreach (var part in parts)
                if (part.Length == 0 || part[0] == '0' || !part.All(char.IsAsciiDigit))
                    errors.Add($"{key}: entry \"{part}\" in \"{row.monster}\" is not a decimal id without sign, blank or leading zero");
            // One "1" for each listed id: "2001;2002;2001" has three entries and needs num
            // "1;1;1".
            string expectedNum = string.Join(";", Enumerable.Repeat("1", parts.Length));
            if (row.num != expectedNum)
                errors.Add($"{key}: num \"{row.num}\" does not match {parts.Length} id(s) of \"{row.monster}\"; expected \"{expectedNum}\"");
        }
        AssertNoErrors(errors, "row format");
    }

    [Fact]
    public void Only_the_boss_missions_boss_waves_have_their_own_type_and_position()
    {
        // Range here is the imported helper, not Enumerable.Range, whose second argument would be
        // a count.
        var special = new HashSet<string>(Range(400, 409).Select(n => WaveId(n, "b1")), StringComparer.Ordinal);
        var errors = new List<string>();
        foreach (var (key, row) in Rows)
        {
            // A boss wave such as 400b1 must have type 4 and posx 2200; a row outside the set,
            // 400a1 included, must have type 6 and posx 0.
            var (type, posx) = special.Contains(key) ? (4, 2200) : (6, 0);
            if (row.type != type || row.posx != posx)
                errors.Add($"{key}: type {row.type}, posx {row.posx}; expected type {type}, posx {posx}");
        }
        AssertNoErrors(errors, "type and posx");
    }

    [Fact]
    public void Every_listed_id_is_a_character_and_never_a_plain_hero()
    {
        var errors = new List<string>();
        foreach (var (key, row) in Rows)
            foreach (int id in Ids(key))
            {
                // The tier is asked for only once the id is known to have a row. Tier 0 is an
                // error just for ids below 2000, so 2001 passes whatever its tier.
                if (qd_heroTable.getqd_heroByID(id) == null)
                    errors.Add($"{key}: {id} is no row of the character table (\"{row.monster}\")");
                else if (Tier(id) == 0 && id < 2000)
                    errors.Add($"{key}: plain hero {id} stands in a wave (\"{row.monster}\")");
            }
        AssertNoErrors(errors, "character ids");
    }

    [Theory]
    [InlineData("400a1", 6, 0, "2001;2001;2001;2001", "1;1;1;1")]
    [InlineData("400b1", 4, 2200, "2012", "1")]
    [InlineData("401a1", 6, 0, "2002;2002;2002;2002", "1;1;1;1")]
    [InlineData("401b1", 4, 2200, "2013", "1")]
    [InlineData("402a1", 6, 0, "2003;2003;2003;2003", "1;1;1;1")]
    [InlineData("402b1", 4, 2200, "2014", "1")]
    [InlineData("403a1", 6, 0, "2004;2004;2004;2004", "1;1;1;1")]
    [InlineData("403b1", 4, 2200, "20120", "1")]
    [InlineData("404a1", 6, 0, "2001;2001;2001;2001", "1;1;1;1")]
    [InlineData("404b1", 4, 2200, "20130", "1")]
    [InlineData("405a1", 6, 0, "2002;2002;2002;2002", "1;1;1;1")]
    [InlineData("405b1", 4, 2200, "20140", "1")]
    [InlineData("406a1", 6, 0, "2001;2002;2001;2003", "1;1;1;1")]
    [InlineData("406b1", 4, 2200, "201200", "1")]
    [InlineData("407a1", 6, 0, "2004;2004;2004;2004", "1;1;1;1")]
    [InlineData("407b1", 4, 2200, "201300", "1")]
    [InlineData("408a1", 6, 0, "2001;2001;2001;2001", "1;1;1;1")]
    [InlineData("408b1", 4, 2200, "201400", "1")]
    [InlineData("409a1", 6, 0, "2002;2002;2002;2002", "1;1;1;1")]
    [InlineData("409b1", 4, 2200, "2012000", "1")]
    public void Boss_mission_wave_holds_its_exact_row(string id, int type, int posx, string monster, string num)
    {
        var row = qd_monster_groupTable.getqd_monster_groupByID(id);
        Assert.NotNull(row);
        // Compared as one tuple, so a failure shows the whole row rather than the first field that
        // differs.
        Assert.Equal((id, type, posx, monster, num), (row.id, row.type, row.posx, row.monster, row.num));
    }

    [Theory]
    [InlineData(400, 2012)]
    [InlineData(401, 2013)]
    [InlineData(402, 2014)]
    [InlineData(403, 20120)]
    [InlineData(404, 20130)]
    [InlineData(405, 20140)]
    [InlineData(406, 201200)]
    [InlineData(407, 201300)]
    [InlineData(408, 201400)]
    [InlineData(409, 2012000)]
    public void Boss_mission_fights_four_plain_monsters_then_its_lone_boss(int number, int boss)
    {
        var normal = Ids(number, "a1");
        Assert.Equal(4, normal.Length);
        Assert.All(normal, id => Assert.InRange(id, 2001, 2004));
        // Boss must find the boss at index 0 of wave b1 with a length of 1. For mission 403 that
        // is id 20120, after four times 2004 in a1.
        var (place, index, id, length) = Boss(number);
        Assert.Equal(("b1", 0, boss, 1), (place, index, id, length));
        Assert.NotNull(qd_heroTable.getqd_heroByID(boss));
    }
}
