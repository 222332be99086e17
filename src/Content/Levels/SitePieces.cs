/*
 * Turns one site piece into scene objects: a mesh at the piece's place and yaw and, for pieces
 * that block the way, a collider. Build switches on the kind and leaves most of the work to
 * ArenaCover, SceneKit and the mesh classes; Garage and Road handle the two pieces that need their
 * own layout. Variant picks paints and shapes, and Length sizes fences, buildings and roads. Apart
 * from the shared paints and flame material, no state is kept between calls.
 */
using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Meshes;
using Greyacre.Content.Scenes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Levels;

/// <summary>Builds one <see cref="SitePiece"/> of a level's site with the arena's cover builders and the site meshes.</summary>
internal static class SitePieces
{
    private static readonly Rgba BarrierPaint = new(164, 128, 58);
    private static readonly Rgba[] CarPaints = [Palette.FadedRed, Palette.FadedBlue, Palette.FadedGreen, new Rgba(150, 140, 120)];
    private static readonly Rgba[] ContainerPaints = [Palette.Rust, new Rgba(52, 92, 96), new Rgba(120, 110, 60), Palette.FadedBlue];
    private static readonly Rgba[] BuildingWalls = [Palette.Concrete, Palette.Brick, new Rgba(140, 130, 110), Palette.DarkConcrete];
    /// <summary>
    /// One material serves every fire, so changing it at run time would change them all.
    /// </summary>
    private static readonly Material Flames = new("Fire Flames", Rgba.White) { Unlit = true };

    public static void Build(World world, SitePiece piece, CoverGround ground)
    {
        Vector3 at = piece.At;
        float yaw = piece.Yaw;
        // A negative variant counts as 0, because % keeps the sign in C# and would give a negative
        // array index below.
        int v = Math.Max(piece.Variant, 0);
        // There is no default case: a kind without a case here builds nothing and raises no error.
        switch (piece.Kind)
        {
            case PieceKind.Container:
                ArenaCover.Container(world, at, ContainerPaints[v % ContainerPaints.Length], yaw, ground);
                // Odd variants get a second container on top in the next paint: variant 3 puts
                // paint 3 below and, as 4 % 4 is 0, paint 0 above. The upper one's Y is set to
                // 2.6, not added to the piece's own height.
                if (v % 2 == 1)
                {
                    ArenaCover.Container(world, at with { Y = 2.6f }, ContainerPaints[(v + 1) % ContainerPaints.Length], yaw, ground);
                }
                break;
            case PieceKind.Car:
                Rgba paint = CarPaints[v % CarPaints.Length];
                ArenaCover.Boxed(world, CarMesh.Build(paint, v), SceneKit.Stone, at, yaw, far: CarMesh.BuildFar(paint), ground: ground);
                break;
            case PieceKind.Barrier:
                ArenaCover.Block(world, "Barrier", at, new Vector3(3f, 1.1f, 0.5f), BarrierPaint, yaw, ground);
                break;
            case PieceKind.Crates:
                // Yaw is in degrees, so it is turned into radians here; rotating the offset keeps
                // the second crate beside the first at any yaw.
                Vector3 side = Vector3.Transform(new Vector3(1.05f, 0f, 0.1f), Quaternion.CreateFromAxisAngle(Axes.Up, yaw * (MathF.PI / 180f)));
                ArenaCover.Boxed(world, PropMeshes.Crate, SceneKit.Wood, at, yaw, ground: ground);
                ArenaCover.Boxed(world, PropMeshes.Crate, SceneKit.Wood, at + side, yaw + 12f, ground: ground);
                // The third crate sits midway between the other two and one unit higher.
                ArenaCover.Boxed(world, PropMeshes.Crate, SceneKit.Wood, at + (side * 0.5f) + new Vector3(0f, 1f, 0f), yaw - 8f, 0.9f, ground: ground);
                break;
            case PieceKind.Barricade:
                ArenaCover.Boxed(world, PropMeshes.Barricade, SceneKit.Wood, at, yaw, ground: ground);
                break;
            case PieceKind.Drum:
                // X is mixed into the yaw so that drums in a row do not all face the same way: at
                // X 2 and yaw 0 the drum turns 34 degrees.
                ArenaCover.Round(world, PropMeshes.Barrel, SceneKit.Stone, at, (piece.X * 17f) + yaw, ground);
                break;
            case PieceKind.Lamp:
                SceneKit.Prop(world, PropMeshes.Lamp, SceneKit.Stone, at, yaw);
                break;
            case PieceKind.Fence:
                SceneObject fence = ArenaCover.Boxed(world, SiteMeshes.Fence(piece.Length > 0f ? piece.Length : 8f, Palette.Wood), SceneKit.Wood, at, yaw, ground: ground);
                // Only the depth is replaced; width and height stay as Boxed set them. This relies
                // on Boxed returning an object that holds a BoxVolume.
                fence.Get<BoxVolume>()!.Size = fence.Get<BoxVolume>()!.Size with { Z = 0.5f };
                break;
            case PieceKind.Garage:
                Garage(world, at, yaw, ground);
                break;
            case PieceKind.Gate:
                ArenaCover.Boxed(world, SiteMeshes.Gate, SceneKit.Stone, at, yaw, ground: ground);
                break;
            case PieceKind.ScrapPile:
                ArenaCover.Boxed(world, SiteMeshes.ScrapPile, SceneKit.Stone, at, yaw, ground: ground);
                break;
            case PieceKind.Tent:
                ArenaCover.Boxed(world, SiteMeshes.Tent, SceneKit.Plain, at, yaw, ground: ground);
                break;
            case PieceKind.Fire:
                // Its collider stands as tall as the flames, so nobody walks through the fire.
                ArenaCover.Round(world, SiteMeshes.Fire, SceneKit.Stone, at, yaw, ground).Get<CapsuleVolume>()!.Height = 2.4f;
                // The flames are a separate object, not a child of the fire, so they need their
                // own position.
                SceneObject flames = world.CreateObject("Fire Flames");
                flames.Transform.Position = at;
                flames.Add(new MeshRenderer { Mesh = SiteMeshes.FireFlames, Material = Flames, IsStatic = true });
                break;
            case PieceKind.Tyres:
                ArenaCover.Round(world, SiteMeshes.Tyres, SceneKit.Plain, at, yaw, ground);
                break;
            case PieceKind.Building:
                float width = piece.Length > 0f ? piece.Length : 8f;
                Rgba wall = BuildingWalls[v % BuildingWalls.Length];
                // The near and far meshes must get the same width, height, third value and wall
                // paint, or the building would change shape with distance. Variant 5 gives 2 + 2 =
                // 4 and wall paint 1.
                ArenaCover.Boxed(world, BuildingMesh.Build(width, 7f, 2 + (v % 3), wall, v), SceneKit.Stone, at, yaw, far: BuildingMesh.BuildFar(width, 7f, 2 + (v % 3), wall), ground: ground);
                break;
            case PieceKind.Pine:
            case PieceKind.DeadTree:
                // Only the trunk blocks: the branches are over the head.
                SceneObject tree = SceneKit.Prop(world, piece.Kind == PieceKind.Pine ? PropMeshes.Pine : PropMeshes.DeadTree, SceneKit.Plain, at, yaw);
                tree.Add(new CapsuleVolume { Center = new Vector3(0f, 1.5f, 0f), Radius = 0.35f, Height = 3f });
                break;
            case PieceKind.Road:
                SceneKit.Prop(world, Road(piece.Length > 0f ? piece.Length : 20f), SceneKit.Ground, at, yaw);
                break;
        }
    }

