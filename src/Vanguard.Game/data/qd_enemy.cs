namespace Vanguard.Game.data;

/// <summary>
/// The band of horizontal distances, in world units and exclusive at both ends, within which a
/// fighter attacks its target.
/// </summary>
public class qd_enemy
{
    public int id;
    public float attack_range_min;
    public float attack_range_max;
    public float a;
}
