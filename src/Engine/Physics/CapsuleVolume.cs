using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>A capsule collider along the local up axis; <see cref="Height"/> includes both rounded ends.</summary>
public sealed class CapsuleVolume : Collider
{
    public CapsuleVolume()
        : base(HullShape.Capsule(Vector3.Zero, 0.5f, 2f))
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

    public float Height
    {
        get => Hull.Shape.Height;
        set => Reshape(Hull.Shape with { Height = value });
    }
}
