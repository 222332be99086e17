namespace Greyacre.Game.Hud;

/// <summary>
/// Keeps the few nearest of a stream of offered items (by index), nearest first, in a buffer
/// made once: offering costs at most the capacity's steps and allocates nothing.
/// </summary>
internal sealed class NearestFew
{
    private int[] _items = [];
    private float[] _distances = [];

    public int Count { get; private set; }

    /// <summary>The item kept at <paramref name="rank"/>, 0 the nearest.</summary>
    public int this[int rank] => _items[rank];

    /// <summary>Empties the buffer and sets how many it keeps (negative counts as none).</summary>
    public void Reset(int capacity)
    {
        capacity = Math.Max(capacity, 0);
        if (_items.Length != capacity)
        {
            _items = new int[capacity];
            _distances = new float[capacity];
        }
        Count = 0;
    }

    /// <summary>Keeps <paramref name="item"/> when it is nearer than the farthest kept, or while there is room; ties keep the earlier one.</summary>
    public void Offer(int item, float distance)
    {
        int capacity = _items.Length;
        if (capacity == 0 || (Count == capacity && !(distance < _distances[Count - 1])))
        {
            return;
        }
        int at = Count < capacity ? Count++ : Count - 1;
        while (at > 0 && distance < _distances[at - 1])
        {
            _items[at] = _items[at - 1];
            _distances[at] = _distances[at - 1];
            at--;
        }
        _items[at] = item;
        _distances[at] = distance;
    }
}
