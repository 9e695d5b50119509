namespace Vanguard.Game.ui;

/// <summary>A board with nothing of its own.</summary>
public class WMainHouse : TWBoard;
