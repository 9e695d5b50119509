namespace Vanguard.Game.data;

/// <summary>
/// One fighter: a party hero, a monster, or a stronger variant of either (id times 10, 100 or 1000).
/// Rows are shared by everything that looks them up and are never changed after loading.
/// </summary>
public class qd_hero
{
    public int id;
    public string desc = null!;
    /// <summary>Character template number, loaded from "hero/" (and warmed up from "Hero/").</summary>
    public int prefap;
    public int price;
    /// <summary>Basic-attack chain of five skill ids; -1 only at the end.</summary>
    public int[] A = null!;
    public int Q;
    public int W;
    public int E;
    public int R;
    public float atk;
    public float def;
    public float hp;
    public int atk_grow;
    public int def_grow;
    public int hp_grow;
    public float scale;
    /// <summary>Reward class: 1 pays the mission's normal drop group, 3 its boss group.</summary>
    public int type;
    /// <summary>Death sound under "fx/"; "null" for none.</summary>
    public string fx_die = null!;
    public int eid;
    public int stun_level;
}
