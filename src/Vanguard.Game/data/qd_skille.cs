namespace Vanguard.Game.data;

/// <summary>A numbered monster skill of an older design; battle uses <see cref="qd_skill"/> instead.</summary>
public class qd_skille
{
    public int id;
    public string name = null!;
    public string prefap = null!;
    public int dame;
    public int movement;
}
