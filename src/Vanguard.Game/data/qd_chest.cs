namespace Vanguard.Game.data;

/// <summary>A treasure chest: the star it yields, its prices, its currency and its quality odds.</summary>
public class qd_chest
{
    public int id;
    public string name = null!;
    public string icon = null!;
    public string des = null!;
    /// <summary>1 standard (coins), 2 deluxe (gems); the currency is type - 1.</summary>
    public int type;
    public int oneprice;
    public int tenprice;
    /// <summary>Four percentages; entries 2 to 4 are the odds of qualities 2 to 4, the first is unused.</summary>
    public string probability = null!;
    public int star;
}
