/*
 * Covers the purchase board: paying, falling short, cancelling and refusing a bad price. Each test
 * loads a profile in a ProfileStore, sets a balance, and only then starts the window game and
 * opens the board. The profile's balances are shared static state, so that order matters, and
 * results are read back from PlayerInfo. Using variables are disposed in reverse order, so the
 * game ends before the store it relies on.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.profile;
using Vanguard.Game.Tests.Profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.UI;

[Collection("Profile")]
public class PaymentBoardTests
{
    /// <summary>
    /// A balance is changed by adding a difference, so the target is reached by adding what is
    /// missing: from 30 to 10 it adds -20, and the result is saved.
    /// </summary>
    private static void SetBalance(SuperIntEncryption holder, int value) => holder.PlusAndSave(value - holder.Get());

    /// <summary>
    /// Both callbacks write to one list, so a test can see which answer ran and how often.
    /// </summary>
    private static WBuy Open(CURRENTCY_Type type, int price, List<string> heard) =>
        TW.I!.AddBuy("Buy it?", price, type, () => heard.Add("paid"), () => heard.Add("cancelled"))!;

    [Theory]
    [InlineData(CURRENTCY_Type.GEM)]
    [InlineData(CURRENTCY_Type.COIN)]
    public void ExactBalancePaysRunsTheCallbacksOnceAndCloses(CURRENTCY_Type type)
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        var holder = type == CURRENTCY_Type.GEM ? PlayerInfo.GEM : PlayerInfo.COIN;
        SetBalance(holder, 10);
        using var w = new WindowGame();
        var heard = new List<string>();
        var board = Open(type, 10, heard);
        w.Step();
        Assert.Equal("10", board.VALUE!.text);
        Assert.Equal("Buy it?", board.MESSAGE!.text);
        Assert.True(board.ICONS[(int)type].gameObject.activeSelf);
        // The currency's number indexes ICONS, and 1 minus it picks the other icon, so exactly the
        // matching one is shown.
        Assert.False(board.ICONS[1 - (int)type].gameObject.activeSelf);
        w.Click(board, "Body/Buy");
        w.Click(board, "Body/Buy"); // a double click pays once
        Assert.Equal(new[] { "paid" }, heard);
        Assert.Equal(0, holder.Get());
        // Loading again shows that the payment was saved rather than only changed in memory; the
        // balance is then read from PlayerInfo afresh, not through the earlier holder.
        ProfileStore.LoadProfile();
        Assert.Equal(0, (type == CURRENTCY_Type.GEM ? PlayerInfo.GEM : PlayerInfo.COIN).Get());
        w.Game.StepSeconds(0.2f);
        Assert.False(board.IsAlive);
    }

    [Fact]
    public void ShortGemBalanceAsksAboutFreeGemsAndLeavesTheBoardOpen()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        // One gem below the price of 10, the nearest balance that must be refused.
        SetBalance(PlayerInfo.GEM, 9);
        using var w = new WindowGame();
        var heard = new List<string>();
        var board = Open(CURRENTCY_Type.GEM, 10, heard);
        w.Step();
        w.Click(board, "Body/Buy");
        Assert.Empty(heard);
        Assert.Equal(9, PlayerInfo.GEM.Get());
        var question = Assert.Single(Object.FindObjectsOfType<TWWarningYN>());
        Assert.Equal("Not enough GEM, Do you want to get more free GEM?", question.content!.text);
        // Long enough for a close to finish, so the purchase board is shown to stay open beneath
        // the question.
        w.Game.StepSeconds(0.5f);
        Assert.True(board.IsAlive);
        Assert.False(board.IsClosing);
        // answering no closes only the question
        w.Click(question, "Body/No");
        w.Game.StepSeconds(0.2f);
        Assert.False(question.IsAlive);
        Assert.True(board.IsAlive);
    }

    [Fact]
    public void ShortCoinBalanceLeadsOnYesToTheFreeGemWindow()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        SetBalance(PlayerInfo.COIN, 5);
        // Supplies a minimal window layout whose component is SetUpProbe, so finding a single
        // probe proves that this window was opened once.
        using var w = new WindowGame(extra: new()
        {
            ["TW/TWFreeGem.json"] = "{\"name\": \"TWFreeGem\", \"rect\": \"stretch\", \"components\": {\"SetUpProbe\": {}}}",
        });
        var board = Open(CURRENTCY_Type.COIN, 6, new List<string>());
        w.Step();
        w.Click(board, "Body/Buy");
        var question = Assert.Single(Object.FindObjectsOfType<TWWarningYN>());
        Assert.Equal("Not enough COIN, Do you want to get more free COIN?", question.content!.text);
        w.Click(question, "Body/Yes");
        Assert.Single(Object.FindObjectsOfType<SetUpProbe>());
        // Going to the free gem window costs nothing, and the purchase board waits behind it with
        // the 5 coins untouched.
        Assert.Equal(5, PlayerInfo.COIN.Get());
        Assert.True(board.IsAlive);
    }

    [Fact]
    public void CancelRunsOnlyTheCancelCallbacksAndPaysNothing()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        SetBalance(PlayerInfo.GEM, 50);
        using var w = new WindowGame();
        var heard = new List<string>();
        var board = Open(CURRENTCY_Type.GEM, 10, heard);
        w.Step();
        w.Click(board, "Body/Cancel");
        Assert.Equal(new[] { "cancelled" }, heard);
        Assert.Equal(50, PlayerInfo.GEM.Get());
        Assert.Equal(1, w.Plays("close"));
    }

    [Fact]
    public void NegativePriceIsRefusedAndPaysNothing()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        SetBalance(PlayerInfo.GEM, 3);
        using var w = new WindowGame();
        var heard = new List<string>();
        // Subtracting a price of -100 would raise the balance from 3 to 103, so the refusal must
        // leave 3 and log an error.
        var board = Open(CURRENTCY_Type.GEM, -100, heard);
        w.Step();
        board.OnclickOK();
        Assert.Empty(heard);
        Assert.Equal(3, PlayerInfo.GEM.Get());
        Assert.Contains(w.Game.Errors, e => e.Contains("negative price", StringComparison.Ordinal));
    }

    [Fact]
    public void StartUpHooksOpenTheNoMoneyWindowAndPlayTheProfilesSounds()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        using var w = new WindowGame(extra: new()
        {
            ["TW/TWNoMoney.json"] = "{\"name\": \"TWNoMoney\", \"rect\": \"stretch\", \"components\": {\"SetUpProbe\": {}}}",
        });
        GameStartup.Install();
        // The failed purchase reports false and also opens the no-money window through the hook,
        // so Install has to run first.
        Assert.False(UserInfo.TryToBuy(Money.GEM, 10));
        Assert.Single(Object.FindObjectsOfType<SetUpProbe>());
        // The profile code reaches the sounds through these delegates; calling them directly
        // checks that each is tied to its own clip.
        SaveHero.OnPlayBlockSound!();
        SaveHero.OnPlayEquipSound!();
        Assert.Equal((1, 1), (w.Plays("block"), w.Plays("equip")));
    }
}
