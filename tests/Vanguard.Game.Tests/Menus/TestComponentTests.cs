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
        Assert.Contains(TW.I!.LISTPOPIP, g => g.name.StartsWith("WLose_simple", StringComparison.Ordinal));
        m.Game.PressKey(Key.Space);
        Assert.Contains(TW.I!.LISTPOPIP, g => g.name.StartsWith("TWFreeGem", StringComparison.Ordinal));
        m.Game.PressKey(Key.Escape);
        m.Game.Step();
        Assert.Equal("NoCodingExample", SceneManager.ActiveSceneName);
        Assert.Empty(m.Game.Errors);
    }
}
