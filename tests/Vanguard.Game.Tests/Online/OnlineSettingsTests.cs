/*
 * Checks where the online settings get their values: empty by default, from a JSON file in the
 * data folder, or from an environment variable that beats the file. Most tests build an
 * OnlineWorld, which points the data folder at a fresh store, and then use WriteSettings to put a
 * file there. The settings, the data folder and the environment are shared by the whole process,
 * so the tests run one after another in the Profile collection and undo what they set.
 */
using Vanguard.Game.online;

namespace Vanguard.Game.Tests.Online;

[Collection("Profile")]
public class OnlineSettingsTests
{
    /// <summary>
    /// Resets after writing, because the world's constructor has already run the game's start, and
    /// values taken then must not hide the new file.
    /// </summary>
    private static void WriteSettings(OnlineWorld w, string json)
    {
        File.WriteAllText(Path.Combine(w.Store.Directory, OnlineSettings.FileName), json);
        OnlineSettings.Reset();
    }

    [Fact]
    public void WithoutAHomeSettingsAreNotReadFromAFolderOtherUsersCanWrite()
    {
        // On other systems the test passes without checking anything, since the folder's rights
        // are set through Unix file modes.
        if (!OperatingSystem.IsLinux()) return;
        var temp = Path.Combine(Path.GetTempPath(), "vanguard-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(temp);
        var previousLog = Vanguard.Engine.Prefs.Prefs.Log;
        try
        {
            Vanguard.Engine.Prefs.Prefs.Log = _ => { };
            var folder = NoHomeFolder.Under(temp);
            Directory.CreateDirectory(folder);
            // 0x1FF is octal 777: read, write and enter for owner, group and others.
            File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);
            File.WriteAllText(Path.Combine(folder, OnlineSettings.FileName), """{"adServer": "http://planted.example"}""");
            Vanguard.Engine.Prefs.Prefs.Open(folder);
            Vanguard.Engine.Platform.AppPlatform.DataDirOverride = folder;
            OnlineSettings.Reset();

            // The file is present and well formed, so an empty address means it was refused, not
            // that it failed to parse.
            Assert.Equal("", OnlineSettings.AdServer);
        }
        finally
        {
            // The store closes while the log is still silenced and before its folder is deleted.
            // The settings are reset only once the data folder is back to normal, so nothing from
            // the temporary folder stays behind.
            Vanguard.Engine.Prefs.Prefs.Close();
            Vanguard.Engine.Prefs.Prefs.Log = previousLog;
            Vanguard.Engine.Platform.AppPlatform.DataDirOverride = null;
            Vanguard.Engine.Platform.AppPlatform.ResetDataPath();
            OnlineSettings.Reset();
            TempFolders.Remove(temp);
        }
    }

    [Fact]
    public void NothingIsBuiltIn()
    {
        using var w = new OnlineWorld();
        Assert.Equal("", OnlineSettings.AdServer);
        Assert.Equal("", OnlineSettings.LeaderboardServer);
        Assert.Equal("", OnlineSettings.Site);
    }

    [Theory]
    [InlineData("http://ads.example", "http://ads.example/ads/")]
    [InlineData("http://ads.example/", "http://ads.example/ads/")]
    [InlineData("http://ads.example/games/ads/", "http://ads.example/games/ads/")]
    public void AddressesComeFromTheDataFoldersFileAndAHostAloneGetsTheUsualPath(string given, string used)
    {
        // A bare host gets "/ads/" added, with or without its final slash, while "/games/ads/" is
        // already a path and stays as given. The leaderboard host gets its own path in the same
        // way, and the site only loses its final slash.
        using var w = new OnlineWorld();
        WriteSettings(w, $$"""{"adServer": "{{given}}", "leaderboardServer": "http://rank.example", "leaderboardGame": 12, "site": "http://maker.example/"}""");
        Assert.Equal(used, OnlineSettings.AdServer);
        Assert.Equal("http://rank.example/mirek/kelvo/kvq/", OnlineSettings.LeaderboardServer);
        Assert.Equal(12, OnlineSettings.LeaderboardGame);
        Assert.Equal("http://maker.example", OnlineSettings.Site);
    }

    [Fact]
    public void EnvironmentWinsOverTheFile()
    {
        using var w = new OnlineWorld();
        // The variable belongs to the whole process, so the finally block must clear it or later
        // tests would see this site.
        Environment.SetEnvironmentVariable("VANGUARD_SITE", "https://from-env.example");
        try
        {
            WriteSettings(w, """{"site": "http://from-file.example", "siteName": "Maker"}""");
            Assert.Equal("https://from-env.example", OnlineSettings.Site);
            // The variable overrides only its own setting; siteName still comes from the file.
            Assert.Equal("Maker", OnlineSettings.SiteName);
        }
        finally
        {
            Environment.SetEnvironmentVariable("VANGUARD_SITE", null);
        }
    }

    /// <summary>
    /// The second text is valid JSON but not an object, so parsing without an error is not enough
    /// for a file to be accepted.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void BrokenFileIsIgnoredWithALine(string text)
    {
        using var w = new OnlineWorld();
        WriteSettings(w, text);
        Assert.Equal("", OnlineSettings.Site);
        Assert.Contains(w.Lines, l => l.StartsWith("online settings ignored", StringComparison.Ordinal));
    }
}
