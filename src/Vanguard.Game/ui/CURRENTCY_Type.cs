namespace Vanguard.Game.ui;

/// <summary>The currency of a payment board; the same values as the profile's <see cref="profile.Money"/>.</summary>
public enum CURRENTCY_Type
{
    COIN = 0,
    GEM = 1,
}
