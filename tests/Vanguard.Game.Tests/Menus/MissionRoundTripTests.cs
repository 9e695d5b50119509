/*
 * Plays one mission end to end through the real menus: it clicks from the main menu to the battle
 * scene, forces the win, and follows the result window back to the menu. Each click lands on a
 * window or scene opened by the previous one, so the steps cannot be reordered.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class MissionRoundTripTests
{
    [Fact]
    public void AMissionChosenInTheMenuIsPlayedWonPaidAndLeadsBackToTheMenu()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        Assert.True(m.Game.Click("Canvas/Play/Quest"));
        m.Game.Step(30);
        var missions = m.Single<TWSelectMap>();
        m.Game.Click(HeadlessGame.Locate(missions.BUTTONS[5].gameObject)!.Value);
        m.Game.Step(30);
        m.Click(m.Single<TWSelecthero>(), "Body/Start");
        Assert.Equal("Chapter 0 : 1", m.Single<TWLoading>().content!.text);

        // Waits for the GamePlay instance as well as the scene name, since the steps below use
        // both it and the loaded stage.
        Assert.True(m.Game.StepUntil(() => SceneManager.ActiveSceneName == "GamePlay" && GamePlay.I, 200));
        Assert.Equal(GameType.MISSION, GamePlay.GAMETYPE);
        Assert.Equal(4001, EnemyManager.QD_STAGE!.id);
        m.Game.Step(10);

        // Set before Win so that the payout includes it: 50 + 30 = 80 coins, the sum the menu's
        // coin text must show at the end.
        GamePlay.I.ADDING_COIN2 = 30;
        GamePlay.I.Win();
        Assert.True(m.Game.StepUntil(() => Object.FindObjectOfType<TWWinSimple>() != null, 400));
        m.Game.Step(30);
        Assert.Equal(1, UserInfo.MISSION.Get());
        Assert.Equal(50 + 30, PlayerInfo.COIN.Get());

        m.Click(m.Single<TWWinSimple>(), "Body/Back");
        Assert.True(m.Game.StepUntil(() => SceneManager.ActiveSceneName == "MainMenu" && MainMenu.I, 60));
        m.Game.Step(2);
        Assert.Equal(MainMenu.COINtoTEXT(80), MainMenu.I!.TEXT_COIN!.text);
    }
}
