using System.Runtime;

namespace Vanguard;

/// <summary>
/// The runtime's multicore JIT: a run records which methods it compiled, and the next start
/// compiles them on a background thread ahead of their first call, so a battle's loading does not
/// compile its code on the frame thread (tens of methods in some of its frames). The record lives
/// in the user's cache folder; where there is none, or it cannot be written, methods are simply
/// compiled as they are first called.
/// </summary>
internal static class JitProfile
{
    private const string FileName = "startup.jitprofile";

    public static void Start()
    {
        var folder = Folder();
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>$XDG_CACHE_HOME/vanguard, else ~/.cache/vanguard; null without a home folder.</summary>
    private static string? Folder()
    {
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cache) || !Path.IsPathRooted(cache))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) return null;
            cache = Path.Combine(home, ".cache");
        }
        return Path.Combine(cache, Vanguard.Game.GameStartup.DataFolderName);
    }
}
