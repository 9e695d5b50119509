/*
 * Runs the window test scene and the two old result boards to show that they open and close
 * without an error line. The scene test goes by key presses, with Space opening a window and
 * Escape leaving for another scene, while the board test starts the menu and calls TW directly.
 * Open windows are found in TW's list or by type.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class TestComponentTests
{
    [Fact]
    public void TheWindowTestSceneOpensTheOldLoseBoardSpaceTheFreeGemWindowAndBackLeaves()
    {
        using var m = new MenuGame();
        Assert.True(m.Game.LoadScene("WindowTest"));
        m.Game.Step(2);
        // Names are compared by their beginning, so a suffix on the created object does not
        // matter.
        Assert.Contains(TW.I!.LISTPOPIP, g => g.name.StartsWith("WLose_simple", StringComparison.Ordinal));
        m.Game.PressKey(Key.Space);
        Assert.Contains(TW.I!.LISTPOPIP, g => g.name.StartsWith("TWFreeGem", StringComparison.Ordinal));
        m.Game.PressKey(Key.Escape);
        m.Game.Step();
        Assert.Equal("NoCodingExample", SceneManager.ActiveSceneName);
        Assert.Empty(m.Game.Errors);
    }

    [Theory]
    [InlineData("WWin_simple", "Victory")]
    [InlineData("WLose_simple", "Defeat")]
    public void TheOldResultBoardsOpenWithoutAnErrorLineAndOkClosesThem(string name, string title)
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        // Both boards are TWBoard components, so the object's name and the title text are what
        // tell victory from defeat.
        if (name == "WWin_simple") TW.I!.AddWinSimple(10, 20);
        else TW.I!.AddLoseSimple(10, 20);
        m.Game.Step(30);
        var board = Assert.Single(m.Open<TWBoard>());
        Assert.StartsWith(name, board.name, StringComparison.Ordinal);
        Assert.Contains(board.GetComponentsInChildren<Vanguard.Engine.UI.Text>(), t => t.text == title);
        Assert.Empty(m.Game.Errors);
        m.Click(board, "Body/OK");
        m.Game.Step(30);
        Assert.Empty(m.Open<TWBoard>());
    }
}
