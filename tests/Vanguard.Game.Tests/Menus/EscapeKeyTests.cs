/*
 * Presses Escape in three situations and checks which windows are open afterwards: over a board,
 * while the name field has focus, and during a battle. The menu cases go through MenuGame and step
 * some frames after each press, so that windows can open or close before they are looked up. The
 * battle case sets up its mission and party by hand.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>What Escape does, as the README tells it.</summary>
[Collection("Profile")]
public class EscapeKeyTests
{
    [Fact]
    public void OverAnOpenBoardEscapeOpensTheQuitPromptOnTopAndLeavesTheBoard()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        TW.I!.addSack();
        m.Game.Step(30);

        m.Game.PressKey(Key.Escape);
        m.Game.Step(5);

        var prompt = m.Single<TWWarningYN>();
        Assert.Equal("Do you want to quit", prompt.content!.text);
        Assert.Single(m.Open<TWSack>());
        // The last entry of LISTPOPIP is the topmost window.
        Assert.Same(prompt.gameObject, TW.I!.LISTPOPIP[^1]);

        // A second Escape takes away the prompt alone; the sack board must outlast both presses.
        m.Game.PressKey(Key.Escape);
        m.Game.Step(10);
        Assert.Empty(m.Open<TWWarningYN>());
        Assert.Single(m.Open<TWSack>());
    }

    [Fact]
    public void WhileTypingTheNameEscapeLeavesTheFieldAndOpensTheQuitPrompt()
    {
        using var m = new MenuGame();
        m.StartMenu();
        var name = m.Single<TWWarningInput>();
        // The field needs focus before the key press, or the loss of focus checked below would
        // prove nothing.
        m.Click(name, "Body/Input");
        Assert.Same(name.input, UISystem.focused);

        m.Game.PressKey(Key.Escape);
        m.Game.Step(5);

        Assert.Null(UISystem.focused);
        Assert.Equal("Do you want to quit", m.Single<TWWarningYN>().content!.text);
        Assert.Single(m.Open<TWWarningInput>());
    }

    [Fact]
    public void InBattleEscapeDoesNothing()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        // Mission and party are static state and are set before the GamePlay scene loads.
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        HeroManager.ARRAY_CHOOSE = Vanguard.Game.Tests.Battle.BattleKit.Party([1001]);
        Assert.True(m.Game.LoadScene("GamePlay"));
        m.Game.Step(30);
        var battle = GamePlay.I;

        m.Game.PressKey(Key.Escape);
        m.Game.PressKey(Key.Escape);
        m.Game.Step(30);

        // The same battle object must still be there, with no board opened and no quit requested.
        Assert.Same(battle, GamePlay.I);
        Assert.True(GamePlay.I);
        Assert.Empty(Object.FindObjectsOfType<TWBoard>());
        Assert.False(EngineLoop.QuitRequested);
    }
}
