using System.Runtime.CompilerServices;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

/// <summary>
/// The tables build on first use without a lock, as the game reads them from one thread; tests
/// run in parallel, so the tables these tests share are built once before any test starts.
/// </summary>
internal static class MissionTablesWarmUp
{
    [ModuleInitializer]
    internal static void BuildSharedTables()
    {
        _ = qd_heroTable.I;
        _ = qd_monster_groupTable.I;
        _ = qd_missionTable.I;
        _ = qd_mission_rewardTable.I;
        _ = qd_drop_groupTable.I;
    }
}
