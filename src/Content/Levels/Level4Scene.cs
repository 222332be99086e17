using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Interaction;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;
using Greyacre.Game.Interaction;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels;

/// <summary>
/// The fourth level, "Level4": a survivors' camp in a field as night falls, tents round a fire
/// inside a ring of wrecks and sandbags. The camp is quiet until the player has talked to Dale,
/// who leaves a case of cash for them; then the machete killers come, and the mission puts down
/// <see cref="KillTarget"/> of them.
/// </summary>
public static class Level4Scene
{
    public const string Name = "Level4";
    public const int Index = 3;
    public const int KillTarget = 8;
    public const int CaseCash = 400;

    public static readonly Vector3 SurvivorPlace = new(2.5f, 0f, 3f);

    public static readonly Dialogue[] Conversation =
    [
        new() { name = "Dale", sentences = ["Easy! I'm alive, I'm alive.", "The others ran when the machete gang found us. They'll be back tonight."] },
        new() { name = "Dale", sentences = ["They come in through the gaps in the wrecks. Keep the fire at your back and you'll see them coming."] },
        new() { name = "Dale", sentences = ["Here, the camp's money. Yours if you see us through the night."] },
    ];

    public static readonly LevelSite Site = new()
    {
        Name = "Survivor camp",
        HalfSize = 30f,
        Surface = SiteSurface.Grass,
        Edge = SiteEdge.Fence,
        EdgeColour = new Rgba(96, 84, 70),
        Start = new Vector3(0f, 0f, -14f),
        DayStart = 19.25f * 3600f,
        FogDensity = 0.022f,
        Roamers = [(EnemyKinds.Machete, 1f)],
        StartAlive = 2,
        MaxAlive = 4,
        Interval = 3f,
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
        // Quiet until the talk: only the machete gang comes, and only after it.
        stage.Yard.Spawner.Opener = null;
        stage.Yard.Spawner.Enabled = false;
        LevelMission.Place(world, "M16", Site.Start + new Vector3(1.5f, 0f, 2.5f), parent: null);
        LevelMission.Place(world, "Ammo", Site.Start + new Vector3(-1.5f, 0f, 2.5f), parent: null);
        NPCInteract dale = SurvivorBuilder.Build(world, SurvivorPlace, 200f, "Dale", Conversation, BriefcaseTemplate.Build(world, Vector3.Zero, CaseCash));
        dale.OnInteracEnd.Add(() => stage.Yard.Spawner.Enabled = true);
        LevelMission.Quest(world, LevelBriefs.All[Index], quest =>
        {
            CollectionObjectives talk = LevelMission.Objective(world, quest, "Talk To Dale", new CollectionObjectives { name = "Talk to the survivor", collectionAmount = 1, itemId = SurvivorBuilder.ItemId });
            KillObjective kill = LevelMission.Objective(world, quest, "Kill Machetes", new KillObjective { name = "Kill machete killers", killAmount = KillTarget, enemyID = EnemyKinds.Machete.Name });
            stage.CountKills(kill, EnemyKinds.Machete.Name);
            return [talk, kill];
        });
    }
}
