namespace Greyacre.Engine.Rendering;

/// <summary>
/// The primitive a <see cref="ShapeRenderer"/> draws, each centred on its object at unit size
/// before the object's scale: box 1 x 1 x 1, sphere of diameter 1, cylinder of diameter 1 and
/// height 1, plane 1 x 1 facing up, capsule of diameter 1 and height 2 (standing along y).
/// </summary>
public enum Shape
{
    Box,
    Sphere,
    Cylinder,
    Plane,
    Capsule,
}
