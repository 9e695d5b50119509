namespace Vanguard.Game.ui;

/// <summary>A yes/no question: confirm runs the yes callbacks, cancel the no callbacks.</summary>
public class TWWarningYN : TWBoard;
