namespace Vanguard.Game.battle;

/// <summary>A fighter's last movement.</summary>
public enum Direction
{
    STAND = 0,
    LEFT = 1,
    RIGHT = 2,
}
