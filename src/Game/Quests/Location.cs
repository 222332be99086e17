using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Game.Quests;

public enum ZoneTypes
{
    A = 0,
    B = 1,
    C = 2,
    None = 3,
}

/// <summary>A place in the world given one way: a 3D position, a 2D position or a zone; the other two are neutral.</summary>
public sealed class Location : Component
{
    private readonly Vector3 _worldCord3D;
    private readonly Vector2 _worldCord2D;
    private readonly ZoneTypes _zone;

    public Location(Vector3 at)
    {
        _worldCord3D = at;
        _zone = ZoneTypes.None;
    }

    public Location(Vector2 at)
    {
        _worldCord2D = at;
        _zone = ZoneTypes.None;
    }

    public Location(ZoneTypes zone) => _zone = zone;

    public Vector3 WorldCord3D => _worldCord3D;

    public Vector2 WorldCord2D => _worldCord2D;

    public ZoneTypes Zone => _zone;
}
