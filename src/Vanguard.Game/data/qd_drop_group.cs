namespace Vanguard.Game.data;

/// <summary>What one kill pays: experience for each living hero, coins for the run, and a drop list.</summary>
public class qd_drop_group
{
    public int id;
    public int exp;
    public int coper;
    public int type;
    /// <summary>Entries "item;weight", each closed by "|" (see <see cref="DropList"/>).</summary>
    public string items = null!;
    /// <summary>Roll range: an entry drops with chance weight / p.</summary>
    public int p;
}
