/*
 * Calls launch handlers repeatedly before the scene can change and checks that only the first call
 * counts. The windows are opened in a running menu and given 30 frames, and the handlers are then
 * called with no frame between them, as in a burst of quick taps.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>Launch buttons called again before the scene changes launch nothing more.</summary>
[Collection("Profile")]
public class LaunchOnceTests
{
    private static MenuGame Menu()
    {
        var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        return m;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void NextAdvancesTheStageOnceAndPlacesOneLoadingBoard(int calls)
    {
        using var m = Menu();
        GamePlay.GAMETYPE = GameType.MISSION;
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4004);
        new GameObject("GamePlay").AddComponent<GamePlay>();
        m.Game.Step(2);
        TW.I!.AddTWWin_simple();
        m.Game.Step(30);
        var w = m.Single<TWWinSimple>();

        // Replay and Back follow as well, and must do nothing once Next has launched. Stage 4004
        // therefore becomes 4005 however often Next is called, with a single loading board.
        for (var i = 0; i < calls; i++) w.OnCLickNext();
        w.OnCLickReplay();
        w.OnCLickBack();
        m.Game.Step();

        Assert.Equal(4005, EnemyManager.QD_STAGE!.id);
        Assert.Single(Object.FindObjectsOfType<TWLoading>());
        Assert.Equal("Chapter 0 : 5", Object.FindObjectOfType<TWLoading>()!.content!.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ThePartyConfirmLaunchesOnce(int calls)
    {
        using var m = Menu();
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        TWSelecthero.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        HeroManager.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        TW.I!.AddTWSelecthero();
        m.Game.Step(30);
        var w = m.Single<TWSelecthero>();
        // Drops the sounds of opening the window, so exactly one "selecthero" must remain.
        m.Audio.Played.Clear();

        for (var i = 0; i < calls; i++) w.OnClickOKOK();
        m.Game.Step();

        Assert.Single(Object.FindObjectsOfType<TWLoading>());
        Assert.Equal(["selecthero"], m.Sounds);
    }
}
