using System.Numerics;
using Greyacre.Content.Meshes;
using Greyacre.Content.Scenes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Arena;

/// <summary>The ground props stand on: its colour, which contact shadows darken, and the half size of the flat square that takes them.</summary>
internal readonly record struct CoverGround(Rgba Floor, float HalfSize);

/// <summary>Static props that block movement and shots, each with a collider fitted to its mesh's bounds; on the arena's floor unless given another ground.</summary>
internal static class ArenaCover
{
    /// <summary>The yard's floor colour, which contact shadows darken.</summary>
    public static readonly Rgba Floor = new(102, 101, 96);

    public static readonly CoverGround Arena = new(Floor, ArenaLayout.HalfSize);

    /// <summary>A prop standing at <paramref name="position"/> with a box collider around what it draws and, on the ground, a contact shadow.</summary>
    public static SceneObject Boxed(World world, MeshData mesh, Material material, Vector3 position, float yaw = 0f, float scale = 1f, MeshData? far = null, CoverGround? ground = null)
    {
        SceneObject obj = SceneKit.Prop(world, mesh, material, position, yaw, scale, far);
        obj.Add(new BoxVolume { Center = mesh.Bounds.Centre, Size = mesh.Bounds.Size });
        Shadow(world, mesh, position, yaw, scale, ground ?? Arena);
        return obj;
    }

    /// <summary>A contact shadow under a prop that stands on the ground (not one stacked on another).</summary>
    public static void Shadow(World world, MeshData mesh, Vector3 position, float yaw, float scale, CoverGround ground)
    {
        if (position.Y > 0.1f || MathF.Abs(position.X) > ground.HalfSize || MathF.Abs(position.Z) > ground.HalfSize)
        {
            return;
        }
        Vector3 size = mesh.Bounds.Size * scale;
        Vector3 centre = mesh.Bounds.Centre * scale;
        SceneKit.Prop(world, ContactShadow.Build(new Vector2(centre.X, centre.Z), new Vector2(size.X, size.Z), ground.Floor), SceneKit.Plain, position with { Y = 0f }, yaw);
    }

    /// <summary>A round prop (a drum) with an upright capsule collider around what it draws.</summary>
    public static SceneObject Round(World world, MeshData mesh, Material material, Vector3 position, float yaw = 0f, CoverGround? ground = null)
    {
        SceneObject obj = SceneKit.Prop(world, mesh, material, position, yaw);
        Vector3 size = mesh.Bounds.Size;
        obj.Add(new CapsuleVolume { Center = mesh.Bounds.Centre, Radius = MathF.Max(size.X, size.Z) * 0.5f, Height = size.Y });
        Shadow(world, mesh, position, yaw, 1f, ground ?? Arena);
        return obj;
    }

    /// <summary>A solid block of <paramref name="size"/> standing on the ground at <paramref name="position"/>, with its collider.</summary>
    public static SceneObject Block(World world, string name, Vector3 position, Vector3 size, Rgba colour, float yaw = 0f, CoverGround? ground = null)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, size.Y * 0.5f, 0f), size, colour, bottom: false);
        // A darker cap shows the block's top edge against the fog.
        b.AddBox(new Vector3(0f, size.Y + 0.04f, 0f), new Vector3(size.X + 0.06f, 0.08f, size.Z + 0.06f), Palette.Shade(colour, -0.25f), bottom: false);
        // A grimy foot where it meets the ground.
        b.AddBox(new Vector3(0f, 0.14f, 0f), new Vector3(size.X + 0.02f, 0.28f, size.Z + 0.02f), Palette.Shade(colour, -0.45f), bottom: false);
        return Boxed(world, b.Build(name), SceneKit.Stone, position, yaw, ground: ground);
    }

    /// <summary>A ribbed shipping container, 6 m long along its local x.</summary>
    public static SceneObject Container(World world, Vector3 position, Rgba paint, float yaw = 0f, CoverGround? ground = null)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 1.3f, 0f), new Vector3(6f, 2.6f, 2.4f), paint, bottom: false);
        Rgba rib = Palette.Shade(paint, -0.18f);
        for (int i = 0; i < 9; i++)
        {
            float x = -2.8f + (i * 0.7f);
            b.AddBox(new Vector3(x, 1.3f, 1.21f), new Vector3(0.12f, 2.5f, 0.04f), rib, bottom: false);
            b.AddBox(new Vector3(x, 1.3f, -1.21f), new Vector3(0.12f, 2.5f, 0.04f), rib, bottom: false);
        }
        return Boxed(world, b.Build("Container"), SceneKit.Stone, position, yaw, ground: ground);
    }
}
