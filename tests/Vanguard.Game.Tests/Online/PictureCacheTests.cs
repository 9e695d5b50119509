/*
 * Checks how ad pictures are saved to and loaded from the device, how ad texts become file names,
 * and how downloads are shared and retried. A picture is found by its ad's text: the file lies in
 * the store's "ads" folder, and its width and height are in the profile under the text plus "x"
 * and "y". Save queues the file in the background, so tests that look at the folder call
 * FlushWrites first. The two smaller classes at the end cover downloads within one frame and
 * pictures kept smaller than their file.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.online;

namespace Vanguard.Game.Tests.Online;

[Collection("Profile")]
public class PictureCacheTests
{
    /// <summary>A sprite of a whole picture at one pixel per unit, as a download gives.</summary>
    internal static Sprite Picture(int w, int h) => new(new Picture(w, h), new RectF(0, 0, w, h), new System.Numerics.Vector2(0.5f, 0.5f), 1f);

    [Fact]
    public void TextsThatDifferOnlyByOuterSpacesShareOnePicture()
    {
        using var w = new OnlineWorld();
        var first = new AAdsLabel("  Hero Saga ", "http://x", "x.png", null) { SPRITE = Picture(80, 20) };
        first.SaveImageToDevice();
        AdPictureCache.FlushWrites();
        var second = new AAdsLabel("Hero Saga", "http://y", "y.png", null);
        // The second ad has another link and picture address, so the text without its outer spaces
        // is all that connects the two.
        Assert.True(second.LoadImageFromDevice());
        Assert.Equal(new RectF(0, 0, 80, 20), second.SPRITE!.rect);
        // The picture was saved at 1 pixel per unit; one read from the device gets 100, whatever
        // it had before.
        Assert.Equal(100f, second.SPRITE.pixelsPerUnit);
        Assert.Equal((80, 20), (Prefs.GetInt("Hero Sagax"), Prefs.GetInt("Hero Sagay")));
        Assert.Single(Directory.GetFiles(Path.Combine(w.Store.Directory, "ads")));
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("a\\b:c*?")]
    [InlineData("")]
    public void EveryAdTextIsCachedInsideTheCacheFolder(string text)
    {
        using var w = new OnlineWorld();
        var ad = new AAdsLabelItem(text, "http://x", "x.png", null) { SPRITE = Picture(4, 4) };
        ad.SaveImageToDevice();
        AdPictureCache.FlushWrites();
        var folder = Path.Combine(w.Store.Directory, "ads");
        // The search does not enter subfolders, so exactly one hit means that separators and dots
        // in the text made neither a folder nor a path leading out.
        var file = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(folder, Path.GetDirectoryName(file));
        Assert.True(new AAdsLabelItem(text, "http://y", "y.png", null).LoadImageFromDevice());
    }

    /// <summary>
    /// On a file system that ignores case, "Ab" and "aB" would otherwise share one file and show
    /// each other's picture, so the names must differ even in lower case.
    /// </summary>
    [Theory]
    [InlineData("Hero Saga", "hero saga")]
    [InlineData("Ab", "aB")]
    [InlineData("ZUBREL", "zubrel")]
    public void TextsThatDifferOnlyInCaseGetNamesThatDifferWhereCaseIsIgnored(string a, string b) =>
        Assert.NotEqual(AdPictureCache.FileName(a).ToLowerInvariant(), AdPictureCache.FileName(b).ToLowerInvariant());

    [Theory]
    [InlineData("CON")]
    [InlineData("con")]
    [InlineData("Nul")]
    [InlineData("aux")]
    [InlineData("PRN")]
    [InlineData("COM1")]
    [InlineData("lpt9")]
    [InlineData("name.")]
    [InlineData("trailing ")]
    [InlineData("Ünïcode ☃")]
    public void FileNamesAreSafeOnEveryDesktopFileSystem(string text)
    {
        var file = AdPictureCache.FileName(AdPictureCache.Name(text));
        // Allowing only these characters rules out capitals, spaces, separators and any dot
        // besides the one before "png".
        Assert.Matches("^[a-z0-9_%#-]+\\.png$", file);
        var stem = file[..^4].ToLowerInvariant();
        // Windows reserves these device names even with an extension, so "con.png" would not do.
        // The ranges add com0 to com9 and lpt0 to lpt9.
        string[] reserved = ["con", "prn", "aux", "nul", .. Enumerable.Range(0, 10).SelectMany(i => new[] { "com" + i, "lpt" + i })];
        Assert.DoesNotContain(stem, reserved);
    }

    [Fact]
    public void LongTextsGetShortDistinctFileNames()
    {
        var a = AdPictureCache.FileName(new string('a', 500));
        // Differs from the first text only in its 500th character, so cutting the text short would
        // give both the same name.
        var b = AdPictureCache.FileName(new string('a', 499) + "b");
        Assert.NotEqual(a, b);
        Assert.True(a.Length < 100);
    }

    [Fact]
    public void MissingSizeKeysReadTheStandardBannerSize()
    {
        using var w = new OnlineWorld();
        new AAdsLabel("Big", "", "", null) { SPRITE = Picture(320, 70) }.SaveImageToDevice();
        new AAdsLabel("Small", "", "", null) { SPRITE = Picture(100, 20) }.SaveImageToDevice();
        // Without the keys a size of 300 by 60 is assumed. The 320 by 70 picture is large enough
        // for that area and loads cut to it, while the 100 by 20 one is too small and is refused.
        foreach (var k in new[] { "Bigx", "Bigy", "Smallx", "Smally" }) Prefs.DeleteKey(k);
        var big = new AAdsLabel("Big", "", "", null);
        Assert.True(big.LoadImageFromDevice());
        Assert.Equal((300f, 60f), (big.SPRITE!.rect.Width, big.SPRITE.rect.Height));
        var small = new AAdsLabel("Small", "", "", null);
        Assert.False(small.LoadImageFromDevice());
        Assert.Null(small.SPRITE);
    }

    [Fact]
    public void NothingToSaveWritesNoFile()
    {
        using var w = new OnlineWorld();
        new AAdsLabel("Empty", "", "", null).SaveImageToDevice();
        // Saving without a sprite writes this line to the console instead of a file.
        Assert.Contains("4", w.Lines);
        // Passes if the folder is missing or empty; only a file in it counts as a failure.
        Assert.False(Directory.Exists(Path.Combine(w.Store.Directory, "ads")) && Directory.GetFiles(Path.Combine(w.Store.Directory, "ads")).Length > 0);
    }

    [Fact]
    public void BrokenCacheFileGivesNoPictureAndNoCrash()
    {
        using var w = new OnlineWorld();
        var folder = Path.Combine(w.Store.Directory, "ads");
        Directory.CreateDirectory(folder);
        // Three bytes are no PNG, so decoding fails; the load must answer false and leave the
        // sprite null.
        File.WriteAllBytes(Path.Combine(folder, AdPictureCache.FileName("Broken")), [1, 2, 3]);
        var ad = new AAdsLabel("Broken", "", "", null);
        Assert.False(ad.LoadImageFromDevice());
        Assert.Null(ad.SPRITE);
    }

    [Fact]
    public void FailedDownloadKeepsNoPictureAndTheNextStartTriesAgain()
    {
        using var server = new AdServer(_ => AdServer.Response(404, []));
        using var w = new OnlineWorld();
        w.UseAdServer(server);
        var host = new GameObject("host").AddComponent<tadmob>();
        new AAdsLabel("Lost", "", "lost.png", host).LoadImage();
        Assert.True(w.StepUntil(() => server.Requests.Count == 1));
        // Lets the first failure be dealt with in full, because a second request made too early
        // could join the first download instead of starting its own.
        w.Settle();
        new AAdsLabel("Lost", "", "lost.png", host).LoadImage();
        Assert.True(w.StepUntil(() => server.Requests.Count == 2));
        // Both requests must ask for the same address, which shows that the second is a real
        // retry.
        Assert.All(server.Requests, r => Assert.Equal("/ads/lost.png", r));
    }

    [Fact]
    public void ALabelAdShowsItsCachedPictureOnceItIsReadInTheBackground()
    {
        using var w = new OnlineWorld();
        // A picture cached by an earlier run: on the device, not yet decoded in this one.
        var folder = Path.Combine(w.Store.Directory, "ads");
        Directory.CreateDirectory(folder);
        // Written straight to disk, since Save would leave this run knowing the picture already.
        File.WriteAllBytes(Path.Combine(folder, AdPictureCache.FileName("Solo")), Png.Encode(new Picture(40, 10)));
        Prefs.SetInt("Solox", 40);
        Prefs.SetInt("Soloy", 10);
        Prefs.SetString("tads534", "http://s.example|Solo|s.png|http://s.example|Solo|s.png|http://s.example|Solo|s.png");
        Prefs.SetInt("tadsloadcount", 1);
        var go = new GameObject("Label ad");
        var image = go.AddComponent<Vanguard.Engine.UI.Image>();
        go.AddComponent<TAdsLabel>();
        // The sprite is still missing when the component is added, so frames have to pass until
        // the background read delivers it.
        Assert.True(w.StepUntil(() => image.sprite != null));
        Assert.True(image.enabled);
        Assert.Equal(new RectF(0, 0, 40, 10), image.sprite!.rect);
    }
}

/// <summary>
/// Covers several rows that want the same picture address within one frame.
/// </summary>
[Collection("Profile")]
public class PictureDownloadSharingTests
{
    [Fact]
    public void RowsAskingInOneFrameShareOneDownloadEvenWhenItEndsAtOnce()
    {
        using var server = new AdServer(_ => AdServer.Response(404, []));
        using var w = new OnlineWorld();
        var url = server.Root + "/ads/same.png";
        var first = AdPictureCache.Download(url);
        // The answer lands on another thread while this frame is still placing rows.
        Assert.True(SpinWait.SpinUntil(() => first.isDone, TimeSpan.FromSeconds(10)));
        var second = AdPictureCache.Download(url);
        // A finished download is still handed out within its frame. Were it dropped on completion,
        // each later row would send a new request for a picture that had just failed.
        Assert.Same(first, second);
        Assert.Single(server.Requests);
    }
}

/// <summary>
/// Covers large pictures that are held in memory at a reduced size while the file keeps its full
/// one.
/// </summary>
[Collection("Profile")]
public class ShrunkPictureSizeTests
{
    /// <summary>
    /// The file's size cannot be worked out from the kept one: half of 500 by 101 is 250 by 50.5,
    /// kept as 51, and doubling that gives 102 instead of 101.
    /// </summary>
    [Theory]
    [InlineData(500, 101, 250, 51)]
    [InlineData(101, 500, 51, 250)]
    [InlineData(2048, 2047, 66, 66)]
    public void APictureKeptSmallerStoresTheSizeOfItsFileAndReadsBack(int fileW, int fileH, int keptW, int keptH)
    {
        using var w = new OnlineWorld();
        var kept = new Picture(keptW, keptH) { SourceWidth = fileW, SourceHeight = fileH };
        // The third argument holds the full-size file's bytes, so the stored keys must come from
        // SourceWidth and SourceHeight to agree with it.
        AdPictureCache.Save("Odd Size", AdPictureCache.FromDownload(kept), Png.Encode(new Picture(fileW, fileH)));
        AdPictureCache.FlushWrites();
        Assert.Equal((fileW, fileH), (Prefs.GetInt("Odd Sizex"), Prefs.GetInt("Odd Sizey")));
        // Reading back works only if the stored size fits the file.
        Assert.True(new AAdsLabel("Odd Size", "http://y", "y.png", null).LoadImageFromDevice());
    }
}
