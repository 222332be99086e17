using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Collects the shapes of the broad-phase tree whose boxes touch a box, a sphere or a
/// segment, so a query's cost follows what is near it.
/// </summary>
/// <remarks>
/// PERF: walks the tree's node array with a reused stack and tests the nodes' boxes
/// directly (no per-node setup); nothing is allocated once the stack has grown.
/// </remarks>
internal sealed class TreeWalk
{
    private int[] _stack = new int[64];

    public void Box(DynamicTree tree, in JBoundingBox box, List<RigidBodyShape> into) =>
        Walk(tree, new BoxProbe(box.Min, box.Max), into);

    public void Sphere(DynamicTree tree, Vector3 center, float radius, List<RigidBodyShape> into) =>
        Walk(tree, new SphereProbe(center, radius * radius), into);

    /// <summary>Shapes whose boxes the segment from <paramref name="origin"/> to origin + <paramref name="delta"/> crosses.</summary>
    public void Segment(DynamicTree tree, Vector3 origin, Vector3 delta, List<RigidBodyShape> into) =>
        Walk(tree, new SegmentProbe(origin, delta), into);

    private void Walk<T>(DynamicTree tree, T probe, List<RigidBodyShape> into) where T : struct, IProbe
    {
        into.Clear();
        int root = tree.Root;
        if (root == DynamicTree.NullNode)
        {
            return;
        }
        ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
        int[] stack = _stack;
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            ref readonly DynamicTree.Node node = ref nodes[stack[--top]];
            if (!probe.Touches(node.ExpandedBox.Min, node.ExpandedBox.Max))
            {
                continue;
            }
            if (node.Proxy is { } proxy)
            {
                if (proxy is RigidBodyShape shape)
                {
                    JBoundingBox tight = proxy.WorldBoundingBox;
                    if (probe.Touches(tight.Min, tight.Max))
                    {
                        into.Add(shape);
                    }
                }
                continue;
            }
            if (top + 2 > stack.Length)
            {
                Array.Resize(ref _stack, stack.Length * 2);
                stack = _stack;
            }
            stack[top++] = node.Left;
            stack[top++] = node.Right;
        }
    }

    private interface IProbe
    {
        bool Touches(in JVector min, in JVector max);
    }

    private readonly struct BoxProbe(Vector3 min, Vector3 max) : IProbe
    {
        public bool Touches(in JVector boxMin, in JVector boxMax) =>
            boxMin.X <= max.X && boxMax.X >= min.X && boxMin.Y <= max.Y && boxMax.Y >= min.Y && boxMin.Z <= max.Z && boxMax.Z >= min.Z;
    }

    private readonly struct SphereProbe(Vector3 center, float radiusSquared) : IProbe
    {
        public bool Touches(in JVector boxMin, in JVector boxMax)
        {
            Vector3 nearest = Vector3.Clamp(center, boxMin, boxMax);
            return Vector3.DistanceSquared(nearest, center) <= radiusSquared;
        }
    }

    /// <summary>Slab test with the inverse direction worked out once per query.</summary>
    private readonly struct SegmentProbe : IProbe
    {
        private readonly Vector3 _origin;
        private readonly Vector3 _inverse;

        public SegmentProbe(Vector3 origin, Vector3 delta)
        {
            _origin = origin;
            _inverse = new Vector3(Inverse(delta.X), Inverse(delta.Y), Inverse(delta.Z));
        }

        public bool Touches(in JVector boxMin, in JVector boxMax)
        {
            Vector3 t1 = ((Vector3)boxMin - _origin) * _inverse;
            Vector3 t2 = ((Vector3)boxMax - _origin) * _inverse;
            Vector3 near = Vector3.Min(t1, t2);
            Vector3 far = Vector3.Max(t1, t2);
            float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
            float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, 1f));
            return enter <= exit;
        }

        private static float Inverse(float d) => MathF.Abs(d) < 1e-12f ? (d < 0f ? -1e12f : 1e12f) : 1f / d;
    }
}
