using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Local, unscaled geometry of one collider: a sphere, box or upright capsule around
/// <see cref="Center"/>, or a triangle mesh in the collider's own space.
/// </summary>
internal readonly record struct HullShape(HullKind Kind, Vector3 Center, Vector3 Size, float Radius, float Height, Vector3[]? Vertices, int[]? Indices)
{
    public static HullShape Sphere(Vector3 center, float radius) => new(HullKind.Sphere, center, default, radius, 0f, null, null);

    /// <summary>A box of full edge lengths <paramref name="size"/>.</summary>
    public static HullShape Box(Vector3 center, Vector3 size) => new(HullKind.Box, center, size, 0f, 0f, null, null);

    /// <summary>An upright capsule whose total height includes both caps.</summary>
    public static HullShape Capsule(Vector3 center, float radius, float height) => new(HullKind.Capsule, center, default, radius, height, null, null);

    /// <summary>Triangles given by index triples into <paramref name="vertices"/>.</summary>
    public static HullShape Mesh(Vector3[] vertices, int[] indices) => new(HullKind.Mesh, default, default, 0f, 0f, vertices, indices);
}
