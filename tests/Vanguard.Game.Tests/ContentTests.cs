
namespace Vanguard.Game.Tests;

/// <summary>The packaged content: every template resolves against the engine and the game.</summary>
public class ContentTests
{
    private static string Root => ShippedContent.Root;

    [Fact]
    public void ShippedTemplatesAllResolve()
    {
        using var game = new HeadlessGame(Root);
        Assert.Empty(game.CheckTemplates());
    }
}
