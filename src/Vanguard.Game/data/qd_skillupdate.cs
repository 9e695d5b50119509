namespace Vanguard.Game.data;

/// <summary>
/// Upgrade data of one attack slot of one character, with its icon and slot letter. Kept with the
/// data; the skill-upgrade window reads <see cref="qd_skill"/> and nothing reads these rows.
/// </summary>
public class qd_skillupdate
{
    public int id;
    public string roleid = null!;
    public string attack_name = null!;
    public float baseATK;
    public int growth;
    public float MinDistance;
    public int distance;
    public float cd;
    /// <summary>File name with ".png"; "0" where the slot has no icon.</summary>
    public string icon = null!;
    public float baseattr;
    /// <summary>The slot letter: "A", "Q", "W", "E" or "R".</summary>
    public string name = null!;
    public int baseprice;
    public int addprice;
}
