using System.Numerics;
using Greyacre.Engine.Rendering;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Box and sphere shapes placed on the CPU into a few streams, so that props and effects
/// built from many of them (blood drops, sparks, flashes) cost a few draw calls instead of one each.
/// </summary>
/// <remarks>PERF: forty zombies of a dozen boxes each were over five hundred draw calls one by one.</remarks>
internal static class ShapeBatch
{
    /// <summary>Whether the shape is streamed here rather than drawn on its own.</summary>
    public static bool Streams(Shape shape) => shape is Shape.Box or Shape.Sphere;

    /// <summary>Streams the shapes: solid ones into <paramref name="into"/>, see-through ones into <paramref name="seeThrough"/>; fully transparent ones not at all.</summary>
    public static void Build(IReadOnlyList<ShapeRenderer> shapes, in ViewFrustum frustum, Vector3 eye, StreamChunks into, StreamChunks seeThrough)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int s = 0; s < shapes.Count; s++)
        {
            ShapeRenderer shape = shapes[s];
            if (!Streams(shape.Shape) || shape.Colour.A == 0)
            {
                continue;
            }
            StreamChunks stream = shape.Colour.A < 255 ? seeThrough : into;
            Matrix4x4 world = shape.Transform.WorldMatrix;
            Vector3 scale = shape.Transform.LossyScale;
            float radius = 0.5f * scale.Length();
            if (!frustum.MayShow(GlSpace.Point(world.Translation), radius))
            {
                continue;
            }
            if (shape.Shape == Shape.Sphere)
            {
                MeshData sphere = LowSphere.Mesh;
                stream.For(sphere.VertexCount).AddMesh(sphere, world, shape.Colour);
                continue;
            }
            for (int i = 0; i < 8; i++)
            {
                corners[i] = Vector3.Transform(RigBatch.Corner(i), world);
            }
            RigBatch.AddBox(corners, shape.Colour, openEnds: false, eye, stream.For(24));
        }
    }
}
