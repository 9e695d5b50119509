using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Tests;

public class PlatformTests
{
    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org/?q=1&b=2", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("; rm -rf /", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAbsoluteWebAddressesAreOpened(string? url, bool opened)
    {
        var seen = new List<string>();
        AppPlatform.UrlOpener = seen.Add;
        try
        {
            Assert.Equal(opened, AppPlatform.OpenURL(url));
            Assert.Equal(opened ? new[] { url! } : Array.Empty<string>(), seen);
        }
        finally
        {
            AppPlatform.UrlOpener = null;
        }
    }

    [Fact]
    public void DesktopVideoAdsAreNeverReady()
    {
        Assert.False(new NoVideoAds().IsReady());
    }
}
