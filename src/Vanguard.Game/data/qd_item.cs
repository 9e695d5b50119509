namespace Vanguard.Game.data;

/// <summary>One item: the placeholder, coin and gem rows, or a piece of equipment.</summary>
public class qd_item
{
    public int id;
    public string name = null!;
    public int sType;
    public int sequence;
    public int level;
    public int quality;
    public string image = null!;
    public int sellPrice;
    public string dropicon = null!;
    public int star;
    public int strengthenlv;
    /// <summary>attack;defence;hit points;critical chance at enhancement level 0.</summary>
    public string value = null!;
    /// <summary>Growth per enhancement level, same layout as <see cref="value"/>.</summary>
    public string add = null!;
    public int baseprice;
    public float pricemodulus;
}
