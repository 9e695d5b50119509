/*
 * Checks the mission map and the boss window: which buttons show as open, frontier or locked, what
 * a tap on each kind does, and how the pager turns chapters. A window test builds its own
 * MenuGame, saves a frontier (the zero-based index of the next mission or boss to play), and only
 * then starts the menu and opens the window with a real click. Stage, party and label are read
 * back from static fields, so the classes share the "Profile" collection, which keeps xUnit from
 * running them in parallel.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class MissionSelectionTests
{
    /// <summary>
    /// The frontier is saved before the menu starts, so the map already opens on it. The sound log
    /// is cleared last, so a test sees only the sounds of its own taps and swipes.
    /// </summary>
    private static TWSelectMap OpenMissions(MenuGame m, int frontier)
    {
        ProfileStore.NamePlayer();
        UserInfo.MISSION.SetAndSave(frontier);
        m.StartMenu();
        Assert.True(m.Game.Click("Canvas/Play/Quest"));
        m.Game.Step(30);
        m.Audio.Played.Clear();
        return m.Single<TWSelectMap>();
    }

    /// <summary>
    /// One character per button: F for the frontier arrow, L for the lock, o when neither is on.
    /// Buttons 0 to 4 belong to the chapter before, 5 to 9 to the chapter shown and 10 to 14 to the
    /// next one.
    /// </summary>
    private static string Markers(TWSelectMap w) => string.Concat(w.BUTTONS.Select(b =>
        b.g_arrow!.activeSelf ? 'F' : b.g_not!.activeSelf ? 'L' : 'o'));

    private static Vector2 At(TWSelectMapButton b) => HeadlessGame.Locate(b.gameObject)!.Value;

    /// <summary>
    /// Chapter 0 has no chapter before it, yet the first five buttons read as open because neither
    /// marker is on. The first mission is therefore button 5.
    /// </summary>
    [Fact]
    public void FirstRunShowsChapterZeroWithOnlyTheFirstMissionOpen()
    {
        using var m = new MenuGame();
        var w = OpenMissions(m, 0);
        Assert.Equal("Chapter 0", w.TEXT_CHAPTER!.text);
        Assert.Equal("ooooo" + "FLLLL" + "LLLLL", Markers(w));
    }

    [Fact]
    public void TappingTheFrontierMissionRecordsTheStageAndOpensThePartyWindow()
    {
        using var m = new MenuGame();
        var w = OpenMissions(m, 0);
        m.Game.Click(At(w.BUTTONS[5]));
        m.Game.Step(2);
        Assert.Equal(4001, EnemyManager.QD_STAGE!.id);
        Assert.Equal("Chapter 0 : 1", TWSelectMap.CURRENT_TEXT);
        // Same, not Equal: both fields must hold the very array of the mission party, not a copy
        // with the same heroes.
        Assert.Same(UserInfo.HEROSELECTED, TWSelecthero.ARRAY_CHOOSE);
        Assert.Same(UserInfo.HEROSELECTED, HeroManager.ARRAY_CHOOSE);
        Assert.Single(m.Open<TWSelecthero>());
        Assert.True(w);
        Assert.Equal("select", m.Sounds.First());
    }

    /// <summary>
    /// Frontier 7 lies in chapter 7 / 5 = 1 at place 7 % 5 = 2, hence "ooFLL" in the middle. Button
    /// 9 is the last of that chapter, mission 9, which is past the frontier.
    /// </summary>
    [Fact]
    public void MidChapterFrontierOpensEarlierMissionsAndRefusesLaterOnes()
    {
        using var m = new MenuGame();
        var w = OpenMissions(m, 7);
        Assert.Equal("Chapter 1", w.TEXT_CHAPTER!.text);
        Assert.Equal("ooooo" + "ooFLL" + "LLLLL", Markers(w));

        // The stage is static and may still hold a value from an earlier test, so a refusal is
        // proved by the same object before and after, not by null.
        var before = EnemyManager.QD_STAGE;
        m.Game.Click(At(w.BUTTONS[9]));
        m.Game.Step(2);
        var warning = m.Single<TWWarning>();
        Assert.Equal("a", warning.title!.text);
        Assert.Equal("You cannot play the locked mission!", warning.content!.text);
        Assert.Equal(["block"], m.Sounds);
        Assert.Same(before, EnemyManager.QD_STAGE);
        Assert.Empty(m.Open<TWSelecthero>());
    }

    [Fact]
    public void TapsChooseTheNearestButtonOfTheMiddlePage()
    {
        using var m = new MenuGame();
        var w = OpenMissions(m, 7);
        // Ten units right of the midpoint is nearer to button 6 than to button 5. Button 6 is
        // mission 6 here, so the stage is 4001 + 6 = 4007.
        var between = (At(w.BUTTONS[5]) + At(w.BUTTONS[6])) / 2 + new Vector2(10, 0);
        m.Game.Click(between);
        m.Game.Step(2);
        Assert.Equal(4007, EnemyManager.QD_STAGE!.id);
        Assert.Equal("Chapter 1 : 2", TWSelectMap.CURRENT_TEXT);
    }

    /// <summary>
    /// Dragging right goes back a chapter. The markers move with it: "ooFLL" of chapter 1 was the
    /// middle group and is now the last one.
    /// </summary>
    [Fact]
    public void SwipingBackShowsTheEarlierChapterWithTheFrontierOnTheNextPage()
    {
        using var m = new MenuGame();
        var w = OpenMissions(m, 7);
        m.Drag(new Vector2(300, 240), new Vector2(420, 240));
        m.Game.Step(60);
        Assert.Equal("Chapter 0", w.TEXT_CHAPTER!.text);
        Assert.Equal("ooooo" + "ooooo" + "ooFLL", Markers(w));
        Assert.Contains("slide", m.Sounds);
    }

    /// <summary>
    /// Frontier 12 gives chapter 12 / 5 = 2. The drag to the left asks for chapter 3 and must leave
    /// the pager where it is, while the drag to the right turns back to chapter 1 with the content
    /// at rest on zero again.
    /// </summary>
    [Fact]
    public void ThePagerStartsOnTheFrontierChapterAndCannotGoPastIt()
    {
        using var m = new MenuGame();
        var w = OpenMissions(m, 12);
        var pager = m.Game.FindObject<NewUIPage1>()!;
        Assert.Equal(2, pager.current_chapter_page);
        m.Drag(new Vector2(500, 240), new Vector2(300, 240));
        m.Game.Step(60);
        Assert.Equal("Chapter 2", w.TEXT_CHAPTER!.text);
        m.Drag(new Vector2(300, 240), new Vector2(420, 240));
        m.Game.Step(60);
        Assert.Equal("Chapter 1", w.TEXT_CHAPTER!.text);
        Assert.Equal(Vector3.Zero, pager.IMAGE_CONTENT!.transform.localPosition);
    }

    [Fact]
    public void TheWheelTurnsOneChapterAtATimeWithinTheLimitsAndComesToRestCentred()
    {
        using var m = new MenuGame();
        var w = OpenMissions(m, 12);
        var pager = m.Game.FindObject<NewUIPage1>()!;
        m.Game.PointerMove(new Vector2(427, 240));
        void Wheel(float notches)
        {
            m.Game.Input.Wheel = notches;
            m.Game.Step(60);
        }
        // A negative notch asks for the next chapter and a positive one for the chapter before.
        // From 2 the turns give 2 (held at the frontier), 1, 0, 0 (held at the start) and 1.
        Wheel(-1);
        Assert.Equal("Chapter 2", w.TEXT_CHAPTER!.text);
        Assert.Equal(Vector3.Zero, pager.IMAGE_CONTENT!.transform.localPosition);
        Wheel(1);
        Assert.Equal("Chapter 1", w.TEXT_CHAPTER!.text);
        Assert.Equal(Vector3.Zero, pager.IMAGE_CONTENT!.transform.localPosition);
        Wheel(1);
        Wheel(1);
        Assert.Equal("Chapter 0", w.TEXT_CHAPTER!.text);
        Assert.Equal(Vector3.Zero, pager.IMAGE_CONTENT!.transform.localPosition);
        Wheel(-1);
        Assert.Equal("Chapter 1", w.TEXT_CHAPTER!.text);
    }

    /// <summary>
    /// Frontier 3 is in chapter 0, which is then both the first chapter and the last one that may
    /// be shown.
    /// </summary>
    [Fact]
    public void WithTheFrontierInChapterZeroNeitherDirectionTurns()
    {
        using var m = new MenuGame();
        var w = OpenMissions(m, 3);
        m.Drag(new Vector2(300, 240), new Vector2(450, 240));
        m.Game.Step(60);
        m.Drag(new Vector2(500, 240), new Vector2(300, 240));
        m.Game.Step(60);
        Assert.Equal("Chapter 0", w.TEXT_CHAPTER!.text);
    }

    /// <summary>
    /// Missions run from 0 to 299, so a frontier of 300 means that all are cleared. The handler is
    /// called directly because no visible button stands for index 300.
    /// </summary>
    [Fact]
    public void TheMissionAfterTheLastOneIsNotLaunched()
    {
        using var m = new MenuGame();
        var w = OpenMissions(m, 300);
        var before = EnemyManager.QD_STAGE;
        w.OnCLickMission(300);
        m.Game.Step(2);
        Assert.Same(before, EnemyManager.QD_STAGE);
        Assert.Empty(m.Open<TWSelecthero>());
        Assert.Single(m.Open<TWWarning>());
    }

    /// <summary>
    /// The label is index / 5 and index % 5 + 1, so 299 gives 59 and 5. GetChapter also stores its
    /// result in CURRENT_TEXT, so asking for a label changes that shared field.
    /// </summary>
    [Theory]
    [InlineData(0, "Chapter 0 : 1")]
    [InlineData(7, "Chapter 1 : 3")]
    [InlineData(299, "Chapter 59 : 5")]
    public void ChapterLabelsCountChaptersFromZeroAndMissionsFromOne(int index, string label)
    {
        Assert.Equal(label, TWSelectMap.GetChapter(index));
        Assert.Equal(label, TWSelectMap.CURRENT_TEXT);
    }
}

[Collection("Profile")]
public class BossSelectionTests
{
    private static TWSelectBoss OpenBosses(MenuGame m, int frontier)
    {
        ProfileStore.NamePlayer();
        UserInfo.MISSION_BOSS.SetAndSave(frontier);
        m.StartMenu();
        Assert.True(m.Game.Click("Canvas/Play/Boss"));
        m.Game.Step(30);
        m.Audio.Played.Clear();
        return m.Single<TWSelectBoss>();
    }

    /// <summary>
    /// Frontier 4 leaves bosses 0 to 3 open and 5 to 9 locked. Frontier 10 is one past the last
    /// button, so no marker is left.
    /// </summary>
    [Theory]
    [InlineData(0, "FLLLLLLLLL")]
    [InlineData(4, "ooooFLLLLL")]
    [InlineData(10, "oooooooooo")]
    public void ButtonsShowTheBossFrontier(int frontier, string markers)
    {
        using var m = new MenuGame();
        var w = OpenBosses(m, frontier);
        Assert.Equal(markers, string.Concat(w.BUTTONS.Select(b =>
            b.g_arrow!.activeSelf ? 'F' : b.g_not!.activeSelf ? 'L' : 'o')));
    }

    /// <summary>
    /// The mission map plays "block" on a refusal; here the warning must come without a sound.
    /// </summary>
    [Fact]
    public void ALockedBossIsRefusedSilently()
    {
        using var m = new MenuGame();
        var w = OpenBosses(m, 0);
        m.Click(w, "Body/Grid/Boss3");
        m.Game.Step(2);
        Assert.Equal("You cannot play the locked mission!", m.Single<TWWarning>().content!.text);
        Assert.Empty(m.Sounds);
        Assert.Empty(m.Open<TWSelecthero>());
    }

    /// <summary>
    /// Bosses have a party array of their own, and both static fields must point to it before the
    /// party window opens, or the mission party would be edited instead.
    /// </summary>
    [Fact]
    public void TheFrontierBossSetsTheStageAndTheThreeSlotParty()
    {
        using var m = new MenuGame();
        var w = OpenBosses(m, 0);
        m.Click(w, "Body/Grid/Boss0");
        m.Game.Step(2);
        Assert.Equal(10001, EnemyManager.QD_STAGE!.id);
        Assert.Same(UserInfo.HEROSELECTED_BOSS, TWSelecthero.ARRAY_CHOOSE);
        Assert.Same(UserInfo.HEROSELECTED_BOSS, HeroManager.ARRAY_CHOOSE);
        Assert.Single(m.Open<TWSelecthero>());
    }
}

[Collection("Profile")]
public class AllMissionsClearedTests
{
    /// <summary>
    /// 300 / 5 would be chapter 60, so the pager has to be held at 59. The first ten buttons are
    /// then chapters 58 and 59, with neither lock nor arrow.
    /// </summary>
    [Fact]
    public void WithEveryMissionClearedThePagerRestsOnTheLastChapterAllOpen()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        UserInfo.MISSION.SetAndSave(300);
        m.StartMenu();
        Assert.True(m.Game.Click("Canvas/Play/Quest"));
        m.Game.Step(30);
        var w = m.Single<TWSelectMap>();
        Assert.Equal("Chapter 59", w.TEXT_CHAPTER!.text);
        Assert.All(w.BUTTONS.Take(10), b => Assert.False(b.g_not!.activeSelf || b.g_arrow!.activeSelf));
    }

    [Theory]
    [InlineData(300, 59)]
    [InlineData(299, 59)]
    public void NoButtonOrMarkerStandsForAMissionPastTheLast(int frontier, int chapter)
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        UserInfo.MISSION.SetAndSave(frontier);
        m.StartMenu();
        Assert.True(m.Game.Click("Canvas/Play/Quest"));
        m.Game.Step(30);
        var w = m.Single<TWSelectMap>();
        Assert.Equal("Chapter " + chapter, w.TEXT_CHAPTER!.text);
        // Missions 300 to 304 would sit on the next-chapter page.
        Assert.All(w.BUTTONS.Skip(10), b => Assert.False(b.gameObject.activeSelf));
        Assert.All(w.BUTTONS.Take(10), b => Assert.True(b.gameObject.activeSelf));
        // With frontier 299 the arrow stands on button 9, the last mission. The activeInHierarchy
        // test leaves out arrows that are switched on under a hidden button.
        Assert.Equal(frontier == 300 ? 0 : 1, w.BUTTONS.Count(b => b.gameObject.activeInHierarchy && b.g_arrow!.activeSelf));
    }
}
