namespace Vanguard.Game.menus;

/// <summary>Which of the three hero boards a board is.</summary>
public enum BoardType
{
    NONE = 0,
    QUIP = 1,
    ENHANCE = 2,
    SKILL = 3,
}
