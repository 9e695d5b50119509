using Vanguard.Engine.Audio;
using Vanguard.TestSupport;
using Vanguard.Game;

namespace Vanguard.Game.TestSupport;

/// <summary>
/// A headless game over the shipped content (or a test's own content folder), with a fresh profile
/// store, the game's start-up hooks installed and the sounds recorded instead of played.
/// </summary>
public sealed class ShippedGame : IDisposable
{
    private HeadlessGame? _game;

    /// <summary>The fresh store, or null when the game runs over the caller's own.</summary>
    public ProfileStore? Store { get; }
    public RecordingAudioBackend Audio { get; } = new();
    public HeadlessGame Game => _game ?? throw new InvalidOperationException("the game has not been started");
    public bool Started => _game is not null;

    /// <param name="start">False: only the profile now; <see cref="Start"/> starts the engine later.</param>
    /// <param name="freshProfile">False: the caller's store, profile and hooks stand as they are.</param>
    public ShippedGame(int? seed = null, int width = 854, int height = 480, string? contentRoot = null, bool start = true, bool freshProfile = true)
    {
        if (freshProfile)
        {
            Store = new ProfileStore();
            ProfileStore.LoadProfile();
            GameStartup.Install();
        }
        if (start) Start(seed, width, height, contentRoot);
    }

    /// <summary>Starts the engine over the content and routes its sound to <see cref="Audio"/>.</summary>
    public HeadlessGame Start(int? seed = null, int width = 854, int height = 480, string? contentRoot = null)
    {
        if (_game is not null) throw new InvalidOperationException("the game is already running");
        _game = new HeadlessGame(contentRoot ?? ShippedContent.Root, seed, width, height);
        AudioSystem.Backend = Audio;
        return _game;
    }

    /// <summary>The names of the clips played so far, in order.</summary>
    public IEnumerable<string> Sounds => Audio.Played.Select(s => s.Clip.name);

    /// <summary>The console lines written so far.</summary>
    public IEnumerable<string> Lines => Game.Log.Select(l => l.text);

    public void Dispose()
    {
        AudioSystem.Backend = new NullAudioBackend();
        _game?.Dispose();
        Store?.Dispose();
    }
}
