/*
 * Gives a test its own folder under the system temp path, named by a fresh GUID so that runs do
 * not collide. The constructor creates it, chained With calls fill it, and Dispose hands it to
 * TempFolders.Remove.
 */
namespace Vanguard.Engine.Tests;

/// <summary>A throw-away content folder for tests that need their own templates and pictures.</summary>
public sealed class TempContent : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "vanguard-tests", Guid.NewGuid().ToString("N"));

    public TempContent() => Directory.CreateDirectory(Root);

    public TempContent With(string relativePath, string text)
    {
        var full = Path.Combine(Root, relativePath);
        // Writing into a missing directory throws, so the parents are created first.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public TempContent With(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    public void Dispose()
    {
        TempFolders.Remove(Root);
    }
}
