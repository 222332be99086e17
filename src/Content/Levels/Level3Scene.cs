using System.Numerics;
using Greyacre.Content.Levels.Missions;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Levels;

/// <summary>
/// The third level, "Level3": a scrapyard at dawn, mist between its heaps and stacked containers.
/// The mission gathers five scrap parts from around the yard (each taken by
/// walking over it), then takes them to the garage at the far end.
/// </summary>
public static class Level3Scene
{
    public const string Name = "Level3";
    public const int Index = 2;
    public const string Part = ScrapyardMission.Scrap;

    public static readonly Vector3 GaragePlace = new(0f, 0f, 26f);

    /// <summary>Where the parts lie: among the heaps, one in each part of the yard.</summary>
    public static readonly Vector3[] PartPlaces = [new(-8f, 0f, -12f), new(16f, 0f, -6f), new(-21f, 0f, 6f), new(19f, 0f, 16f), new(-6f, 0f, 14f)];

    public static readonly LevelSite Site = new()
    {
        Name = "Scrapyard",
        HalfSize = 32f,
        Surface = SiteSurface.Dirt,
        Edge = SiteEdge.Fence,
        EdgeColour = Palette.Rust,
        Start = new Vector3(0f, 0f, -24f),
        DayStart = 6.5f * 3600f,
        FogDensity = 0.03f,
        Landmarks = [new(LandmarkShape.Floodlight, 6.5f, 29f, 180f), new(LandmarkShape.Floodlight, -24f, -26f, 45f), new(LandmarkShape.Chimney, 26f, -25f)],
        Pieces =
        [
            // The garage at the far end, open toward the yard.
            new(PieceKind.Garage, 0f, 28f, 180f),
            new(PieceKind.Container, -14f, 22f, 0f, 1), new(PieceKind.Container, 14f, 22f, 0f, 3), new(PieceKind.Container, -26f, -4f, 90f, 1),
            new(PieceKind.Container, 26f, 4f, 90f, 0), new(PieceKind.Container, 4f, -4f, 30f, 2), new(PieceKind.Container, -12f, -20f, 0f, 3),
            new(PieceKind.ScrapPile, -10f, -14f, 20f), new(PieceKind.ScrapPile, 14f, -8f, -40f), new(PieceKind.ScrapPile, -18f, 8f, 60f),
            new(PieceKind.ScrapPile, 21f, 14f, 10f), new(PieceKind.ScrapPile, -4f, 16f, -70f), new(PieceKind.ScrapPile, 8f, 8f, 100f),
            new(PieceKind.ScrapPile, 22f, -20f, 5f), new(PieceKind.ScrapPile, -22f, 20f, 45f),
            new(PieceKind.Car, -6f, 4f, 35f, 0), new(PieceKind.Car, 12f, 0f, 120f, 3), new(PieceKind.Car, -18f, -10f, 80f, 2), new(PieceKind.Car, 8f, 18f, -20f, 1),
            new(PieceKind.Tyres, 2f, -12f), new(PieceKind.Tyres, 2.9f, -12.5f), new(PieceKind.Tyres, -14f, 2f), new(PieceKind.Tyres, 18f, 8f),
            new(PieceKind.Drum, -2f, 8f), new(PieceKind.Drum, 6f, -16f), new(PieceKind.Drum, -24f, 14f), new(PieceKind.Drum, 16f, -14f),
            new(PieceKind.Barrier, -4f, -18f, 15f), new(PieceKind.Barrier, 10f, 12f, 80f),
            new(PieceKind.Lamp, -8f, 25f, 90f), new(PieceKind.Lamp, 8f, -26f, -90f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site);
        LevelMission.Place(world, "Shotgun", Site.Start + new Vector3(1.5f, 0f, 3f), parent: null);
        LevelMission.Place(world, "Ammo", Site.Start + new Vector3(-1.5f, 0f, 3f), parent: null);
        LevelMission.Quest(world, LevelBriefs.All[Index], quest => ScrapyardMission.Build(stage, quest, PartPlaces, GaragePlace));
    }
}
