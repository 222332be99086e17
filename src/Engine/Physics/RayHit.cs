using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>Where a ray or swept sphere first touched a collider.</summary>
public struct RayHit
{
    /// <summary>The contact point in world space.</summary>
    public Vector3 Point;

    /// <summary>The surface normal at the point, facing back along the cast.</summary>
    public Vector3 Normal;

    /// <summary>Distance travelled along the cast direction.</summary>
    public float Distance;

    internal Hull Hull;

    /// <summary>The collider that was hit.</summary>
    public readonly Collider Collider => Hull.Collider!;
}
