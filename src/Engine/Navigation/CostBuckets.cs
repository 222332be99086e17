namespace Greyacre.Engine.Navigation;

/// <summary>
/// A monotone priority queue for integer costs (a ring of buckets): entries come out in cost
/// order, the last pushed first among equals, as long as nothing is pushed below the cost being
/// read nor more than the ring's span above it.
/// </summary>
// PERF: O(1) push and pop, no comparisons; Dijkstra and A* on step costs of 10 and 14 fit a small ring.
internal sealed class CostBuckets
{
    private readonly int[][] _cells;
    private readonly int[] _count;
    private readonly int _mask;
    private int _pending;

    /// <param name="span">Largest jump above the current cost a push may make; the ring is the next power of two above it.</param>
    /// <param name="initialCapacity">Starting room of each bucket.</param>
    public CostBuckets(int span, int initialCapacity)
    {
        int ring = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)span + 1);
        _mask = ring - 1;
        _cells = new int[ring][];
        _count = new int[ring];
        for (int i = 0; i < ring; i++)
        {
            _cells[i] = new int[initialCapacity];
        }
    }

    /// <summary>The cost of the bucket read next; after <see cref="TryPop"/>, the popped entry's cost.</summary>
    public int Cost { get; private set; }

    public void Reset(int startCost)
    {
        Array.Clear(_count);
        _pending = 0;
        Cost = startCost;
    }

    public void Push(int cell, int cost)
    {
        int b = cost & _mask;
        if (_count[b] == _cells[b].Length)
        {
            Array.Resize(ref _cells[b], _cells[b].Length * 2);
        }
        _cells[b][_count[b]++] = cell;
        _pending++;
    }

    public bool TryPop(out int cell)
    {
        while (_pending > 0)
        {
            int b = Cost & _mask;
            if (_count[b] > 0)
            {
                cell = _cells[b][--_count[b]];
                _pending--;
                return true;
            }
            Cost++;
        }
        cell = -1;
        return false;
    }
}
