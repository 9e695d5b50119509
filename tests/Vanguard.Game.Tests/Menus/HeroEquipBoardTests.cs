/*
 * Drives the hero equipment board inside a running menu and checks its labels, bag rows, worn
 * slots, stored preferences and sounds. Bag items, worn items and preferences are set up before
 * Open, because the board reads them as it opens; the tests then call its handlers directly or
 * send pointer input through the game. Two preference keys link the tests to the board:
 * "dsfsdfjkhsdjkf" holds the star page counted from zero, and "dsfsdfjkk.kl" the chosen hero's
 * position in the sorted list. Profile and preferences are static, so the "Profile" collection
 * keeps these tests from running in parallel with others that change them.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Rendering;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class HeroEquipBoardTests
{
    private static TWHeroEquip Open(MenuGame s) => s.Open<TWHeroEquip>(tw => tw.AddTWEquip());

    /// <summary>
    /// Turns each row into id+levelxcount, so three copies of item 12 at level 0 would read
    /// "12+0x3". The list order is kept, so comparing the arrays checks sorting as well as content.
    /// </summary>
    private static string[] RowTexts(TWHeroEquip board) =>
        board.EQUIP_ITEM_LIST.Select(r => $"{r.SAVEITEM!.ID}+{r.SAVEITEM.LEVEL}x{r.TEXT_NUMBER!.text}").ToArray();

    [Fact]
    public void OpensOnTheStoredStarPageAndHeroPosition()
    {
        using var s = MenuGame.AtBoards();
        UserInfo.HEROES.AddHero(1002, 5);
        UserInfo.HEROES.AddHero(1003, 3);
        // Pages count from zero, so 4 selects the 5-star page.
        Prefs.SetInt("dsfsdfjkhsdjkf", 4);
        Prefs.SetInt("dsfsdfjkk.kl", 2);

        var board = Open(s);

        Assert.Equal(5, board.CURRENT_STAR);
        Assert.Equal("5-Star Equip", board.STAR_LABEL1!.text);
        Assert.Equal("5-Star Equip", board.STAR_LABEL2!.text);
        // The tip follows from the current star: ten times the star gives the level, and the star
        // plus one the sack, so 5 gives level 50 and 6-star.
        Assert.Equal("Reaching level 50 to unlock 6-star sack", board.INFO_QUIP_TIP!.text);
        // Sorted by level: 1002 (5), 1003 (3), 1001 (1); position 2 is the level-1 hero.
        Assert.Equal(new[] { 1002, 1003, 1001 }, board.HEROBUTTON_LIST.Select(r => r.ID));
        Assert.Equal(1001, board.CURRENT_SAVEHERO!.ID.Get());
        var chosen = board.HEROBUTTON_LIST[2];
        Assert.Equal(new Rgba(1, 0, 0, 1), chosen.TEXT_NAME!.color);
        Assert.Equal(new Rgba(1, 0, 0, 1), chosen.TEXT_LEVEL!.color);
        Assert.Equal(Rgba.White, board.HEROBUTTON_LIST[0].TEXT_NAME!.color);
        Assert.Equal("Level 1", chosen.TEXT_LEVEL.text);
        // Opening must leave the stored page as it was; the default of -1 would expose a missing
        // key.
        Assert.Equal(4, Prefs.GetInt("dsfsdfjkhsdjkf", -1));
    }

    [Fact]
    public void SelectingAHeroStoresItsPositionAndShowsItsStatistics()
    {
        using var s = MenuGame.AtBoards();
        UserInfo.HEROES.AddHero(1002, 5);
        var board = Open(s);

        // Hero 1002 at level 5 sorts ahead of 1001 at level 1, so row 1 is hero 1001 and row 0
        // loses its highlight.
        board.HEROBUTTON_LIST[1].OnClick();

        Assert.Equal(1, Prefs.GetInt("dsfsdfjkk.kl", -1));
        Assert.Equal(1001, board.CURRENT_SAVEHERO!.ID.Get());
        Assert.Equal(Rgba.White, board.HEROBUTTON_LIST[0].TEXT_NAME!.color);
        // The expected figures come from HeroInfo for the same saved hero, so this checks what the
        // board displays and not whether the formulas are right.
        var info = new HeroInfo(board.CURRENT_SAVEHERO);
        Assert.Equal("Level: 1", board.INFO_LEVEL!.text);
        Assert.Equal("EXP: 0/" + qd_expTable.getqd_expByID(1)!.exp, board.INFO_EXP!.text);
        Assert.Equal("Strength: " + info.CalcStrength(), board.INFO_STRENGTH!.text);
        Assert.Equal("HP: " + info.HP_BASE.ToString("G7", System.Globalization.CultureInfo.InvariantCulture), board.INFO_HP!.text);
        Assert.Equal("Crit: 0", board.INFO_CRIT!.text);
        // The " (+n)" suffix belongs to item bonuses, and this hero wears nothing; joining the two
        // labels checks both at once.
        Assert.DoesNotContain("(+", board.INFO_ATK!.text + board.INFO_DEF!.text);
        Assert.Equal(qd_roleinfoTable.getqd_roleinfoByID(1001)!.name, board.INFO_NAME!.text);
        Assert.Equal(1, s.CountSound("slectbattle"));
    }

    [Fact]
    public void WornItemsAddTheirBonusesToTheStatisticLines()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        // Picks a one-star item with attack at level 0, so that the bonus is not zero. The probe
        // item serves only to let ItemInfo calculate that value.
        var weapon = MenuGame.Equipment(1).First(r => new ItemInfo(new SaveItem("probe", r.id, 0)).ATK > 0);
        // The arguments after the hero are item id, level and slot. The page is not passed: a
        // one-star item lands on page 0.
        MenuGame.Wear(hero, weapon.id, 2, 0);
        var board = Open(s);

        var info = new HeroInfo(hero);
        Assert.Equal("ATK: " + info.ATK_BASE + " (+" + info.ATK_ITEM_ADD + ")", board.INFO_ATK!.text);
        var slot = board.MY_ITEMS[0][0]!;
        Assert.Equal("+2", slot.TEXT_LEVEL!.text);
        Assert.Equal("1", slot.TEXT_STAR_X!.text);
        Assert.True(slot.ICON!.gameObject.activeSelf);
        // A filled slot shows its icon and hides the empty-slot background; the neighbouring slot
        // 1 is still empty, so its icon stays hidden.
        Assert.False(slot.ICON_BACK!.gameObject.activeSelf);
        Assert.False(board.MY_ITEMS[0][1]!.ICON!.gameObject.activeSelf);
    }

    [Fact]
    public void EqualItemsStackAndHigherLevelsComeFirst()
    {
        using var s = MenuGame.AtBoards();
        var item = MenuGame.Equipment(1)[0];
        // Copies with the same id and level share a row, so these three become one row of 3, while
        // the +2 copy gets its own row above them.
        for (var i = 0; i < 3; i++) UserInfo.ITEMS.AddItem(item.id, 0);
        UserInfo.ITEMS.AddItem(item.id, 2);
        UserInfo.ITEMS.AddItem(MenuGame.Equipment(2)[0].id, 0); // another star: not listed
        var board = Open(s);

        Assert.Equal(new[] { $"{item.id}+2x1", $"{item.id}+0x3" }, RowTexts(board));
        Assert.Equal("+2", board.EQUIP_ITEM_LIST[0].TEXT_LEVEL!.text);
        Assert.Equal("", board.EQUIP_ITEM_LIST[1].TEXT_LEVEL!.text);
        // Only active children are counted, so hidden objects under the holder do not affect the
        // result.
        Assert.Equal(2, board.EQUIP_HOLDER!.children.Count(c => c.gameObject.activeSelf));
    }

    [Fact]
    public void AListWithNoItemsIsAsHighAsItsView()
    {
        using var s = MenuGame.AtBoards();
        var board = Open(s);

        Assert.Empty(board.EQUIP_ITEM_LIST);
        var holder = (Vanguard.Engine.UI.RectTransform)board.EQUIP_HOLDER!;
        var view = (Vanguard.Engine.UI.RectTransform)holder.parent!;
        // The last argument is the number of decimal places compared, not a tolerance in pixels.
        Assert.Equal(view.rect.Height, holder.rect.Height, 3);
    }

    [Fact]
    public void EquippingMovesOneItemOfTheStackOntoTheHero()
    {
        using var s = MenuGame.AtBoards();
        var item = MenuGame.Equipment(1)[0];
        for (var i = 0; i < 3; i++) UserInfo.ITEMS.AddItem(item.id, 0);
        var board = Open(s);

        board.EQUIP_ITEM_LIST[0].OnClick();

        Assert.Equal(2, MenuGame.BagCount(item.id, 0));
        Assert.Equal(new[] { $"{item.id}+0x2" }, RowTexts(board));
        Assert.Equal(item.id, board.CURRENT_SAVEHERO!.ITEMS[0].ITEMS[0].ID);
        // Slot and hero must share one SaveItem object; an equal copy would not pass, and could
        // drift from the hero's data after a change.
        Assert.Same(board.CURRENT_SAVEHERO.ITEMS[0].ITEMS[0], board.MY_ITEMS[0][0]!.SAVEITEM);
        Assert.Equal(1, s.CountSound("equip"));

        // Row 0 is looked up afresh for each click because equipping changes the list. These
        // clicks use up the last two copies, and a stack that reaches zero loses its row.
        board.EQUIP_ITEM_LIST[0].OnClick();
        board.EQUIP_ITEM_LIST[0].OnClick();
        Assert.Empty(board.EQUIP_ITEM_LIST);
    }

    [Fact]
    public void EquippingOntoAFullPageIsRefused()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        var item = MenuGame.Equipment(1)[0];
        // The worn items are all level 0 and the bag copy is level 1, so a wrongly replaced item
        // would show up in the level check below.
        for (var j = 0; j < 6; j++) MenuGame.Wear(hero, item.id, 0, j);
        UserInfo.ITEMS.AddItem(item.id, 1);
        var board = Open(s);
        // Clears the sounds played so far, so the counts cover only the refused click.
        s.ClearSounds();

        board.EQUIP_ITEM_LIST[0].OnClick();

        Assert.Equal(1, MenuGame.BagCount(item.id, 1));
        Assert.Equal(1, s.CountSound("block"));
        Assert.Equal(0, s.CountSound("equip"));
        Assert.All(hero.ITEMS[0].ITEMS, r => Assert.Equal(0, r.LEVEL));
        Assert.Single(board.EQUIP_ITEM_LIST);
    }

    [Fact]
    public void ATapOpensTheNearestSlotAndTakingItOffReturnsItToTheBag()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        var item = MenuGame.Equipment(2)[3];
        MenuGame.Wear(hero, item.id, 3, 1);
        // Page 1 is the 2-star page, where Wear puts this two-star item.
        Prefs.SetInt("dsfsdfjkhsdjkf", 1);
        var board = Open(s);
        var target = (Vanguard.Engine.UI.RectTransform)board.MY_ITEMS[1][1]!.transform;
        var other = (Vanguard.Engine.UI.RectTransform)board.MY_ITEMS[1][0]!.transform;

        // A press a little nearer slot 1 than slot 0.
        NewUIPage.mouse_old = target.screenPoint * 0.6f + other.screenPoint * 0.4f;
        // The handler has no argument and takes the press point from the static mouse_old, which
        // must therefore be set first. The point lies 40% of the way from slot 1 to slot 0, so
        // slot 1 is nearer.
        board.OnClickNEWUI();
        s.Settle(2);
        var details = s.Game.FindObject<TWItemDetails>();
        Assert.NotNull(details);
        Assert.Equal("Qty: 1", details.TEXT_QUANTITY!.text);
        Assert.Equal(item.name, details.TEXT_NAME!.text);
        Assert.Equal(new ItemInfo(hero.ITEMS[1].ITEMS[1]).GetSellPrice().ToString(System.Globalization.CultureInfo.InvariantCulture), details.TEXT_PRICE!.text);

        details.OnCLickRemove();
        // A repeated call must not return the item twice: the bag still counts 1 and the "unequip"
        // sound is heard once.
        details.OnCLickRemove(); // a second tap while it closes

        Assert.Equal(1, MenuGame.BagCount(item.id, 3));
        Assert.Equal(-1, hero.ITEMS[1].ITEMS[1].ID);
        // An id of -1 marks an empty slot, in memory and in the store. The default here is 0, so a
        // key that was never written would fail the check.
        Assert.Equal(-1, Prefs.GetInt(hero.ITEMS[1].ITEMS[1].KEY + ":i", 0));
        Assert.True(board.MY_ITEMS[1][1]!.ICON_BACK!.gameObject.activeSelf);
        Assert.Equal(new[] { $"{item.id}+3x1" }, RowTexts(board));
        Assert.Equal(1, s.CountSound("unequip"));
        s.Settle(10);
        Assert.Null(s.Game.FindObject<TWItemDetails>());
    }

    [Fact]
    public void ATapOnAnEmptySlotOpensNothing()
    {
        using var s = MenuGame.AtBoards();
        var board = Open(s);
        // The hero wears nothing, so even a press exactly on slot 3 finds no item to show.
        NewUIPage.mouse_old = ((Vanguard.Engine.UI.RectTransform)board.MY_ITEMS[0][3]!.transform).screenPoint;

        board.OnClickNEWUI();
        s.Settle(2);

        Assert.Null(s.Game.FindObject<TWItemDetails>());
    }

    [Fact]
    public void StarPageNotificationsStoreThePageAndRelistTheBag()
    {
        using var s = MenuGame.AtBoards();
        var three = MenuGame.Equipment(3)[0];
        UserInfo.ITEMS.AddItem(three.id, 0);
        var board = Open(s);
        Assert.Empty(board.EQUIP_ITEM_LIST);

        // The notification carries no page itself; the board reads STATIC_PAGE, so it is set
        // before the call. Page 2 is the 3-star page.
        NewUIPage.STATIC_PAGE = 2;
        board.OnReceiMessage();

        Assert.Equal(2, Prefs.GetInt("dsfsdfjkhsdjkf", -1));
        Assert.Equal("3-Star Equip", board.STAR_LABEL1!.text);
        Assert.Equal("Reaching level 30 to unlock 4-star sack", board.INFO_QUIP_TIP!.text);
        Assert.Equal(new[] { $"{three.id}+0x1" }, RowTexts(board));
    }

    [Fact]
    public void SwipingTheStarPagesTurnsToTheNextStar()
    {
        using var s = MenuGame.AtBoards();
        var two = MenuGame.Equipment(2)[0];
        UserInfo.ITEMS.AddItem(two.id, 0);
        var board = Open(s);
        var view = (Vanguard.Engine.UI.RectTransform)board.NEWUIITEMLIST!.transform;
        var centre = new System.Numerics.Vector2(view.screenRect.X + view.screenRect.Width / 2, view.screenRect.Y + view.screenRect.Height / 2);

        s.Game.PointerDown(centre);
        s.Game.Step();
        // Moves 120 pixels left in twelve steps with a frame after each, so the pager sees a
        // gradual drag and not a single jump.
        for (var dx = 10; dx <= 120; dx += 10)
        {
            s.Game.PointerMove(centre - new System.Numerics.Vector2(dx, 0));
            s.Game.Step();
        }
        s.Game.PointerUp(centre - new System.Numerics.Vector2(120, 0));
        // Gives the page time to come to rest before the star, the stored page and the rows are
        // read.
        s.Game.StepSeconds(2);

        Assert.Equal(2, board.CURRENT_STAR);
        Assert.Equal("2-Star Equip", board.STAR_LABEL1!.text);
        Assert.Equal(1, Prefs.GetInt("dsfsdfjkhsdjkf", -1));
        Assert.Equal(new[] { $"{two.id}+0x1" }, RowTexts(board));
    }

    [Fact]
    public void TappingAFilledSlotOnScreenOpensItsDetails()
    {
        using var s = MenuGame.AtBoards();
        var item = MenuGame.Equipment(1)[4];
        MenuGame.Wear(UserInfo.HEROES.HEROES[0], item.id, 0, 3);
        var board = Open(s);
        var slot = ((Vanguard.Engine.UI.RectTransform)board.MY_ITEMS[0][3]!.transform).screenRect;

        // Goes through the game's own pointer handling, unlike the tests that set mouse_old, and
        // lands a few pixels off the slot's centre.
        s.Game.Click(new System.Numerics.Vector2(slot.X + slot.Width / 2 + 3, slot.Y + slot.Height / 2 - 2));
        s.Settle(2);

        var details = s.Game.FindObject<TWItemDetails>();
        Assert.NotNull(details);
        Assert.Same(board.MY_ITEMS[0][3]!.SAVEITEM, details.SAVEITEM);
    }
}
