using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Greyacre.Engine.Physics;

/// <summary>
/// The flattened shapes of a set of hulls under one <see cref="BoundsTree"/>, with the query
/// walks over them. A hull's shapes sit side by side from <see cref="Hull.IndexFirst"/>.
/// </summary>
internal sealed partial class ShapeIndex
{
    private readonly BoundsTree _tree = new();
    private ShapeRecord[] _records = new ShapeRecord[16];
    private Hull[] _hulls = new Hull[16];
    private RigidBodyShape[] _shapes = new RigidBodyShape[16];
    private Collider?[] _colliders = new Collider?[16];
    private Hull[] _meshesFound = new Hull[4];
    private int _count;

    /// <summary>Shapes held, including those of hulls that have left since the last build.</summary>
    public int Count => _count;

    /// <summary>Counts clears and builds; a dropped hull's slots are still its own while this stays the same.</summary>
    public int Builds { get; private set; }

    /// <summary>Empties the index and lets go of its hulls.</summary>
    public void Clear()
    {
        Builds++;
        Array.Clear(_hulls, 0, _count);
        Array.Clear(_shapes, 0, _count);
        Array.Clear(_colliders, 0, _count);
        _count = 0;
        _tree.Reset(0);
    }

    /// <summary>Adds the hull's shapes at its current pose; queries see them after <see cref="Build"/>.</summary>
    public void Add(Hull hull)
    {
        RigidBodyShape[] shapes = hull.Shapes;
        if (_records.Length < _count + shapes.Length)
        {
            int size = Math.Max(_count + shapes.Length, _records.Length * 2);
            Array.Resize(ref _records, size);
            Array.Resize(ref _hulls, size);
            Array.Resize(ref _shapes, size);
            Array.Resize(ref _colliders, size);
        }
        hull.Index = this;
        hull.IndexFirst = _count;
        hull.IndexCount = shapes.Length;
        foreach (RigidBodyShape shape in shapes)
        {
            _records[_count] = ShapeRecord.Of(hull, shape);
            _hulls[_count] = hull;
            _shapes[_count] = shape;
            _colliders[_count] = hull.Collider;
            _count++;
        }
    }

    public void Build()
    {
        Builds++;
        _tree.Reset(_count);
        for (int i = 0; i < _count; i++)
        {
            _records[i].Bounds(out Vector3 min, out Vector3 max);
            _tree.SetBounds(i, min, max);
        }
        _tree.Build();
    }

    /// <summary>
    /// Takes up the hull's current pose. With <paramref name="refitLater"/> the tree's inner
    /// boxes wait for <see cref="Refit"/> (many hulls at once); otherwise they follow now.
    /// </summary>
    public void Follow(Hull hull, bool refitLater)
    {
        for (int i = hull.IndexFirst; i < hull.IndexFirst + hull.IndexCount; i++)
        {
            _records[i] = ShapeRecord.Of(hull, _shapes[i]);
            _records[i].Bounds(out Vector3 min, out Vector3 max);
            if (refitLater)
            {
                _tree.SetBounds(i, min, max);
            }
            else
            {
                _tree.Move(i, min, max);
            }
        }
    }

    public void Refit() => _tree.Refit();

    /// <summary>The hull has left: its shapes are skipped until the next build.</summary>
    public void Drop(Hull hull)
    {
        for (int i = hull.IndexFirst; i < hull.IndexFirst + hull.IndexCount; i++)
        {
            _records[i].IsGone = true;
        }
        hull.Index = null;
        hull.DroppedFrom = this;
        hull.DroppedBuild = Builds;
    }

    /// <summary>
    /// Takes a dropped hull back into the slots it left, at its current pose, when nothing has been
    /// built since; false when it must wait for a build.
    /// </summary>
    /// <remarks>PERF: a volume switched off and on again (a fist at each blow) costs no rebuild.</remarks>
    public bool TryRevive(Hull hull)
    {
        if (hull.DroppedFrom != this || hull.DroppedBuild != Builds || hull.IndexCount != hull.Shapes.Length)
        {
            return false;
        }
        for (int i = hull.IndexFirst; i < hull.IndexFirst + hull.IndexCount; i++)
        {
            if (_hulls[i] != hull || _shapes[i] != hull.Shapes[i - hull.IndexFirst])
            {
                return false;
            }
        }
        hull.Index = this;
        hull.DroppedFrom = null;
        Follow(hull, refitLater: false);
        return true;
    }

    /// <summary>Copies a new layer or trigger flag into the hull's shapes.</summary>
    public void Relabel(Hull hull)
    {
        for (int i = hull.IndexFirst; i < hull.IndexFirst + hull.IndexCount; i++)
        {
            _records[i].Layer = hull.Layer;
            _records[i].IsTrigger = hull.IsTrigger;
        }
    }
}
