using System.Numerics;
using System.Runtime.Intrinsics;

namespace Greyacre.Engine.Physics;

internal sealed partial class BoundsTree
{
    private int[] _stack = new int[64];
    private float[] _enters = new float[64];

    /// <summary>Hands the visitor every item whose box the probe touches, until it says stop.</summary>
    /// <remarks>PERF: nothing below a node wholly inside the probe is tested again; such nodes go on the stack complemented.</remarks>
    public void Overlap<TProbe, TVisitor>(in TProbe probe, ref TVisitor visitor)
        where TProbe : struct, ITreeProbe
        where TVisitor : struct, ITreeVisitor, allows ref struct
    {
        if (_nodeCount == 0)
        {
            return;
        }
        int[] stack = _stack;
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int node = stack[--top];
            int hits, inside;
            if (node < 0)
            {
                node = ~node;
                hits = inside = (1 << _lanes[node]) - 1;
            }
            else
            {
                hits = probe.Touches(_nodes[node], out inside);
            }
            if (top + 4 > stack.Length)
            {
                Reserve(top + 4);
                stack = _stack;
            }
            while (hits != 0)
            {
                int lane = BitOperations.TrailingZeroCount(hits);
                hits &= hits - 1;
                int child = _children[node * 4 + lane];
                bool within = (inside & (1 << lane)) != 0;
                if (child >= 0)
                {
                    stack[top++] = within ? ~child : child;
                }
                else if (!visitor.Visit(~child, within))
                {
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Hands the visitor every item whose box, grown by <paramref name="inflate"/> on each side, the
    /// ray (unit <paramref name="direction"/>) crosses within the reach. Nearer nodes are walked
    /// first and nodes beyond the reach, which shrinks as the visitor finds hits, are skipped.
    /// </summary>
    public void Ray<TVisitor>(Vector3 origin, Vector3 direction, float reach, float inflate, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor, allows ref struct
    {
        if (_nodeCount == 0)
        {
            return;
        }
        var slab = new Slab(origin, direction, inflate);
        Span<float> enter = stackalloc float[4];
        int top = 0;
        _stack[top] = 0;
        _enters[top++] = 0f;
        while (top > 0)
        {
            top--;
            if (_enters[top] > reach)
            {
                continue;
            }
            int node = _stack[top];
            int hits = slab.Enter(_nodes[node], reach, out Vector128<float> distances);
            distances.CopyTo(enter);
            Reserve(top + 4);
            int pushed = top;
            while (hits != 0)
            {
                int lane = BitOperations.TrailingZeroCount(hits);
                hits &= hits - 1;
                int child = _children[node * 4 + lane];
                if (child < 0)
                {
                    if (enter[lane] <= reach)
                    {
                        reach = visitor.Visit(~child, reach);
                    }
                    continue;
                }
                // Keep this node's children ordered farthest first, so the nearest is walked next.
                int at = top++;
                while (at > pushed && _enters[at - 1] < enter[lane])
                {
                    _stack[at] = _stack[at - 1];
                    _enters[at] = _enters[at - 1];
                    at--;
                }
                _stack[at] = child;
                _enters[at] = enter[lane];
            }
        }
    }

    /// <summary>Slab tests of four boxes at once, with the inverse direction worked out once per ray.</summary>
    private readonly struct Slab
    {
        private readonly Vector128<float> _x, _y, _z, _inverseX, _inverseY, _inverseZ, _grow;

        public Slab(Vector3 origin, Vector3 direction, float inflate)
        {
            _x = Vector128.Create(origin.X);
            _y = Vector128.Create(origin.Y);
            _z = Vector128.Create(origin.Z);
            _inverseX = Vector128.Create(Inverse(direction.X));
            _inverseY = Vector128.Create(Inverse(direction.Y));
            _inverseZ = Vector128.Create(Inverse(direction.Z));
            _grow = Vector128.Create(inflate);
        }

        /// <summary>The lanes whose grown boxes the ray meets within the reach, and where it enters each.</summary>
        public int Enter(in BoxQuad boxes, float reach, out Vector128<float> enter)
        {
            Vector128<float> x1 = (boxes.MinX - _grow - _x) * _inverseX, x2 = (boxes.MaxX + _grow - _x) * _inverseX;
            Vector128<float> y1 = (boxes.MinY - _grow - _y) * _inverseY, y2 = (boxes.MaxY + _grow - _y) * _inverseY;
            Vector128<float> z1 = (boxes.MinZ - _grow - _z) * _inverseZ, z2 = (boxes.MaxZ + _grow - _z) * _inverseZ;
            enter = Vector128.Max(Vector128.Max(Vector128.Min(x1, x2), Vector128.Min(y1, y2)), Vector128.Max(Vector128.Min(z1, z2), Vector128<float>.Zero));
            Vector128<float> exit = Vector128.Min(Vector128.Min(Vector128.Max(x1, x2), Vector128.Max(y1, y2)),
                Vector128.Min(Vector128.Max(z1, z2), Vector128.Create(reach)));
            return (int)Vector128.LessThanOrEqual(enter, exit).ExtractMostSignificantBits();
        }

        private static float Inverse(float d) => MathF.Abs(d) < 1e-12f ? (d < 0f ? -1e12f : 1e12f) : 1f / d;
    }
}
