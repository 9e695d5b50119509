namespace Vanguard.TestSupport;

/// <summary>The temporary folders tests write their content and stores into.</summary>
public static class TempFolders
{
    /// <summary>
    /// Removes a test's folder. One that cannot go yet (a file still held by a reader the test
    /// left behind) stays for the system's temporary-file cleaning; the test's result does not
    /// depend on it.
    /// </summary>
    public static void Remove(string path)
    {
        if (!Directory.Exists(path)) return;
        // A test's folder is always inside the temporary folder, never the temporary folder itself.
        var temp = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.GetTempPath()));
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (!full.StartsWith(temp + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"{path} is not a test folder inside {temp}", nameof(path));
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"test folder {path} left behind: {e.Message}");
        }
    }
}
