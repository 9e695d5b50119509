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
