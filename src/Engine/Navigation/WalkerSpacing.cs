/*
 * Resolves overlaps between walkers in place, one pair at a time, so later pairs see the positions
 * that earlier ones left. The buckets hold indices into the walker list, so its order must not
 * change after they are built.
 */
using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>Pushes overlapping walkers apart after they moved, never into blocked cells.</summary>
internal static class WalkerSpacing
{
    public static void Separate(List<Walker> walkers, NeighbourBuckets buckets, WalkableGrid? grid)
    {
        for (int i = 0; i < walkers.Count; i++)
        {
            Walker a = walkers[i];
            foreach (int j in buckets.Near(i))
            {
                // The pair is left to the turn of its lower index, so it is not pushed twice.
                if (j < i)
                {
                    continue;
                }
                Walker b = walkers[j];
                float sum = a.Radius + b.Radius;
                Vector2 d = b.Ground - a.Ground;
                float distSq = d.LengthSquared();
                if (distSq >= sum * sum)
                {
                    continue;
                }
                float dist = MathF.Sqrt(distSq);
                Vector2 normal = dist > 1e-5f ? d / dist : WalkerSteering.Tiebreak(i, j);
                // Radii of 0.5 at distance 0.8 overlap by 0.2, so each walker gives way by 0.1.
                Vector2 half = normal * ((sum - dist) * 0.5f);
                bool movedA = TryShift(a, -half, grid);
                bool movedB = TryShift(b, half, grid);
                if (movedA != movedB)
                {
                    // One is against a wall: the other takes the whole correction.
                    TryShift(movedA ? a : b, movedA ? -half : half, grid);
                }
            }
        }
    }

    private static bool TryShift(Walker w, Vector2 delta, WalkableGrid? grid)
    {
        Vector2 target = w.Ground + delta;
        // A walker already on a blocked cell skips the line test, so it can still be pushed out.
        if (grid is not null && grid.IsWalkable(w.Ground) && !grid.HasClearLine(w.Ground, target))
        {
            return false;
        }
        w.Ground = target;
        return true;
    }
}
