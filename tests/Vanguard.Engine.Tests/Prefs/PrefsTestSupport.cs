using Vanguard.Engine;

namespace Vanguard.Engine.Tests.PrefsStore;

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
