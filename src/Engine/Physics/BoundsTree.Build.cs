using System.Numerics;

namespace Greyacre.Engine.Physics;

internal sealed partial class BoundsTree
{
    private int[] _order = new int[16];
    private Task[] _tasks = new Task[64];

    /// <summary>Builds the tree over the items' boxes, splitting where the surface-area cost is lowest.</summary>
    /// <remarks>PERF: binned splits, O(n log n); iterative, so lopsided inputs cannot overflow the call stack.</remarks>
    public void Build()
    {
        _nodeCount = 0;
        if (_count == 0)
        {
            return;
        }
        Grow();
        for (int i = 0; i < _count; i++)
        {
            _order[i] = i;
        }
        Span<Part> parts = stackalloc Part[4];
        int pending = 0;
        _tasks[pending++] = new Task(0, _count, -1);
        while (pending > 0)
        {
            Task task = _tasks[--pending];
            int node = _nodeCount++;
            _parentSlot[node] = task.ParentSlot;
            if (task.ParentSlot >= 0)
            {
                _children[task.ParentSlot] = node;
            }
            int lanes = Divide(task.First, task.Count, parts);
            _nodes[node] = BoxQuad.Empty;
            _lanes[node] = lanes;
            _children.AsSpan(node * 4, 4).Fill(Empty);
            if (pending + lanes > _tasks.Length)
            {
                Array.Resize(ref _tasks, _tasks.Length * 2);
            }
            // Last lane first onto the work stack, so the first lane's subtree is numbered next.
            for (int lane = lanes - 1; lane >= 0; lane--)
            {
                Part part = parts[lane];
                _nodes[node].Set(lane, part.Min, part.Max);
                if (part.Count == 1)
                {
                    int item = _order[part.First];
                    _children[node * 4 + lane] = ~item;
                    _slotOf[item] = node * 4 + lane;
                }
                else
                {
                    _tasks[pending++] = new Task(part.First, part.Count, node * 4 + lane);
                }
            }
        }
    }

    /// <summary>Every node but a lone item's root has two lanes or more, so there are at most as many nodes as items.</summary>
    private void Grow()
    {
        // PERF: doubled, so a count that creeps up between builds (volumes switched on) settles.
        if (_nodes.Length < _count)
        {
            int size = Math.Max(_count, _nodes.Length * 2);
            _nodes = new BoxQuad[size];
            _children = new int[size * 4];
            _lanes = new int[size];
            _parentSlot = new int[size];
        }
        if (_order.Length < _count)
        {
            _order = new int[Math.Max(_count, _order.Length * 2)];
        }
    }

    /// <summary>Cuts the items into up to four parts by splitting the widest divisible part, twice over.</summary>
    private int Divide(int first, int count, Span<Part> parts)
    {
        parts[0] = Measure(first, count);
        int used = 1;
        while (used < 4)
        {
            int pick = -1;
            float widest = -1f;
            for (int i = 0; i < used; i++)
            {
                float area = Area(parts[i].Min, parts[i].Max);
                if (parts[i].Count > 1 && area > widest)
                {
                    pick = i;
                    widest = area;
                }
            }
            if (pick < 0)
            {
                break;
            }
            Part whole = parts[pick];
            int left = Split(whole);
            parts[pick] = Measure(whole.First, left);
            parts[used++] = Measure(whole.First + left, whole.Count - left);
        }
        return used;
    }

    private Part Measure(int first, int count)
    {
        var part = new Part { First = first, Count = count };
        part.Min = part.CenterMin = new Vector3(float.PositiveInfinity);
        part.Max = part.CenterMax = new Vector3(float.NegativeInfinity);
        for (int i = first; i < first + count; i++)
        {
            int item = _order[i];
            part.Min = Vector3.Min(part.Min, _itemMin[item]);
            part.Max = Vector3.Max(part.Max, _itemMax[item]);
            Vector3 center = (_itemMin[item] + _itemMax[item]) * 0.5f;
            part.CenterMin = Vector3.Min(part.CenterMin, center);
            part.CenterMax = Vector3.Max(part.CenterMax, center);
        }
        return part;
    }

    private readonly record struct Task(int First, int Count, int ParentSlot);

    private struct Part
    {
        public int First;
        public int Count;
        public Vector3 Min;
        public Vector3 Max;
        public Vector3 CenterMin;
        public Vector3 CenterMax;
    }
}
