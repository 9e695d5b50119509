/*
 * Drives the hero selection window through a headless menu: clicks on hero buttons, the start
 * button and the purchase question are checked against the window's texts, the sounds played, the
 * stored party, the gems and the owned heroes. Tests create a MenuGame, prepare the profile where
 * needed, then call OpenParty, because the window has to find that state when it opens. After a
 * click they step frames before looking for the window it brings up. Profile, stage and game type
 * are static, so they are shared with the code under test.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// write static profile and battle state.
/// </summary>
[Collection("Profile")]
public class PartyWindowTests
{
    /// <summary>
    /// Pass the UserInfo array itself, not a copy: the stage is chosen by reference, 10001 for
    /// HEROSELECTED_BOSS and 4001 for anything else.
    /// </summary>
    private static TWSelecthero OpenParty(MenuGame m, SuperArrayInt party)
    {
        ProfileStore.NamePlayer();
        m.StartMenu();
        EnemyManager.QD_STAGE = Vanguard.Game.data.qd_missionTable.getqd_missionByID(ReferenceEquals(party, UserInfo.HEROSELECTED_BOSS) ? 10001 : 4001);
        TWSelecthero.ARRAY_CHOOSE = party;
        HeroManager.ARRAY_CHOOSE = party;
        TW.I!.AddTWSelecthero();
        m.Game.Step(30);
        // Drops the sounds of opening the menu and window, so that Sounds.First() in a test is the
        // first one caused by its own clicks.
        m.Audio.Played.Clear();
        return m.Single<TWSelecthero>();
    }

    /// <summary>
    /// Single also fails the test if two buttons show the same hero.
    /// </summary>
    private static TWSelectheroButton Button(TWSelecthero w, int id) => w.LIST.Single(b => b.CURRENT_QD_ROLEINFO!.id == id);

    private static bool Selected(TWSelectheroButton b) => b.G_IS_SELECTED!.activeSelf;

    [Fact]
    public void FirstRunShowsTheStarterHeroSelectedOnceAndSavesTheParty()
    {
        using var m = new MenuGame();
        var w = OpenParty(m, UserInfo.HEROSELECTED);
        Assert.Equal(5, w.LIST.Count);
        Assert.Equal([1001], w.LIST.Where(Selected).Select(b => b.CURRENT_QD_ROLEINFO!.id));
        // -1 marks an empty slot, so one chosen hero out of two gives [1001, -1].
        Assert.Equal([1001, -1], UserInfo.HEROSELECTED.NUM);
        Assert.Equal([1001, -1], new SuperArrayInt(2, 1001, "dfmnvd").NUM);
        Assert.Equal("Availabel heroes: 1/2", w.TEXT_INFO!.text);
        Assert.Equal("BraNnOc Lv.1", Button(w, 1001).TEXT_NAME!.text);
        Assert.False(Button(w, 1001).G_IS_LOCKED!.activeSelf);
        var locked = Button(w, 1005);
        Assert.True(locked.G_IS_LOCKED!.activeSelf);
        Assert.Equal("TaVrIk Unlock: 1000GEM", locked.TEXT_NAME!.text);
        Assert.Equal([true, false, false, false, false], Button(w, 1001).INFO_STARS.Select(s => s.activeSelf));
        Assert.Equal(3, Button(w, 1002).INFO_STARS.Count(s => s.activeSelf));
    }

    [Theory]
    [InlineData(false, "Please choose 2 heros to start the game!")]
    [InlineData(true, "Please choose 3 heros to start the game!")]
    public void ConfirmingAnEmptyPartyIsRefused(bool boss, string message)
    {
        using var m = new MenuGame();
        var w = OpenParty(m, boss ? UserInfo.HEROSELECTED_BOSS : UserInfo.HEROSELECTED);
        // The starter hero is selected when the window opens, so this one click empties the party.
        m.Click(Button(w, 1001), "");
        Assert.Equal(["unselecthero"], m.Sounds);
        m.Click(w, "Body/Start");
        m.Game.Step(2);
        Assert.Equal(message, m.Single<TWWarning>().content!.text);
        Assert.Equal("block", m.Sounds.Last());
        Assert.Empty(m.Open<TWLoading>());
    }

    [Fact]
    public void ThreeHeroesForTwoSlotsSaveTheFirstTwoAndAreRefused()
    {
        using var m = new MenuGame();
        // Heroes must be owned before the window opens, or their clicks would raise the purchase
        // question instead of selecting them.
        UserInfo.HEROES.AddHero(1004, 3);
        UserInfo.HEROES.AddHero(1002, 2);
        var w = OpenParty(m, UserInfo.HEROSELECTED);
        m.Click(Button(w, 1002), "");
        m.Click(Button(w, 1004), "");
        Assert.Equal("Availabel heroes: 3/2", w.TEXT_INFO!.text);
        // list order is the table's: 1001, 1005, 1004, 1002, 1003
        Assert.Equal([1001, 1004], UserInfo.HEROSELECTED.NUM);
        m.Click(w, "Body/Start");
        m.Game.Step(2);
        Assert.Equal("Please choose a most 2 heros to start the game!", m.Single<TWWarning>().content!.text);
    }

    [Fact]
    public void BuyingALockedHeroWithoutEnoughGemsChangesNothing()
    {
        using var m = new MenuGame();
        // 50 gems against a price of 300, so Yes must be refused.
        PlayerInfo.GEM.SetAndSave(50);
        var w = OpenParty(m, UserInfo.HEROSELECTED);
        m.Click(Button(w, 1004), "");
        m.Game.Step(30);
        var question = m.Single<TWWarningYN>();
        Assert.Equal("Do you want to buy this hero with 300 GEM ?", question.content!.text);
        Assert.Equal("click", m.Sounds.First());
        m.Click(question, "Body/Yes");
        m.Game.Step(2);
        Assert.Equal("block", m.Sounds.Last());
        Assert.Equal(50, PlayerInfo.GEM.Get());
        Assert.Null(UserInfo.HEROES.GetSaveHerobyID(1004));
        Assert.True(Button(w, 1004).G_IS_LOCKED!.activeSelf);
    }

    [Fact]
    public void BuyingAHeroPaysItsPriceAndOwnsItAtLevelOneUnselected()
    {
        using var m = new MenuGame();
        PlayerInfo.GEM.SetAndSave(350);
        var w = OpenParty(m, UserInfo.HEROSELECTED);
        var b = Button(w, 1004);
        m.Click(b, "");
        m.Game.Step(30);
        m.Click(m.Single<TWWarningYN>(), "Body/Yes");
        m.Game.Step(2);
        // 350 gems less the price of 300.
        Assert.Equal(50, PlayerInfo.GEM.Get());
        Assert.Equal(1, UserInfo.HEROES.GetSaveHerobyID(1004)!.LEVEL.Get());
        Assert.False(b.G_IS_LOCKED!.activeSelf);
        Assert.Equal("MoRwEn Lv.1", b.TEXT_NAME!.text);
        Assert.False(Selected(b));
        Assert.Equal("You just unlock this hero", m.Single<TWWarning>().content!.text);

        // The notice has to be closed and given time to go before the hero button is clicked
        // again.
        m.Click(m.Single<TWWarning>(), "Body/OK");
        m.Game.Step(30);
        m.Click(b, "");
        Assert.True(Selected(b));
        Assert.Equal([1001, 1004], UserInfo.HEROSELECTED.NUM);
    }

    [Theory]
    [InlineData(false, GameType.MISSION, "Chapter 4 : 2")]
    [InlineData(true, GameType.BOSS, "Boss 1")]
    public void AValidPartyShowsTheLoadingBoardAndRecordsTheGameType(bool boss, GameType type, string label)
    {
        using var m = new MenuGame();
        TWSelectMap.GetChapter(21);
        var w = OpenParty(m, boss ? UserInfo.HEROSELECTED_BOSS : UserInfo.HEROSELECTED);
        // Starts from the opposite game type, so the final check passes only if confirming the
        // party sets it.
        GamePlay.GAMETYPE = boss ? GameType.MISSION : GameType.BOSS;
        m.Click(w, "Body/Start");
        Assert.Equal("selecthero", m.Sounds.First());
        var loading = m.Single<TWLoading>();
        Assert.Equal(label, loading.content!.text);
        m.Game.Step(75);
        Assert.Equal(type, GamePlay.GAMETYPE);
    }

    [Fact]
    public void AStoredPartyNamingAnUnownedHeroDropsIt()
    {
        using var m = new MenuGame();
        // 1005 is not owned and sits in the first slot; dropping it moves 1001 from the second
        // slot to the first, leaving [1001, -1].
        UserInfo.HEROSELECTED.SetAndSave(0, 1005);
        UserInfo.HEROSELECTED.SetAndSave(1, 1001);
        var w = OpenParty(m, UserInfo.HEROSELECTED);
        Assert.False(Selected(Button(w, 1005)));
        Assert.Equal([1001, -1], UserInfo.HEROSELECTED.NUM);
        Assert.Equal("Availabel heroes: 1/2", w.TEXT_INFO!.text);
    }
}
