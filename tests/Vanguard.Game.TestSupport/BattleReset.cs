using Vanguard.Engine.Core;
using Vanguard.Game.battle;

namespace Vanguard.Game.TestSupport;

/// <summary>
/// The battle's hand-off statics outlive a scene: the stage and the party a menu chose, the kind of
/// battle, the hooks the test installed and a paused or slowed time scale. Tests put them back here.
/// </summary>
public static class BattleReset
{
    public static void Now()
    {
        BattleHooks.Reset();
        EnemyManager.QD_STAGE = null;
        HeroManager.ARRAY_CHOOSE = null;
        GamePlay.GAMETYPE = GameType.MISSION;
        Time.timeScale = 1;
    }
}
