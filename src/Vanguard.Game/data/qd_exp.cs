namespace Vanguard.Game.data;

/// <summary>Experience a hero must collect within level <see cref="id"/> to rise to the next.</summary>
public class qd_exp
{
    public int id;
    public int lv;
    public int exp;
}
