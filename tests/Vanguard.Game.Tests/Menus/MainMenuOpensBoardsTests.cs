/*
 * Clicks the bottom-bar buttons of the main menu by path and checks that each opens exactly one
 * board of the expected type without logged errors, and that a board's Close button removes it
 * again.
 */
using Vanguard.Game.menus;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class MainMenuOpensBoardsTests
{
    [Theory]
    [InlineData("Canvas/BottomBar/Heroes", typeof(TWHeroEquip))]
    [InlineData("Canvas/BottomBar/Enhance", typeof(TWEnhance))]
    [InlineData("Canvas/BottomBar/Skills", typeof(TWSkill))]
    [InlineData("Canvas/BottomBar/Bag", typeof(TWSack))]
    [InlineData("Canvas/BottomBar/Treasure", typeof(TWTreasure))]
    public void EachMenuButtonOpensItsBoard(string button, Type board)
    {
        using var s = MenuGame.AtBoards();

        Assert.True(s.Game.Click(button));
        s.Settle();

        var opened = Vanguard.Engine.Core.Object.FindObjectsOfType<Vanguard.Game.ui.TWBoard>();
        // Compares the exact type, since one board type can derive from another.
        Assert.Equal(board, Assert.Single(opened).GetType());
        Assert.Empty(s.Game.Errors);
    }

    [Fact]
    public void TheCloseButtonClosesTheBoard()
    {
        using var s = MenuGame.AtBoards();
        s.Game.Click("Canvas/BottomBar/Heroes");
        s.Settle();
        var board = s.Game.FindObject<TWHeroEquip>()!;

        Assert.True(s.Game.Click(PathOf(board.BODY!.transform.Find("Close")!.gameObject)));
        s.Settle(12);

        Assert.Null(s.Game.FindObject<TWHeroEquip>());
    }

    /// <summary>
    /// Builds the slash-separated path that Game.Click takes by walking up to the root and putting
    /// each parent's name in front.
    /// </summary>
    private static string PathOf(Vanguard.Engine.Core.GameObject g)
    {
        var parts = new List<string>();
        for (var t = g.transform; t is not null; t = t.parent) parts.Insert(0, t.gameObject.name);
        return string.Join("/", parts);
    }
}
