using Vanguard.Engine.Core;

namespace Vanguard.Game.menus;

/// <summary>Example results for the level grid, recorded when its object is created.</summary>
public class Tlevelmanagexaple : Behaviour
{
    public override void Awake()
    {
        TLevelManager.SetStars(0, 0, 3);
        TLevelManager.SetStars(0, 1, 2);
        TLevelManager.SetStars(0, 2, 1);
    }
}
