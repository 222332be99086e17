using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>
/// A packed four-way bounding-volume tree over items numbered 0..n-1, each with a box: set the
/// boxes, build once, then refit or move single items as the boxes change.
/// </summary>
/// <remarks>
/// PERF: a node keeps its four children's boxes side by side (<see cref="BoxQuad"/>), so a walk
/// tests four boxes in one step and reads plain struct arrays, no objects. Nodes are numbered
/// depth first, children after their parent. Walks reuse one stack and never allocate.
/// </remarks>
internal sealed partial class BoundsTree
{
    private const int Empty = int.MinValue;
    private Vector3[] _itemMin = new Vector3[16];
    private Vector3[] _itemMax = new Vector3[16];
    private int[] _slotOf = new int[16];
    private BoxQuad[] _nodes = new BoxQuad[16];

    /// <summary>Per node and lane (node × 4 + lane): a child node's number, ~item for an item, or <see cref="Empty"/>.</summary>
    private int[] _children = new int[64];

    private int[] _lanes = new int[16];
    private int[] _parentSlot = new int[16];
    private int _count;
    private int _nodeCount;

    public int Count => _count;

    /// <summary>Starts over with <paramref name="count"/> items and no tree; set their boxes, then <see cref="Build"/>.</summary>
    public void Reset(int count)
    {
        if (_itemMin.Length < count)
        {
            int size = Math.Max(count, _itemMin.Length * 2);
            _itemMin = new Vector3[size];
            _itemMax = new Vector3[size];
            _slotOf = new int[size];
        }
        _count = count;
        _nodeCount = 0;
    }

    /// <summary>Changes an item's box; the nodes above its own keep their boxes until <see cref="Refit"/>.</summary>
    public void SetBounds(int item, Vector3 min, Vector3 max)
    {
        _itemMin[item] = min;
        _itemMax[item] = max;
        if (_nodeCount > 0)
        {
            int slot = _slotOf[item];
            _nodes[slot >> 2].Set(slot & 3, min, max);
        }
    }

    /// <summary>Changes an item's box and brings the nodes above it up to date.</summary>
    public void Move(int item, Vector3 min, Vector3 max)
    {
        SetBounds(item, min, max);
        if (_nodeCount == 0)
        {
            return;
        }
        for (int node = _slotOf[item] >> 2; _parentSlot[node] >= 0; node = _parentSlot[node] >> 2)
        {
            int slot = _parentSlot[node];
            Union(node, out Vector3 unionMin, out Vector3 unionMax);
            ref BoxQuad parent = ref _nodes[slot >> 2];
            if (parent.Min(slot & 3) == unionMin && parent.Max(slot & 3) == unionMax)
            {
                break;
            }
            parent.Set(slot & 3, unionMin, unionMax);
        }
    }

    /// <summary>Recomputes every node's boxes from the items' boxes, keeping the tree's shape.</summary>
    public void Refit()
    {
        for (int node = _nodeCount - 1; node >= 0; node--)
        {
            for (int lane = 0; lane < _lanes[node]; lane++)
            {
                int child = _children[node * 4 + lane];
                if (child >= 0)
                {
                    Union(child, out Vector3 min, out Vector3 max);
                    _nodes[node].Set(lane, min, max);
                }
            }
        }
    }

    private void Union(int node, out Vector3 min, out Vector3 max)
    {
        ref readonly BoxQuad boxes = ref _nodes[node];
        min = boxes.Min(0);
        max = boxes.Max(0);
        for (int lane = 1; lane < _lanes[node]; lane++)
        {
            min = Vector3.Min(min, boxes.Min(lane));
            max = Vector3.Max(max, boxes.Max(lane));
        }
    }

    private void Reserve(int depth)
    {
        if (depth > _stack.Length)
        {
            int size = Math.Max(depth, _stack.Length * 2);
            Array.Resize(ref _stack, size);
            Array.Resize(ref _enters, size);
        }
    }
}
