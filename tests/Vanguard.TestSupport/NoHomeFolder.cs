using Vanguard.Engine.Prefs;

namespace Vanguard.TestSupport;

/// <summary>The data folder a user without a home is given, under a temporary folder of the test's own.</summary>
public static class NoHomeFolder
{
    public static string Under(string tempRoot) => PrefsLocation.Resolve(null, _ => null, () => null, tempRoot);
}
