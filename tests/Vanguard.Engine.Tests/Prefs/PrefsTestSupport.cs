using System.Security.Cryptography;
using Vanguard.Engine.Prefs;

namespace Vanguard.Engine.Tests.PrefsStore;

// Inside Vanguard.Engine the name Prefs is the folder's namespace; here it means the store.
using Prefs = Vanguard.Engine.Prefs.Prefs;

/// <summary>The store is process-wide, so every test that uses it runs in this one serial collection.</summary>
[CollectionDefinition("Prefs", DisableParallelization = true)]
public sealed class PrefsCollection;

/// <summary>A fresh temporary data folder, opened as the store; closed and removed afterwards.</summary>
public sealed class TempStore : IDisposable
{
    public string Directory { get; } = Path.Combine(Path.GetTempPath(), "vanguard-prefs-" + Guid.NewGuid().ToString("N"));
    public List<string> Lines { get; } = new();
    private readonly Action<string> _previousLog;

    public TempStore()
    {
        _previousLog = Prefs.Log;
        Prefs.Log = Lines.Add;
        Prefs.Open(Directory);
    }

    public string DatabasePath => Path.Combine(Directory, PrefsLocation.DatabaseFileName);

    public void Reopen()
    {
        Prefs.Close();
        Prefs.Open(Directory);
    }

    public void Dispose()
    {
        Prefs.Close();
        Prefs.Log = _previousLog;
        TempFolders.Remove(Directory);
    }
}

/// <summary>A profile of a few hundred keys and a name, for tests that must show it whole or untouched.</summary>
internal static class TestProfile
{
    public const int Keys = 300;

    public static void Write()
    {
        for (var i = 0; i < Keys; i++) Prefs.SetInt("k" + i, i);
        Prefs.SetString("name", "Hoa");
        Prefs.Commit();
    }

    public static void AssertWhole()
    {
        for (var i = 0; i < Keys; i++) Assert.Equal(i, Prefs.GetInt("k" + i, -1));
        Assert.Equal("Hoa", Prefs.GetString("name", ""));
    }

    public static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    /// <summary>Writes the profile, closes the store and returns the file's hash, to show later that nothing wrote to it.</summary>
    public static string WriteAndClose(TempStore store)
    {
        Write();
        Prefs.Close();
        return Hash(store.DatabasePath);
    }
}
