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
    /// Empty values count as unset.
    /// </summary>
    public static string Resolve(string? dataDirOption, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);

        var fromEnv = environment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
