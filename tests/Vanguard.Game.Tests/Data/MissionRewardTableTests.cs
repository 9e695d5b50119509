/*
 * Pins the mission reward table: its three id blocks, sample payouts and the behaviour of unknown
 * ids. The tests read the one shared table through qd_mission_rewardTable.I, its Get method and
 * the static lookup, and change nothing. One test also walks the mission table, because a mission
 * finds its reward under its own id.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class MissionRewardTableTests
{
    [Fact]
    public void Table_holds_600_rows_in_three_blocks_and_builds_once()
    {
        var table = qd_mission_rewardTable.I;
        Assert.Same(table, qd_mission_rewardTable.I);
        // The blocks hold 300, 10 and 290 rows, and the one from 10001 loads before the one from
        // 8011, so the keys are not sorted.
        var expected = Enumerable.Range(4001, 300).Concat(Enumerable.Range(10001, 10)).Concat(Enumerable.Range(8011, 290));
        Assert.Equal(expected, table.VALUE.Keys);
        Assert.All(table.VALUE, kv => Assert.Equal(kv.Key, kv.Value.id));
        Assert.Same(qd_mission_rewardTable.getqd_mission_rewardByID(4001), qd_mission_rewardTable.getqd_mission_rewardByID(4001));
        Assert.Same(table.Get(4300), qd_mission_rewardTable.getqd_mission_rewardByID(4300));
    }

    /// <summary>
    /// In the blocks from 4001 and 8011 the samples fit steps of 10 experience and 5 coins a row:
    /// 4300 gets 25 + 299 * 10 = 3015 and 50 + 299 * 5 = 1545. The block from 10001 has uneven
    /// steps, so its ten rows are all written out.
    /// </summary>
    [Theory]
    [InlineData(4001, "第一层", 25, 50, 10)]
    [InlineData(4002, "第二层", 35, 55, 10)]
    [InlineData(4014, "第四层", 155, 115, 10)]
    [InlineData(4015, "第五层", 165, 120, 100)]
    [InlineData(4016, "第一层", 175, 125, 10)]
    [InlineData(4300, "第五层", 3015, 1545, 10)]
    [InlineData(10001, "第一层", 200, 2000, 0)]
    [InlineData(10002, "第二层", 500, 3000, 0)]
    [InlineData(10003, "第三层", 510, 5000, 0)]
    [InlineData(10004, "第四层", 520, 7000, 0)]
    [InlineData(10005, "第五层", 530, 9000, 0)]
    [InlineData(10006, "第一层", 540, 10000, 0)]
    [InlineData(10007, "第二层", 550, 12000, 0)]
    [InlineData(10008, "第三层", 560, 14000, 0)]
    [InlineData(10009, "第四层", 570, 16000, 0)]
    [InlineData(10010, "第五层", 580, 18000, 0)]
    [InlineData(8011, "第一层", 590, 0, 0)]
    [InlineData(8012, "第二层", 600, 5, 0)]
    [InlineData(8015, "第五层", 630, 20, 0)]
    [InlineData(8300, "第五层", 3480, 1445, 0)]
    public void Reward_row_pays_its_experience_coins_and_gems(int id, string name, int exp, int copper, int diamond)
    {
        var r = qd_mission_rewardTable.getqd_mission_rewardByID(id);
        Assert.NotNull(r);
        Assert.Equal((id, name, exp, copper, diamond), (r.id, r.name, r.exp, r.copper, r.diamond));
    }

    [Fact]
    public void Only_mission_15_pays_more_than_ten_gems_among_normal_missions()
    {
        // Collects any amount other than 10, so a row paying less would fail as well.
        var rich = Enumerable.Range(4001, 300).Where(id => qd_mission_rewardTable.getqd_mission_rewardByID(id)!.diamond != 10).ToList();
        Assert.Equal([4015], rich);
    }

    [Fact]
    public void Reward_name_matches_its_mission_name()
    {
        // Mission 5000 has no reward row and would fail on a null reference. Rewards 8011 to 8300
        // are not reached, as no mission has those ids.
        foreach (var m in qd_missionTable.I.VALUE.Values.Where(m => m.id != 5000))
            Assert.Equal(m.name, qd_mission_rewardTable.getqd_mission_rewardByID(m.id)!.name);
    }

    /// <summary>
    /// Besides 5000, 0 and -1, these ids lie directly before or after a block.
    /// </summary>
    [Theory]
    [InlineData(5000)]
    [InlineData(4000)]
    [InlineData(4301)]
    [InlineData(8010)]
    [InlineData(8301)]
    [InlineData(10000)]
    [InlineData(10011)]
    [InlineData(0)]
    [InlineData(-1)]
    public void Id_without_a_row_gives_null(int id)
    {
        Assert.Null(qd_mission_rewardTable.getqd_mission_rewardByID(id));
    }

    [Fact]
    public void Get_of_a_missing_id_fails_with_the_maps_missing_key_error()
    {
        Assert.Throws<KeyNotFoundException>(() => qd_mission_rewardTable.I.Get(5000));
    }
}
