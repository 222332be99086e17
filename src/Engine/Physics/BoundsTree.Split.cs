/*
 * Chooses where to cut a run of items in two while the tree is built. Item centres are binned
 * along the axis where they spread most, two sweeps price each border between bins as count times
 * area per side, and the cheapest border wins. The run is then partitioned in place in _order,
 * which Divide relies on when it measures both halves. A part needs at least two items, or the
 * halving fallback would return an empty run.
 */
using System.Numerics;

namespace Greyacre.Engine.Physics;

internal sealed partial class BoundsTree
{
    private const int Bins = 12;

    /// <summary>Reorders the part's items into two non-empty runs with the lowest surface-area cost; returns the first run's length.</summary>
    private int Split(in Part part)
    {
        Vector3 spread = part.CenterMax - part.CenterMin;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        float low = part.CenterMin[axis], width = spread[axis];
        if (!(width > 1e-6f))
        {
            return part.Count / 2; // every centre in one place: halves, in any order
        }
        float scale = Bins / width;
        Span<int> counts = stackalloc int[Bins];
        Span<Vector3> binMin = stackalloc Vector3[Bins];
        Span<Vector3> binMax = stackalloc Vector3[Bins];
        binMin.Fill(new Vector3(float.PositiveInfinity));
        binMax.Fill(new Vector3(float.NegativeInfinity));
        for (int i = part.First; i < part.First + part.Count; i++)
        {
            int item = _order[i];
            int bin = BinOf(item, axis, low, scale);
            counts[bin]++;
            binMin[bin] = Vector3.Min(binMin[bin], _itemMin[item]);
            binMax[bin] = Vector3.Max(binMax[bin], _itemMax[item]);
        }
        Span<float> rightCost = stackalloc float[Bins];
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        int n = 0;
        // rightCost[b] prices bins b to 11 together; the sweep below adds bins 0 to b - 1.
        for (int b = Bins - 1; b > 0; b--)
        {
            min = Vector3.Min(min, binMin[b]);
            max = Vector3.Max(max, binMax[b]);
            n += counts[b];
            rightCost[b] = n * Area(min, max);
        }
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        n = 0;
        float best = float.PositiveInfinity;
        int split = -1;
        for (int b = 1; b < Bins; b++)
        {
            min = Vector3.Min(min, binMin[b - 1]);
            max = Vector3.Max(max, binMax[b - 1]);
            n += counts[b - 1];
            float cost = n * Area(min, max) + rightCost[b];
            if (n > 0 && n < part.Count && cost < best)
            {
                best = cost;
                split = b;
            }
        }
        // Reached when no border had a cost below infinity, for instance when the areas overflow.
        if (split < 0)
        {
            return part.Count / 2;
        }
        int i0 = part.First, i1 = part.First + part.Count - 1;
        while (i0 <= i1)
        {
            // Uses the same binning as the counts, so both runs stay non-empty. A swapped-in item
            // is tested next, as i0 stays put.
            if (BinOf(_order[i0], axis, low, scale) < split)
            {
                i0++;
            }
            else
            {
                (_order[i0], _order[i1]) = (_order[i1], _order[i0]);
                i1--;
            }
        }
        return i0 - part.First;
    }

    /// <summary>
    /// With low 0 and width 6 the scale is 2: centre 2.5 lands in bin 5, while centre 6 gives 12
    /// and is clamped to 11.
    /// </summary>
    private int BinOf(int item, int axis, float low, float scale) =>
        Math.Clamp((int)(((_itemMin[item][axis] + _itemMax[item][axis]) * 0.5f - low) * scale), 0, Bins - 1);

    /// <summary>Half the surface area of a box.</summary>
    private static float Area(Vector3 min, Vector3 max)
    {
        // An empty bin's inverted infinite box becomes zero here, so its cost is 0 and not NaN.
        Vector3 d = Vector3.Max(max - min, Vector3.Zero);
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }
}
