using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// A square-cell grid over the ground telling where an agent's centre may stand. Ground points
/// are <see cref="Vector2"/> with X = world x and Y = world z. Cells are indexed row by row:
/// index = z * <see cref="Width"/> + x. Anything outside the grid counts as blocked.
/// </summary>
public sealed class WalkableGrid
{
    private readonly bool[] _walkable;
    private readonly byte[] _steps;
    private bool _stepsStale = true;

    /// <summary>Creates a grid with every cell walkable.</summary>
    public WalkableGrid(Vector2 origin, int width, int depth, float cellSize, float agentRadius)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(cellSize, 0f);
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        AgentRadius = agentRadius;
        _walkable = new bool[width * depth];
        _steps = new byte[width * depth];
        Array.Fill(_walkable, true);
    }

    /// <summary>Lower corner of the grid on the ground.</summary>
    public Vector2 Origin { get; }

    /// <summary>Cells along world x.</summary>
    public int Width { get; }

    /// <summary>Cells along world z.</summary>
    public int Depth { get; }

    /// <summary>Width × depth.</summary>
    public int CellCount => _walkable.Length;

    /// <summary>Edge length of a cell in metres.</summary>
    public float CellSize { get; }

    /// <summary>The agent radius the obstacles were grown by.</summary>
    public float AgentRadius { get; }

    /// <summary>Whether the cell at (x, z) exists and is walkable.</summary>
    public bool IsWalkable(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && _walkable[(z * Width) + x];

    /// <summary>Whether the cell with this index is walkable.</summary>
    public bool IsWalkable(int index) => _walkable[index];

    /// <summary>Marks one cell walkable or blocked.</summary>
    public void SetWalkable(int x, int z, bool walkable)
    {
        _walkable[(z * Width) + x] = walkable;
        _stepsStale = true;
    }

    /// <summary>
    /// Per cell, a bit for each of the eight <see cref="GridSteps"/> moves that is allowed from it
    /// (recomputed after the walkable cells changed).
    /// </summary>
    // PERF: one byte read per expanded cell instead of up to 24 bounds-checked cell reads.
    internal byte[] StepMasks()
    {
        if (_stepsStale)
        {
            for (int z = 0; z < Depth; z++)
            {
                for (int x = 0; x < Width; x++)
                {
                    _steps[(z * Width) + x] = GridSteps.MaskOf(this, x, z);
                }
            }
            _stepsStale = false;
        }
        return _steps;
    }

    /// <summary>Whether the ground point lies in a walkable cell.</summary>
    public bool IsWalkable(Vector2 point)
    {
        (int x, int z) = CellCoordinates(point);
        return IsWalkable(x, z);
    }

    /// <summary>The (possibly outside) cell coordinates containing a ground point.</summary>
    public (int X, int Z) CellCoordinates(Vector2 point)
    {
        Vector2 local = (point - Origin) / CellSize;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    /// <summary>The index of the cell containing the point, or -1 outside the grid.</summary>
    public int CellIndexOf(Vector2 point)
    {
        (int x, int z) = CellCoordinates(point);
        return (uint)x < (uint)Width && (uint)z < (uint)Depth ? (z * Width) + x : -1;
    }

    /// <summary>The centre of a cell on the ground.</summary>
    public Vector2 CellCentre(int index)
    {
        int z = index / Width;
        int x = index - (z * Width);
        return CellCentre(x, z);
    }

    /// <summary>The centre of the cell at (x, z).</summary>
    public Vector2 CellCentre(int x, int z) => Origin + (new Vector2(x + 0.5f, z + 0.5f) * CellSize);

    /// <summary>
    /// Finds the walkable cell whose centre is nearest to a point (inside or outside the grid).
    /// Returns false only when no cell is walkable.
    /// </summary>
    public bool TryFindNearestWalkable(Vector2 point, out int cell)
    {
        Vector2 max = Origin + (new Vector2(Width, Depth) * CellSize);
        Vector2 clamped = Vector2.Clamp(point, Origin, max - new Vector2(CellSize * 1e-3f));
        float outsideSq = Vector2.DistanceSquared(point, clamped);
        (int cx, int cz) = CellCoordinates(clamped);
        cell = -1;
        float bestSq = float.MaxValue;
        int maxRing = Math.Max(Width, Depth);
        for (int ring = 0; ring <= maxRing; ring++)
        {
            float nearest = MathF.Max(0f, ring - 0.5f) * CellSize;
            if (cell >= 0 && bestSq <= outsideSq + (nearest * nearest))
            {
                break;
            }
            ScanRing(cx, cz, ring, point, ref cell, ref bestSq);
        }
        return cell >= 0;
    }

    /// <summary>
    /// Puts a point on the walkable area: a point in a walkable cell stays as it is; any other
    /// becomes the centre of the nearest walkable cell. False only when no cell is walkable.
    /// </summary>
    public bool TryResolve(Vector2 point, out int cell, out Vector2 resolved)
    {
        resolved = point;
        cell = CellIndexOf(point);
        if (cell >= 0 && _walkable[cell])
        {
            return true;
        }
        if (!TryFindNearestWalkable(point, out cell))
        {
            return false;
        }
        resolved = CellCentre(cell);
        return true;
    }

    private void ScanRing(int cx, int cz, int ring, Vector2 point, ref int best, ref float bestSq)
    {
        for (int z = cz - ring; z <= cz + ring; z++)
        {
            bool edgeRow = z == cz - ring || z == cz + ring;
            int step = edgeRow || ring == 0 ? 1 : 2 * ring;
            for (int x = cx - ring; x <= cx + ring; x += step)
            {
                if (!IsWalkable(x, z))
                {
                    continue;
                }
                float dSq = Vector2.DistanceSquared(point, CellCentre(x, z));
                if (dSq < bestSq)
                {
                    bestSq = dSq;
                    best = (z * Width) + x;
                }
            }
        }
    }

    /// <summary>
    /// Whether the straight segment between two ground points crosses only walkable cells
    /// (every cell the segment touches, corners included).
    /// </summary>
    public bool HasClearLine(Vector2 from, Vector2 to) => GridLine.IsClear(this, from, to);
}
