/*
 * Pins how monster groups are found by their text key: the table is built once, keys must match
 * exactly, and an unknown key gives null from the lookup but an exception from Get. The last test
 * goes through the mission table to check that the wave keys of boss missions lead to rows.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class MonsterGroupTableTests
{
    [Fact]
    public void Table_is_built_once_and_hands_out_the_same_rows()
    {
        var table = qd_monster_groupTable.I;
        Assert.Same(table, qd_monster_groupTable.I);
        // Counted before the lookups and compared after them, so a lookup that added rows would be
        // noticed.
        int count = table.VALUE.Count;
        var row = qd_monster_groupTable.getqd_monster_groupByID("409b1");
        Assert.NotNull(row);
        Assert.Same(row, qd_monster_groupTable.getqd_monster_groupByID("409b1"));
        Assert.Same(row, table.Get("409b1"));
        Assert.Equal(count, qd_monster_groupTable.I.VALUE.Count);
    }

    [Fact]
    public void Boss_wave_row_keeps_its_own_type_position_and_count()
    {
        var row = qd_monster_groupTable.getqd_monster_groupByID("409b1")!;
        Assert.Equal(("409b1", 4, 2200, "2012000", "1"), (row.id, row.type, row.posx, row.monster, row.num));
    }

    /// <summary>
    /// Letter case, spaces and leading zeros all count. 301a1 and 410a1 lie one past the normal and
    /// the boss missions.
    /// </summary>
    [Theory]
    [InlineData("409B1")]
    [InlineData("1A1")]
    [InlineData("")]
    [InlineData("0")]
    [InlineData(" 409b1")]
    [InlineData("409b1 ")]
    [InlineData("0409b1")]
    [InlineData("410a1")]
    [InlineData("400a2")]
    [InlineData("301a1")]
    public void Lookup_of_a_key_that_is_no_row_gives_null(string id)
    {
        Assert.Null(qd_monster_groupTable.getqd_monster_groupByID(id));
    }

    [Fact]
    public void Lookup_of_a_null_key_gives_null_without_failing()
    {
        // A dictionary throws on a null key, so the lookup has to handle null before it gets that
        // far.
        Assert.Null(qd_monster_groupTable.getqd_monster_groupByID(null));
    }

    [Fact]
    public void Get_of_a_missing_key_fails_with_the_maps_missing_key_error()
    {
        Assert.Throws<KeyNotFoundException>(() => qd_monster_groupTable.I.Get("1A1"));
    }

    [Fact]
    public void Boss_mission_waves_are_named_by_their_mission_and_resolve()
    {
        for (int j = 0; j < 10; j++)
        {
            // Mission 10001 + j uses waves numbered 400 + j: j = 9 pairs mission 10010 with 409a1
            // and 409b1.
            var mission = qd_missionTable.getqd_missionByID(10001 + j)!;
            Assert.Equal($"{400 + j}a1", mission.trigger[0]);
            Assert.Equal($"{400 + j}b1", mission.trigger[1]);
            Assert.NotNull(qd_monster_groupTable.getqd_monster_groupByID(mission.trigger[0]));
            Assert.NotNull(qd_monster_groupTable.getqd_monster_groupByID(mission.trigger[1]));
        }
    }
}
