using System.Globalization;
using System.Text.Json;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Web;

namespace Vanguard.Game.online;

/// <summary>
/// Addresses and numbers of the outside services: the ad server, the leaderboard server, the web-page
/// server, the maker's site and social page, and the video network's identifiers. None is built in.
/// Each comes from an environment variable, else from "online.json" in the data folder
/// (<c>{"adServer": "http://host/ads/", ...}</c>), else from its default. Without an address a request
/// simply fails and the game goes on with what it has stored.
/// </summary>
public static class OnlineSettings
{
    public const string FileName = "online.json";

    /// <summary>The setting names: JSON key in the file, environment variable.</summary>
    private static readonly (string Key, string Env)[] Names =
    [
        ("adServer", "VANGUARD_AD_SERVER"),
        ("leaderboardServer", "VANGUARD_LEADERBOARD_SERVER"),
        ("leaderboardGame", "VANGUARD_LEADERBOARD_GAME"),
        ("pageServer", "VANGUARD_PAGE_SERVER"),
        ("site", "VANGUARD_SITE"),
        ("siteName", "VANGUARD_SITE_NAME"),
        ("ratePage", "VANGUARD_RATE_PAGE"),
        ("portalPage", "VANGUARD_PORTAL_PAGE"),
        ("socialAppLink", "VANGUARD_SOCIAL_APP_LINK"),
        ("socialWebLink", "VANGUARD_SOCIAL_WEB_LINK"),
        ("videoAppId", "VANGUARD_VIDEO_APP_ID"),
        ("videoZone", "VANGUARD_VIDEO_ZONE"),
        ("videoZone2", "VANGUARD_VIDEO_ZONE2"),
    ];

    private static Dictionary<string, string>? _values;

    /// <summary>Base address of the house-ad server; ends in "ads/" (added when only a host is given).</summary>
    public static string AdServer => WithPath(Get("adServer"), "/ads/");

    /// <summary>Base address of the leaderboard server; its path is "/mirek/kelvo/kvq/" (added when only a host is given).</summary>
    public static string LeaderboardServer => WithPath(Get("leaderboardServer"), "/mirek/kelvo/kvq/");

    /// <summary>The game's number at the leaderboard server.</summary>
    public static int LeaderboardGame =>
        int.TryParse(Get("leaderboardGame"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 1;

    /// <summary>Base address of the maker's web-page server.</summary>
    public static string PageServer => Get("pageServer");

    /// <summary>The maker's site address, without a trailing "/" (paths are appended to it).</summary>
    public static string Site => Get("site").TrimEnd('/');

    public static string SiteName => Get("siteName");

    /// <summary>Number of the game's rating page on the maker's site.</summary>
    public static string RatePage => Get("ratePage");

    /// <summary>Number of the partner portal's page on the maker's site.</summary>
    public static string PortalPage => Get("portalPage");

    /// <summary>The maker's social page in the social app's own link form.</summary>
    public static string SocialAppLink => Get("socialAppLink");

    /// <summary>The maker's social page as a web address.</summary>
    public static string SocialWebLink => Get("socialWebLink");

    public static string VideoAppId => Get("videoAppId");
    public static string VideoZone => Get("videoZone");
    public static string VideoZone2 => Get("videoZone2");

    /// <summary>Replaces one setting for this run (tests point the services at their own servers).</summary>
    public static void Set(string key, string value)
    {
        if (!Names.Any(n => n.Key == key)) throw new ArgumentException("no such setting: " + key, nameof(key));
        Load()[key] = value;
    }

    /// <summary>Forgets every value, so the next read looks at the environment and the file again.</summary>
    public static void Reset() => _values = null;

    private static string Get(string key) => Load().TryGetValue(key, out var v) ? v : "";

    private static Dictionary<string, string> Load()
    {
        if (_values != null) return _values;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        ReadFile(values);
        foreach (var (key, env) in Names)
        {
            var v = Environment.GetEnvironmentVariable(env);
            if (!string.IsNullOrWhiteSpace(v)) values[key] = v.Trim();
        }
        return _values = values;
    }

    private static void ReadFile(Dictionary<string, string> values)
    {
        string path;
        try
        {
            // Only looks: reading the settings must not create the data folder.
            var folder = Prefs.DataDirectory ?? AppPlatform.DataFolder;
            // Without a home, a folder someone else made in its place holds nothing of this player's.
            if (PrefsLocation.IsOthersNoHomeFolder(folder))
            {
                Debug.Log(WebFetch.Escape("online settings ignored: " + folder + " is not this user's alone"));
                return;
            }
            path = Path.Combine(folder, FileName);
            if (!File.Exists(path)) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("online settings ignored: " + e.Message);
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.Log("online settings ignored: " + path + " does not hold an object");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!Names.Any(n => n.Key == p.Name)) continue;
                var text = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString(),
                    JsonValueKind.Number => p.Value.GetRawText(),
                    _ => null,
                };
                if (!string.IsNullOrWhiteSpace(text)) values[p.Name] = text.Trim();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.Log("online settings ignored: " + e.Message);
        }
    }

    /// <summary>
    /// The console line for a failed request of <paramref name="what"/> ("ad list") made on
    /// <paramref name="baseAddress"/>: when that base was never set (the <paramref name="setting"/>,
    /// "ad server"), the cause alone, since the address left over is no address at all.
    /// </summary>
    public static string RequestFailedLine(string what, WebFetch request, string? baseAddress, string setting) =>
        string.IsNullOrWhiteSpace(baseAddress) && !AppPlatform.IsOpenableUrl(request.url)
            ? $"{what} not requested: no {setting} set"
            : $"{what} request failed: {request.errorLine}";

    /// <summary>The console line for a link not opened because the <paramref name="setting"/> it is built on is not set.</summary>
    public static string LinkNotOpenedLine(string setting) => $"link not opened: no {setting} set";

    /// <summary>An address that names only a host gets the service's usual path; any other is kept as given.</summary>
    private static string WithPath(string address, string path)
    {
        if (address.Length == 0) return "";
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.AbsolutePath == "/" && uri.Query.Length == 0)
            return address.TrimEnd('/') + path;
        return address;
    }
}
