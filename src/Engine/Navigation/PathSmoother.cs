using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>Shortens a chain of points by skipping every point the walker can see past.</summary>
public static class PathSmoother
{
    /// <summary>
    /// String-pulls <paramref name="points"/> (each consecutive pair must have a clear line) into
    /// <paramref name="into"/>: from each kept point, the farthest point still in clear line is kept
    /// next. The first point is the start and is not written; the last point always is.
    /// </summary>
    public static void PullTight(WalkableGrid grid, List<Vector2> points, List<Vector2> into)
    {
        into.Clear();
        int anchor = 0;
        int last = points.Count - 1;
        while (anchor < last)
        {
            int next = anchor + 1;
            while (next < last && grid.HasClearLine(points[anchor], points[next + 1]))
            {
                next++;
            }
            if (points[next] != points[anchor])
            {
                into.Add(points[next]);
            }
            anchor = next;
        }
        if (into.Count == 0 && points.Count > 0)
        {
            into.Add(points[last]);
        }
    }
}
