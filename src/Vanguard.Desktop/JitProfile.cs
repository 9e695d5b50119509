using System.Runtime;

namespace Vanguard.Desktop;

/// <summary>
/// The runtime's multicore JIT: a run records which methods it compiled, and the next start
/// compiles them on a background thread ahead of their first call, so a battle's loading does not
/// compile its code on the frame thread (tens of methods in some of its frames). The record lives
/// in the user's cache folder; where there is none, or it cannot be written, methods are simply
/// compiled as they are first called.
/// </summary>
public static class JitProfile
{
    private const string FileName = "startup.jitprofile";

    /// <summary>Starts recording (and using what an earlier run recorded) for the program named; true when there was such a record.</summary>
    public static bool Start(string program)
    {
        var folder = Folder(program);
        if (folder is null) return false;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var earlier = File.Exists(Path.Combine(folder, FileName));
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        return earlier;
    }

    /// <summary>$XDG_CACHE_HOME/PROGRAM, else ~/.cache/PROGRAM; null without a home folder.</summary>
    private static string? Folder(string program)
    {
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cache) || !Path.IsPathRooted(cache))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) return null;
            cache = Path.Combine(home, ".cache");
        }
        return Path.Combine(cache, program);
    }
}
