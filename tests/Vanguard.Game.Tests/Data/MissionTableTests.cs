/*
 * Pins the mission table: 300 normal missions from 4001, the special row 5000 and ten boss
 * missions from 10001. Most tests fetch rows through the Row helper, which turns a missing id into
 * a clear failure, and compare fields with written values or with values derived from the id. The
 * last ones follow a mission's references into the drop group and reward tables. All tables
 * involved are shared and only read here, so the order of the tests does not matter.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class MissionTableTests
{
    /// <summary>
    /// Fails with the mission id when the row is missing, where a plain lookup would end in a null
    /// reference. Tests that expect no row must call getqd_missionByID directly.
    /// </summary>
    private static qd_mission Row(int id) => qd_missionTable.getqd_missionByID(id) ?? throw new Xunit.Sdk.XunitException($"mission {id} missing");

    [Fact]
    public void Table_holds_311_rows_in_load_order_and_builds_once()
    {
        var table = qd_missionTable.I;
        Assert.Same(table, qd_missionTable.I);
        // Row 5000 sits between the two blocks, so a walk over the table meets it before the boss
        // missions.
        var expected = Enumerable.Range(4001, 300).Append(5000).Concat(Enumerable.Range(10001, 10));
        Assert.Equal(expected, table.VALUE.Keys);
        Assert.All(table.VALUE, kv => Assert.Equal(kv.Key, kv.Value.id));
        Assert.Same(Row(4001), Row(4001));
        Assert.Same(Row(4001), table.Get(4001));
    }

    [Fact]
    public void First_mission_has_its_waves_drops_and_hint()
    {
        var m = Row(4001);
        Assert.Equal((3002, "map0", 1, 4001, 5001, 6001, "a", "麦田"), (m.map, m.map_back, m.attrlv, m.drop, m.dropelite, m.dropboss, m.droptips, m.des));
        // Each entry packs several wave keys into one string separated by semicolons, while a boss
        // mission has a single key per entry.
        Assert.Equal(["1a1;1a2;1a3;1a4", "1b1;1b2;1b3;1b4"], m.trigger);
        Assert.Equal(("第一层", 1, "section_normal.png", "music.mp3", 0, 1.0f, "1;2", 0), (m.name, m.type, m.icon, m.sound, m.obstacles, m.attr, m.maxhero, m.recommendLevel));
        Assert.Equal([600, 1600], m.x);
    }

    /// <summary>
    /// The samples fit a cycle of five floors per map and five maps: 4044 is mission 44, (44 - 1) /
    /// 5 is 8 and 8 % 5 is 3, which gives map 3005 and map3. The level follows no such formula, so
    /// it has to be written out.
    /// </summary>
    [Theory]
    [InlineData(4001, "第一层", 3002, "section_normal.png", 1, "map0")]
    [InlineData(4005, "第五层", 3002, "section_boss.png", 1, "map0")]
    [InlineData(4006, "第一层", 3003, "section_normal.png", 2, "map1")]
    [InlineData(4014, "第四层", 3004, "section_tower.png", 10, "map2")]
    [InlineData(4015, "第五层", 3004, "section_boss.png", 10, "map2")]
    [InlineData(4016, "第一层", 3005, "section_normal.png", 12, "map3")]
    [InlineData(4021, "第一层", 3006, "section_normal.png", 17, "map4")]
    [InlineData(4026, "第一层", 3002, "section_normal.png", 22, "map0")]
    [InlineData(4044, "第四层", 3005, "section_tower.png", 40, "map3")]
    [InlineData(4045, "第五层", 3005, "section_boss.png", 42, "map3")]
    [InlineData(4300, "第五层", 3006, "section_boss.png", 552, "map4")]
    public void Normal_mission_has_its_floor_map_icon_level_and_background(int id, string name, int map, string icon, int attrlv, string mapBack)
    {
        var m = Row(id);
        Assert.Equal((name, map, icon, attrlv, mapBack), (m.name, m.map, m.icon, m.attrlv, m.map_back));
    }

    [Fact]
    public void Last_normal_mission_names_its_own_waves_and_drop_groups()
    {
        var m = Row(4300);
        Assert.Equal(["300a1;300a2;300a3;300a4", "300b1;300b2;300b3;300b4"], m.trigger);
        Assert.Equal((4300, 5300, 6300), (m.drop, m.dropelite, m.dropboss));
    }

    [Fact]
    public void Normal_missions_share_their_constants_except_the_three_exceptions()
    {
        // Mismatches are gathered instead of asserted one by one, so a single run lists them for
        // all 300 missions. A missing row still stops the loop, because Row throws.
        var errors = new List<string>();
        for (int n = 1; n <= 300; n++)
        {
            var m = Row(4000 + n);
            // Mission 28 has "0" as its des and mission 1 has "a" as its droptips; the other
            // missions use the common values.
            string des = n == 28 ? "0" : "麦田", tips = n == 1 ? "a" : "0";
            if (m.des != des) errors.Add($"{m.id}: des \"{m.des}\", expected \"{des}\"");
            if (m.droptips != tips) errors.Add($"{m.id}: droptips \"{m.droptips}\", expected \"{tips}\"");
            if ((m.type, m.sound, m.obstacles, m.attr, m.maxhero, m.recommendLevel) != (1, "music.mp3", 0, 1.0f, "1;2", 0))
                errors.Add($"{m.id}: constant fields differ");
            if ((m.drop, m.dropelite, m.dropboss) != (4000 + n, 5000 + n, 6000 + n)) errors.Add($"{m.id}: drop groups {m.drop}/{m.dropelite}/{m.dropboss}");
            // The lengths are tested first, so a short array is reported as an error and not
            // thrown as an index exception.
            if (m.trigger.Length != 2 || m.x.Length != 2 || m.x[0] != 600 || m.x[1] != 1600) errors.Add($"{m.id}: trigger or x malformed");
        }
        Assert.Empty(errors);
    }

    [Fact]
    public void Monster_level_climbs_with_the_mission_and_mission_15_repeats_14()
    {
        Assert.Equal(10, Row(4014).attrlv);
        Assert.Equal(10, Row(4015).attrlv);
        Assert.Equal(12, Row(4016).attrlv);
        int previous = 0;
        for (int id = 4001; id <= 4300; id++)
        {
            // Equal levels are allowed, since missions 14 and 15 both have level 10; only a drop
            // below the previous mission fails.
            Assert.True(Row(id).attrlv >= previous, $"{id}: level {Row(id).attrlv} below {previous}");
            previous = Row(id).attrlv;
        }
    }

    /// <summary>
    /// The normal and elite drop groups are those of normal missions 1 to 10, so a change to group
    /// 4001 or 5001 affects both mission 4001 and mission 10001. Only the boss group is the
    /// mission's own.
    /// </summary>
    [Theory]
    [InlineData(10001, "第一层", "section_ExBoss1.png", "400a1", "400b1", 4001, 5001, 10, "掉落1星装备", "map0")]
    [InlineData(10002, "第二层", "section_ExBoss2.png", "401a1", "401b1", 4002, 5002, 20, "掉落2星装备", "map1")]
    [InlineData(10003, "第三层", "section_ExBoss3.png", "402a1", "402b1", 4003, 5003, 30, "掉落3星装备", "map4")]
    [InlineData(10004, "第四层", "section_ExBoss1.png", "403a1", "403b1", 4004, 5004, 40, "掉落4星装备", "map5")]
    [InlineData(10005, "第五层", "section_ExBoss2.png", "404a1", "404b1", 4005, 5005, 50, "掉落5星装备", "map6")]
    [InlineData(10006, "第一层", "section_ExBoss3.png", "405a1", "405b1", 4006, 5006, 60, "掉落5星装备", "map5")]
    [InlineData(10007, "第二层", "section_ExBoss1.png", "406a1", "406b1", 4007, 5007, 70, "掉落5星装备", "map6")]
    [InlineData(10008, "第三层", "section_ExBoss2.png", "407a1", "407b1", 4008, 5008, 80, "掉落5星装备", "map5")]
    [InlineData(10009, "第四层", "section_ExBoss3.png", "408a1", "408b1", 4009, 5009, 90, "掉落5星装备", "map6")]
    [InlineData(10010, "第五层", "section_ExBoss1.png", "409a1", "409b1", 4010, 5010, 100, "掉落5星装备", "map5")]
    public void Boss_mission_holds_its_row(int id, string name, string icon, string normal, string boss, int drop, int dropelite, int recommend, string tips, string mapBack)
    {
        var m = Row(id);
        // The id stands in the place of dropboss, because a boss mission's boss drop group has the
        // same number as the mission.
        Assert.Equal((name, icon, drop, dropelite, id, recommend, tips, mapBack), (m.name, m.icon, m.drop, m.dropelite, m.dropboss, m.recommendLevel, m.droptips, m.map_back));
        Assert.Equal([normal, boss], m.trigger);
        Assert.Equal((2, 3007, "麦田", "music.mp3", 0, 1, 1.25f, "1;3"), (m.type, m.map, m.des, m.sound, m.obstacles, m.attrlv, m.attr, m.maxhero));
        Assert.Equal([600, 1600], m.x);
    }

    [Fact]
    public void Row_5000_names_no_wave_drop_group_or_reward()
    {
        var m = Row(5000);
        Assert.Equal(("第一层", 3, 3002, "section_normal.png", "麦田", "music.mp3"), (m.name, m.type, m.map, m.icon, m.des, m.sound));
        Assert.Equal(["0", "0"], m.trigger);
        Assert.Equal([600, 1600], m.x);
        Assert.Equal((0, 1, 1.0f, 0, 0, 0, "1;2", 0, "0", "map6"), (m.obstacles, m.attrlv, m.attr, m.drop, m.dropelite, m.dropboss, m.maxhero, m.recommendLevel, m.droptips, m.map_back));
        // The values "0" and 0 in this row refer to nothing, and it has no reward either. Code
        // that follows its references gets null from all three lookups.
        Assert.Null(qd_monster_groupTable.getqd_monster_groupByID("0"));
        Assert.Null(qd_drop_groupTable.getqd_drop_groupByID(0));
        Assert.Null(qd_mission_rewardTable.getqd_mission_rewardByID(5000));
    }

    [Theory]
    [InlineData(4000)]
    [InlineData(4301)]
    [InlineData(4999)]
    [InlineData(5001)]
    [InlineData(10000)]
    [InlineData(10011)]
    [InlineData(0)]
    [InlineData(-1)]
    public void Id_without_a_row_gives_null(int id)
    {
        Assert.Null(qd_missionTable.getqd_missionByID(id));
    }

    [Fact]
    public void Get_of_a_missing_id_fails_with_the_maps_missing_key_error()
    {
        Assert.Throws<KeyNotFoundException>(() => qd_missionTable.I.Get(4301));
    }

    [Fact]
    public void Next_mission_follows_within_each_block_and_not_past_its_end()
    {
        // Adding one to an id must reach the next mission without a gap; Row throws if one is
        // missing. After the last of a block, 4301 and 10011 give null, so 4300 does not lead on
        // to 5000 or to the boss missions.
        for (int id = 4001; id < 4300; id++) Assert.Equal(id + 1, Row(id + 1).id);
        for (int id = 10001; id < 10010; id++) Assert.Equal(id + 1, Row(id + 1).id);
        Assert.Null(qd_missionTable.getqd_missionByID(Row(4300).id + 1));
        Assert.Null(qd_missionTable.getqd_missionByID(Row(10010).id + 1));
    }

    [Fact]
    public void Each_row_has_arrays_of_its_own()
    {
        var rows = qd_missionTable.I.VALUE.Values.ToList();
        // Arrays are told apart by identity, not content, as the x arrays all hold 600 and 1600.
        // If two rows shared one array, a write through one mission would change the other.
        Assert.Equal(rows.Count, rows.Select(r => r.trigger).Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Equal(rows.Count, rows.Select(r => r.x).Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Every_playable_mission_names_drop_groups_that_exist()
    {
        // Each mission yields three pairs of its id and a drop group, so a failure lists every
        // broken reference with the mission that holds it. Row 5000 is left out because its groups
        // are 0.
        var missing = qd_missionTable.I.VALUE.Values.Where(m => m.id != 5000)
            .SelectMany(m => new[] { (m.id, m.drop), (m.id, m.dropelite), (m.id, m.dropboss) })
            .Where(x => qd_drop_groupTable.getqd_drop_groupByID(x.Item2) == null)
            .Select(x => $"mission {x.Item1}: drop group {x.Item2}").ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_playable_mission_has_a_reward_row_under_its_own_id()
    {
        // The null-conditional access makes a missing reward fail as a comparison showing the
        // mission id, not as a null reference.
        foreach (var m in qd_missionTable.I.VALUE.Values.Where(m => m.id != 5000))
            Assert.Equal(m.id, qd_mission_rewardTable.getqd_mission_rewardByID(m.id)?.id);
    }
}
