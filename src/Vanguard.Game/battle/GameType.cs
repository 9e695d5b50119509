namespace Vanguard.Game.battle;

/// <summary>The kind of battle being launched or played.</summary>
public enum GameType
{
    MISSION = 0,
    BOSS = 1,
}
