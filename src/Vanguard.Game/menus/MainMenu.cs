// Stand-in until the main menu of the menus branch is merged; replaced by it.
using Vanguard.Engine.Core;
namespace Vanguard.Game.menus;
public class MainMenu : Behaviour
{
    public static MainMenu? I;
    public void UpdateTheStrengOfUser() { }
}
