namespace Vanguard.Game.battle;

/// <summary>Empty placeholder kept for the data it was meant to query.</summary>
public class ExpQuerry
{
    static ExpQuerry() { }

    public ExpQuerry() { }
}
