namespace Vanguard.Game.ui;

/// <summary>A message with one confirm button.</summary>
public class TWWarning : TWBoard;
