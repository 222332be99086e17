using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>A box collider of full edge lengths <see cref="Size"/> around <see cref="Center"/>, in local space.</summary>
public sealed class BoxVolume : Collider
{
    public BoxVolume()
        : base(HullShape.Box(Vector3.Zero, Vector3.One))
    {
    }

    public Vector3 Center
    {
        get => Hull.Shape.Center;
        set => Reshape(Hull.Shape with { Center = value });
    }

    public Vector3 Size
    {
        get => Hull.Shape.Size;
        set => Reshape(Hull.Shape with { Size = value });
    }
}
