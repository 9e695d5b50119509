/*
 * Covers the treasure window: the page it opens on, the carousel's resting places, the chest
 * pages, paid draws and the odds. Tests of buying open the window from MenuGame.AtBoards and call
 * the page's buy handlers, which charge the player, fill the bag and show the result in a
 * TWStandard window. Balances and items live in static profile state, so the tests share the
 * "Profile" collection. Seeds are passed where items are drawn.
 */
using System.Numerics;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class TreasureTests
{
    private static TWTreasure Open(MenuGame s) => s.Open<TWTreasure>(tw => tw.AddTWTreasure());

    /// <summary>
    /// The page is level / 10, held at 4, the last of the five pages: 49 gives 4, and so do 50 and
    /// 70.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(40, 4)]
    [InlineData(49, 4)]
    [InlineData(50, 4)]
    [InlineData(70, 4)]
    public void TheWindowOpensOnThePageOfTheBestHerosLevel(int level, int page) =>
        Assert.Equal(page, TWTreasure.PageForLevel(level));

    /// <summary>
    /// Five screen sizes times seven gestures make 35 cases. The percentages are shares of the
    /// carousel frame's width, so a swipe means the same at each size, and 140% ends outside the
    /// frame.
    /// </summary>
    public static TheoryData<int, int, string> Swipes()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (854, 480), (640, 480), (2560, 1080), (640, 360) })
        foreach (var gesture in new[] { "left 15%", "left 45%", "left 140%", "right 35%", "right 8%", "wheel down", "wheel up twice" })
            data.Add(w, h, gesture);
        return data;
    }

    [Theory]
    [MemberData(nameof(Swipes))]
    public void ASwipeOfTheCarouselEndsWithWholeChestsInItsFrame(int width, int height, string gesture)
    {
        using var m = new MenuGame(width, height);
        ProfileStore.NamePlayer();
        // Level 23 opens page 2, the middle one, which leaves two pages to turn to on either side.
        UserInfo.HEROES.HEROES[0].LEVEL.SetAndSave(23);
        m.StartMenu();
        TW.I!.AddTWTreasure();
        m.Game.Step(40);
        var window = m.Single<TWTreasure>();
        var view = window.NEWPAGE!;
        Assert.Equal(2, view.CURRENT_PAGE_INDEX);
        var frame = ((RectTransform)view.transform).screenRect;
        var from = new Vector2(frame.X + frame.Width * 0.6f, frame.Y + frame.Height * 0.3f);

        var parts = gesture.Split(' ');
        if (parts[0] == "wheel")
        {
            m.Game.PointerMove(from);
            // Only "wheel up twice" has three words, so the word count decides between one notch
            // and two. The frames between the notches make them separate inputs.
            for (var i = 0; i < (parts.Length > 2 ? 2 : 1); i++)
            {
                m.Game.Input.Wheel = parts[1] == "down" ? -1 : 1;
                m.Game.Step(3);
            }
        }
        else
        {
            var share = float.Parse(parts[1].TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) / 100f;
            var to = from + new Vector2((parts[0] == "left" ? -1 : 1) * share * frame.Width, 0);
            m.Drag(from, to, steps: 8);
        }
        // As long as a player waits for it to come to rest: three quarters of a second a page turned.
        m.Game.Step(gesture == "wheel up twice" ? 90 : 45);

        // Layout is run here so that the screen rectangles read below belong to the content's
        // final position.
        UISystem.Layout();
        var chests = window.TREASUREPAGES.SelectMany(p => new[] { p.transform.Find("Chest0")!, p.transform.Find("Chest1")! })
            .Select(c => ((RectTransform)c).screenRect).ToList();
        // A chest counts as seen when it reaches more than half a pixel into the frame. Exactly
        // two may be seen, and both must lie wholly inside, with the same half pixel allowed for
        // rounding.
        var seen = chests.Where(c => c.Right > frame.X + 0.5f && c.X < frame.Right - 0.5f).ToList();
        Assert.Equal(2, seen.Count);
        Assert.All(seen, c => Assert.True(c.X >= frame.X - 0.5f && c.Right <= frame.Right + 0.5f, $"a chest at {c.X}..{c.Right} is cut by the frame {frame.X}..{frame.Right}"));
        // The content must rest exactly on one of the page centres, with no tolerance.
        Assert.Contains(view.IMAGE_CONTENT!.transform.localPosition.X, view.CENTER.Select(c => c.X));
        // The wheel has a fixed result from page 2: 3 after one notch down, 0 after two up. A drag
        // may end on whichever page it reaches, and for it the check that counts is the one of the
        // content against that page's centre.
        var expected = gesture switch
        {
            "wheel down" => 3,
            "wheel up twice" => 0,
            _ => view.CURRENT_PAGE_INDEX,
        };
        Assert.Equal(expected, view.CURRENT_PAGE_INDEX);
        Assert.Equal(view.CENTER[view.CURRENT_PAGE_INDEX].X, view.IMAGE_CONTENT!.transform.localPosition.X);
    }

    /// <summary>
    /// Index, ID and star differ: level 23 opens page index 2, whose ID is 4 and whose chests are
    /// 3-star.
    /// </summary>
    [Fact]
    public void PagesShowTheirChestsPricesAndTitles()
    {
        using var s = MenuGame.AtBoards();
        UserInfo.HEROES.HEROES[0].LEVEL.SetAndSave(23);
        var window = Open(s);

        Assert.Equal(5, window.TREASUREPAGES.Length);
        var page = window.TREASUREPAGES[2];
        Assert.Equal(4, page.ID);
        Assert.Equal(new[] { "15000", "112500", "40", "300" }, page.PRICES.Select(t => t.text));
        Assert.Equal("Standard 3-star treasure", page.TEXT_TITLE[0].text);
        Assert.Equal("Deluxe 3-star treasure", page.TEXT_TITLE[1].text);
        Assert.Equal("if you are lucky, you might win a 3-star equipment of nice quality", page.TEXT_CONTENT[1].text);
        Assert.Equal(2, NewUIPage.STATIC_PAGE);
    }

    /// <summary>
    /// The price goes once, 70000 - 30000 = 40000, and the ten items are in the bag before any icon
    /// has grown. Closing the window during the show therefore cannot lose items already paid for.
    /// </summary>
    [Fact]
    public void ATenDrawChargesOnceAndBagsTenItemsBeforeTheyShow()
    {
        using var s = MenuGame.AtBoards(seed: 7);
        MenuGame.Coins = 70_000;
        var window = Open(s);
        s.ClearSounds();

        window.TREASUREPAGES[0].OnClickBuyCOIN1();

        Assert.Equal(40_000, MenuGame.Coins);
        Assert.Equal(10, UserInfo.ITEMS.ITEMS.Count);
        Assert.All(UserInfo.ITEMS.ITEMS, r =>
        {
            Assert.Equal(0, r.LEVEL);
            Assert.Equal(1, r.QD_ITEM!.star);
        });
        var draw = s.Game.FindObject<TWStandard>()!;
        Assert.Equal(10, draw.ICONS.Length);
        Assert.Equal("30000", draw.PRICE!.text);
        Assert.Equal("Standard 1-star Treasure", draw.TITLE!.text);
        Assert.All(draw.ICONS, i => Assert.Equal(0, i.transform.localScale.X));
        Assert.Equal(1, s.CountSound("select"));
        var names = draw.NAMES.Select(n => n.text).ToArray();
        Assert.Equal(UserInfo.ITEMS.ITEMS.Select(r => r.QD_ITEM!.name), names);
        var quality = UserInfo.ITEMS.ITEMS[0].QD_ITEM!.quality;
        // Quality counts from 1 while the colour array counts from 0, hence the minus one.
        Assert.Equal(UserInfo.ITEMCOLOR[quality - 1], draw.NAMES[0].color);

        // The icons appear one after another: after one second the first has full size and the
        // tenth is still at zero. After 5.6 seconds all ten are shown, with one sound for each.
        s.Game.StepSeconds(1.0f);
        Assert.Equal(Vector3.One, draw.ICONS[0].transform.localScale);
        Assert.Equal(0, draw.ICONS[9].transform.localScale.X);
        s.Game.StepSeconds(4.6f);
        Assert.All(draw.ICONS, i => Assert.Equal(Vector3.One, i.transform.localScale));
        Assert.Equal(10, s.CountSound("upgradeitem"));
    }

    /// <summary>
    /// A deluxe draw costs 15 gems here: 40 falls to 25, then to 10 with the reroll. The second
    /// reroll cannot be paid, so gems and bag stay as they are, and the item of the first draw is
    /// kept beside the second.
    /// </summary>
    [Fact]
    public void ARerollChargesTheSamePriceAgainAndAddsNewItems()
    {
        using var s = MenuGame.AtBoards(seed: 3);
        MenuGame.Gems = 40;
        var window = Open(s);
        window.TREASUREPAGES[0].OnClickBuyGEM0();
        s.Settle(2);
        var draw = s.Game.FindObject<TWStandard>()!;
        Assert.Equal("Deluxe 1-star Treasure", draw.TITLE!.text);
        Assert.Equal(25, MenuGame.Gems);

        draw.OnCLickReRoll();
        Assert.Equal(10, MenuGame.Gems);
        Assert.Equal(2, UserInfo.ITEMS.ITEMS.Count);
        Assert.Equal(0, draw.ICONS[0].transform.localScale.X);

        draw.OnCLickReRoll();
        Assert.Equal(10, MenuGame.Gems);
        Assert.Equal(2, UserInfo.ITEMS.ITEMS.Count);
        Assert.Equal(1, s.NoMoneyWindows);
        Assert.Equal(1, s.CountSound("block"));
    }

    [Fact]
    public void TooFewCoinsOpenNoDrawWindow()
    {
        using var s = MenuGame.AtBoards();
        // One coin short of 4500, to test the limit of what a single draw may be bought with.
        MenuGame.Coins = 4499;
        var window = Open(s);

        window.TREASUREPAGES[0].OnClickBuyCOIN0();
        s.Settle(2);

        Assert.Null(s.Game.FindObject<TWStandard>());
        Assert.Equal(4499, MenuGame.Coins);
        Assert.Empty(UserInfo.ITEMS.ITEMS);
        Assert.Equal(1, s.NoMoneyWindows);
        Assert.Equal(1, s.CountSound("select"));
    }

    [Fact]
    public void DrawsFollowTheChestsOdds()
    {
        using var s = MenuGame.AtBoards(seed: 11);
        var deluxe = ChestDraw.Odds(qd_chestTable.getqd_chestByID(9)!);
        var standard = ChestDraw.Odds(qd_chestTable.getqd_chestByID(8)!);
        // GetItem needs no open window, so the roller is created on its own. The five counters let
        // quality 4 serve directly as an index.
        var roller = new TWStandard();
        var counts = new int[5];
        var top = 0;
        for (var i = 0; i < 20000; i++)
        {
            var item = roller.GetItem(5, deluxe)!;
            Assert.Equal(5, item.star);
            counts[item.quality]++;
            if (roller.GetItem(5, standard)!.quality == 4) top++;
        }
        // Over 20000 draws the deluxe chest must give top quality in about 10% and quality 1 in
        // about half. The standard chest gives top quality in well under 1%. The ranges are far
        // wider than chance alone would need.
        Assert.InRange(counts[4] / 20000.0, 0.085, 0.115);
        Assert.InRange(counts[1] / 20000.0, 0.48, 0.53);
        Assert.InRange(top / 20000.0, 0.002, 0.009);
    }
}
