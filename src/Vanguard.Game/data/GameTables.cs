namespace Vanguard.Game.data;

/// <summary>
/// Builds every data table at once. Tables are built on first use; a start-up that builds them
/// here, spread over the processor's cores, keeps that cost out of the frames that first need them
/// (the drop groups, for one, are first read when a battle loads). No table reads another while it
/// is built, so they build side by side; call this before anything else reads a table.
/// </summary>
public static class GameTables
{
    /// <summary>Every table, the slowest to build first.</summary>
    public static readonly (string Name, Func<object> Build)[] All =
    [
        ("qd_monster_group", () => qd_monster_groupTable.I), ("qd_drop_group", () => qd_drop_groupTable.I),
        ("qd_skill", () => qd_skillTable.I), ("qd_attack", () => qd_attackTable.I),
        ("qd_item", () => qd_itemTable.I), ("qd_hero", () => qd_heroTable.I),
        ("qd_skillupdate", () => qd_skillupdateTable.I),
        ("qd_attr_group", () => qd_attr_groupTable.I), ("qd_chest", () => qd_chestTable.I),
        ("qd_enemy", () => qd_enemyTable.I), ("qd_exp", () => qd_expTable.I),
        ("qd_mission", () => qd_missionTable.I), ("qd_mission_reward", () => qd_mission_rewardTable.I),
        ("qd_roleinfo", () => qd_roleinfoTable.I), ("qd_shop", () => qd_shopTable.I),
        ("qd_skille", () => qd_skilleTable.I),
    ];

    /// <summary>Builds all tables, side by side; returns when every one is built.</summary>
    public static void BuildAll()
    {
        // Plain threads: in a cold process the thread pool and the parallel loops cost more to
        // start than the small tables take. Most of the cost is compiling each table's code,
        // which goes on in parallel.
        var workers = Math.Clamp(Environment.ProcessorCount, 1, All.Length);
        var next = -1;
        Exception? failed = null;
        void Work()
        {
            for (var i = Interlocked.Increment(ref next); i < All.Length; i = Interlocked.Increment(ref next))
            {
                try
                {
                    All[i].Build();
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failed, e, null);
                }
            }
        }
        var threads = new Thread[workers - 1];
        for (var t = 0; t < threads.Length; t++)
        {
            threads[t] = new Thread(Work) { IsBackground = true, Name = "table build" };
            threads[t].Start();
        }
        Work();
        foreach (var t in threads) t.Join();
        if (failed != null) throw new InvalidOperationException("a data table could not be built", failed);
    }
}