    /// <summary>The garage's mesh with a collider for each wall; the open front and the floor inside stay walkable.</summary>
    private static void Garage(World world, Vector3 at, float yaw, CoverGround ground)
    {
        SceneObject garage = SceneKit.Prop(world, SiteMeshes.Garage, SceneKit.Stone, at, yaw);
        // Wall centres are pulled in by half a thickness so the outer faces meet the garage's
        // outline: with a width of 6 and walls of 0.2, a side wall is centred at 2.9 and ends at
        // 3. No wall is listed at +Z, the open front.
        float w = SiteMeshes.GarageWidth, d = SiteMeshes.GarageDepth, h = SiteMeshes.GarageHeight, t = SiteMeshes.WallThickness;
        (Vector3 Centre, Vector3 Size)[] walls =
        [
            (new Vector3(0f, h * 0.5f, -(d - t) * 0.5f), new Vector3(w, h, t)),
            (new Vector3(-(w - t) * 0.5f, h * 0.5f, 0f), new Vector3(t, h, d)),
            (new Vector3((w - t) * 0.5f, h * 0.5f, 0f), new Vector3(t, h, d)),
        ];
        foreach ((Vector3 centre, Vector3 size) in walls)
        {
            SceneObject wall = world.CreateObject("Garage Wall", garage);
            // The wall object stays at the garage's own origin, so the box's Center alone places
            // it.
            wall.Add(new BoxVolume { Center = centre, Size = size });
        }
        SceneObject bench = world.CreateObject("Garage Bench", garage);
        // A centre at 0.45, half the height of 0.9, rests the bench on the floor.
        bench.Add(new BoxVolume { Center = new Vector3(-2.2f, 0.45f, -(d * 0.5f) + 0.8f), Size = new Vector3(2.4f, 0.9f, 0.8f) });
        ArenaCover.Shadow(world, SiteMeshes.Garage, at, yaw, 1f, ground);
    }

    private static MeshData Road(float length)
    {
        var b = new MeshBuilder();
        // The layers are kept apart in height so they do not flicker: the surface tops out at
        // 0.014 and the markings start at 0.015.
        b.AddBox(new Vector3(0f, 0.0135f, 0f), new Vector3(7f, 0.001f, length), new Rgba(58, 58, 58), bottom: false);
        // Dashes are 2 long and start 4 apart. A road of 20 gets five, centred from -8.5 to 7.5;
        // the upper limit keeps the last dash inside the road, and a length of 2.5 or less gets
        // none.
        for (float z = (-length * 0.5f) + 1.5f; z < (length * 0.5f) - 1f; z += 4f)
        {
            b.AddBox(new Vector3(0f, 0.0155f, z), new Vector3(0.16f, 0.001f, 2f), new Rgba(196, 180, 120), bottom: false);
        }
        foreach (float x in new[] { -3.3f, 3.3f })
        {
            b.AddBox(new Vector3(x, 0.0155f, 0f), new Vector3(0.12f, 0.001f, length), new Rgba(170, 166, 156), bottom: false);
        }
        return b.Build("Road");
    }
}
