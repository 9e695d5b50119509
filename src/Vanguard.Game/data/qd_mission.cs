namespace Vanguard.Game.data;

/// <summary>
/// One mission: its map, monster level, the wave lists of its two stages and its drop groups.
/// Rows are shared by every lookup and never changed after loading.
/// </summary>
public class qd_mission
{
    public int id;
    /// <summary>Floor name of the mission's place in its chapter; not shown.</summary>
    public string name = null!;
    /// <summary>1 normal, 2 boss, 3 for the row no menu reaches; the battle mode comes from the menus instead.</summary>
    public int type;
    /// <summary>Map template number under "maps/".</summary>
    public int map;
    public string icon = null!;
    public string des = null!;
    public string sound = null!;
    /// <summary>Two ";" lists of wave ids: the normal stage, then the boss stage.</summary>
    public string[] trigger = null!;
    public int[] x = null!;
    public int obstacles;
    /// <summary>Level of every monster spawned in this mission.</summary>
    public int attrlv;
    public float attr;
    /// <summary>Drop group paid for an ordinary monster.</summary>
    public int drop;
    /// <summary>Drop group for character type 2, which no character has.</summary>
    public int dropelite;
    /// <summary>Drop group paid for the boss and for boss-class characters.</summary>
    public int dropboss;
    public string maxhero = null!;
    public int recommendLevel;
    public string droptips = null!;
    /// <summary>Background picture under "maps/".</summary>
    public string map_back = null!;
}
