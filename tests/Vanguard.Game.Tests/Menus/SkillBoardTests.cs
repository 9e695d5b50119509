/*
 * Covers the skill board: the text of a row, its price, and the rules for raising a skill. Most
 * tests start from MenuGame.AtBoards, set up hero level and coins in the shared profile, open the
 * board and call OnClick on its rows directly. They then compare the static profile, the coins,
 * the sounds and the warning windows. Expected ids and prices come from the data tables, so the
 * tests follow a change of those values.
 */
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class SkillBoardTests
{
    private static TWSkill Open(MenuGame s) => s.Open<TWSkill>(tw => tw.addTWSkill());

    /// <summary>
    /// Harm is baseATK + growth * level with the fraction dropped, and the growth part stands in
    /// brackets: 100 + 20 * 3 gives 160(60), and 12.9 + 7 gives 19(7). The attack share is baseattr
    /// as a percentage.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 100f, 20, 3, "Slash\nLv. 3\nAttack: 150%\nHarm: 160(60)")]
    [InlineData(0.35f, 12.9f, 7, 1, "Slash\nLv. 1\nAttack: 35%\nHarm: 19(7)")]
    [InlineData(4f, 0f, 0, 10, "Slash\nLv. 10\nAttack: 400%\nHarm: 0(0)")]
    public void SkillRowsDescribeShareAndHarm(float baseattr, float baseATK, int growth, int level, string expected)
    {
        var skill = new qd_skill { name = "Slash", baseattr = baseattr, baseATK = baseATK, growth = growth };
        Assert.Equal(expected, TWSkill_ItemButton.Describe(skill, level));
    }

    [Fact]
    public void TheFourRowsAreTheHerosSkillsWithTheirPrices()
    {
        using var s = MenuGame.AtBoards();
        var board = Open(s);
        var hero = qd_heroTable.getqd_heroByID(1001)!;

        var rows = board.EQUIP_ITEM_LIST.Cast<TWSkill_ItemButton>().ToList();
        Assert.Equal(new[] { hero.Q, hero.W, hero.E, hero.R }, rows.Select(r => r.QD_ATTACK!.id));
        Assert.Equal(new[] { 0, 1, 2, 3 }, rows.Select(r => r.INDEX_IN_HERO));
        var q = qd_skillTable.getqd_skillByID(hero.Q)!;
        // The price of the next level is baseprice + level * addprice, so a skill at level 1 costs
        // one addprice over the base.
        Assert.Equal(q.baseprice + q.addprice, rows[0].PRICE);
        Assert.Equal((q.baseprice + q.addprice).ToString(System.Globalization.CultureInfo.InvariantCulture), rows[0].TEXT_COST!.text);
        Assert.Equal("Update Skills", board.STAR_LABEL1!.text);

        // The page is a static field, so it is set by hand and the board is told to redraw. Page 3
        // changes the tip, but the four skill rows must stay the same.
        NewUIPage.STATIC_PAGE = 3;
        board.OnReceiMessage();
        Assert.Equal("Update Skills", board.STAR_LABEL2!.text);
        Assert.Equal("Reaching level 40 to unlock 5-star sack", board.INFO_QUIP_TIP!.text);
        Assert.Equal(new[] { hero.Q, hero.W, hero.E, hero.R }, board.EQUIP_ITEM_LIST.Cast<TWSkill_ItemButton>().Select(r => r.QD_ATTACK!.id));
    }

    /// <summary>
    /// The hero's level is the ceiling. At hero level 3 the skill goes from 1 to 2 to 3, and the
    /// third press is refused although plenty of coins are left.
    /// </summary>
    [Fact]
    public void ASkillRisesUpToTheHerosLevelAndNoFurther()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        hero.LEVEL.SetAndSave(3);
        MenuGame.Coins = 1_000_000;
        var board = Open(s);
        var q = qd_skillTable.getqd_skillByID(qd_heroTable.getqd_heroByID(1001)!.Q)!;

        board.EQUIP_ITEM_LIST[0].OnClick();
        Assert.Equal(2, hero.SKILL_LEVEL.Get(0));
        Assert.Equal(q.baseprice + 2 * q.addprice, ((TWSkill_ItemButton)board.EQUIP_ITEM_LIST[0]).PRICE);
        board.EQUIP_ITEM_LIST[0].OnClick();
        // Taken after the two paid steps, so the comparison below shows that the refused press
        // costs nothing.
        var coins = MenuGame.Coins;
        board.EQUIP_ITEM_LIST[0].OnClick();

        Assert.Equal(3, hero.SKILL_LEVEL.Get(0));
        // Reads the level through a new array on the same key, which proves that it was saved.
        Assert.Equal(3, new SuperArrayInt(4, 1, hero.KEY + "SK").Get(0));
        Assert.Equal(1_000_000 - (q.baseprice + q.addprice) - (q.baseprice + 2 * q.addprice), coins);
        Assert.Equal(coins, MenuGame.Coins);
        Assert.Equal(2, s.CountSound("upgradeskill"));
        Assert.Equal(1, s.CountSound("block"));
        var warning = s.Game.FindObject<TWWarning>();
        Assert.NotNull(warning);
        Assert.Equal(TWSkill_ItemButton.TooHighWarning, warning.content!.text);
    }

    [Fact]
    public void TooFewCoinsKeepTheSkillLevel()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        // Level 5 leaves room for the skill to rise, so the lack of coins is the only reason for
        // the refusal.
        hero.LEVEL.SetAndSave(5);
        MenuGame.Coins = 0;
        var board = Open(s);

        board.EQUIP_ITEM_LIST[1].OnClick();

        Assert.Equal(1, hero.SKILL_LEVEL.Get(1));
        Assert.Equal(1, s.NoMoneyWindows);
        Assert.Equal(1, s.CountSound("block"));
    }

    [Fact]
    public void SwitchingHeroesShowsTheOtherHerosSkills()
    {
        using var s = MenuGame.AtBoards();
        UserInfo.HEROES.AddHero(1002, 2);
        var board = Open(s);
        // The hero button is found by its ID, so the test does not depend on the order of the
        // list.
        board.HEROBUTTON_LIST.Single(r => r.ID == 1002).OnClick();

        var hero = qd_heroTable.getqd_heroByID(1002)!;
        Assert.Equal(new[] { hero.Q, hero.W, hero.E, hero.R }, board.EQUIP_ITEM_LIST.Cast<TWSkill_ItemButton>().Select(r => r.QD_ATTACK!.id));
    }
}
