/*
 * Covers the banner bridge, which receives native ad messages by method name and writes them to an
 * optional text widget, and the two ad test scenes. The bridge tests put the component on a bare
 * object and use SendMessage, as a native plugin would. The scene test goes from one scene to the
 * other and back with the Escape key. OnlineWorld supplies the running game and is created first
 * in each test.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.online;

namespace Vanguard.Game.Tests.Online;

[Collection("Profile")]
public class BannerBridgeTests
{
    [Theory]
    [InlineData("ON_BANNER_AD_OPENED", "ON_BANNER_AD_OPENED\n")]
    [InlineData("ON_AD_IN_APP_REQUEST", "ON_AD_IN_APP_REQUEST\n")]
    [InlineData("ON_BANNER_AD_FAILED_LOADING", "ON_BANNER_AD_FAILED_LOADING\n")]
    [InlineData("ON_BANNER_AD_LOADED", "ON_BANNER_AD_LOADED\n")]
    [InlineData("ON_INTERSTITIAL_AD_LOADED", "ON_INTERSTITIAL_AD_LOADED\n")]
    [InlineData("ON_INTERSTITIAL_AD_FAILED_LOADING", "ON_INTERSTITIAL_AD_FAILED_LOADING\nSTARTAPP try to show interestial \n")]
    public void NativeMessagesAreTracedByName(string message, string trace)
    {
        using var w = new OnlineWorld();
        var go = new GameObject("Banner");
        var bridge = go.AddComponent<TAdMobBanner>();
        bridge.text = new GameObject("Trace").AddComponent<Text>();
        bridge.text.text = "log:";
        // Sent twice to show that the trace is appended to the text already there and does not
        // replace it. A failed interstitial adds a second line each time.
        go.SendMessage(message);
        go.SendMessage(message);
        Assert.Equal("log:" + trace + trace, bridge.text.text);
    }

    /// <summary>
    /// The trace widget is optional. The message used is the one that writes two lines, so both
    /// writes must cope with the missing widget.
    /// </summary>
    [Fact]
    public void WithoutATraceWidgetMessagesAreIgnored()
    {
        using var w = new OnlineWorld();
        var go = new GameObject("Banner");
        go.AddComponent<TAdMobBanner>().anchor = Vanguard.Engine.Rendering.TextAnchor.LowerCenter;
        go.SendMessage("ON_INTERSTITIAL_AD_FAILED_LOADING");
        Assert.Empty(w.Game.Errors);
        Assert.Equal("Banner", TAdMobBanner.I!.name);
    }

    [Fact]
    public void BannerIdNamesTheSceneAndTheObject()
    {
        using var w = new OnlineWorld();
        // The scene is loaded before the object is made, because the id joins the scene's name and
        // the object's name with an underscore.
        Assert.True(w.Game.LoadScene("MainMenu"));
        var bridge = new GameObject("Top").AddComponent<TAdMobBanner>();
        Assert.Equal("MainMenu_Top", bridge.sceneBannerId);
    }

    [Fact]
    public void TestScenesSwitchOnTheBackKey()
    {
        using var w = new OnlineWorld();
        Assert.True(w.Game.LoadScene("tads"));
        w.Game.Step(2);
        Assert.Equal("Zubrel 2016", w.Game.Get<Text>("Canvas/Banner/Label")!.text);
        Assert.Equal("Zubrel 2016", w.Game.Get<Text>("Canvas/LabelAd/Text")!.text);
        Assert.True(w.Game.Click("Canvas/Trace"));
        Assert.Equal("STARTAPP try to show interestial \n", w.Game.Get<Text>("Canvas/Trace/Text")!.text);
        w.Game.PressKey(Key.Escape);
        Assert.Equal("tads2", SceneManager.GetActiveScene().name);
        // The second scene opens the leaderboard and every generic board once.
        w.Game.Step(2);
        Assert.NotNull(w.Game.FindObject<TWLeaderBoard>());
        Assert.NotNull(w.Game.FindObject<Vanguard.Game.ui.TWLoading>());
        // Loading a scene normally destroys the objects of the last one, so finding "Video" here
        // shows that it was kept across the change.
        Assert.True(w.Game.Find("Video")!.activeInHierarchy, "the video bridge outlives its scene");
        w.Game.PressKey(Key.Escape);
        Assert.Equal("tads", SceneManager.GetActiveScene().name);
        w.Game.Step(2);
        // The first scene is loaded again while the kept bridge is still alive, so exactly one
        // must remain and not a second copy.
        Assert.Single(Object.FindObjectsOfType<tadcolony>());
        Assert.Empty(w.Game.Errors);
    }
}
