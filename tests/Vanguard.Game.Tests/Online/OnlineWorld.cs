using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.online;

namespace Vanguard.Game.Tests.Online;

/// <summary>
/// A headless game over a fresh store and data folder, with the online settings cleared, the
/// class-wide ad lists emptied, and every opened link recorded instead of reaching a browser.
/// </summary>
internal sealed class OnlineWorld : IDisposable
{
    private readonly ShippedGame _shipped;

    public ProfileStore Store => _shipped.Store!;
    public HeadlessGame Game => _shipped.Game;
    public List<string> OpenedLinks { get; } = new();

    public OnlineWorld(int seed = 7)
    {
        _shipped = new ShippedGame(seed, start: false);
        AppPlatform.DataDirOverride = Store.Directory;
        AppPlatform.ResetDataPath();
        AppPlatform.UrlOpener = OpenedLinks.Add;
        OnlineSettings.Reset();
        _shipped.Start(seed);
        OnlineReset.Now();
    }

    /// <summary>
    /// A world with the maker's links set (rate page 41, portal page 77, a social web page) and no
    /// open count or video network left over from an earlier test.
    /// </summary>
    public static OnlineWorld WithMakerLinks(string site)
    {
        var w = new OnlineWorld();
        OnlineSettings.Set("site", site);
        OnlineSettings.Set("ratePage", "41");
        OnlineSettings.Set("portalPage", "77");
        OnlineSettings.Set("socialWebLink", "https://social.example/maker");
        TI.num_open = null;
        tadcolony.I = null;
        return w;
    }

    /// <summary>The console lines written so far.</summary>
    public IEnumerable<string> Lines => _shipped.Lines;

    /// <summary>Points the ad loaders at a server's "/ads/" folder.</summary>
    public void UseAdServer(AdServer server)
    {
        TAds.SUPER_LINK = server.Root + "/ads/";
        TAdsLabel.SUPER_LINK = server.Root + "/ads/";
        TAdsManager.SUPER_LINK = server.Root + "/ads/";
    }

    /// <summary>Steps frames, giving background requests real time, until the condition holds (10 s at most).</summary>
    public bool StepUntil(Func<bool> condition) => StepUntil(condition, 10);

    /// <summary>As <see cref="StepUntil(Func{bool})"/>, waiting at most <paramref name="seconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, int seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            Game.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Steps for a short real time so that anything pending has settled.</summary>
    public void Settle(int milliseconds = 150)
    {
        var until = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (DateTime.UtcNow < until)
        {
            Game.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        // Background writes go to this world's folder; they end before it is removed.
        AdPictureCache.FlushWrites();
        // The scene goes while the data folder is still this world's.
        Game.Dispose();
        AppPlatform.UrlOpener = null;
        AppPlatform.DataDirOverride = null;
        AppPlatform.ResetDataPath();
        OnlineSettings.Reset();
        _shipped.Dispose();
    }
}
