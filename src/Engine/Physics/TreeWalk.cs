using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Collects the shapes of the broad-phase tree whose boxes touch a box or a segment, so a
/// query's cost follows what is near it.
/// </summary>
/// <remarks>PERF: walks the tree's node array with a reused stack; nothing is allocated once the stack has grown.</remarks>
internal sealed class TreeWalk
{
    private int[] _stack = new int[64];

    public void Box(DynamicTree tree, in JBoundingBox box, List<RigidBodyShape> into)
    {
        into.Clear();
        int root = tree.Root;
        if (root == DynamicTree.NullNode)
        {
            return;
        }
        ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
        int top = 0;
        _stack[top++] = root;
        while (top > 0)
        {
            ref readonly DynamicTree.Node node = ref nodes[_stack[--top]];
            if (node.Proxy is { } proxy)
            {
                if (proxy is RigidBodyShape shape && !JBoundingBox.Disjoint(proxy.WorldBoundingBox, box))
                {
                    into.Add(shape);
                }
                continue;
            }
            if (!node.ExpandedBox.Disjoint(box))
            {
                Push(ref top, node.Left, node.Right);
            }
        }
    }

    /// <summary>Shapes whose boxes the segment from <paramref name="origin"/> to origin + <paramref name="delta"/> crosses.</summary>
    public void Segment(DynamicTree tree, Vector3 origin, Vector3 delta, List<RigidBodyShape> into)
    {
        into.Clear();
        int root = tree.Root;
        if (root == DynamicTree.NullNode)
        {
            return;
        }
        JVector o = origin;
        JVector d = delta;
        ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
        int top = 0;
        _stack[top++] = root;
        while (top > 0)
        {
            ref readonly DynamicTree.Node node = ref nodes[_stack[--top]];
            if (node.Proxy is { } proxy)
            {
                if (proxy is RigidBodyShape shape && proxy.WorldBoundingBox.SegmentIntersect(o, d))
                {
                    into.Add(shape);
                }
                continue;
            }
            if (node.ExpandedBox.SegmentIntersect(o, d))
            {
                Push(ref top, node.Left, node.Right);
            }
        }
    }

    private void Push(ref int top, int left, int right)
    {
        if (top + 2 > _stack.Length)
        {
            Array.Resize(ref _stack, _stack.Length * 2);
        }
        _stack[top++] = left;
        _stack[top++] = right;
    }
}
