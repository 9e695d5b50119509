/*
 * Drives the leaderboard window in a headless game against a small local server and checks both
 * the request it sends and the rows it draws from the reply. Each test sets the static MEGA_LINK
 * and the player's profile first where it needs them, then opens the board, because opening is
 * what starts the request. The reply arrives over later game steps, so the tests step until a
 * condition holds before they read rows or status. The shared "Profile" collection keeps these
 * classes from running in parallel over the same static state.
 */
using Vanguard.Engine.Rendering;
using System.Globalization;
using Vanguard.Game.online;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Online;

[Collection("Profile")]
public class LeaderBoardTests
{
    private static TWLeaderBoard Open(OnlineWorld w, int types)
    {
        TW.I!.AddLeaderBoad(types);
        var board = w.Game.FindObject<TWLeaderBoard>();
        Assert.NotNull(board);
        return board;
    }

    /// <summary>
    /// PlusAndSave adds to the stored value, so the difference is passed: with 5 stored and 17
    /// wanted it adds 12. This gives the wanted mission whatever was stored before.
    /// </summary>
    private static void SetPlayer(string name, int mission)
    {
        ProfileStore.NamePlayer(name);
        UserInfo.MISSION.PlusAndSave(mission - UserInfo.MISSION.Get());
    }

    /// <summary>
    /// Gives a row as rank, name and score, in that order. It needs a list already built, since
    /// items stays null until a usable reply has come.
    /// </summary>
    private static string[] Row(TWLeaderBoard board, int i) =>
        [board.items![i]!.kvq!.text, board.items[i]!.name!.text, board.items[i]!.score!.text];

    [Fact]
    public void RequestCarriesNameGameRowsAndOneScorePerType()
    {
        // Declared before the world so that it is disposed after it: the game is gone before its
        // server stops.
        using var server = AdServer.Text("");
        using var w = new OnlineWorld();
        TWLeaderBoard.MEGA_LINK = server.Root + "/mirek/kelvo/kvq/";
        SetPlayer("alpha_1", 17);
        var board = Open(w, 2);
        var strength = UserInfo.GetStrength().ToString(CultureInfo.InvariantCulture);
        Assert.True(w.StepUntil(() => !server.Requests.IsEmpty));
        // With two types the request carries S0, the strength, and S1, the mission set above. N=13
        // matches the thirteen ranked rows; the fourteenth row is the player's own and is filled
        // from the profile. Numbers are written in the invariant culture, so a decimal comma on
        // the test machine cannot alter the address.
        var expected = $"/mirek/kelvo/kvq/getrank.php?U=alpha_1&GR={board.GR.ToString(CultureInfo.InvariantCulture)}&N=13&S0={strength}&S1=17";
        Assert.Equal(expected, server.Requests.Single());
        Assert.True(board.NUM_TYPE_BUTTONS![2]!.activeSelf);
        Assert.False(board.NUM_TYPE_BUTTONS[1]!.activeSelf);
        // An empty reply builds no list.
        w.Settle();
        Assert.Null(board.items);
    }

    [Fact]
    public void PlayerTextInTheRequestIsEscaped()
    {
        using var w = new OnlineWorld();
        TWLeaderBoard.MEGA_LINK = "http://127.0.0.1:9/";
        SetPlayer("a b&U=x", 0);
        var board = Open(w, 1);
        // The name holds a space, an ampersand and an equals sign. Unescaped, "&U=x" would add a
        // second U parameter to the query.
        Assert.StartsWith("http://127.0.0.1:9/getrank.php?U=a%20b%26U%3Dx&GR=", board.RequestUrl());
    }

    [Fact]
    public void ReplyShowsEachTypesRanksAndTheOwnRow()
    {
        // A bar separates the types and a comma the fields. The first field of a record is the
        // player's own rank, followed by name and score pairs: type 0 has own rank 5 and two
        // ranked players, type 1 own rank 2 and one player, type 2 only own rank 9.
        using var server = AdServer.Text("5,ann,900,bob,850|2,cid,40|9");
        using var w = new OnlineWorld();
        TWLeaderBoard.MEGA_LINK = server.Root + "/";
        SetPlayer("alpha_1", 17);
        var board = Open(w, 2);
        Assert.True(w.StepUntil(() => board.items != null));
        var strength = UserInfo.GetStrength().ToString(CultureInfo.InvariantCulture);
        Assert.Equal(14, board.items!.Length);
        Assert.Equal(new[] { "1", "ann", "900" }, Row(board, 0));
        Assert.Equal(new[] { "2", "bob", "850" }, Row(board, 1));
        // Neither of the first two types fills this row, so its text is remembered here to show
        // that changing tabs leaves it alone.
        var untouched = Row(board, 2);
        Assert.Equal(new[] { "5", "alpha_1", strength }, Row(board, 13));

        Assert.True(w.Game.Click("TWCanvas/LeaderBoard/Body/Types2/Type1"));
        Assert.Equal(new[] { "1", "cid", "40" }, Row(board, 0));
        // The Mission tab shows only its own players: the Strength tab's second row is gone.
        Assert.Equal(new[] { "", "", "" }, Row(board, 1));
        Assert.False(board.items![1]!.gameObject.activeSelf);
        Assert.Equal(untouched, Row(board, 2));
        Assert.Equal(new[] { "2", "alpha_1", "17" }, Row(board, 13));
        Assert.Null(board.Status);

        // The third record was parsed too; its own row shows the fixed text of type 2.
        board.Click2();
        Assert.Equal(new[] { "9", "alpha_1", "2" }, Row(board, 13));
        Assert.Equal(new[] { "", "", "" }, Row(board, 0));
        // A type without a record shows no rows and says so.
        board.Click4();
        // Here the player's own row is hidden as well, unlike type 2, whose record has no ranked
        // players but still gives an own rank.
        Assert.All(board.items!, row => Assert.False(row!.gameObject.activeSelf));
        Assert.Equal(TWLeaderBoard.NO_RANKS, board.Status);
        Assert.True(board.STATUS!.gameObject.activeInHierarchy);
    }

