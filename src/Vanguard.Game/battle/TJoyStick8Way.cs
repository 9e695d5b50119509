namespace Vanguard.Game.battle;

/// <summary>Eight-way reading of the joystick, numbered counter-clockwise from LEFT.</summary>
public enum TJoyStick8Way
{
    RIGHT = 4,
    UP_RIGHT = 5,
    UP = 6,
    UP_LEFT = 7,
    LEFT = 0,
    DOWN_LEFT = 1,
    DOWN = 2,
    DOWN_RIGHT = 3,
    NORMAL = 8,
}
