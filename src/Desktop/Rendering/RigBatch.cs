using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Every running character's parts as boxes placed from their limb matrices, for one eye: solid
/// characters' parts as instances of one box, see-through ones' on the CPU into streams drawn over
/// the scene. Characters wholly outside the view are skipped.
/// </summary>
/// <remarks>PERF: a hundred characters of a dozen limbs would be over a thousand draw calls one by one.</remarks>
internal static class RigBatch
{
    /// <summary>Radius around a character's origin that its parts stay within, for view culling.</summary>
    private const float ReachRadius = 2.5f;

    // Corner i of the unit box has x, y, z from bits 0, 1, 2; faces clockwise from the front.
    private static readonly int[] Faces = [0, 2, 3, 1, 5, 7, 6, 4, 4, 6, 2, 0, 1, 3, 7, 5, 2, 6, 7, 3, 4, 0, 1, 5];

    /// <remarks>
    /// PERF: small parts are left out of characters far from <paramref name="eye"/>, and the
    /// characters go in nearest first, so that the depth test spares the shading of those behind.
    /// A rig with an opacity below 1 goes into <paramref name="seeThrough"/>, drawn over the solid
    /// scene; at 0 it is not drawn. <paramref name="nearFirst"/> is scratch room for the order.
    /// </remarks>
    public static void Build(IReadOnlyList<RigRenderer> rigs, in ViewFrustum frustum, Vector3 eye, PartInstances solid, StreamChunks seeThrough, List<(float Distance, RigRenderer Rig)> nearFirst)
    {
        const float detailSquared = RigRenderer.DetailDistance * RigRenderer.DetailDistance;
        nearFirst.Clear();
        for (int r = 0; r < rigs.Count; r++)
        {
            RigRenderer rig = rigs[r];
            if (rig.Model is null || rig.Opacity <= 0f)
            {
                continue;
            }
            Vector3 at = rig.Transform.WorldMatrix.Translation;
            if (frustum.MayShow(GlSpace.Point(at), ReachRadius * MathF.Max(1f, rig.Transform.LossyScale.Y)))
            {
                nearFirst.Add((Vector3.DistanceSquared(at, eye), rig));
            }
        }
        nearFirst.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach ((float distance, RigRenderer rig) in nearFirst)
        {
            RigModel model = rig.Model!;
            Matrix4x4 world = rig.Transform.WorldMatrix;
            ReadOnlySpan<Transform?> limbs = rig.Limbs;
            bool leaning = !rig.Lean.IsIdentity;
            Matrix4x4 lean = leaning
                ? Matrix4x4.CreateTranslation(-world.Translation) * Matrix4x4.CreateFromQuaternion(rig.Lean) * Matrix4x4.CreateTranslation(world.Translation)
                : Matrix4x4.Identity;
            bool see = rig.Opacity < 1f;
            Rgba tint = see ? rig.Tint.WithAlpha(rig.Tint.A / 255f * rig.Opacity) : rig.Tint;
            bool far = distance > detailSquared;
            foreach (RigPart part in model.Parts)
            {
                if (far && part.Detail)
                {
                    continue;
                }
                Matrix4x4 limb = part.Limb < limbs.Length && limbs[part.Limb] is { } t ? t.WorldMatrix : world;
                if (leaning)
                {
                    limb *= lean;
                }
                Matrix4x4 placement = Matrix4x4.CreateScale(part.Size) * Matrix4x4.CreateTranslation(part.Centre) * limb;
                Rgba colour = MeshBuilder.Multiply(part.Colour, tint);
                if (!see)
                {
                    solid.Add(placement, colour, part.OpenEnds);
                    continue;
                }
                for (int i = 0; i < 8; i++)
                {
                    corners[i] = Vector3.Transform(Corner(i), placement);
                }
                AddBox(corners, colour, part.OpenEnds, eye, seeThrough.For(24));
            }
        }
    }

    /// <summary>The unit box's six faces in GL space, its four sides before its two ends, for drawing it instanced.</summary>
    public static VertexStream UnitBox()
    {
        var box = new VertexStream();
        for (int f = 0; f < Faces.Length; f += 4)
        {
            Vector3 a = Corner(Faces[f]), b = Corner(Faces[f + 1]), c = Corner(Faces[f + 2]), d = Corner(Faces[f + 3]);
            box.AddEngineQuad(a, b, c, d, Vector3.Normalize(Vector3.Cross(b - a, c - a)), Rgba.White);
        }
        return box;
    }

    /// <summary>Corner <paramref name="i"/> of the unit box centred on the origin.</summary>
    public static Vector3 Corner(int i) => new((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);

    /// <summary>
    /// The faces of a box of eight placed corners that <paramref name="eye"/> can see, as flat quads
    /// (at most three of six; the ±y ends only when <paramref name="openEnds"/> is off).
    /// </summary>
    /// <remarks>PERF: faces turned away are dropped here rather than sent to be culled after vertex work.</remarks>
    public static void AddBox(ReadOnlySpan<Vector3> corners, Rgba colour, bool openEnds, Vector3 eye, VertexStream into)
    {
        // The last two faces of the table are the top and the bottom.
        int faces = openEnds ? Faces.Length - 8 : Faces.Length;
        for (int f = 0; f < faces; f += 4)
        {
            Vector3 a = corners[Faces[f]];
            Vector3 b = corners[Faces[f + 1]];
            Vector3 c = corners[Faces[f + 2]];
            Vector3 d = corners[Faces[f + 3]];
            Vector3 cross = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(cross, eye - a) <= 0f)
            {
                continue;
            }
            into.AddEngineQuad(a, b, c, d, Vector3.Normalize(cross), colour);
        }
    }
}
