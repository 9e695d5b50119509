/*
 * Runs the ad window and the label loader over a temporary store and then compares the cache
 * folder and the profile's size keys with the ads in the stored list. Pictures are written in the
 * background, so the tests step frames and call AdPictureCache.FlushWrites before they look at the
 * folder. RenamingServer supplies ever new names for the growth test, while StartLabelOverKeptList
 * triggers the cleanup for the tests that plant old or foreign files. The last two theories check
 * that file names can be turned back into ad names.
 */
using Vanguard.Engine;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.online;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Online;

/// <summary>
/// The picture cache on the device keeps the pictures and size keys of the ads in the stored list
/// only, so a server that changes its ads grows neither the cache folder nor the profile.
/// </summary>
[Collection("Profile")]
public class PictureCacheBoundTests
{
    private const int AdsPerList = 10;

    private static string Folder(OnlineWorld w) => Path.Combine(w.Store.Directory, AdPictureCache.Folder);

    /// <summary>
    /// Sorted ordinally so that results compare as sequences. A missing folder counts as empty, and
    /// subfolders are not listed.
    /// </summary>
    private static string[] CacheFiles(OnlineWorld w) =>
        Directory.Exists(Folder(w)) ? Directory.GetFiles(Folder(w)).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray() : [];

    /// <summary>
    /// Matches on the prefix alone, so a test must choose ad names that no other profile key begins
    /// with.
    /// </summary>
    private static string[] SizeKeys(string prefix) =>
        ProfileStore.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    /// <summary>A server whose every list names its ads anew ("Season N Game I"), each with a small picture.</summary>
    private sealed class RenamingServer : IDisposable
    {
        /// <summary>
        /// Raised while requests are answered and read from the test's thread, hence the
        /// Interlocked and Volatile access.
        /// </summary>
        private int _lists;
        public readonly AdServer Server;

        public RenamingServer()
        {
            var png = Png.Encode(new Picture(40, 10));
            Server = new AdServer(path =>
            {
                // Anything that does not end in ".png" counts as a request for a list and starts a
                // new season. The third such request, for example, names "Season 3 Game 0" with
                // picture s3g0.png.
                if (path.EndsWith(".png", StringComparison.Ordinal)) return AdServer.Response(200, png, "image/png");
                var season = Interlocked.Increment(ref _lists);
                // The list is flat: link, text and picture for each ad, all joined by "|", so ten
                // ads make thirty fields.
                return AdServer.Ok(string.Join("|", Enumerable.Range(0, AdsPerList).Select(i => $"http://g{i}.example|Season {season} Game {i}|s{season}g{i}.png")));
            });
        }

        public int Lists => Volatile.Read(ref _lists);
        public int Pictures => Server.Requests.Count(r => r.EndsWith(".png", StringComparison.Ordinal));
        public void Dispose() => Server.Dispose();
    }

