namespace Vanguard.Game.data;

/// <summary>A hero the player can own: display name, portrait, star grade and unlock price in gems.</summary>
public class qd_roleinfo
{
    public int id;
    public string name = null!;
    public string image = null!;
    /// <summary>Portrait under "Images/ui/".</summary>
    public string icon = null!;
    public int des;
    public int star;
    public int type;
    public int price;
    public string hero_id = null!;
}
