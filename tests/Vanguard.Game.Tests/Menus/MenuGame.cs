using Vanguard.Engine.Testing;
using Vanguard.Game.Tests.Profile;

namespace Vanguard.Game.Tests.Menus;

/// <summary>A headless game over the shipped content with a fresh profile store.</summary>
public sealed class MenuGame : IDisposable
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    public ProfileStore Store { get; }
    public HeadlessGame Game { get; }

    public MenuGame(int width = 854, int height = 480)
    {
        Store = new ProfileStore();
        ProfileStore.LoadProfile();
        Game = new HeadlessGame(Root, seed: 1, width: width, height: height);
    }

    public void Dispose()
    {
        Game.Dispose();
        Store.Dispose();
    }
}
