namespace Vanguard.Engine.Physics;

/// <summary>
/// Which layers meet. Everything meets everything until the game says otherwise; the setting
/// is symmetric.
/// </summary>
public sealed class LayerMatrix
{
    public const int LayerCount = 32;
    private readonly uint[] _rows = new uint[LayerCount];

    public LayerMatrix() => Reset();

    public void Reset() => Array.Fill(_rows, uint.MaxValue);

    public bool Collides(int a, int b) =>
        (uint)a < LayerCount && (uint)b < LayerCount && (_rows[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        if ((uint)a >= LayerCount || (uint)b >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(a), $"layers run from 0 to {LayerCount - 1}");
        if (collide)
        {
            _rows[a] |= 1u << b;
            _rows[b] |= 1u << a;
        }
        else
        {
            _rows[a] &= ~(1u << b);
            _rows[b] &= ~(1u << a);
        }
    }

    /// <summary>Makes <paramref name="layer"/> meet exactly the layers whose bits are set in <paramref name="mask"/>.</summary>
    public void SetMask(int layer, uint mask)
    {
        for (var other = 0; other < LayerCount; other++)
            Set(layer, other, (mask & (1u << other)) != 0);
    }

    public uint MaskOf(int layer) => (uint)layer < LayerCount ? _rows[layer] : 0;
}