    private static Rgba TabFace(OnlineWorld w, int bar, int tab) =>
        w.Game.Get<Vanguard.Engine.UI.Image>($"TWCanvas/LeaderBoard/Body/Types{bar}/Type{tab}")!.color;

    [Fact]
    public void TheChosenTabIsDrawnInTheChosenColours()
    {
        using var server = AdServer.Text("5,ann,900|2,cid,40");
        using var w = new OnlineWorld();
        TWLeaderBoard.MEGA_LINK = server.Root + "/";
        var board = Open(w, 2);
        // The first tab is already marked as chosen before any reply has come, so the colours do
        // not depend on the list.
        Assert.Equal(board.TAB_CHOSEN, TabFace(w, 2, 0));
        Assert.Equal(board.TAB_IDLE, TabFace(w, 2, 1));
        Assert.True(w.StepUntil(() => board.items != null));
        Assert.True(w.Game.Click("TWCanvas/LeaderBoard/Body/Types2/Type1"));
        Assert.Equal(board.TAB_IDLE, TabFace(w, 2, 0));
        Assert.Equal(board.TAB_CHOSEN, TabFace(w, 2, 1));
        Assert.Equal(1, board.CHOSEN);
    }

    [Fact]
    public void WithoutAServerTheBoardSaysOffline()
    {
        // MEGA_LINK is static and deliberately not set in this test: the offline line appears only
        // if no address is left over from an earlier one.
        using var w = new OnlineWorld();
        var board = Open(w, 2);
        Assert.True(w.StepUntil(() => board.Status == TWLeaderBoard.OFFLINE));
        Assert.Equal(TWLeaderBoard.OFFLINE, board.STATUS!.text);
        Assert.True(board.STATUS.gameObject.activeInHierarchy);
        Assert.Equal(board.TAB_CHOSEN, TabFace(w, 2, 0));
        Assert.Contains("leaderboard not requested: no leaderboard server set", w.Lines);
    }

    [Fact]
    public void WhileTheServerIsSilentTheBoardSaysLoading()
    {
        // A null response leaves the request hanging, which holds the board in its loading state
        // instead of letting it fail.
        using var server = new AdServer(_ => null);
        using var w = new OnlineWorld();
        TWLeaderBoard.MEGA_LINK = server.Root + "/";
        var board = Open(w, 2);
        Assert.True(w.StepUntil(() => !server.Requests.IsEmpty));
        w.Game.Step(5);
        Assert.Equal(TWLeaderBoard.LOADING, board.Status);
        Assert.True(board.STATUS!.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// "7,ann" has a name without a score, so no pair is complete and nobody is ranked. The long
    /// reply has fourteen pairs, a to n; the cut at thirteen makes m the last, at index 12. Index
    /// 13 holds the own rank in both cases.
    /// </summary>
    [Theory]
    [InlineData("7,ann", 0)]
    [InlineData("7,a,1,b,2,c,3,d,4,e,5,f,6,g,7,h,8,i,9,j,10,k,11,l,12,m,13,n,14", 13)]
    public void OnlyWholePairsUpToThirteenAreRanked(string reply, int ranked)
    {
        using var server = AdServer.Text(reply);
        using var w = new OnlineWorld();
        TWLeaderBoard.MEGA_LINK = server.Root + "/";
        var board = Open(w, 1);
        Assert.True(w.StepUntil(() => board.USERS != null));
        var rows = board.USERS![0]!;
        Assert.Equal(14, rows.Length);
        Assert.Equal(ranked, rows.Take(13).Count(r => r != null));
        Assert.Equal("7", rows[13]!.KVQ);
        if (ranked == 13) Assert.Equal("m", rows[12]!.NAME);
    }

    [Fact]
    public void FailedRequestShowsNoListAndATypeTapOnlyClicks()
    {
        using var server = new AdServer(_ => AdServer.Response(500, []));
        using var w = new OnlineWorld();
        TWLeaderBoard.MEGA_LINK = server.Root + "/";
        var board = Open(w, 2);
        Assert.True(w.StepUntil(() => !server.Requests.IsEmpty));
        w.Settle();
        // With no list built, a tap on a type must neither create one nor raise an error from the
        // null items.
        board.Click1();
        Assert.Null(board.items);
        Assert.Null(board.USERS);
        Assert.Empty(w.Game.Errors);
    }
}
