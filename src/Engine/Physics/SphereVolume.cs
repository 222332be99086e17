using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>A sphere collider around <see cref="Center"/> (local space); scaled by the largest axis of its transform.</summary>
public sealed class SphereVolume : Collider
{
    public SphereVolume()
        : base(HullShape.Sphere(Vector3.Zero, 0.5f))
    {
    }

    public Vector3 Center
    {
        get => Hull.Shape.Center;
        set => Reshape(Hull.Shape with { Center = value });
    }

    public float Radius
    {
        get => Hull.Shape.Radius;
        set => Reshape(Hull.Shape with { Radius = value });
    }
}
