/*
 * Builds six props from boxes and cylinders, each on first use through a Lazy, so later reads
 * return the same instance. FarOf depends on that identity: its dictionary maps each full mesh
 * object to a simpler one, and the first call builds the whole table, forcing the full meshes too.
 * A full builder must therefore not call FarOf, or the Lazy values would wait on themselves.
 * Within a builder, Transform stays in force for later shapes until it is set again, so the order
 * of calls matters.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Meshes;

/// <summary>
/// The low-poly props of the ruined town, each standing on the ground at its origin and facing +z.
/// Built once and shared by every renderer that shows them.
/// </summary>
/// <remarks>PERF: kept to a few dozen triangles each, faces that rest on the ground left out; a software renderer pays per triangle.</remarks>
public static class PropMeshes
{
    private static readonly Lazy<MeshData> LazyCrate = new(BuildCrate);
    private static readonly Lazy<MeshData> LazyPine = new(BuildPine);
    private static readonly Lazy<MeshData> LazyDeadTree = new(BuildDeadTree);
    private static readonly Lazy<MeshData> LazyBarricade = new(BuildBarricade);
    private static readonly Lazy<MeshData> LazyBarrel = new(BuildBarrel);
    private static readonly Lazy<MeshData> LazyLamp = new(BuildLamp);
    private static readonly Lazy<Dictionary<MeshData, MeshData>> LazyFar = new(BuildFarVersions);

    /// <summary>A 1 m wooden crate with a darker rim and cross planks.</summary>
    public static MeshData Crate => LazyCrate.Value;

    /// <summary>A pine about 5 m tall.</summary>
    public static MeshData Pine => LazyPine.Value;

    /// <summary>A bare, broken tree about 4 m tall.</summary>
    public static MeshData DeadTree => LazyDeadTree.Value;

    /// <summary>A 3 m barricade of sandbags and nailed planks.</summary>
    public static MeshData Barricade => LazyBarricade.Value;

    /// <summary>A rusty oil drum.</summary>
    public static MeshData Barrel => LazyBarrel.Value;

    /// <summary>A bent street lamp about 5 m tall.</summary>
    public static MeshData Lamp => LazyLamp.Value;

    /// <summary>The simpler stand-in of one of these props for far away, or null for a mesh that has none.</summary>
    public static MeshData? FarOf(MeshData mesh) => LazyFar.Value.GetValueOrDefault(mesh);

    private static Dictionary<MeshData, MeshData> BuildFarVersions()
    {
        // Keys are compared by reference, so a lookup succeeds only for the very instance that the
        // property returned; another mesh with equal contents gets null.
        var far = new Dictionary<MeshData, MeshData>(ReferenceEqualityComparer.Instance);
        // One builder serves all the far meshes, and is cleared after each Build so that the next
        // prop starts without the last one's shapes.
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.49f, 0f), new Vector3(0.98f), Palette.Wood, bottom: false);
        far[Crate] = b.Build("Crate (far)");
        b.Clear();
        b.AddCylinder(Vector3.Zero, 0.3f, 0.3f, 0.9f, 5, Palette.Rust, caps: false);
        far[Barrel] = b.Build("Barrel (far)");
        b.Clear();
        // The two lower rows of bags merge into one box: three bags 0.95 apart and 0.9 wide span
        // 2.8, and the second row tops out at about 0.54. The next box replaces the single top
        // bag.
        b.AddBox(new Vector3(0f, 0.27f, 0f), new Vector3(2.8f, 0.54f, 0.44f), Palette.Sandbag, bottom: false);
        b.AddBox(new Vector3(0f, 0.67f, 0f), new Vector3(0.9f, 0.27f, 0.44f), Palette.Sandbag, bottom: false);
        b.AddBox(new Vector3(0f, 1.25f, -0.36f), new Vector3(2.8f, 0.2f, 0.06f), Palette.DarkWood);
        far[Barricade] = b.Build("Barricade (far)");
        b.Clear();
        // One cone from 0.6 to 4.2 m replaces the trunk and all three tiers.
        b.AddCylinder(new Vector3(0f, 0.6f, 0f), 1.4f, 0f, 3.6f, 5, Palette.Pine, caps: false);
        far[Pine] = b.Build("Pine (far)");
        b.Clear();
        b.AddCylinder(Vector3.Zero, 0.22f, 0.08f, 3.6f, 3, Palette.Bark, caps: false);
        far[DeadTree] = b.Build("Dead Tree (far)");
        b.Clear();
        b.AddCylinder(Vector3.Zero, 0.12f, 0.08f, 4.6f, 3, Palette.DarkConcrete, caps: false);
        b.AddBox(new Vector3(0.6f, 4.6f, 0f), new Vector3(1.2f, 0.14f, 0.16f), Palette.DarkConcrete);
        far[Lamp] = b.Build("Lamp (far)");
        return far;
    }

    private static MeshData BuildCrate()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.47f, 0f), new Vector3(0.96f, 0.94f, 0.96f), Palette.Wood, bottom: false);
        // The lid spans 0.92 to 1.0, sinking 0.02 into the body, and overhangs it by 0.02 on each
        // side, so its underside is kept.
        b.AddBox(new Vector3(0f, 0.96f, 0f), new Vector3(1f, 0.08f, 1f), Palette.DarkWood);
        foreach (float z in new[] { -0.49f, 0.49f })
        {
            // Rotation comes before translation, so the plank turns about its own centre, by about
            // 45 degrees, and is then moved to the face. At z = 0.49 and 0.04 thick it stands 0.03
            // proud of the body's face at 0.48.
            b.Transform = Matrix4x4.CreateRotationZ(0.78f) * Matrix4x4.CreateTranslation(0f, 0.47f, z);
            b.AddBox(Vector3.Zero, new Vector3(1.25f, 0.08f, 0.04f), Palette.DarkWood);
        }
        return b.Build("Crate");
    }

    private static MeshData BuildPine()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.18f, 0.12f, 1.6f, 5, Palette.Bark, caps: false);
        float[] bases = [1.1f, 2.2f, 3.2f];
        for (int i = 0; i < bases.Length; i++)
        {
            // Tiers shrink as they climb: radii 1.5, 1.12 and 0.74, heights 1.9, 1.65 and 1.4.
            // Each starts below the tip of the one beneath, so they overlap, and the last ends at
            // 4.6 m. Shade amounts run -0.1, 0.05, 0.2, lighter towards the top.
            float radius = 1.5f - (i * 0.38f);
            b.AddCylinder(new Vector3(0f, bases[i], 0f), radius, 0f, 1.9f - (i * 0.25f), 6, Palette.Shade(Palette.Pine, (i * 0.15f) - 0.1f), caps: i == 0);
        }
        return b.Build("Pine");
    }

    private static MeshData BuildDeadTree()
    {
        var b = new MeshBuilder();
        // The trunk must be added before the loop sets Transform, or it would be tilted like a
        // branch.
        b.AddCylinder(Vector3.Zero, 0.22f, 0.1f, 3.6f, 5, Palette.Bark, caps: false);
        (float Height, float Yaw, float Tilt, float Length)[] branches = [(1.8f, 0.3f, 0.9f, 1.4f), (2.4f, 2.4f, 0.8f, 1.1f), (3.0f, 4.2f, 0.6f, 0.9f), (2.1f, 5.3f, 1.1f, 0.8f)];
        foreach ((float height, float yaw, float tilt, float length) in branches)
        {
            // The first translation cancels the cylinder's own -length / 2 offset, putting its
            // base at the origin, so the branch tilts about its base and not its middle. Yaw then
            // turns it around the trunk and the last step lifts it to its height. The base ends up
            // on the trunk's axis, hidden inside the bark.
            b.Transform = Matrix4x4.CreateTranslation(0f, length * 0.5f, 0f) * Matrix4x4.CreateRotationX(tilt) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(0f, height, 0f);
            b.AddCylinder(new Vector3(0f, -length * 0.5f, 0f), 0.07f, 0.02f, length, 3, Palette.Bark, caps: false);
        }
        return b.Build("Dead Tree");
    }

    private static MeshData BuildBarricade()
    {
        var b = new MeshBuilder();
        for (int row = 0; row < 3; row++)
        {
            int bags = 3 - row;
            for (int i = 0; i < bags; i++)
            {
                // Centres each row on x = 0: three bags at -0.95, 0 and 0.95, then two at -0.475
                // and 0.475, then one at 0, so each bag sits over a joint or between its
                // neighbours below.
                float x = (i - ((bags - 1) * 0.5f)) * 0.95f;
                // The hash depends only on the bag's place and a fixed seed, so the tints are the
                // same on every run. The amount stays within -0.2 to 0.2.
                Rgba colour = Palette.Shade(Palette.Sandbag, (Noise.Hash(i, row, 7) - 0.5f) * 0.4f);
                // Rows rise by 0.26 but bags are 0.27 tall, so they overlap slightly and leave no
                // gap.
                b.AddBox(new Vector3(x, 0.14f + (row * 0.26f), 0f), new Vector3(0.9f, 0.27f, 0.44f), colour, bottom: false);
            }
        }
        for (int i = 0; i < 2; i++)
        {
            // The factor i - 0.5 is -0.5 or 0.5, which gives x = -0.7 or 0.7 and a lean of 0.35
            // radians either way; the signs match so that both tops lean towards the middle.
            b.Transform = Matrix4x4.CreateRotationZ((i - 0.5f) * 0.7f) * Matrix4x4.CreateTranslation((i - 0.5f) * 1.4f, 1.05f, -0.3f);
            b.AddBox(Vector3.Zero, new Vector3(0.22f, 1.6f, 0.06f), Palette.Shade(Palette.Wood, (i - 0.5f) * 0.3f));
        }
        // This replaces the last plank's transform and does not add to it. At z = -0.36 the rail's
        // front meets the back of the uprights at -0.33.
        b.Transform = Matrix4x4.CreateRotationZ(0.12f) * Matrix4x4.CreateTranslation(0f, 1.25f, -0.36f);
        b.AddBox(Vector3.Zero, new Vector3(2.8f, 0.2f, 0.06f), Palette.DarkWood);
        return b.Build("Barricade");
    }

    private static MeshData BuildBarrel()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.3f, 0.3f, 0.9f, 7, Palette.Rust, caps: false);
        // A darker lid 0.02 thick, whose top is level with the drum's rim at 0.9.
        b.AddCylinder(new Vector3(0f, 0.88f, 0f), 0.3f, 0.3f, 0.02f, 7, Palette.Shade(Palette.Rust, -0.4f));
        return b.Build("Barrel");
    }

    private static MeshData BuildLamp()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.12f, 0.08f, 4.6f, 5, Palette.DarkConcrete, caps: false);
        // The negative angle dips the arm's outer end. The transform also applies to the glass
        // head below, whose position is therefore relative to the tilted arm and follows it if the
        // angle changes.
        b.Transform = Matrix4x4.CreateRotationZ(-0.25f) * Matrix4x4.CreateTranslation(0.45f, 4.7f, 0f);
        b.AddBox(Vector3.Zero, new Vector3(1.1f, 0.1f, 0.14f), Palette.DarkConcrete);
        b.AddBox(new Vector3(0.45f, -0.1f, 0f), new Vector3(0.36f, 0.12f, 0.22f), Palette.Glass);
        return b.Build("Lamp");
    }
}
