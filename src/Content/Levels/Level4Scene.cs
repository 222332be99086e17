using System.Numerics;
using Greyacre.Content.Levels.Missions;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Levels;

/// <summary>
/// The fourth level, "Level4": a survivors' camp in a field as night falls, tents round a fire
/// inside a ring of wrecks and sandbags. The camp is quiet until the player has talked to the
/// survivor, who leaves a case of cash; then the machete gang comes, and the mission puts down
/// eight of them.
/// </summary>
public static class Level4Scene
{
    public const string Name = "Level4";
    public const int Index = 3;

    public static readonly Vector3 SurvivorPlace = new(2.5f, 0f, 3f);
    public const float SurvivorYaw = 200f;

    public static readonly LevelSite Site = new()
    {
        Name = "Survivor camp",
        HalfSize = 30f,
        Surface = SiteSurface.Grass,
        Edge = SiteEdge.Fence,
        EdgeColour = new Rgba(96, 84, 70),
        Start = new Vector3(0f, 0f, -14f),
        DayStart = 18.75f * 3600f,
        FogDensity = 0.022f,
        Landmarks = [new(LandmarkShape.Floodlight, -7f, 7f, 135f), new(LandmarkShape.WaterTower, 20f, 20f), new(LandmarkShape.RadioMast, -22f, -21f)],
        Pieces =
        [
            new(PieceKind.Fire, 0f, 0f),
            new(PieceKind.Tent, -5f, 3f, 110f), new(PieceKind.Tent, 4.5f, 6.5f, -150f), new(PieceKind.Tent, 6f, -2.5f, -80f), new(PieceKind.Tent, -3f, -5.5f, 20f),
            new(PieceKind.Crates, -8f, -2f, 10f), new(PieceKind.Drum, 8.5f, 3f), new(PieceKind.Drum, 9f, 3.6f),
            // The ring of wrecks and sandbags, open at five gaps.
            new(PieceKind.Car, 0f, 13f, 90f, 0), new(PieceKind.Barricade, 9f, 11f, -40f), new(PieceKind.Car, 13f, 2f, 10f, 3),
            new(PieceKind.Barricade, 11f, -8f, 50f), new(PieceKind.Car, -4f, -12f, 80f, 2), new(PieceKind.Barricade, -11f, -8f, -50f),
            new(PieceKind.Car, -13f, 3f, -10f, 1), new(PieceKind.Barricade, -9f, 11f, 40f),
            // The field outside it.
            new(PieceKind.Container, 20f, -12f, 80f, 0), new(PieceKind.Container, -20f, 14f, 10f, 2),
            new(PieceKind.ScrapPile, 22f, 6f, 30f), new(PieceKind.Tyres, -18f, -6f), new(PieceKind.Crates, 16f, 18f, -15f),
            new(PieceKind.Pine, -24f, 4f), new(PieceKind.Pine, -16f, 24f), new(PieceKind.Pine, 6f, 25f), new(PieceKind.DeadTree, 25f, -4f),
            new(PieceKind.Pine, 12f, -24f), new(PieceKind.DeadTree, -6f, -24f, 60f), new(PieceKind.Pine, 25f, -23f), new(PieceKind.Pine, -26f, -10f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site);
        LevelMission.Place(world, "M16", Site.Start + new Vector3(1.5f, 0f, 2.5f), parent: null);
        LevelMission.Place(world, "Ammo", Site.Start + new Vector3(-1.5f, 0f, 2.5f), parent: null);
        LevelMission.Quest(world, LevelBriefs.All[Index], quest => SurvivorCampMission.Build(stage, quest, SurvivorPlace, SurvivorYaw));
    }
}
