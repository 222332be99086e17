using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Interaction;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels;

/// <summary>
/// The first level, "Level1": the walled tutorial yard at late morning. Its mission kills
/// <see cref="KillTarget"/> zombies, then reaches the gate in the far wall. A pistol, ammunition
/// and a rifle lie near the start for a player who brings only the bat; the tutorial teaches the
/// controls alongside.
/// </summary>
public static class Level1Scene
{
    public const string Name = "Level1";
    public const int Index = 0;
    public const int KillTarget = 3;
    public const float GateRadius = 3f;

    /// <summary>Where the gate is reached: just inside it, the far end of the yard from the start.</summary>
    public static readonly Vector3 GatePlace = new(0f, 0f, 22.5f);

    /// <summary>Where the reward case waits from the start, and what it pays.</summary>
    public static readonly Vector3 CasePlace = new(7f, 0f, -13f);
    public const int CaseCash = 500;

    /// <summary>What lies near the start: the pistol right ahead, its ammunition beside it, a rifle farther on.</summary>
    public static readonly (string Id, Vector3 At)[] ItemPlaces = [("Pistol", new(0f, 0f, -15f)), ("Ammo", new(3f, 0f, -13f)), ("Akm", new(-5f, 0f, -7f))];

    public static readonly LevelSite Site = new()
    {
        Name = "Tutorial yard",
        HalfSize = 26f,
        Surface = SiteSurface.Concrete,
        Edge = SiteEdge.Wall,
        Start = new Vector3(0f, 0f, -18f),
        DayStart = 11f * 3600f,
        FogDensity = 0.016f,
        Roamers = [(EnemyKinds.ZombieShirtLess, 1f)],
        StartAlive = 2,
        MaxAlive = 4,
        Interval = 3f,
        // Time for the first lessons before the first shamblers come.
        CalmSeconds = 10f,
        Landmarks = [new(LandmarkShape.Floodlight, 5.5f, 24.2f, 180f), new(LandmarkShape.WaterTower, -19f, 18f)],
        Pieces =
        [
            // In front of the wall's face, so its bars show.
            new(PieceKind.Gate, 0f, 25.8f),
            new(PieceKind.Container, -12f, 2f, 0f, 0), new(PieceKind.Container, 13f, 8f, 90f, 1), new(PieceKind.Container, -17f, -12f, 90f, 2),
            new(PieceKind.Barrier, 0f, -2f), new(PieceKind.Barrier, -6f, 10f, 20f), new(PieceKind.Barrier, 7f, 14f, -15f), new(PieceKind.Barrier, 14f, -6f, 90f),
            new(PieceKind.Crates, 5f, -3f), new(PieceKind.Crates, -8f, -14f, 15f), new(PieceKind.Crates, 18f, 18f), new(PieceKind.Crates, -20f, 8f, -20f),
            new(PieceKind.Car, 9f, 4f, 100f, 0), new(PieceKind.Car, -4f, 17f, -20f, 2),
            new(PieceKind.Barricade, -3f, 5f, 10f), new(PieceKind.Barricade, 18f, -17f, 45f),
            new(PieceKind.Drum, 4f, 8f), new(PieceKind.Drum, 4.7f, 8.6f), new(PieceKind.Drum, -14f, 14f), new(PieceKind.Drum, 20f, 4f),
            new(PieceKind.Tyres, -10f, -4f), new(PieceKind.ScrapPile, 20f, -10f, 30f),
            new(PieceKind.Lamp, -24.5f, 0f, 90f), new(PieceKind.Lamp, 24.5f, -12f, -90f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site, withTutorial: true);
        foreach ((string id, Vector3 at) in ItemPlaces)
        {
            LevelMission.Place(world, id, at, parent: null);
        }
        // The case shows itself as the level opens, in the calm before the first zombies.
        BriefcaseTemplate.Build(world, CasePlace, CaseCash).Activate();
        LevelMission.Quest(world, LevelBriefs.All[Index], quest =>
        {
            KillObjective kill = LevelMission.Objective(world, quest, "Kill Zombies", new KillObjective { name = "Kill zombies", killAmount = KillTarget, enemyID = "Zombie" });
            stage.CountKills(kill);
            return [kill, LevelMission.Reach(world, quest, stage, "Reach the gate", GatePlace, GateRadius)];
        });
        Level1Tutorial.Build(world, stage.Player, stage.RoamerTemplates);
    }
}
