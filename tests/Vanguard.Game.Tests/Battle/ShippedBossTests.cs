using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.Tests.Profile;

namespace Vanguard.Game.Tests.Battle;

/// <summary>Shipped missions played to the end by a strong party: the boss always comes and pays.</summary>
[Collection("Profile")]
public class ShippedBossTests
{
    /// <summary>
    /// The coins of a cleared stage: every monster up to the boss pays its group, the boss the boss
    /// group; those after the boss in the last wave pay only when they were placed before it died.
    /// </summary>
    private static (int least, int most) CoinsOfAClearedStage(qd_mission stage)
    {
        int Coins(int group) => qd_drop_groupTable.getqd_drop_groupByID(group switch
        {
            0 => stage.drop,
            1 => stage.dropelite,
            _ => stage.dropboss,
        })?.coper ?? 0;

        int least = 0, most = 0;
        var boss = stage.trigger[1].Split(';')
            .Where(w => qd_monster_groupTable.getqd_monster_groupByID(w)?.monster != "0").ToArray();
        var waves = stage.trigger[0].Split(';').Select(w => (w, last: false))
            .Concat(boss.Select((w, i) => (w, last: i == boss.Length - 1)));
        foreach (var (waveId, last) in waves)
        {
            var entries = qd_monster_groupTable.getqd_monster_groupByID(waveId)!.monster.Split(';');
            var bossIndex = last ? EnemyManager.BossIndex(entries) : int.MaxValue;
            for (var i = 0; i < entries.Length; i++)
            {
                if (!int.TryParse(entries[i], out var id) || id == 0) continue;
                var coins = i == bossIndex ? Coins(2) : Coins(Math.Max(qd_heroTable.getqd_heroByID(id)!.type - 1, 0));
                most += coins;
                if (i <= bossIndex) least += coins;
            }
        }
        return (least, most);
    }

    public static TheoryData<int, int> Runs()
    {
        var data = new TheoryData<int, int>();
        for (var seed = 1; seed <= 20; seed++) data.Add(4001, seed);
        data.Add(4300, 3);
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AStrongPartyMeetsTheBossAndIsPaidItsDrop(int mission, int seed)
    {
        using var shipped = new ShippedGame(seed);
        var game = shipped.Game;
        var stage = qd_missionTable.getqd_missionByID(mission)!;
        EnemyManager.QD_STAGE = stage;
        UserInfo.HEROES.GetSaveHerobyID(1001)!.LEVEL.SetAndSave(70);
        UserInfo.HEROES.AddHero(1003, 70);
        HeroManager.ARRAY_CHOOSE = BattleKit.Party([1001, 1003]);
        try
        {
            Assert.True(game.LoadScene("GamePlay"));
            game.Step();
            // Strong beyond what the roster gives: every late stage falls to it.
            foreach (var h in HeroManager.I.HEROES)
            {
                h.HEROINFO!.ATK *= 2000;
                h.HEROINFO.HP_MAX *= 2000;
                h.HEROINFO.HP = h.HEROINFO.HP_MAX;
            }
            var bosses = new HashSet<Hero>();
            var frame = 0;
            var ended = game.StepUntil(() =>
            {
                ShippedBattleTests.Pilot(game, frame++);
                foreach (var e in EnemyManager.I.ENEMIES) if (e.is_boss) bosses.Add(e);
                // Every other run the party is strong enough to fell each monster as it lands.
                if (seed % 2 == 0) foreach (var e in EnemyManager.I.ENEMIES.ToArray()) e.Die();
                return GamePlay.I.IS_WIN || GamePlay.I.IS_LOSE;
            }, 60 * 300);
            Assert.True(ended, $"no end after 300 s: waves left {EnemyManager.I.MONSTER.Count}, bossing {EnemyManager.I.is_bossing}, gate {EnemyManager.I.is_hited_checkpoint}, spawning {EnemyManager.I.IsSpawning}, enemies {string.Join(",", EnemyManager.I.ENEMIES.Select(e => e.QD_HERO!.id + "@" + e.transform.position + " hp " + e.HEROINFO!.HP))}, hero {HeroManager.I.MY_HERO!.transform.position}, cp {GameObject.FindWithTag("checkpoint")?.transform.position}");
            Assert.True(GamePlay.I.IS_WIN, "the strong party lost");
            Assert.Single(bosses);
            Assert.True(bosses.Single().is_dead);
            var (least, most) = CoinsOfAClearedStage(stage);
            Assert.InRange(GamePlay.I.ADDING_COIN2, least, most);
            Assert.Empty(game.Errors);
        }
        finally
        {
            BattleReset.Now();
        }
    }
}
