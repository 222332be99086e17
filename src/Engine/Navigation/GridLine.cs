/*
 * Follows the segment from cell to cell, crossing whichever border comes next, and fails at the
 * first blocked cell. tMaxX and tMaxZ hold the fraction of the segment at which the next column
 * and row borders are met.
 */
using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>Walks the cells a segment touches (a supercover traversal).</summary>
internal static class GridLine
{
    // PERF: integer stepping along the segment, no allocation; a corner crossing tests both side cells.
    public static bool IsClear(WalkableGrid grid, Vector2 from, Vector2 to)
    {
        Vector2 a = (from - grid.Origin) / grid.CellSize;
        Vector2 b = (to - grid.Origin) / grid.CellSize;
        int x = (int)MathF.Floor(a.X);
        int z = (int)MathF.Floor(a.Y);
        int endX = (int)MathF.Floor(b.X);
        int endZ = (int)MathF.Floor(b.Y);
        // The loop tests only cells it enters, so the start cell is tested here, which also
        // settles a segment within one cell.
        if (!grid.IsWalkable(x, z))
        {
            return false;
        }
        Vector2 d = b - a;
        int stepX = Math.Sign(d.X);
        int stepZ = Math.Sign(d.Y);
        // The fraction of the segment that crosses one whole cell. Infinity keeps an axis without
        // movement from being chosen.
        float deltaX = stepX != 0 ? MathF.Abs(1f / d.X) : float.PositiveInfinity;
        float deltaZ = stepZ != 0 ? MathF.Abs(1f / d.Y) : float.PositiveInfinity;
        // From a.X = 2.25 with d.X = 4, deltaX is 0.25 and the border at 3 is met at 0.75 * 0.25 =
        // 0.1875.
        float tMaxX = stepX > 0 ? (x + 1 - a.X) * deltaX : stepX < 0 ? (a.X - x) * deltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - a.Y) * deltaZ : stepZ < 0 ? (a.Y - z) * deltaZ : float.PositiveInfinity;
        // Counting the border crossings up to the end cell bounds the loop; a corner uses up two
        // of them.
        int steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while (steps > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open.
                if (!grid.IsWalkable(x + stepX, z) || !grid.IsWalkable(x, z + stepZ))
                {
                    return false;
                }
                x += stepX;
                z += stepZ;
                tMaxX += deltaX;
                tMaxZ += deltaZ;
                steps -= 2;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += deltaX;
                steps--;
            }
            else
            {
                z += stepZ;
                tMaxZ += deltaZ;
                steps--;
            }
            if (!grid.IsWalkable(x, z))
            {
                return false;
            }
        }
        return true;
    }
}