    /// <summary>
    /// Opens the ad window and waits until all ten rows have a picture, so the caller can rely on
    /// every download of this list having arrived. The message tells a missing list from missing
    /// pictures.
    /// </summary>
    private static TWTAds OpenAndShowAll(OnlineWorld w, int opening)
    {
        TW.AddTWByname("TWTAds");
        var window = w.Game.FindObject<TWTAds>()!;
        Assert.True(w.StepUntil(() => window.list.Count == AdsPerList && window.list.All(r => r.SPRITE!.sprite != null)),
            $"opening {opening}: {window.list.Count} rows, {window.list.Count(r => r.SPRITE!.sprite != null)} pictures");
        return window;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AServerThatRenamesItsAdsGrowsNeitherTheFolderNorTheProfile(bool askEveryOpening)
    {
        using var server = new RenamingServer();
        using var w = new OnlineWorld();
        w.UseAdServer(server.Server);
        for (var opening = 0; opening < 30; opening++)
        {
            // A count of zero makes this opening ask the server for a list; otherwise a stored
            // list serves several openings.
            if (askEveryOpening) Prefs.SetInt(HouseAdText.CountKey, 0);
            var window = OpenAndShowAll(w, opening);
            window.ClickX();
            w.Game.Step(10);
            // Waits for the background writes, since the folder is compared exactly and a late
            // file would break the match.
            AdPictureCache.FlushWrites();
            w.Game.Step();

            // Exactly the pictures and size keys of the list now stored.
            var season = server.Lists;
            var names = Enumerable.Range(0, AdsPerList).Select(i => $"Season {season} Game {i}").ToArray();
            Assert.Equal(names.Select(AdPictureCache.FileName).Order(StringComparer.Ordinal), CacheFiles(w));
            // Each name has an "x" and a "y" key, twenty in all. The prefix "Season " also matches
            // earlier seasons, so a key left from an old list would show here.
            Assert.Equal(names.SelectMany(n => new[] { n + "x", n + "y" }).Order(StringComparer.Ordinal), SizeKeys("Season "));
            Assert.All(names, n => Assert.Equal((40, 10), (Prefs.GetInt(n + "x"), Prefs.GetInt(n + "y"))));
        }
        // Asking each time gives 30 lists; otherwise one list lasts five openings, and 30 / 5 = 6.
        Assert.Equal(askEveryOpening ? 30 : 6, server.Lists);
        // Each list's pictures were downloaded once: the cache still spares the downloads of a list kept.
        Assert.Equal(server.Lists * AdsPerList, server.Pictures);

        // What the profile file holds after the game closed is as small.
        w.Store.Reopen();
        // Reopening the store makes this count come from what was saved, not from values held in
        // memory.
        Assert.Equal(2 * AdsPerList, SizeKeys("Season ").Length);
        Assert.True(Prefs.GetString(AdPictureCache.IndexKey).Length < 1024, "the list of cached names stays small");
    }

    /// <summary>
    /// Three entries with the same text, so the list is complete yet keeps just one picture name,
    /// "Kept".
    /// </summary>
    private const string KeptList = "http://k.example|Kept|k.png|http://k.example|Kept|k.png|http://k.example|Kept|k.png";

    /// <summary>Starts a label loader over the stored list <see cref="KeptList"/> and lets its start run.</summary>
    private static void StartLabelOverKeptList(OnlineWorld w)
    {
        Prefs.SetString(HouseAdText.SavedKey, KeptList);
        // A count other than zero, together with a stored list, lets the loader work from that
        // list without a server.
        Prefs.SetInt(HouseAdText.CountKey, 1);
        var go = new GameObject("Label ad");
        go.AddComponent<Vanguard.Engine.UI.Image>();
        go.AddComponent<TAdsLabel>();
        w.Game.Step(2);
        AdPictureCache.FlushWrites();
        w.Game.Step();
    }

    [Theory]
    [InlineData("Old Game")]
    [InlineData("Ünïcode ☃")]
    [InlineData("../../escape")]
    [InlineData("")]
    public void PicturesAnEarlierRunCachedWithoutTheListOfNamesGoWithTheirKeys(string text)
    {
        using var w = new OnlineWorld();
        var folder = Folder(w);
        Directory.CreateDirectory(folder);
        foreach (var name in new[] { "Kept", AdPictureCache.Name(text) })
        {
            // Files and keys are written directly, not through AdPictureCache.Save, so that no
            // list of names comes into being; the check of IndexKey below confirms it.
            File.WriteAllBytes(Path.Combine(folder, AdPictureCache.FileName(name)), Png.Encode(new Picture(40, 10)));
            Prefs.SetInt(name + "x", 40);
            Prefs.SetInt(name + "y", 10);
        }
        Assert.False(Prefs.HasKey(AdPictureCache.IndexKey));
        StartLabelOverKeptList(w);
        Assert.Equal(new[] { AdPictureCache.FileName("Kept") }, CacheFiles(w));
        // With no list of names stored, the text has to be recovered from the file name before its
        // two keys can be deleted.
        Assert.False(Prefs.HasKey(AdPictureCache.Name(text) + "x"));
        Assert.False(Prefs.HasKey(AdPictureCache.Name(text) + "y"));
        Assert.Equal((40, 10), (Prefs.GetInt("Keptx"), Prefs.GetInt("Kepty")));
    }

    [Fact]
    public void ALongTextsPictureAndKeysGoThoughItsFileIsNamedByAHash()
    {
        using var w = new OnlineWorld();
        // The text has 305 characters, long enough for a hashed file name. A hash cannot be turned
        // back into the text, so the picture goes through Save, which records the name that leads
        // to the keys.
        var longText = "Saga " + new string('x', 300);
        AdPictureCache.Save(longText, PictureCacheTests.Picture(40, 10));
        AdPictureCache.Save("Kept", PictureCacheTests.Picture(40, 10));
        AdPictureCache.FlushWrites();
        Assert.Equal(2, CacheFiles(w).Length);
        StartLabelOverKeptList(w);
        Assert.Equal(new[] { AdPictureCache.FileName("Kept") }, CacheFiles(w));
        Assert.False(Prefs.HasKey(longText + "x"));
        Assert.False(Prefs.HasKey(longText + "y"));
        Assert.True(Prefs.HasKey("Keptx"));
    }

    [Fact]
    public void OnlyTheCachesOwnFilesAreRemovedAndLeftoverPartsGo()
    {
        using var w = new OnlineWorld();
        var folder = Folder(w);
        Directory.CreateDirectory(folder);
        // A folder named like a cached picture must survive the cleanup, which may remove files
        // only.
        Directory.CreateDirectory(Path.Combine(folder, "ad-folder.png"));
        // Each name misses part of the cache's pattern: two lack the "ad-" start and two the
        // ".png" end.
        string[] foreign = ["notes.txt", "picture.png", "ad-notes.txt"];
        foreach (var name in foreign) File.WriteAllText(Path.Combine(folder, name), "mine");
        // Unfinished files go whether or not their ad is still listed, so this one is removed
        // although "Kept" is in the list.
        File.WriteAllBytes(Path.Combine(folder, AdPictureCache.FileName("Kept") + ".part"), [1, 2]);
        File.WriteAllBytes(Path.Combine(folder, AdPictureCache.FileName("Gone") + ".part"), [1, 2]);
        // Keys that only look like an ad's are not the cache's: they stay.
        Prefs.SetInt("Gonex", 5);
        StartLabelOverKeptList(w);
        Assert.Equal(foreign.Order(StringComparer.Ordinal), CacheFiles(w));
        Assert.True(Directory.Exists(Path.Combine(folder, "ad-folder.png")));
        Assert.Equal(5, Prefs.GetInt("Gonex"));
    }

    [Theory]
    [InlineData("not a list")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 1}")]
    public void AnUnreadableListOfNamesIsStartedAnewWithOneLine(string stored)
    {
        using var w = new OnlineWorld();
        Prefs.SetString(AdPictureCache.IndexKey, stored);
        // Saving has to work despite the unreadable list, and the new entry must be recorded well
        // enough for the cleanup to remove "Gone" and its keys afterwards.
        AdPictureCache.Save("Gone", PictureCacheTests.Picture(40, 10));
        AdPictureCache.FlushWrites();
        StartLabelOverKeptList(w);
        Assert.Empty(CacheFiles(w));
        Assert.False(Prefs.HasKey("Gonex"));
        // Saving and cleaning up both use the list, yet the complaint is written just once.
        Assert.Single(w.Lines, l => l.StartsWith("ad pictures: the stored list of cached ads is unreadable", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Hero Saga")]
    [InlineData("Ünïcode ☃")]
    [InlineData("a\\b:c*?%41")]
    [InlineData("CON")]
    [InlineData("")]
    public void AFileNameGivesBackItsAdName(string name) =>
        Assert.Equal(name, AdPictureCache.NameOfFile(AdPictureCache.FileName(name)));

    /// <summary>
    /// Several of these look like cached pictures, but FileName would not produce them. It writes
    /// no capital letters, for example, so "ad-A.png" belongs to no ad.
    /// </summary>
    [Theory]
    [InlineData("ad-%41.png")]
    [InlineData("ad-A.png")]
    [InlineData("ad-_.png")]
    [InlineData("ad-%ff.png")]
    [InlineData("ad-#00ff.png")]
    [InlineData("picture.png")]
    [InlineData("ad-x.png.part")]
    public void FilesThatNoAdNameGivesHaveNoName(string fileName) =>
        Assert.Null(AdPictureCache.NameOfFile(fileName));
}
