namespace Greyacre.Engine.Navigation;

/// <summary>
/// The eight moves between neighbouring cells. A diagonal move is allowed only when both
/// cells beside it are walkable, so paths never cut a blocked corner.
/// </summary>
internal static class GridSteps
{
    public const int Count = 8;

    /// <summary>Integer cost of a straight move (diagonals cost <see cref="DiagonalCost"/>).</summary>
    public const int StraightCost = 10;

    public const int DiagonalCost = 14;

    public static ReadOnlySpan<int> Dx => [1, -1, 0, 0, 1, 1, -1, -1];

    public static ReadOnlySpan<int> Dz => [0, 0, 1, -1, 1, -1, 1, -1];

    public static bool IsDiagonal(int step) => step >= 4;

    /// <summary>The bit mask of the moves allowed from (x, z).</summary>
    public static byte MaskOf(WalkableGrid grid, int x, int z)
    {
        int mask = 0;
        for (int step = 0; step < Count; step++)
        {
            if (CanStep(grid, x, z, step))
            {
                mask |= 1 << step;
            }
        }
        return (byte)mask;
    }

    /// <summary>Index offsets of the eight moves on a grid of the given width.</summary>
    public static void Offsets(int width, Span<int> into)
    {
        for (int step = 0; step < Count; step++)
        {
            into[step] = Dx[step] + (Dz[step] * width);
        }
    }

    /// <summary>Whether the move from (x, z) by <paramref name="step"/> lands on a walkable cell without cutting a corner.</summary>
    public static bool CanStep(WalkableGrid grid, int x, int z, int step)
    {
        int dx = Dx[step];
        int dz = Dz[step];
        if (!grid.IsWalkable(x + dx, z + dz))
        {
            return false;
        }
        return !IsDiagonal(step) || (grid.IsWalkable(x + dx, z) && grid.IsWalkable(x, z + dz));
    }
}
