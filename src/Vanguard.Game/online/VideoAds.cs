namespace Vanguard.Game.online;

/// <summary>Ask whether a video ad can be shown, and show it.</summary>
public interface IVideoAds
{
    bool IsReady();
    void Show();
}

/// <summary>The desktop build has no ad network: never ready, showing does nothing.</summary>
public sealed class NoVideoAds : IVideoAds
{
    public bool IsReady() => false;
    public void Show() { }
}

/// <summary>The video-ad service the game asks; a build with an ad network installs its own.</summary>
public static class VideoAds
{
    public static IVideoAds Service { get; set; } = new NoVideoAds();
}
