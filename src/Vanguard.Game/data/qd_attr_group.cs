namespace Vanguard.Game.data;

/// <summary>
/// Base statistics and growths per character, kept with the data. Fighters take their statistics
/// from <see cref="qd_hero"/>; nothing in the game reads this table.
/// </summary>
public class qd_attr_group
{
    public int id;
    public string id_string = null!;
    public string type = null!;
    public float atk;
    public float def;
    public float hp;
    public int atk_grow;
    public int def_grow;
    public int hp_grow;
}
