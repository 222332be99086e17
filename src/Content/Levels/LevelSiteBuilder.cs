using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Meshes;
using Greyacre.Content.Scenes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Levels;

/// <summary>
/// Builds a whole level scene from its <see cref="LevelSite"/>: the light and clock, the ground and
/// its edge, the props and landmarks, the land beyond, then the fight (the tagged player, camera,
/// roaming enemies, overlays and notifications) and the level's frame (flow controller, HUD, menus,
/// weapon slots and dialogue). A level then adds only its quest.
/// </summary>
public static class LevelSiteBuilder
{
    /// <summary>The largest half size: the land beyond rises from 37 m out.</summary>
    public const float MaxHalfSize = 36f;

    public const float ParapetHeight = 1.15f;

    /// <summary>How far below a deck over water its water lies, and how deep the deck's face is.</summary>
    private const float WaterDepth = 14f;
    private const float DeckDepth = 1.6f;

    private static readonly Material LampLight = new("Landmark Lamp", Rgba.White) { Unlit = true };

    public static LevelStage Build(World world, LevelSite site, bool withTutorial = false)
    {
        float half = Math.Clamp(site.HalfSize, 8f, MaxHalfSize);
        var ground = new CoverGround(SurfaceColour(site.Surface), half);
        YardDaylight.Build(world, site.DayStart, site.FogDensity, site.StartYaw);
        Ground(world, site, half, ground.Floor);
        Edge(world, site, half, ground);
        foreach (SitePiece piece in site.Pieces)
        {
            SitePieces.Build(world, piece, ground);
        }
        foreach (Landmark landmark in site.Landmarks)
        {
            Raise(world, landmark, ground);
        }
        Beyond(world, site, half);

        ArenaYard yard = ArenaScene.BuildFight(world, half, site.Start + new Vector3(0f, 0.02f, 0f), site.StartYaw, ownsAllWeapons: false, site.Roamers);
        yard.Spawner.StartAlive = site.Roamers.Count == 0 ? 0 : site.StartAlive;
        yard.Spawner.MaxAlive = site.Roamers.Count == 0 ? 0 : site.MaxAlive;
        yard.Spawner.RampSeconds = site.RampSeconds;
        yard.Spawner.Interval = site.Interval;
        yard.Spawner.CalmSeconds = site.CalmSeconds;
        var stage = new LevelStage(world, site, yard, LevelMission.Frame(world, yard, withTutorial));
        stage.RequireOpenGround("the player's start", site.Start);
        for (int i = 0; i < site.SpawnPoints.Count; i++)
        {
            stage.RequireOpenGround("spawn point " + i, site.SpawnPoints[i]);
        }
        return stage;
    }

    public static Rgba SurfaceColour(SiteSurface surface) => surface switch
    {
        SiteSurface.Asphalt => new Rgba(70, 69, 68),
        SiteSurface.Dirt => new Rgba(104, 90, 70),
        SiteSurface.Grass => new Rgba(108, 106, 70),
        _ => ArenaCover.Floor,
    };

