namespace Vanguard.TestSupport;

/// <summary>Where the packaged resources sit for a test run: copied next to the test binaries.</summary>
public static class ShippedContent
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");
}
