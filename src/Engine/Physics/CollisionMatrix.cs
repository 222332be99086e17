namespace Greyacre.Engine.Physics;

/// <summary>Which pairs of layers (0..31) collide and trigger each other. All pairs do by default.</summary>
/// <remarks>Symmetric: setting (a, b) also sets (b, a). Queries use layer masks, not this matrix.</remarks>
public sealed class CollisionMatrix
{
    private readonly uint[] _rows = new uint[32];

    public CollisionMatrix() => Array.Fill(_rows, uint.MaxValue);

    public bool Collides(int layerA, int layerB) => (_rows[layerA & 31] & (1u << (layerB & 31))) != 0;

    /// <summary>The layers that collide with <paramref name="layer"/>, as a layer mask.</summary>
    public int MaskOf(int layer) => (int)_rows[layer & 31];

    public void SetCollides(int layerA, int layerB, bool collides)
    {
        int a = layerA & 31, b = layerB & 31;
        if (collides)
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
}
