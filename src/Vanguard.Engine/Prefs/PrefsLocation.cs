namespace Vanguard.Engine;

/// <summary>Where the preferences database lives on this machine.</summary>
public static class PrefsLocation
{
    public const string DataDirVariable = "VANGUARD_DATA_DIR";
    public const string DatabaseFileName = "prefs.db";

    /// <summary>
    /// The data folder: the <c>--data-dir</c> option when given, then <c>VANGUARD_DATA_DIR</c>, then
    /// <c>$XDG_DATA_HOME/vanguard</c>, then <c>~/.local/share/vanguard</c>. Empty values count as unset.
    /// </summary>
    public static string Resolve(string? dataDirOption, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);

        var fromEnv = environment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "vanguard");

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", "vanguard");
    }
}
