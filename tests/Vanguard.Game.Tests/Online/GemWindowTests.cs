/*
 * Exercises the ways to get gems outside play: the free gem window, the window for too little
 * money, and the video reward component. A test builds an OnlineWorld, opens a window or adds the
 * component, presses or calls it, and then reads the gem count, the stored marks, the toasts, the
 * warnings, the console lines and the opened links. Gems, marks and the refresh callback are
 * static state, so the class sits in the "Profile" collection, whose tests xUnit does not run in
 * parallel with one another.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Game.online;
using Vanguard.Game.profile;
using Vanguard.Game.Tests.Profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Online;

[Collection("Profile")]
public class GemWindowTests
{
    private static OnlineWorld World() => OnlineWorld.WithMakerLinks("http://maker.example");

    /// <summary>
    /// Takes the last window found, because a test may open a second one while the first still
    /// stands, and steps a frame before handing it over.
    /// </summary>
    private static TWFreeGem OpenFreeGem(OnlineWorld w)
    {
        TW.I!.AddFreeGem();
        var window = Object.FindObjectsOfType<TWFreeGem>().Last();
        w.Game.Step();
        return window;
    }

    /// <summary>
    /// Lists the warnings standing at this moment, so an unclosed warning is counted again on the
    /// next call.
    /// </summary>
    private static string[] Warnings() => Object.FindObjectsOfType<TWWarning>().Select(b => b.content!.text).ToArray();

    [Fact]
    public void TaskPaysItsLabelOnceAndTheMarkSurvivesARestart()
    {
        using var w = World();
        var window = OpenFreeGem(w);
        // The label is the source of the amount: the gems paid further down must equal this text.
        Assert.Equal("5", window.VALUE![4]!.text);
        var gems = PlayerInfo.GEM.Get();
        Assert.True(w.Game.Click("TWCanvas/TWFreeGem/Body/Task4/Get"));
        Assert.Equal(new[] { "http://maker.example/view.php?id=77" }, w.OpenedLinks);
        Assert.Equal(1, Prefs.GetInt("mapmrctuyc4"));
        Assert.Equal(gems + 5, PlayerInfo.GEM.Get());
        Assert.True(window, "the window stays open");
        // The total is under the board: what it paid shows on top.
        Assert.Equal(new[] { "you just got 5 GEM" }, Object.FindObjectsOfType<Toast_Simple>().Select(t => t.TEXT!.text));

        // A second press finds the mark stored, so it adds a warning but no link and no gems.
        window.Click4();
        Assert.Equal(new[] { "you had used this one" }, Warnings());
        Assert.Single(w.OpenedLinks);
        Assert.Equal(gems + 5, PlayerInfo.GEM.Get());

        // Reopening the store and loading the profile plays the part of a restart: the mark must
        // come from what was saved. The warning from before is still open, hence two below.
        w.Store.Reopen();
        ProfileStore.LoadProfile();
        var later = OpenFreeGem(w);
        later.Click4();
        Assert.Equal(2, Warnings().Length);
        Assert.Equal(gems + 5, PlayerInfo.GEM.Get());
    }

    [Fact]
    public void AFreeGemShowsInTheMenusGemCountAtOnce()
    {
        using var w = World();
        ProfileStore.NamePlayer();
        Assert.True(w.Game.LoadScene("MainMenu"));
        w.Game.Step(40);
        var menu = Vanguard.Game.menus.MainMenu.I!;
        var before = PlayerInfo.GEM.Get();
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.TEXT_GEM!.text);
        OpenFreeGem(w);
        w.Game.Step(30);
        Assert.True(w.Game.Click("TWCanvas/TWFreeGem/Body/Task4/Get"));
        Assert.Equal(before + 5, PlayerInfo.GEM.Get());
        Assert.Equal((before + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.TEXT_GEM.text);
    }

    /// <summary>
    /// Several tasks share a link, yet the mark is stored under the task's own number, so paying
    /// one does not use up another. Task 4 has its own test above.
    /// </summary>
    [Theory]
    [InlineData(0, "http://maker.example/php/click.php?id=41")]
    [InlineData(1, "https://social.example/maker")]
    [InlineData(2, "http://maker.example/php/click.php?id=41")]
    [InlineData(3, "http://maker.example/")]
    [InlineData(5, "http://maker.example/")]
    [InlineData(6, "https://social.example/maker")]
    [InlineData(7, "http://maker.example/php/click.php?id=41")]
    [InlineData(8, "http://maker.example/php/click.php?id=41")]
    [InlineData(9, "http://maker.example/php/click.php?id=41")]
    public void EachTaskOpensItsLinkAndPaysOnce(int task, string link)
    {
        using var w = World();
        var window = OpenFreeGem(w);
        // Read from the label before the clicks, so the test follows whatever amount the window
        // shows.
        var amount = int.Parse(window.VALUE![task]!.text, System.Globalization.CultureInfo.InvariantCulture);
        var gems = PlayerInfo.GEM.Get();
        window.OnClick(task);
        window.OnClick(task);
        Assert.Equal(new[] { link }, w.OpenedLinks);
        Assert.Equal(gems + amount, PlayerInfo.GEM.Get());
        Assert.Equal(1, Prefs.GetInt("mapmrctuyc" + task));
    }

    [Fact]
    public void ATaskWhoseLinkCannotOpenStillPaysAndSaysBothOneAboveTheOther()
    {
        // This world is built without the maker's links, so the task has nothing it can open. The
        // payment must not depend on the link.
        using var w = new OnlineWorld();
        var window = OpenFreeGem(w);
        var gems = PlayerInfo.GEM.Get();
        window.OnClick(4);
        Assert.Equal(gems + 5, PlayerInfo.GEM.Get());
        var toasts = Object.FindObjectsOfType<Toast_Simple>();
        Assert.Equal(new[] { TI.LINK_MESSAGE, "you just got 5 GEM" }, toasts.Select(t => t.TEXT!.text));
        var (first, second) = (Vanguard.Engine.UI.RectTransform.Of(toasts[0].gameObject), Vanguard.Engine.UI.RectTransform.Of(toasts[1].gameObject));
        // The payment toast comes second and must stand at least 44 units higher than the link
        // message, or the two texts would cover each other.
        Assert.True(second.anchoredPosition.Y - first.anchoredPosition.Y >= 44, "the toasts overlap");
    }

    [Fact]
    public void AmountThatIsNoNumberPaysNothingButMarksTheTask()
    {
        using var w = World();
        var window = OpenFreeGem(w);
        // A label that does not parse counts as no payment. The mark is still written and no error
        // is logged, so the task is used up all the same.
        window.VALUE![0]!.text = "many";
        var gems = PlayerInfo.GEM.Get();
        window.OnClick(0);
        Assert.Equal(gems, PlayerInfo.GEM.Get());
        Assert.Equal(1, Prefs.GetInt("mapmrctuyc0"));
        Assert.Empty(w.Game.Errors);
    }

    [Fact]
    public void NotEnoughMoneyOpensFromAFailedPurchaseAndStaysOpenAfterEachChoice()
    {
        using var w = World();
        GameStartup.Install();
        // One gem more than the balance is the smallest price that must fail, whatever the profile
        // holds. The window is expected as a side effect of the refused purchase.
        Assert.False(UserInfo.TryToBuy(Money.GEM, PlayerInfo.GEM.Get() + 1));
        var window = w.Game.FindObject<TWNoMoney>();
        Assert.NotNull(window);
        w.Game.Step(30);
        Assert.True(w.Game.Click("TWCanvas/TWNoMoney/Body/Shop"));
        Assert.Equal(new[] { TI.SHOP_MESSAGE }, Warnings());
        Assert.True(w.Game.Click("TWCanvas/Warning/Body/OK"));
        // Past a double click's time: the closed warning holds presses back that long.
        w.Game.Step(40);
        Assert.Empty(Warnings());
        Assert.True(w.Game.Click("TWCanvas/TWNoMoney/Body/Video"));
        Assert.Empty(Warnings());
        Assert.Equal(new[] { TI.NO_VIDEO_MESSAGE }, Object.FindObjectsOfType<Toast_Simple>().Select(t => t.TEXT!.text));
        Assert.True(w.Game.Click("TWCanvas/TWNoMoney/Body/FreeGem"));
        Assert.Equal(new[] { TI.NO_FREE_GEM_MESSAGE }, Warnings());
        Assert.True(window);
    }

    [Fact]
    public void VideoRewardAlwaysPaysTwoGemsAndRefreshesTheMenuWhenThereIsOne()
    {
        using var w = World();
        var bridge = new GameObject("Video").AddComponent<tadcolony>();
        var gems = PlayerInfo.GEM.Get();
        // Neither the success flag nor the amount changes the payment: false with 0 and true with
        // 50 add two gems each, four in all. The flag shows in the console line.
        bridge.UpdateCurrencyText(false, "gem", 0);
        Assert.Equal(gems + 2, PlayerInfo.GEM.Get());
        Assert.Equal(new[] { tadcolony.REWARD_MESSAGE }, Warnings());
        Assert.Contains("Was Successful: False", w.Lines);

        var refreshed = 0;
        // Set after the first reward, so the count of 1 below belongs to the second call alone.
        UserInfo.OnUpdateGemCoinInfo = () => refreshed++;
        bridge.UpdateCurrencyText(true, "gem", 50);
        Assert.Equal(gems + 4, PlayerInfo.GEM.Get());
        Assert.Equal(1, refreshed);
        Assert.Contains("Was Successful: True", w.Lines);
    }

    /// <summary>
    /// "ready" needs both an available video and a zone equal to the component's own. Failing
    /// either one gives the other line.
    /// </summary>
    [Theory]
    [InlineData(true, "zone-a", "ready")]
    [InlineData(true, "zone-b", "ready no no no")]
    [InlineData(false, "zone-a", "ready no no no")]
    public void VideoAvailabilityIsReportedForTheBridgesZone(bool available, string zone, string line)
    {
        using var w = World();
        var bridge = new GameObject("Video").AddComponent<tadcolony>();
        bridge.zoneId = "zone-a";
        bridge.OnAdAvailabilityChange(available, zone);
        Assert.Equal(line, w.Lines.Last());
    }
}
