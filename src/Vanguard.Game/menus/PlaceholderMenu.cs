using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>Handlers of the placeholder main menu, until the real menu replaces it.</summary>
public class PlaceholderMenu : Behaviour
{
    public override void Start() => SoundTheme.SetPlay();

    public void OnClickQuit() => AppPlatform.Quit();
}