    /// <summary>The walkable slab (undrawn), the drawn floor with its wear, and the rolling land around it.</summary>
    private static void Ground(World world, LevelSite site, float half, Rgba floor)
    {
        SceneObject slab = world.CreateObject("Ground");
        slab.Transform.Position = new Vector3(0f, -0.5f, 0f);
        slab.Add(new BoxVolume { Size = new Vector3((half * 2f) + 40f, 1f, (half * 2f) + 40f) });
        int seed = Seed(site);
        if (site.Beyond == SiteBeyond.Water)
        {
            Water(world, half);
        }
        else
        {
            SceneKit.Prop(world, TerrainPatch.Build(ArenaLayout.LandSize, 36, ArenaLayout.LandRelief, seed), SceneKit.Ground, Vector3.Zero);
        }

        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, -0.02f, 0f), new Vector3(half * 2f, 0.06f, half * 2f), floor, bottom: false);
        for (int i = 0; i < 18; i++)
        {
            // Worn and stained patches, lighter and darker, under the contact shadows.
            float x = (Noise.Hash(i, 1, seed) - 0.5f) * (half * 1.8f);
            float z = (Noise.Hash(i, 2, seed) - 0.5f) * (half * 1.8f);
            float size = 2f + (Noise.Hash(i, 3, seed) * 6f);
            Rgba patch = Palette.Shade(floor, (Noise.Hash(i, 4, seed) - 0.55f) * 0.3f);
            b.AddBox(new Vector3(x, 0.011f + (i * 0.0001f), z), new Vector3(size, 0.001f, size * (0.6f + Noise.Hash(i, 5, seed))), patch, bottom: false);
        }
        if (site.Surface == SiteSurface.Concrete)
        {
            Rgba lines = new(150, 146, 128);
            for (float at = -half + 8f; at < half; at += 8f)
            {
                b.AddBox(new Vector3(at, 0.012f, 0f), new Vector3(0.08f, 0.01f, half * 2f), lines, bottom: false);
                b.AddBox(new Vector3(0f, 0.012f, at), new Vector3(half * 2f, 0.01f, 0.08f), lines, bottom: false);
            }
        }
        SceneKit.Prop(world, b.Build("Site Floor"), SceneKit.Ground, Vector3.Zero);
    }

    private static void Edge(World world, LevelSite site, float half, CoverGround ground)
    {
        float line = half + 0.5f;
        (string Name, Vector3 At, float Length, float Yaw)[] sides =
        [
            ("North", new Vector3(0f, 0f, line), (half * 2f) + 2f, 0f),
            ("South", new Vector3(0f, 0f, -line), (half * 2f) + 2f, 0f),
            ("East", new Vector3(line, 0f, 0f), half * 2f, 90f),
            ("West", new Vector3(-line, 0f, 0f), half * 2f, 90f),
        ];
        foreach ((string name, Vector3 at, float length, float yaw) in sides)
        {
            if (site.Edge == SiteEdge.Wall)
            {
                ArenaCover.Block(world, "Wall " + name, at, new Vector3(length, 3f, 1f), site.EdgeColour, yaw, ground);
            }
            else if (site.Edge == SiteEdge.Parapet)
            {
                SceneObject parapet = ArenaCover.Block(world, "Parapet " + name, at, new Vector3(length, ParapetHeight, 0.6f), site.EdgeColour, yaw, ground);
                // Seen over, never climbed over: the collider stands as high as a wall.
                parapet.Get<BoxVolume>()!.Size = new Vector3(length, 3f, 1f);
                parapet.Get<BoxVolume>()!.Center = new Vector3(0f, 1.5f, 0f);
            }
            else
            {
                SceneObject fence = ArenaCover.Boxed(world, SiteMeshes.Fence(length, site.EdgeColour), SceneKit.Wood, at, yaw, ground: ground);
                // The collider as thick as a wall, so nothing slips between the boards and the slab's edge.
                fence.Get<BoxVolume>()!.Size = new Vector3(length, SiteMeshes.FenceHeight, 1f);
            }
        }
    }

    /// <summary>A landmark: its structure with a collider round its foot, and its lamps drawn unlit.</summary>
    private static void Raise(World world, Landmark landmark, CoverGround ground)
    {
        MeshData mesh = SiteMeshes.Landmark(landmark.Shape);
        SceneObject obj = SceneKit.Prop(world, mesh, SceneKit.Stone, landmark.At, landmark.Yaw);
        Vector3 size = mesh.Bounds.Size;
        float foot = landmark.Shape == LandmarkShape.WaterTower ? 4f : MathF.Min(size.X, size.Z);
        obj.Add(new BoxVolume { Center = new Vector3(0f, 1.5f, 0f), Size = new Vector3(foot, 3f, foot) });
        SceneObject lamps = world.CreateObject(mesh.Name + " Lamps", obj);
        lamps.Add(new MeshRenderer { Mesh = SiteMeshes.LandmarkLamps(landmark.Shape), Material = LampLight, IsStatic = true });
        ArenaCover.Shadow(world, mesh, landmark.At, landmark.Yaw, 1f, ground);
    }

    /// <summary>The deck's face down to the water, its piers, and the water out into the fog.</summary>
    private static void Water(World world, float half)
    {
        var b = new MeshBuilder();
        float side = (half * 2f) + 2f;
        b.AddBox(new Vector3(0f, -0.06f - (DeckDepth * 0.5f), 0f), new Vector3(side, DeckDepth, side), new Rgba(112, 110, 104), bottom: false);
        for (float at = -half; at <= half; at += 12f)
        {
            foreach ((float x, float z) in new[] { (at, -half - 1f), (at, half + 1f), (-half - 1f, at), (half + 1f, at) })
            {
                b.AddBox(new Vector3(x, -WaterDepth * 0.5f, z), new Vector3(2.4f, WaterDepth, 2.4f), new Rgba(96, 94, 90), bottom: false);
            }
        }
        b.AddBox(new Vector3(0f, -WaterDepth, 0f), new Vector3(ArenaLayout.LandSize, 0.1f, ArenaLayout.LandSize), new Rgba(58, 72, 84), bottom: false);
        SceneKit.Prop(world, b.Build("Water"), SceneKit.Plain, Vector3.Zero);
    }

    /// <summary>Pines and dead trees on the land beyond the edge, seen over it through the fog; none over water.</summary>
    private static void Beyond(World world, LevelSite site, float half)
    {
        if (site.Beyond == SiteBeyond.Water)
        {
            return;
        }
        int seed = Seed(site);
        for (int i = 0; i < 18; i++)
        {
            float angle = i * (MathF.Tau / 18f) + (Noise.Hash(i, 2, seed) * 0.3f);
            float distance = half + 14f + (Noise.Hash(i, 0, seed) * 28f);
            float x = MathF.Cos(angle) * distance, z = MathF.Sin(angle) * distance;
            MeshData tree = i % 3 == 0 ? PropMeshes.DeadTree : PropMeshes.Pine;
            SceneKit.Prop(world, tree, SceneKit.Plain, new Vector3(x, ArenaLayout.LandHeight(x, z, seed) - 0.2f, z), i * 47f, 0.9f + (Noise.Hash(i, 1, seed) * 0.7f));
        }
    }

    private static int Seed(LevelSite site) => 3 + (site.Name.Length * 7) + site.Name[0];
}
