/*
 * Checks that a missing online setting is reported as missing, and that a set but unusable address
 * is reported as such. Cases pairs each feature with its console line, and Do uses the feature in
 * a world without settings until that line is due. Two further tests cover the opposite side: an
 * address that is set but malformed, and a social page with only one of its two forms set.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.online;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Online;

/// <summary>With no server or site set, each console line says so, not that an address is malformed.</summary>
[Collection("Profile")]
public class OfflineLinesTests
{
    public static TheoryData<string, string> Cases => new()
    {
        { "banner", "ad list not requested: no ad server set" },
        { "more games window", "ad picture not requested: no ad server set" },
        { "leaderboard", "leaderboard not requested: no leaderboard server set" },
        { "rate", "link not opened: no site set" },
        { "portal", "link not opened: no site set" },
        { "site", "link not opened: no site set" },
        { "more games row", "link not opened: no site set" },
        { "social", "link not opened: no social page set" },
    };

    /// <summary>
    /// The link buttons write their line at once, but the banner, window and leaderboard work over
    /// several game steps. Those cases therefore wait for a visible result before returning, or the
    /// caller would read the console too early.
    /// </summary>
    private static void Do(OnlineWorld w, string what)
    {
        switch (what)
        {
            case "banner":
                var go = new GameObject("Banner");
                go.AddComponent<Image>();
                go.AddComponent<TAds>().LABEL = new GameObject("Label").AddComponent<Text>();
                Assert.True(w.StepUntil(() => TAds.LIST_ADS != null));
                break;
            case "more games window":
                TW.AddTWByname("TWTAds");
                var window = w.Game.FindObject<TWTAds>()!;
                Assert.True(w.StepUntil(() => window.list.Count > 0));
                // The rows come before their pictures are asked for, and the expected line is
                // about a picture, so waiting for the list alone is not enough.
                w.Settle();
                break;
            case "leaderboard":
                TW.I!.AddLeaderBoad(2);
                var board = w.Game.FindObject<TWLeaderBoard>()!;
                Assert.True(w.StepUntil(() => board.Status == TWLeaderBoard.OFFLINE));
                break;
            case "rate": TI.ClickRate(); break;
            case "portal": TI.ClickTarnix(null); break;
            case "site": TI.ClickKELVOVN(); break;
            case "social": TI.ClickFace(); break;
            case "more games row":
                var row = new GameObject("Row").AddComponent<TWTAdsItem>();
                // Without settings this copies the missing site into the row, which is how the row
                // comes to report the same line as the site buttons.
                row.LINK = OnlineSettings.Site;
                row.OnClick();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_line_names_the_setting_that_is_missing(string what, string line)
    {
        using var w = new OnlineWorld();
        Do(w, what);
        Assert.Contains(line, w.Lines);
        // Finding the right line is not enough: the complaint about a malformed address must not
        // be written beside it.
        Assert.DoesNotContain(w.Lines, l => l.Contains("not a web address", StringComparison.Ordinal));
        Assert.DoesNotContain(w.Lines, l => l.StartsWith("refused to open address", StringComparison.Ordinal));
    }

    [Fact]
    public void A_set_address_that_is_not_a_web_address_still_shows_it()
    {
        using var w = new OnlineWorld();
        // Not empty, so it counts as set, but it has no scheme or host. The board still builds the
        // request from it, giving "ranks/getrank.php?U=...", and the failure line shows that text
        // so the bad setting can be recognised.
        TWLeaderBoard.MEGA_LINK = "ranks/";
        TW.I!.AddLeaderBoad(2);
        var board = w.Game.FindObject<TWLeaderBoard>()!;
        Assert.True(w.StepUntil(() => board.Status == TWLeaderBoard.OFFLINE));
        Assert.Contains(w.Lines, l => l.StartsWith("leaderboard request failed: ranks/getrank.php?U=", StringComparison.Ordinal) && l.EndsWith(": not a web address", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_social_form_that_is_set_is_tried()
    {
        using var w = OnlineWorld.WithMakerLinks("http://maker.example/");
        // Empties the app form and leaves the web page. The empty form must be skipped silently,
        // neither refused as an address nor reported as missing, since the other one opens.
        OnlineSettings.Set("socialAppLink", "");
        TI.ClickFace();
        Assert.Equal(new[] { "https://social.example/maker" }, w.OpenedLinks);
        Assert.DoesNotContain(w.Lines, l => l.StartsWith("refused to open address", StringComparison.Ordinal) || l.StartsWith("link not opened", StringComparison.Ordinal));
    }
}
