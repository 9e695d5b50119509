namespace Vanguard.Game.data;

/// <summary>
/// One basic attack or skill. Times are seconds, impulses and knock-back world units per second.
/// Resource names carry no folder: templates live under "EffupHero/", icons under "skill_icon/",
/// sounds under "fx/"; "null" names nothing.
/// </summary>
public class qd_skill
{
    public int id;
    public string name = null!;
    public string desc = null!;
    public string prefap = null!;
    public string icon = null!;
    /// <summary>How long the user stays busy after the release.</summary>
    public float time_play;
    /// <summary>Lifetime of the placed skill object.</summary>
    public float time_out;
    /// <summary>Camera-shake strength; 0 for no shake.</summary>
    public float sake;
    public float sake_delay;
    public float sake_time;
    public int is_folow;
    public float delay;
    public int move_x;
    public int move_y;
    public int hero_can_move;
    public string arrow = null!;
    public int arrow_timeout;
    public int is_hit_destroy;
    /// <summary>Horizontal knock-back per hit index (ten entries).</summary>
    public int[] px = null!;
    /// <summary>Vertical knock-back per hit index (ten entries).</summary>
    public int[] py = null!;
    public float cd;
    public float baseattr;
    public float baseATK;
    public int growth;
    public int baseprice;
    public int addprice;
    public string fx_start = null!;
    public string fx_release = null!;
    public string fx_hit = null!;
    public string effect_hit = null!;
    /// <summary>Compared with the victim's resistance: greater knocks down, equal stuns.</summary>
    public int stun_level;
    public int objecttype;
    /// <summary>Number of hits the damage is spread over.</summary>
    public int Npush;
}
