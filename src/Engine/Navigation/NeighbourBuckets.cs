using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// Who is near whom, worked out once per step from a spatial hash of walker positions: for each
/// walker, the walkers in the 3 × 3 hash cells around it (at most <see cref="MaxNear"/>).
/// </summary>
internal sealed class NeighbourBuckets
{
    public const int MaxNear = 24;

    private int[] _head = new int[64];
    private int[] _next = new int[64];
    private int[] _cellX = new int[64];
    private int[] _cellZ = new int[64];
    private int[] _near = new int[64 * MaxNear];
    private int[] _nearCount = new int[64];

    public void Build(List<Walker> walkers, float cellSize)
    {
        int count = walkers.Count;
        int buckets = (int)Math.Max(64u, BitOperations.RoundUpToPowerOf2((uint)(count * 2)));
        if (_head.Length != buckets)
        {
            _head = new int[buckets];
        }
        if (_next.Length < count)
        {
            int room = count * 2;
            _next = new int[room];
            _cellX = new int[room];
            _cellZ = new int[room];
            _nearCount = new int[room];
            _near = new int[room * MaxNear];
        }
        Array.Fill(_head, -1);
        for (int i = 0; i < count; i++)
        {
            Vector2 p = walkers[i].Ground;
            int x = (int)MathF.Floor(p.X / cellSize);
            int z = (int)MathF.Floor(p.Y / cellSize);
            _cellX[i] = x;
            _cellZ[i] = z;
            int b = Bucket(x, z);
            _next[i] = _head[b];
            _head[b] = i;
        }
        for (int i = 0; i < count; i++)
        {
            _nearCount[i] = Gather(i, _near.AsSpan(i * MaxNear, MaxNear));
        }
    }

    /// <summary>The walkers near walker <paramref name="self"/> (itself excluded).</summary>
    public ReadOnlySpan<int> Near(int self) => _near.AsSpan(self * MaxNear, _nearCount[self]);

    private int Gather(int self, Span<int> into)
    {
        int found = 0;
        int cx = _cellX[self];
        int cz = _cellZ[self];
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int x = cx + dx;
                int z = cz + dz;
                for (int i = _head[Bucket(x, z)]; i >= 0 && found < into.Length; i = _next[i])
                {
                    // Different cells can share a bucket: keep only this cell's walkers.
                    if (i != self && _cellX[i] == x && _cellZ[i] == z)
                    {
                        into[found++] = i;
                    }
                }
            }
        }
        return found;
    }

    private int Bucket(int x, int z) => (int)(((uint)(x * 73856093) ^ (uint)(z * 19349663)) & (uint)(_head.Length - 1));
}
