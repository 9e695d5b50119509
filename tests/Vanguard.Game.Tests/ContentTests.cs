using Vanguard.Engine.Rendering;
using Vanguard.Engine.Testing;

namespace Vanguard.Game.Tests;

/// <summary>The packaged content: every template resolves against the engine and the game.</summary>
public class ContentTests
{
    private static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void ShippedTemplatesAllResolve()
    {
        using var game = new HeadlessGame(Root);
        Assert.Empty(game.CheckTemplates());
    }

    [Fact]
    public void PlaceholderMenuShowsTitleOverABackground()
    {
        using var game = new HeadlessGame(Root);
        Assert.True(game.LoadScene("MainMenu"));
        game.Step(2);
        Assert.Empty(game.Errors);
        var list = game.Render();
        Assert.True(list.Count > 3);
        var first = list.Commands[0];
        Assert.Equal(DrawOp.Rect, first.Op);
        Assert.Equal(new RectF(0, 0, 854, 480), first.Dest);
        var title = Assert.Single(list.Commands, c => c.Op == DrawOp.Text && c.Text == "Vanguard");
        Assert.Equal("Vanguard", title.Text);
        Assert.Equal(60, title.FontSize, 3); // one world unit at 480 px for 8 units
        var banner = list.Commands.First(c => c.Op == DrawOp.Rect && c.Dest.Width == 7 * 60);
        Assert.True(list.Commands.ToList().IndexOf(banner) < list.Commands.ToList().IndexOf(title));
    }

    [Fact]
    public void PlaceholderQuitButtonEndsTheGame()
    {
        using var game = new HeadlessGame(Root);
        Assert.True(game.LoadScene("MainMenu"));
        game.Step(2);
        Assert.False(Vanguard.Engine.Core.EngineLoop.QuitRequested);
        game.Click("Canvas/Panel/Quit");
        game.Step(1);
        Assert.True(Vanguard.Engine.Core.EngineLoop.QuitRequested);
    }
}
