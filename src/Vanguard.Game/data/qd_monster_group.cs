namespace Vanguard.Game.data;

/// <summary>One wave of monsters: character ids in spawn order, "0" for an empty wave.</summary>
public class qd_monster_group
{
    public string id = null!;
    public int type;
    public int posx;
    public string monster = null!;
    public string num = null!;
}
