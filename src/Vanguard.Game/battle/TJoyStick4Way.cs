namespace Vanguard.Game.battle;

/// <summary>Four-way reading of the joystick.</summary>
public enum TJoyStick4Way
{
    UP = 0,
    RIGHT = 1,
    DOWN = 2,
    LEFT = 3,
    NORMAL = 4,
}
