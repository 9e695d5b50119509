using Vanguard.Engine.Core;
using Vanguard.Engine.Templates;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.UI;

/// <summary>The shipped-content game with a scene loaded, for window and sound tests.</summary>
public sealed class WindowGame : IDisposable
{
    public static string Root => ShippedContent.Root;

    private readonly ShippedGame _shipped;

    public HeadlessGame Game => _shipped.Game;
    public RecordingAudioBackend Audio => _shipped.Audio;

    private readonly string? _tempRoot;

    /// <param name="extra">Further content files (path below the content root, text), for windows of other folders.</param>
    public WindowGame(string scene = "MainMenu", Dictionary<string, string>? extra = null)
    {
        var root = Root;
        if (extra is not null)
        {
            _tempRoot = Path.Combine(Path.GetTempPath(), "vanguard-windows-" + Guid.NewGuid().ToString("N"));
            CopyTree(Root, _tempRoot);
            foreach (var (path, text) in extra)
            {
                var full = Path.Combine(_tempRoot, path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllText(full, text);
            }
            root = _tempRoot;
        }
        // Tests set up the profile they need before the game starts.
        _shipped = new ShippedGame(contentRoot: root, freshProfile: false);
        // The menu scene hosts these windows; with a name known it opens no name prompt of its own.
        ProfileStore.NamePlayer();
        Assert.True(Game.LoadScene(scene));
        Game.Step();
    }

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Clicks a window's widget by its path below the window ("Body/Yes").</summary>
    public void Click(Component window, string path)
    {
        var node = window.transform.Find(path)?.gameObject;
        Assert.NotNull(node);
        var at = HeadlessGame.Locate(node);
        Assert.NotNull(at);
        Game.Click(at.Value);
    }

    public int Lines(string text) => Game.Log.Count(l => l.text == text);

    /// <summary>One-shots of the interface clip with that name played so far.</summary>
    public int Plays(string clip) => Audio.Played.Count(s => s.Clip.name == clip);

    /// <summary>The one-shots played so far (the menu's theme is a voice, not among them).</summary>
    public List<RecordingAudioBackend.Sound> OneShots => Audio.Played.Where(s => s.Kind == RecordingAudioBackend.Kind.OneShot).ToList();

    public static List<GameObject> Open => TW.I!.LISTPOPIP;

    public void Dispose()
    {
        _shipped.Dispose();
        if (_tempRoot is null) return;
        TempFolders.Remove(_tempRoot);
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
