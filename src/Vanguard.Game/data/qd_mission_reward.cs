namespace Vanguard.Game.data;

/// <summary>The fixed reward paid each time a mission is won, stored under the mission's id.</summary>
public class qd_mission_reward
{
    public int id;
    /// <summary>Floor name; not shown.</summary>
    public string name = null!;
    /// <summary>Experience given in full to every living party hero.</summary>
    public int exp;
    /// <summary>Coins.</summary>
    public int copper;
    /// <summary>Gems, before any first-clear bonus.</summary>
    public int diamond;
}
