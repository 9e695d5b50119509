/*
 * Checks that the desktop ad service is the kind that never has a video.
 */
using Vanguard.Game.online;

namespace Vanguard.Game.Tests.Online;

public class VideoAdsTests
{
    [Fact]
    public void DesktopVideoAdsAreNeverReady()
    {
        Assert.False(new NoVideoAds().IsReady());
        Assert.IsType<NoVideoAds>(VideoAds.Service);
    }
}
