using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>The shipped-content game, started for the menu scenes (seed 1).</summary>
public sealed class MenuGame : IDisposable
{
    public static string Root => ShippedContent.Root;

    private readonly ShippedGame _shipped;

    public ProfileStore Store => _shipped.Store!;
    public HeadlessGame Game => _shipped.Game;
    public RecordingAudioBackend Audio => _shipped.Audio;

    public MenuGame(int width = 854, int height = 480) => _shipped = new ShippedGame(seed: 1, width: width, height: height);

    /// <summary>Stores a valid name so the menu opens without the name prompt.</summary>
    public static void Named() => Vanguard.Game.profile.PlayerInfo.NAME.SetStore("Player_One");

    /// <summary>Loads the menu scene and runs it past the open animations.</summary>
    public void StartMenu(int frames = 40)
    {
        Assert.True(Game.LoadScene("MainMenu"));
        Game.Step(frames);
        // The theme music started with the menu; tests look at what the player's actions play.
        Audio.Played.Clear();
    }

    /// <summary>The names of the interface clips played so far, in order.</summary>
    public List<string> Sounds => _shipped.Sounds.ToList();

    public T[] Open<T>() where T : class => Object.FindObjectsOfType<T>()
        .Where(o => o is not TWBoard b || !b.IsClosing).ToArray();

    public T Single<T>() where T : class => Assert.Single(Open<T>());

    /// <summary>Clicks the widget at a path under the given object.</summary>
    public void Click(Component root, string path)
    {
        var target = path.Length == 0 ? root.transform : root.transform.Find(path);
        Assert.NotNull(target);
        var at = HeadlessGame.Locate(target!.gameObject);
        Assert.NotNull(at);
        Game.Click(at!.Value);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Game.PointerDown(from);
        Game.Step();
        for (var i = 1; i <= steps; i++)
        {
            Game.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Game.Step();
        }
        Game.PointerUp(to);
        Game.Step();
    }

    public void Dispose() => _shipped.Dispose();
}

internal static class NameStore
{
    public static void SetStore(this profile.SuperString holder, string value)
    {
        holder.Set(value);
        holder.Save();
    }
}
