/*
 * Checks the main menu from the player's side: coin abbreviations, balances, draw order, the quit
 * prompt, the draggable background and the windows its buttons open. Apart from the pure coin
 * formatting, the tests create a MenuGame, name the player so that no name prompt appears, set
 * balances where needed and only then start the menu. After input they step frames and read the
 * open windows, the sounds or the preferences. TW.I and MainMenu.I are static, so those classes
 * share the "Profile" collection.
 */
using System.Numerics;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// Each unit starts only above its limit: 1000 stays plain while 1001 becomes "1.0 K". One decimal
/// is kept, so 999999 / 1000 = 999.999 rounds to "1000.0 K", and 25550000 gives "25.6 Mi". Negative
/// amounts are not abbreviated.
/// </summary>
public class CoinTextTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1.0 K")]
    [InlineData(1500, "1.5 K")]
    [InlineData(999999, "1000.0 K")]
    [InlineData(1000000, "1000.0 K")]
    [InlineData(1000001, "1.0 Mi")]
    [InlineData(25550000, "25.6 Mi")]
    [InlineData(1000000000, "1000.0 Mi")]
    [InlineData(1000000001, "1.0 Bi")]
    [InlineData(-5, "-5")]
    public void CoinsAreAbbreviatedAboveEachStrictLimit(int coin, string text) =>
        Assert.Equal(text, MainMenu.COINtoTEXT(coin));
}

[Collection("Profile")]
public class MainMenuTests
{
    [Fact]
    public void StartWithAStoredNameShowsBalancesAndStrengthWithoutAPrompt()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        PlayerInfo.GEM.SetAndSave(37);
        PlayerInfo.COIN.SetAndSave(12345);
        m.StartMenu();

        Assert.Empty(m.Open<TWWarningInput>());
        var menu = MainMenu.I!;
        Assert.True(menu);
        Assert.Equal("37", menu.TEXT_GEM!.text);
        Assert.Equal("12.3 K", menu.TEXT_COIN!.text);
        Assert.Equal("Strength: " + UserInfo.GetStrength().ToString(System.Globalization.CultureInfo.InvariantCulture), menu.TEXT_STRENGTH!.text);
        Assert.Empty(m.Game.Errors);
    }

    [Fact]
    public void TheMenuDrawsTheTitleBannerOverTheLandscapeAndUnderTheButtons()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        var list = m.Game.Render().Commands.ToList();
        var landscape = list.FindIndex(c => c.Op == Vanguard.Engine.Rendering.DrawOp.Picture);
        var title = list.FindIndex(c => c.Op == Vanguard.Engine.Rendering.DrawOp.Text && c.Text == "Vanguard");
        var quest = list.FindIndex(c => c.Op == Vanguard.Engine.Rendering.DrawOp.Text && c.Text == "Quest");
        // Later commands are drawn on top, so a rising index means a higher layer. FindIndex gives
        // -1 when nothing matches, and the chain starting at zero also rules that out for the
        // title and the button.
        Assert.True(landscape >= 0 && landscape < title && title < quest);
        Assert.True(list[landscape].Dest.Height >= 480);
        Assert.True(list[title].FontSize >= 40);
    }

    [Fact]
    public void APaymentRefreshesTheLiveMenu()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        PlayerInfo.GEM.SetAndSave(50);
        m.StartMenu();
        Assert.True(UserInfo.TryToBuy(Money.GEM, 20));
        // No frame is stepped after the payment, so the label must be refreshed during TryToBuy
        // itself.
        Assert.Equal("30", MainMenu.I!.TEXT_GEM!.text);
    }

    [Fact]
    public void BackKeyOpensTheQuitPromptAndASecondPressCancelsIt()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();

        m.Game.PressKey(Key.Escape);
        var prompt = m.Single<TWWarningYN>();
        Assert.Equal("Do you want to quit", prompt.content!.text);
        // Cleared so that the "close" sound found below can only come from the second press.
        m.Audio.Played.Clear();

        m.Game.PressKey(Key.Escape);
        m.Game.Step(10);
        Assert.Empty(m.Open<TWWarningYN>());
        Assert.Contains("close", m.Sounds);
        Assert.False(EngineLoop.QuitRequested);
    }

    /// <summary>
    /// Answering No closes the prompt but leaves the menu's back-key flag set. The next press
    /// therefore only resets the flag, and the one after it opens the prompt again.
    /// </summary>
    [Fact]
    public void AfterAnsweringNoTheNextBackPressOnlyClearsTheFlag()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();

        m.Game.PressKey(Key.Escape);
        m.Click(m.Single<TWWarningYN>(), "Body/No");
        m.Game.Step(10);
        Assert.Empty(m.Open<TWWarningYN>());

        m.Game.PressKey(Key.Escape);
        m.Game.Step(5);
        Assert.Empty(m.Open<TWWarningYN>());

        m.Game.PressKey(Key.Escape);
        m.Game.Step(5);
        Assert.Single(m.Open<TWWarningYN>());
    }

    [Fact]
    public void YesOnTheQuitPromptQuits()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        m.Game.PressKey(Key.Escape);
        m.Click(m.Single<TWWarningYN>(), "Body/Yes");
        m.Game.Step();
        Assert.True(EngineLoop.QuitRequested);
    }

    [Theory]
    [InlineData("Canvas/Play/Arena", "This house will available soon", "select")]
    public void ArenaButtonWarnsThatItIsNotOpenYet(string path, string message, string sound)
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        Assert.True(m.Game.Click(path));
        m.Game.Step(2);
        Assert.Equal(message, m.Single<TWWarning>().content!.text);
        Assert.Equal(sound, m.Sounds.First());
    }

    [Theory]
    [InlineData("Canvas/Play/Quest", typeof(TWSelectMap))]
    [InlineData("Canvas/Play/Boss", typeof(TWSelectBoss))]
    public void PlayButtonsOpenTheirSelectionWindow(string path, Type window)
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        Assert.True(m.Game.Click(path));
        m.Game.Step(2);
        Assert.Single(Object.FindObjectsOfType<TWBoard>(), b => b.GetType() == window);
        Assert.Equal("select", m.Sounds.First());
        Assert.Empty(m.Game.Errors);
    }

    [Fact]
    public void DraggingTheBackgroundStopsAtTheLeftLimitAndTheSpotIsStored()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        var bg = m.Game.Get<MainMenu_Canvas>("Canvas/Background")!;
        // The limit grows with the screen width: 854 * -600 / 480 = -1067.5.
        Assert.Equal(854 * -600f / 480, bg.MIN_X, 3);

        // The background moves 1.5 units per pixel, so 790 pixels would reach -1185 and the limit
        // of -1067.5 has to stop it.
        m.Drag(new Vector2(800, 300), new Vector2(10, 300));
        Assert.Equal(bg.MIN_X, bg.RECT!.anchoredPosition.X, 3);
        Assert.Equal(bg.MIN_X, Prefs.GetFloat("sdf", 99), 3);

        // Loading the scene again creates a new background, which can know the place only from the
        // stored preference.
        m.Game.LoadScene("MainMenu");
        m.Game.Step(2);
        var again = m.Game.Get<MainMenu_Canvas>("Canvas/Background")!;
        Assert.Equal(bg.MIN_X, again.RECT!.anchoredPosition.X, 3);
    }

    [Fact]
    public void DraggingRightFromTheStartStaysAtTheRightLimitAndATapKeepsThePlace()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        var bg = m.Game.Get<MainMenu_Canvas>("Canvas/Background")!;
        m.Drag(new Vector2(400, 300), new Vector2(300, 300));
        // 100 pixels to the left times 1.5 gives -150.
        Assert.Equal(-150, bg.RECT!.anchoredPosition.X, 2);
        // 700 pixels to the right would move it 1050 units, far past the start, so it stops at 0.
        m.Drag(new Vector2(100, 300), new Vector2(800, 300));
        Assert.Equal(0, bg.RECT!.anchoredPosition.X, 2);
        m.Game.Click(new Vector2(500, 300));
        // The default of 99 shows that the place was really stored and not just missing.
        Assert.Equal(0, Prefs.GetFloat("sdf", 99), 3);
    }
}

