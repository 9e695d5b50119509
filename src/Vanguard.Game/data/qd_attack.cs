namespace Vanguard.Game.data;

/// <summary>
/// One attack slot of one character, with reach and damage numbers. Kept with the data; battle
/// uses <see cref="qd_skill"/> and nothing reads these rows.
/// </summary>
public class qd_attack
{
    public int id;
    /// <summary>The character's <see cref="qd_hero"/> id.</summary>
    public int id2;
    public string roleid = null!;
    public string attack_name = null!;
    public float MinDistance;
    public int distance;
    public float cd;
    public float baseattr;
    public float baseATK;
    public int growth;
    public int baseprice;
    public int addprice;
}
