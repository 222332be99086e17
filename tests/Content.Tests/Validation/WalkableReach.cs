using System.Numerics;
using Greyacre.Engine.Navigation;

namespace Greyacre.Content.Tests.Validation;

/// <summary>The cells of a walkable grid that an agent can walk to from one place, by the grid's own steps.</summary>
internal sealed class WalkableReach
{
    private readonly WalkableGrid _grid;
    private readonly bool[] _reached;

    public WalkableReach(WalkableGrid grid, Vector3 from)
    {
        _grid = grid;
        _reached = new bool[grid.CellCount];
        // A start a little off the grid (a spawn point on a kerb) walks from the nearest cell, as an agent would.
        if (grid.TryResolve(Ground(from), out int start, out _))
        {
            Flood(start);
        }
    }

    /// <summary>Whether some reached cell's centre lies within <paramref name="radius"/> of the place on the ground.</summary>
    public bool Reaches(Vector3 place, float radius)
    {
        Vector2 point = Ground(place);
        int cell = _grid.CellIndexOf(point);
        if (cell >= 0 && _reached[cell])
        {
            return true;
        }
        float reachSq = radius * radius;
        for (int i = 0; i < _reached.Length; i++)
        {
            if (_reached[i] && Vector2.DistanceSquared(_grid.CellCentre(i), point) <= reachSq)
            {
                return true;
            }
        }
        return false;
    }

    public static Vector2 Ground(Vector3 place) => new(place.X, place.Z);

    private void Flood(int start)
    {
        var open = new Queue<int>();
        _reached[start] = true;
        open.Enqueue(start);
        while (open.TryDequeue(out int cell))
        {
            int z = cell / _grid.Width;
            int x = cell - (z * _grid.Width);
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    // A diagonal step may not cut a blocked corner, as the path search walks.
                    bool steps = (dx != 0 || dz != 0) && _grid.IsWalkable(x + dx, z + dz) && _grid.IsWalkable(x + dx, z) && _grid.IsWalkable(x, z + dz);
                    int next = ((z + dz) * _grid.Width) + x + dx;
                    if (steps && !_reached[next])
                    {
                        _reached[next] = true;
                        open.Enqueue(next);
                    }
                }
            }
        }
    }
}