[Collection("Profile")]
public class MenuButtonTests
{
    [Theory]
    [InlineData("Canvas/BottomBar/Heroes", "TWHeroEquip")]
    [InlineData("Canvas/BottomBar/Bag", "TWSack")]
    [InlineData("Canvas/BottomBar/Enhance", "TWEnhance")]
    [InlineData("Canvas/BottomBar/Skills", "TWSkill")]
    [InlineData("Canvas/BottomBar/Treasure", "TWTreasure")]
    [InlineData("Canvas/BottomBar/Rank", "LeaderBoard")]
    [InlineData("Canvas/Extras/FreeGem", "TWFreeGem")]
    [InlineData("Canvas/Extras/More", "TWTAds")]
    public void EachMenuButtonOpensItsWindow(string path, string window)
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        Assert.True(m.Game.Click(path));
        m.Game.Step(2);
        // Matches the start of the name only, so a suffix added to the window's object name does
        // no harm.
        Assert.Contains(TW.I!.LISTPOPIP, g => g.name.StartsWith(window, StringComparison.Ordinal));
        // The Vietnamese text means "does not exist"; such an error would point to a window that
        // could not be found by name.
        Assert.DoesNotContain(m.Game.Errors, e => e.Contains("khong ton tai", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Canvas/BottomBar/Shop")]
    [InlineData("Canvas/Wallet/BuyGem")]
    public void ShopButtonsSayTheShopIsNotAvailable(string path)
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        Assert.True(m.Game.Click(path));
        m.Game.Step(2);
        Assert.Equal("Sorry, the shop is not available on this version!", m.Single<TWWarning>().content!.text);
    }

    [Fact]
    public void NotEnoughGemAsksAndYesOpensTheFreeGemWindow()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        // Calls the handler directly, so no failed purchase has to be staged first.
        MainMenu.I!.OnNotEnoughGEM();
        m.Game.Step(30);
        var q = m.Single<TWWarningYN>();
        Assert.Equal("Not enough GEM, Do you want to get more free GEM", q.content!.text);
        m.Click(q, "Body/Yes");
        m.Game.Step(2);
        Assert.Contains(TW.I!.LISTPOPIP, g => g.name.StartsWith("TWFreeGem", StringComparison.Ordinal));
    }
}
