/*
 * Pins the rules that turn an ad server's raw answer into ads, using plain strings and no running
 * game. AcceptedBody and Check decide whether an answer is usable and return its cleaned body,
 * Triples cuts a body into link, text and picture, and CleanLink trims a link. The calls share no
 * state, so the tests can run in any order.
 */
using Vanguard.Game.online;

namespace Vanguard.Game.Tests.Online;

public class HouseAdTextTests
{
    /// <summary>
    /// Nine fields are the minimum: eight give null, while a trailing bar makes a tenth, empty
    /// field that is kept. Only the part between the first and second dollar sign counts when there
    /// is one, and line breaks go even from inside a field, so "t\r3" becomes "t3".
    /// </summary>
    [Theory]
    [InlineData("pre$l1|t1|p1|l2|t2|p2|l3|t3|p3", "l1|t1|p1|l2|t2|p2|l3|t3|p3")]
    [InlineData("pre$l1|t1|p1|l2|t2|p2|l3|t3|p3$tail|x|y", "l1|t1|p1|l2|t2|p2|l3|t3|p3")]
    [InlineData("  l1|t1|p1|\r\nl2|t2|p2|\nl3|t\r3|p3\n ", "l1|t1|p1|l2|t2|p2|l3|t3|p3")]
    [InlineData("l1|t1|p1|l2|t2|p2|l3|t3|p3|extra", "l1|t1|p1|l2|t2|p2|l3|t3|p3|extra")]
    [InlineData("l1|t1|p1|l2|t2|p2|l3|t3", null)]
    [InlineData("pre$l1|t1|p1|l2|t2|p2|l3|t3|p3|", "l1|t1|p1|l2|t2|p2|l3|t3|p3|")]
    [InlineData("a||b", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void AnswerIsCleanedAndNeedsThreeWholeAds(string? answer, string? body) =>
        Assert.Equal(body, HouseAdText.AcceptedBody(answer));

    [Fact]
    public void TenFieldsGiveThreeAdsAndIgnoreTheTenth()
    {
        var ads = HouseAdText.Triples("http://1|a|1.png|http://2|b|2.png|http://3|c|3.png|http://4").ToList();
        Assert.Equal(new[] { ("http://1", "a", "1.png"), ("http://2", "b", "2.png"), ("http://3", "c", "3.png") }, ads);
    }

    /// <summary>
    /// Without an h, a link of four characters loses just its first, while one of three stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("  http://x.example", "http://x.example")]
    [InlineData("abcd", "bcd")]
    [InlineData("abc", "abc")]
    [InlineData("xyhttp://y", "http://y")]
    [InlineData("", "")]
    public void LinkLosesStrayCharactersBeforeItsFirstH(string link, string cleaned) =>
        Assert.Equal(cleaned, HouseAdText.CleanLink(link));

    [Fact]
    public void FewerThanThreeFieldsGiveNoAd() => Assert.Empty(HouseAdText.Triples("http://1|a"));

    [Theory]
    [InlineData(null, "no answer")]
    [InlineData("abcd", "answer too short")]
    [InlineData("a|b|c|d|e|f|g|h", "fewer than three ads (8 fields)")]
    public void RejectedAnswersSayWhy(string? answer, string reason) =>
        Assert.Equal(reason, HouseAdText.Check(answer, out _));

    [Fact]
    public void AnAnswerOver64KBIsRejectedAndOneOfManyAdsKeepsFifty()
    {
        Assert.StartsWith("answer too long", HouseAdText.Check(new string('|', HouseAdText.MaxAnswerBytes + 1), out _));
        // 300 ads make 900 fields. The cut to fifty leaves 50 * 3 = 150, so the last ad kept has
        // index 49.
        var many = string.Join("|", Enumerable.Range(0, 300).Select(i => $"h{i}|t{i}|p{i}"));
        Assert.Null(HouseAdText.Check(many, out var body));
        Assert.Equal(150, body!.Split('|').Length);
        Assert.EndsWith("|h49|t49|p49", body);
        Assert.Equal(HouseAdText.MaxAds, HouseAdText.Triples(many).Count());
    }
}
