using System.Reflection;

namespace Vanguard.Engine.Prefs;

/// <summary>Where the preferences database lives on this machine.</summary>
public static class PrefsLocation
{
    public const string DatabaseFileName = "prefs.db";

    private static string? _folderName;
    private static string? _dataDirVariable;

    /// <summary>
    /// The host names its data folder ("game" lives in ~/.local/share/game) and the environment
    /// variable that moves it, before anything resolves the folder.
    /// </summary>
    public static void Name(string folderName, string dataDirVariable)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folderName);
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirVariable);
        _folderName = folderName;
        _dataDirVariable = dataDirVariable;
    }

    /// <summary>The data folder's name under the user's data home; unnamed, the program's own name in lower case.</summary>
    public static string FolderName => _folderName ??= ProgramName().ToLowerInvariant();

    /// <summary>The environment variable that moves the data folder; unnamed, the program's name in capitals and "_DATA_DIR".</summary>
    public static string DataDirVariable => _dataDirVariable ??= ProgramName().ToUpperInvariant() + "_DATA_DIR";

    private static string ProgramName()
    {
        var name = Assembly.GetEntryAssembly()?.GetName().Name;
        return string.IsNullOrWhiteSpace(name) ? "app" : name;
    }

    /// <summary>
    /// The data folder: the host's data-folder option when given, then <see cref="DataDirVariable"/>,
    /// then <c>$XDG_DATA_HOME/</c><see cref="FolderName"/>, then <c>~/.local/share/</c><see cref="FolderName"/>.
    /// Empty values count as unset. Without a home (no <c>HOME</c> and no home folder for the account),
    /// a folder of this user's own in the temporary folder, which <see cref="Prefs.Open"/> makes for
    /// this user alone and tells of (see <see cref="IsNoHomeFolder"/>).
    /// </summary>
    public static string Resolve(string? dataDirOption, Func<string, string?>? environment = null) =>
        Resolve(dataDirOption, environment, null, null);

    internal static string Resolve(string? dataDirOption, Func<string, string?>? environment, Func<string?>? accountHome, string? tempRoot)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);

        var fromEnv = environment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);

        var home = environment("HOME");
        if (!string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home)) return Path.Combine(home, ".local", "share", FolderName);
        // The account's own home folder, only when it is there: a missing one would be made anew.
        home = (accountHome ?? AccountHome)();
        if (!string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home) && Directory.Exists(home))
            return Path.Combine(home, ".local", "share", FolderName);

        // The temporary folder is shared by every user: the folder there carries this user's id, and
        // the store uses it only once it is this user's alone.
        var folder = Path.Combine(Path.GetFullPath(tempRoot ?? Path.GetTempPath()), $"{FolderName}-{UserTag()}");
        lock (NoHomeFolders) NoHomeFolders.Add(folder);
        return folder;
    }

    // Every folder handed out for want of a home, kept for the whole process: a folder once given
    // that way stays one that must be this user's alone, even after the environment changes.
    private static readonly HashSet<string> NoHomeFolders = new(StringComparer.Ordinal);

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>True for a folder <see cref="Resolve(string?, Func{string, string?}?)"/> gave because there is no home.</summary>
    internal static bool IsNoHomeFolder(string folder)
    {
        lock (NoHomeFolders) return NoHomeFolders.Contains(Path.TrimEndingDirectorySeparator(folder));
    }

    private static string? AccountHome()
    {
        try
        {
            // Reads the account's entry; empty when that folder is not there.
            return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static string UserTag() =>
        OperatingSystem.IsWindows() ? Environment.UserName : PrefsFiles.EffectiveUserId().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Makes <paramref name="folder"/> (mode 0700) or checks the one there: it must be a folder, not a
    /// link, owned by this user, and closed to everyone else. Null when it is; otherwise why not.
    /// </summary>
    internal static string? MakePrivateFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return null;
        Directory.CreateDirectory(folder, OwnerOnly);
        return NotPrivate(folder);
    }

    /// <summary>
    /// True for the folder given without a home when what stands there is not this user's alone: the
    /// game reads nothing from it. Only looks; a folder not there yet is made private when first used.
    /// </summary>
    public static bool IsOthersNoHomeFolder(string folder) =>
        !OperatingSystem.IsWindows() && IsNoHomeFolder(folder) && PrefsFiles.TryOwnerAndMode(folder, out _, out _) && NotPrivate(folder) != null;

    /// <summary>
    /// The folder given without a home, made for this user alone; when what stands there is not this
    /// user's alone, a new folder beside it for this run only, so no file of the game goes where another
    /// user can reach it.
    /// </summary>
    internal static string PrivateFolderOrOneForThisRun(string folder)
    {
        string? why;
        try
        {
            why = MakePrivateFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
        }
        if (why == null || OperatingSystem.IsWindows()) return folder;
        var run = $"{folder}-run-{Guid.NewGuid():N}";
        Directory.CreateDirectory(run, OwnerOnly);
        return run;
    }

    private static string? NotPrivate(string folder)
    {
        if (!PrefsFiles.TryOwnerAndMode(folder, out var owner, out var mode)) return $"{folder} cannot be looked at";
        if ((mode & 0xF000) != 0x4000) return $"{folder} is {PrefsFiles.KindOf(folder, followLink: false) ?? "not a folder"}";
        if (owner != PrefsFiles.EffectiveUserId()) return $"{folder} belongs to another user";
        if ((mode & 0x3F) != 0) return $"{folder} is open to other users (mode {Convert.ToString(mode & 0x1FF, 8)})";
        return null;
    }
}
