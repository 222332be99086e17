using System.Numerics;
using Greyacre.Engine.Rendering;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Box shapes placed on the CPU into the character streams, so that characters and props
/// built from many boxes cost a few draw calls instead of one per box.
/// </summary>
/// <remarks>PERF: forty zombies of a dozen boxes each were over five hundred draw calls one by one.</remarks>
internal static class ShapeBoxBatch
{
    public static void Build(IReadOnlyList<ShapeRenderer> shapes, in ViewFrustum frustum, Vector3 eye, StreamChunks into)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int s = 0; s < shapes.Count; s++)
        {
            ShapeRenderer shape = shapes[s];
            if (shape.Shape != Shape.Box)
            {
                continue;
            }
            Matrix4x4 world = shape.Transform.WorldMatrix;
            Vector3 scale = shape.Transform.LossyScale;
            float radius = 0.5f * scale.Length();
            if (!frustum.MayShow(GlSpace.Point(world.Translation), radius))
            {
                continue;
            }
            for (int i = 0; i < 8; i++)
            {
                var unit = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                corners[i] = Vector3.Transform(unit, world);
            }
            RigBatch.AddBox(corners, shape.Colour, openEnds: false, eye, into.For(24));
        }
    }
}
