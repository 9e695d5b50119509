using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.Tests.Menus;

namespace Vanguard.Game.Tests.UI;

/// <summary>In battle, a key pressed and let go within one frame still attacks or casts.</summary>
[Collection("Profile")]
public class QuickBattleKeyTests
{
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Q)]
    public void AOneFrameKeyTapActs(Key key)
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        HeroManager.ARRAY_CHOOSE = Vanguard.Game.Tests.Battle.BattleKit.Party([1001]);
        Assert.True(m.Game.LoadScene("GamePlay"));
        m.Game.Step(60);
        var hero = HeroManager.I.MY_HERO!;
        Assert.False(hero.IS_SKILLING);

        // Down and up before the frame runs: the frame sees the key pressed and released, never held.
        m.Game.KeyDown(key);
        m.Game.KeyUp(key);
        m.Game.Step();

        Assert.True(hero.IS_SKILLING);
    }
}
