/*
 * Checks which addresses AppPlatform.OpenURL passes on and in what form. Every test puts a list's
 * Add in the static UrlOpener, so what the opener receives can be read back beside the returned
 * bool. That hook outlives the test, hence the finally blocks that set it to null again.
 */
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
            // A false result alone is not enough: a refused address must not have reached the
            // opener either, so the list has to be empty.
            Assert.Equal(opened ? new[] { url! } : Array.Empty<string>(), seen);
        }
        finally
        {
            AppPlatform.UrlOpener = null;
        }
    }

    [Theory]
    [InlineData("  https://example.org/a b  ", "https://example.org/a%20b")]
    [InlineData("HTTPS://Example.ORG/Path?Q=1", "https://example.org/Path?Q=1")]
    [InlineData("http://example.org", "http://example.org/")]
    public void TheOpenerReceivesTheCheckedAddressNotTheRawText(string raw, string opened)
    {
        var seen = new List<string>();
        AppPlatform.UrlOpener = seen.Add;
        try
        {
            Assert.True(AppPlatform.OpenURL(raw));
            Assert.Equal(new[] { opened }, seen);
        }
        finally
        {
            AppPlatform.UrlOpener = null;
        }
    }

    [Theory]
    [InlineData(2048, true)]
    [InlineData(2049, false)]
    [InlineData(100_000, false)]
    public void AddressesLongerThan2048CharactersAreRefused(int length, bool opened)
    {
        const string head = "https://example.org/";
        // The head is 20 characters long, so a length of 2048 adds 2028 letters and lands exactly
        // on the limit, while 2049 is one past it.
        var url = head + new string('a', length - head.Length);
        var seen = new List<string>();
        AppPlatform.UrlOpener = seen.Add;
        try
        {
            Assert.Equal(opened, AppPlatform.OpenURL(url));
            Assert.Equal(opened ? 1 : 0, seen.Count);
            Assert.All(seen, s => Assert.True(s.Length <= AppPlatform.MaxUrlLength));
        }
        finally
        {
            AppPlatform.UrlOpener = null;
        }
    }
}
