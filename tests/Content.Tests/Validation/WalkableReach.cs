using System.Numerics;
using Greyacre.Engine.Navigation;

namespace Greyacre.Content.Tests.Validation;

/// <summary>How far an agent walks to each cell of a walkable grid from one place, by the grid's own steps.</summary>
internal sealed class WalkableReach
{
    private readonly WalkableGrid _grid;
    private readonly float[] _distance;

    public WalkableReach(WalkableGrid grid, Vector3 from)
    {
        _grid = grid;
        _distance = new float[grid.CellCount];
        Array.Fill(_distance, float.PositiveInfinity);
        // A start a little off the grid (a spawn point on a kerb) walks from the nearest cell, as an agent would.
        if (grid.TryResolve(Ground(from), out int start, out _))
        {
            Walk(start);
        }
    }

    /// <summary>Whether some reached cell's centre lies within <paramref name="radius"/> of the place on the ground.</summary>
    public bool Reaches(Vector3 place, float radius) => float.IsFinite(DistanceTo(place, radius));

    /// <summary>The shortest walk in metres to a cell whose centre lies within <paramref name="radius"/> of the place; infinite when none is reached.</summary>
    public float DistanceTo(Vector3 place, float radius)
    {
        Vector2 point = Ground(place);
        int cell = _grid.CellIndexOf(point);
        float best = cell >= 0 ? _distance[cell] : float.PositiveInfinity;
        float reachSq = radius * radius;
        for (int i = 0; i < _distance.Length; i++)
        {
            if (_distance[i] < best && Vector2.DistanceSquared(_grid.CellCentre(i), point) <= reachSq)
            {
                best = _distance[i];
            }
        }
        return best;
    }

    public static Vector2 Ground(Vector3 place) => new(place.X, place.Z);

    private void Walk(int start)
    {
        var open = new PriorityQueue<int, float>();
        _distance[start] = 0f;
        open.Enqueue(start, 0f);
        float diagonal = _grid.CellSize * MathF.Sqrt(2f);
        while (open.TryDequeue(out int cell, out float walked))
        {
            if (walked > _distance[cell])
            {
                continue;
            }
            int z = cell / _grid.Width;
            int x = cell - (z * _grid.Width);
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    // A diagonal step may not cut a blocked corner, as the path search walks.
                    if ((dx == 0 && dz == 0) || !_grid.IsWalkable(x + dx, z + dz) || !_grid.IsWalkable(x + dx, z) || !_grid.IsWalkable(x, z + dz))
                    {
                        continue;
                    }
                    int next = ((z + dz) * _grid.Width) + x + dx;
                    float further = walked + (dx != 0 && dz != 0 ? diagonal : _grid.CellSize);
                    if (further < _distance[next])
                    {
                        _distance[next] = further;
                        open.Enqueue(next, further);
                    }
                }
            }
        }
    }
}
