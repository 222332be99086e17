using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Greyacre.Engine.Physics;

internal sealed partial class ShapeIndex
{
    /// <summary>Adds the accepted colliders touching the sphere after the first <paramref name="count"/> results, once each; returns the new count.</summary>
    public int QuerySphere(Vector3 center, float radius, Span<Collider> results, int count, int layerMask, bool includeTriggers)
    {
        var touching = new SphereOverlap(this, center, radius, results, count, layerMask, includeTriggers);
        _tree.Overlap(new SphereProbe(center, radius), ref touching);
        Array.Clear(_meshesFound, 0, touching.Meshes);
        return touching.Count;
    }

    /// <summary>Whether the hull is not yet among the first <paramref name="found"/> meshes found, adding it if not.</summary>
    private bool FirstOfMesh(Hull hull, ref int found)
    {
        if (_meshesFound.AsSpan(0, found).Contains(hull))
        {
            return false;
        }
        if (found == _meshesFound.Length)
        {
            Array.Resize(ref _meshesFound, found * 2);
        }
        _meshesFound[found++] = hull;
        return true;
    }

    /// <summary>Appends every shape on <paramref name="layerMask"/> whose box overlaps the given box, triggers only when asked.</summary>
    public void Gather(Vector3 min, Vector3 max, List<RigidBodyShape> into, int layerMask, bool includeTriggers)
    {
        var gather = new Gatherer(this, into, layerMask, includeTriggers);
        _tree.Overlap(new BoxProbe(min, max), ref gather);
    }

    private ref struct SphereOverlap(ShapeIndex index, Vector3 center, float radius, Span<Collider> results, int count, int layerMask, bool includeTriggers)
        : ITreeVisitor
    {
        private readonly Span<Collider> _results = results;

        public int Count = count;
        public int Meshes;

        public bool Visit(int item, bool inside)
        {
            // A shape lies within its box's margin, so a box wholly inside the sphere settles it.
            ref readonly ShapeRecord shape = ref index._records[item];
            if (ShapeTests.Accepts(shape, layerMask, includeTriggers) &&
                (inside || ShapeTests.TouchesSphere(shape, center, radius)) &&
                (shape.Kind != HullKind.Mesh || index.FirstOfMesh(index._hulls[item], ref Meshes)))
            {
                _results[Count++] = index._colliders[item]!;
            }
            return Count < _results.Length;
        }
    }

    private readonly struct Gatherer(ShapeIndex index, List<RigidBodyShape> into, int layerMask, bool includeTriggers) : ITreeVisitor
    {
        public bool Visit(int item, bool inside)
        {
            if (ShapeTests.Accepts(index._records[item], layerMask, includeTriggers))
            {
                into.Add(index._shapes[item]);
            }
            return true;
        }
    }
}
