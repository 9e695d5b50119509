namespace Vanguard.Game.data;

/// <summary>A pack of coins or gems offered in the shop.</summary>
public class qd_shop
{
    public int id;
    /// <summary>Store product identifier; kept as shipped, nothing reads it.</summary>
    public string id2 = null!;
    public string icon = null!;
    /// <summary>1 coins; any other value gems.</summary>
    public int shopid;
    /// <summary>Price in US dollars.</summary>
    public int price;
    public int num;
    public int type;
}
