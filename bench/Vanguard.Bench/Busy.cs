using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Pilot;

namespace Vanguard.Bench;

/// <summary>
/// The busiest battle the shipped content makes: the late mission whose largest wave is the
/// largest, a party of three, and a pilot that keeps the controlled hero fighting with every skill.
/// </summary>
internal static class Busy
{
    /// <summary>Sets the hand-off statics for the battle scene; returns the mission and its largest wave.</summary>
    public static (qd_mission Mission, int WaveSize) Prepare()
    {
        var (mission, waveSize) = BusiestLateMission();
        int[] party = [1001, 1002, 1003];
        foreach (var id in party)
        {
            if (UserInfo.HEROES.GetSaveHerobyID(id) is null) UserInfo.HEROES.AddHero(id, 1);
            UserInfo.HEROES.GetSaveHerobyID(id)!.LEVEL.SetAndSave(90);
        }
        var slots = new SuperArrayInt(party.Length, -1, "benchparty");
        for (var i = 0; i < party.Length; i++) slots.Set(i, party[i]);
        HeroManager.ARRAY_CHOOSE = slots;
        EnemyManager.QD_STAGE = mission;
        GamePlay.GAMETYPE = GameType.MISSION;
        Rand.Seed(3);
        return (mission, waveSize);
    }

    /// <summary>Puts the hero at the checkpoint and plays frames until the largest wave stands on the field (at most a minute).</summary>
    public static int FightUntilFull(int waveSize, Action<int> frame)
    {
        var cp = GameObject.FindWithTag("checkpoint");
        if (cp && HeroManager.I.MY_HERO) HeroManager.I.MY_HERO!.transform.position = new Vector3(cp!.transform.position.X, Map.I.MAP_INFO!.Y, 0);
        var most = 0;
        for (var i = 0; i < 3600 && most < waveSize; i++)
        {
            frame(i);
            most = Math.Max(most, OnField);
        }
        return most;
    }

    public static int OnField => EnemyManager.I ? EnemyManager.I.ENEMIES.Count : 0;

    private static (qd_mission Mission, int WaveSize) BusiestLateMission()
    {
        qd_mission? best = null;
        var bestSize = -1;
        foreach (var m in qd_missionTable.I.VALUE.Values.Where(m => m.id is > 4250 and <= 4300))
        {
            var size = m.trigger.SelectMany(t => (t ?? "").Split(';'))
                .Select(qd_monster_groupTable.getqd_monster_groupByID)
                .Where(w => w?.monster is { } s && s != "0")
                .Select(w => w!.monster.Split(';').Length)
                .DefaultIfEmpty(0).Max();
            if (size > bestSize) (best, bestSize) = (m, size);
        }
        return (best!, bestSize);
    }

    /// <summary>Walks the controlled hero to the nearest monster, attacks and casts its skills in turn.</summary>
    public static void Pilot(int frame)
    {
        if (!BattlePilot.Approach()) return;
        var hm = HeroManager.I;
        switch (frame % 120)
        {
            case 0: hm.OnClickQ(); break;
            case 30: hm.OnClickW(); break;
            case 60: hm.OnClickE(); break;
            case 90: hm.OnClickR(); break;
        }
        if (frame % 8 == 0) hm.OnClickAttack();
    }
}
