using System.Numerics;

namespace Greyacre.Autoplay;

/// <summary>
/// Walks a goal along the ground grid's routes: asks for a route when the goal moves or the route
/// grows old, steps from waypoint to waypoint, and when it makes no headway for a while sidesteps
/// and jumps before asking again.
/// </summary>
internal sealed class RouteFollower
{
    private const float Replan = 1.5f;
    private const float WaypointReach = 0.7f;
    private const float StuckSeconds = 1.5f;
    private const float StuckDistance = 0.4f;
    private const float SidestepSeconds = 0.7f;

    private readonly List<Vector3> _route = [];
    private Vector3 _goal = new(float.NaN);
    private float _age;
    private Vector3 _progressFrom;
    private float _progressAge;
    private float _sidestep;
    private float _side = 1f;

    /// <summary>Whether the last sidestep asked for a jump; read once.</summary>
    public bool WantsJump { get; private set; }

    public void Forget()
    {
        _route.Clear();
        _goal = new Vector3(float.NaN);
        _progressAge = 0f;
    }

    /// <summary>The flat direction to walk toward <paramref name="goal"/> this frame; zero once within <paramref name="arrive"/> metres.</summary>
    public Vector3 Toward(IPlayerView view, Vector3 goal, float arrive, float seconds)
    {
        WantsJump = false;
        Vector3 at = view.PlayerPosition;
        if (Bearings.FlatDistance(at, goal) <= arrive)
        {
            _progressAge = 0f;
            return Vector3.Zero;
        }
        _age += seconds;
        if (float.IsNaN(_goal.X) || Bearings.FlatDistance(_goal, goal) > 1f || _age > Replan || _route.Count == 0)
        {
            _goal = goal;
            _age = 0f;
            if (!view.FindRoute(at, goal, _route))
            {
                _route.Clear();
                _route.Add(goal);
            }
        }
        while (_route.Count > 1 && Bearings.FlatDistance(at, _route[0]) < WaypointReach)
        {
            _route.RemoveAt(0);
        }
        Vector3 way = Bearings.Flat(_route[0] - at);
        if (way.LengthSquared() < 1e-6f)
        {
            way = Bearings.Flat(goal - at);
        }
        way = Vector3.Normalize(way);
        return Unstuck(at, way, seconds);
    }

    private Vector3 Unstuck(Vector3 at, Vector3 way, float seconds)
    {
        if (_sidestep > 0f)
        {
            _sidestep -= seconds;
            return Vector3.Normalize(way + (new Vector3(way.Z, 0f, -way.X) * (2f * _side)));
        }
        _progressAge += seconds;
        if (_progressAge >= StuckSeconds)
        {
            bool stuck = Bearings.FlatDistance(at, _progressFrom) < StuckDistance;
            _progressFrom = at;
            _progressAge = 0f;
            if (stuck)
            {
                _sidestep = SidestepSeconds;
                _side = -_side;
                _age = Replan;
                WantsJump = true;
            }
        }
        return way;
    }
}
