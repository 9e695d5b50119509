/*
 * Checks the three ways TH fetches a page: with one callback, with separate success and failure
 * callbacks, and blocking. The first two report through the static TH.STR and TH.IS_ERROR and need
 * game frames to finish, so their tests start a fetch on a host component and step an OnlineWorld
 * until a callback has run. Because the result fields are static, the tests give them known values
 * first where a leftover could mislead.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.online;

namespace Vanguard.Game.Tests.Online;

[Collection("Profile")]
public class PageFetcherTests
{
    private static Behaviour Host() => new GameObject("host").AddComponent<tadmob>();

    [Fact]
    public void FailedSingleCallbackFetchLeavesEmptyTextAndAnErrorAndStillCallsSuccess()
    {
        using var server = new AdServer(_ => AdServer.Response(404, []));
        using var w = new OnlineWorld();
        TH.STR = "old";
        var calls = 0;
        TH.GetHTML(server.Root + "/page", () => calls++, Host());
        // The call returns before the failure is noticed; the flag changes only while frames are
        // stepped.
        Assert.False(TH.IS_ERROR);
        Assert.True(w.StepUntil(() => calls > 0));
        Assert.Equal("", TH.STR);
        Assert.True(TH.IS_ERROR);
        // Extra frames give a wrongly repeated callback time to show up before the count is
        // checked.
        w.Settle(50);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void FailedTwoCallbackFetchLeavesNoTextCallsOnlyTheFailureAndKeepsTheErrorFlag()
    {
        using var server = new AdServer(_ => AdServer.Response(500, []));
        using var w = new OnlineWorld();
        TH.STR = "old";
        // Set beforehand to show that a failing fetch of this kind does not clear the flag.
        TH.IS_ERROR = true;
        var successes = 0;
        var failures = 0;
        TH.GetHTML(server.Root + "/page", () => successes++, () => failures++, Host());
        Assert.True(w.StepUntil(() => failures > 0));
        Assert.Null(TH.STR);
        Assert.Equal(0, successes);
        Assert.True(TH.IS_ERROR);
    }

    [Fact]
    public void FailureListIsTheOneCurrentWhenTheRequestFails()
    {
        using var slow = new AdServer(_ => AdServer.Response(500, []));
        using var w = new OnlineWorld();
        var first = 0;
        var second = 0;
        var host = Host();
        TH.GetHTML(slow.Root + "/a", null, () => first++, host);
        // A second fetch replaces the failure list before the first one has failed.
        TH.GetHTML("not an address", null, () => second++, host);
        // Both requests fail, and each calls the failure callback that is current at that moment.
        // The second callback therefore runs twice, once for "/a" and once for the bad address,
        // and the first never runs.
        Assert.True(w.StepUntil(() => second >= 2));
        Assert.Equal(0, first);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SuccessfulFetchSetsTheTextAndCallsTheCallbackOnce(bool twoCallbacks)
    {
        using var server = AdServer.Text("the page");
        using var w = new OnlineWorld();
        var calls = 0;
        // The failure callback fails the test at once, so a success must not run both callbacks.
        if (twoCallbacks) TH.GetHTML(server.Root + "/p", () => calls++, () => Assert.Fail("no failure expected"), Host());
        else TH.GetHTML(server.Root + "/p", () => calls++, Host());
        Assert.True(w.StepUntil(() => calls > 0));
        w.Settle(50);
        Assert.Equal(1, calls);
        Assert.Equal("the page", TH.STR);
        Assert.False(TH.IS_ERROR);
    }

    [Fact]
    public void BlockingFetchReturnsThePageOrNull()
    {
        using var server = new AdServer(path => path == "/ok" ? AdServer.Ok("body") : AdServer.Response(404, []));
        // No world is needed here: the page is the return value, and no frames have to be stepped.
        Assert.Equal("body", TH.GetHTML2(server.Root + "/ok"));
        Assert.Null(TH.GetHTML2(server.Root + "/missing"));
        Assert.False(TH.IS_ERROR);
    }
}
