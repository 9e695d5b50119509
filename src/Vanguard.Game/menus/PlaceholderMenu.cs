using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.menus;

/// <summary>Handlers of the placeholder main menu, until the real menu replaces it.</summary>
public class PlaceholderMenu : Behaviour
{
    public void OnClickQuit() => AppPlatform.Quit();
}
