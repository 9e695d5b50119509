namespace Vanguard.Game.profile;

/// <summary>The two currencies a purchase can be paid in.</summary>
public enum Money
{
    COIN = 0,
    GEM = 1,
}
