/*
 * Shows that the audits stay silent on a sound level and report exact lines on broken ones. Audit
 * registers a scene that builds the sound level and then applies one break, loads it and returns
 * the LevelAudit lines. The table of faults drives most cases, while separate tests cover playing
 * quests, the catalogue, unbuilt levels and the planning of indices. Line lists are compared
 * whole, so an extra line, a missing one or a changed order fails a test.
 */
using System.Numerics;
using Greyacre.Content.Catalogue;
using Greyacre.Content.Menu;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Game.Flow;
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.Game.Tutorials;
using Greyacre.TestHost;
using static Greyacre.Content.Tests.Validation.AuditReport;

namespace Greyacre.Content.Tests.Validation;

/// <summary>Each check of the level and catalogue audits, shown finding its fault in a small broken fixture.</summary>
public sealed class LevelAuditFaultTests
{
    /// <summary>
    /// The scene name that begins each line reported for the sound level.
    /// </summary>
    private const string F = SoundLevel.Name;

    /// <summary>A fault put into the sound level, the plan it is checked against, and the lines it must produce.</summary>
    private sealed record Fault(Action<SoundLevel> Break, Func<SoundLevel, string[]> Expected, bool Tutorial = false);

    /// <summary>
    /// Each row is kept so that its break touches one rule only. The timed place, for example, is
    /// also moved to the front of the objectives, because the time check looks only at a quest's
    /// first one: 5 s at 3.4 m/s covers 17 m, short of the 28 m walk. Expected receives the level
    /// so that paths can be worked out from the broken objects, and Tutorial marks the rows planned
    /// as the tutorial level.
    /// </summary>
    private static readonly Dictionary<string, Fault> Faults = new()
    {
        ["no quest for the index"] = new(l => l.Manager.quest = [], _ => [$"{F}: QuestManager: quest[0]: no quest for level index 0"]),
        ["a quest without objectives"] = new(l => l.Quest.objectives = [], _ => [$"{F}: Quest: objectives: no objective"]),
        ["a quest authored active"] = new(l => l.Quest.Owner.Activate(), _ => [$"{F}: Quest: active: a quest is authored inactive; the quest manager activates the selected one"]),
        ["an objective outside its quest"] = new(l => l.Collect.Transform.SetParent(null), _ => [$"{F}: Collect: objectives[1]: not on the quest's object or below it"]),
        ["a kill objective done before it starts"] = new(l => ((KillObjective)l.Quest.objectives[0]).killAmount = 0, _ => [$"{F}: Quest/Kill: killAmount: 0: done before it starts"]),
        ["a quest starting the player off the grid"] = new(l => l.Quest.spawnPoint = Start(l, new Vector3(60f, 0f, 60f)), _ => [$"{F}: Start: spawnPoint: the player starts off the walkable grid at (60, 60)"]),
        ["a tutorial outside the tutorial level"] = new(l => Tutorial(l, [0]), _ => [$"{F}: Tutorial: TutorialManager: only the tutorial level holds one"]),
        ["a gap in the tutorial's steps"] = new(l => Tutorial(l, [0, 1, 3]), _ => [$"{F}: Tutorial: order: no step 2 among 3 steps numbered from 0"], Tutorial: true),
        ["two tutorial steps of one order"] = new(l => Tutorial(l, [0, 1, 1]), _ =>
        [
            $"{F}: Tutorial/Step 2: order: 1 is also the order of Step 1",
            $"{F}: Tutorial: order: no step 2 among 3 steps numbered from 0",
        ], Tutorial: true),
        ["an enemy named after no achievement"] = new(l => l.EnemyHealth.name = "Zombie", l => [$"{F}: {PathOf(l.EnemyHealth.Owner)}: name: \"Zombie\" is no achievement key"]),
        ["a collection of an unknown item"] = new(l => l.Collect.itemId = "Scrap", _ => [$"{F}: Quest/Collect: itemId: \"Scrap\" is no catalogue item"]),
        ["a pickup of an unknown item"] = new(l => l.Supply.itemData = new Item { itemID = "Scrap" }, l => [$"{F}: {PathOf(l.Supply.Owner)}: itemData.itemID: \"Scrap\" is no catalogue item"]),
        ["a mission item that vanishes"] = new(l => l.Supply.lifeTime = 20f, l => [$"{F}: {PathOf(l.Supply.Owner)}: lifeTime: 20 s, gone before the mission's 300 s are up"]),
        ["a wave enemy without health"] = new(l => l.Spawner.enemyWaves[0].enemyList[0] = l.Yard.Player.World.CreateObject("Dummy"), _ => [$"{F}: Wave Spawner: enemyWaves[0].enemyList[0]: no health on the template's root"]),
        ["a carried weapon the catalogue places elsewhere"] = new(l => Weapon(l).Name = "Akm", l => [$"{F}: {PathOf(Weapon(l))}: Weapons[1]: the catalogue has \"Akm\" as Weapon at index 4"]),
        ["a wave pause shorter than its reward's delay"] = new(l => l.Spawner.waveDelay = 2f, _ => [$"{F}: Wave Spawner: waveDelay: 2 s, outside 4 to 30 s"]),
        ["a wave with no cap"] = new(l => l.Spawner.enemyWaves[0].maxZombieInScene = 0, _ => [$"{F}: Wave Spawner: enemyWaves[0].maxZombieInScene: 0, outside 1 to 40"]),
        ["a wave with too high a cap"] = new(l => l.Spawner.enemyWaves[0].maxZombieInScene = 100, _ => [$"{F}: Wave Spawner: enemyWaves[0].maxZombieInScene: 100, outside 1 to 40"]),
        ["a spawn point off the grid"] = new(l => l.Spawner.enemySpawnPoints[1].Position = new Vector3(60f, 0f, 2f), _ => [$"{F}: Wave Spawner/Spawn Point 1: enemySpawnPoints[1]: (60, 2) is off the walkable grid"]),
        ["a walled-off spawn point"] = new(l => l.Fence(SoundLevel.SpawnPlaces[1], 2f), _ => [$"{F}: Wave Spawner/Spawn Point 1: enemySpawnPoints[1]: (27, 2) cannot be walked to from the start of Quest"]),
        ["a walled-off place to reach"] = new(l => l.Fence(SoundLevel.TargetPlace, 5f), _ => [$"{F}: Quest/Reach: targetLocation: (-24, -24) cannot be walked to from the start of Quest"]),
        ["a place too far to reach in its time"] = new(l => (l.Reach.hasTime, l.Reach.time, l.Quest.objectives) = (true, 5f, [l.Reach, .. l.Quest.objectives.Where(o => o != l.Reach)]),
            _ => [$"{F}: Quest/Reach: time: 5 s for a 28 m walk from the start of Quest: 17 m at walking pace (3.4 m/s)"]),
        ["a place to reach with no player to reach it"] = new(l => l.Reach.player = null, _ => [$"{F}: Quest/Reach: player: none: the place can never be reached"]),
        ["a walled-off survivor"] = new(l => l.Fence(SoundLevel.SurvivorPlace, 2.5f), l => [$"{F}: {PathOf(l.Survivor.Owner)}: Position: (17, 6) cannot be walked to from the start of Quest"]),
        ["a dialogue with nothing to say"] = new(l => l.Survivor.dialogue = [new Dialogue { name = "Ada" }], l => [$"{F}: {PathOf(l.Survivor.Owner)}: dialogue[0].sentences: dialogue \"Ada\" has no sentence"]),
    };

    /// <summary>
    /// Only the names go to the theory, which looks each row up again, so a new row in the table
    /// becomes a test case with no further change.
    /// </summary>
    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    /// <summary>
    /// This is the baseline for the table: as the unbroken level gives no line, the lines of a
    /// fault row come from its break.
    /// </summary>
    [Fact]
    public void The_sound_level_passes_every_check()
    {
        Assert.Empty(Audit(static _ => { }, tutorial: false));
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void Each_fault_is_one_line_naming_the_scene_the_object_and_the_field(string fault)
    {
        Fault row = Faults[fault];
        // Filled by the callback below, which runs when Audit loads the scene; before that there
        // is no level to describe.
        SoundLevel? level = null;
        IReadOnlyList<string> lines = Audit(l => { level = l; row.Break(l); }, row.Tutorial);

        // Expected is evaluated only now, after the break, so it sees changed names and parents.
        // Audit has disposed its host by then, and the paths are read from the objects still held
        // by the level.
        Assert.Equal(row.Expected(level!), lines);
    }

    [Fact]
    public void An_empty_scene_lacks_every_part_of_a_level()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        // The builder adds nothing, so whatever the audit finds missing is missing from the scene
        // itself.
        host.World.Scenes.Register("Empty", static _ => { });
        host.World.LoadScene("Empty");

        // The plan asks for index 0, yet no quest[0] line is expected: without a QuestManager the
        // quest check ends early. The ground check likewise stops after its one line about the
        // grid.
        IReadOnlyList<string> lines = LevelAudit.Check(host.World, new LevelPlan("Empty", [0], false, 300f), RuntimeResources.Instance!);

        Assert.Equal(
        [
            "Empty: (scene): Tag: no active player character tagged \"Player\"",
            "Empty: (scene): GameManager: missing",
            "Empty: (scene): QuestManager: missing",
            "Empty: (scene): PlayerCanvas: missing",
            "Empty: (scene): NotificationManager: missing",
            "Empty: (scene): DialogueManager: missing",
            "Empty: (scene): WeaponInventory: missing",
            "Empty: (scene): EnemyDisplayManager: missing",
            "Empty: (scene): Navigation: no walkable grid",
        ], lines);
    }

    [Fact]
    public void Playing_each_index_reports_a_quest_that_does_not_start_and_its_error_line()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        host.World.Scenes.Register(SoundLevel.Name, static world => SoundLevel.Build(world));

        // The sound level has a quest for index 0 only, so adding index 1 to the plan makes that
        // one fail while index 0 adds no line.
        IReadOnlyList<string> lines = QuestStartCheck.Check(host, SoundLevel.Plan with { Indices = [0, 1] });

        Assert.Equal([$"{F}: QuestManager: quest[1]: error line while playing: There is no quest for level 1 in scene '{F}'"], lines);
    }

    [Fact]
    public void Playing_reports_a_current_objective_that_its_quest_cannot_bring_to_life()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        host.World.Scenes.Register(SoundLevel.Name, static world =>
        {
            SoundLevel level = SoundLevel.Build(world);
            // The first objective hangs under an inactive object outside its quest.
            SceneObject elsewhere = world.CreateObject("Elsewhere");
            // An object under an inactive parent stays inactive in the hierarchy even when its own
            // switch is turned on, so the quest cannot bring this objective to life.
            elsewhere.Deactivate();
            // The new parent also changes the reported path, from Quest/Kill to Elsewhere/Kill.
            level.Quest.objectives[0].Transform.SetParent(elsewhere.Transform);
        });

        IReadOnlyList<string> lines = QuestStartCheck.Check(host, SoundLevel.Plan);

        Assert.Equal([$"{F}: Elsewhere/Kill: quest[0]: the current objective is inactive after the quest started"], lines);
    }

    [Fact]
    public void A_tutorial_level_without_its_tutorial_is_reported()
    {
        // No second line about missing steps follows, because the tutorial check returns as soon
        // as it finds no manager.
        Assert.Equal([$"{F}: (scene): TutorialManager: the tutorial level holds one, found 0"], Audit(static _ => { }, tutorial: true));
    }

    [Theory]
    [InlineData("weapon without drop template", "resources: items \"Sniper\": dropItems: a weapon with no drop template")]
    [InlineData("two items of one identifier", "resources: items \"Akm\": itemID: 2 items share it; look-ups find only the first")]
    [InlineData("counted item missing", "resources: items \"Banana\": itemID: an achievement counts it, and no item has it")]
    [InlineData("too few levels", "resources: levels: Length: 9 entries for 10 level records")]
    public void The_catalogue_check_names_each_fault(string fault, string expected)
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        RuntimeResources catalogue = ContentCatalogue.Build(host.World);
        // Checked once before the break, so that the single line expected at the end can only come
        // from the change made below.
        Assert.Empty(CatalogueAudit.Check(catalogue));
        switch (fault)
        {
            case "weapon without drop template":
                // The item itself stays in the catalogue, so it still satisfies the counted items
                // and only the template pass reports it.
                catalogue.dropItems = [.. catalogue.dropItems.Where(static d => d.itemData.itemID != "Sniper")];
                break;
            case "two items of one identifier":
                // The copy is added at the end, so look-ups and the weapon pass still use the
                // first "Akm", whose template matches. Only the shared identifier is reported.
                catalogue.items.Add(new Item { itemID = "Akm", type = ItemType.Weapon });
                break;
            case "counted item missing":
                catalogue.items.RemoveAll(static i => i.itemID == "Banana");
                break;
            default:
                // Takes the case of too few levels: the first nine entries are kept, one short of
                // the ten level records, and their scene names stay valid.
                catalogue.levels = catalogue.levels[..9];
                break;
        }

        Assert.Equal([expected], CatalogueAudit.Check(catalogue));
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "resources: levels[3]: sceneName: level 3 (Unbuilt) is not built, and the level selection does not show it as coming soon" })]
    public void A_level_not_built_yet_passes_only_while_the_level_selection_shows_it_as_coming_soon(bool unmarked, string[] expected)
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        RuntimeResources catalogue = RuntimeResources.Instance!;
        // No scene is registered under this name, which is what makes entry 3 count as not built.
        catalogue.levels[3] = new RuntimeLevel { sceneName = "Unbuilt" };
        if (unmarked)
        {
            // Registers the menu again under its own name, built as usual and then stripped of its
            // coming-soon marks. This has to be done before the check runs.
            host.World.Scenes.Register(MenuScene.Name, static world =>
            {
                MenuScene.Build(world);
                world.FindFirst<LevelSelection>(includeInactive: true)!.comingSoonMarks = [];
            });
        }
        var notes = new List<string>();

        Assert.Equal(expected, UnbuiltLevelCheck.Check(host, catalogue, notes.Add));
        // The note is expected in both cases; the marks decide only whether the unbuilt level is
        // also a fault.
        Assert.Equal(["level 3 (Unbuilt): not built yet"], notes);
    }

    [Fact]
    public void The_last_entry_s_scene_plays_every_index_the_next_level_operation_draws()
    {
        // A plan needs only the level entries, so no host is made. Entry i is named "Level" plus i
        // + 1 and lasts (i + 1) * 10 s: entry 0 has 10 s and entry 9 has 100 s.
        var catalogue = new RuntimeResources
        {
            levels = [.. Enumerable.Range(1, 10).Select(static n => new RuntimeLevel { sceneName = "Level" + n, misswionTime = n * 10f })],
        };

        LevelPlan first = LevelPlan.Of(catalogue, "Level1");
        LevelPlan third = LevelPlan.Of(catalogue, "Level3");
        LevelPlan last = LevelPlan.Of(catalogue, "Level10");

        // Indices count entries from 0, so Level1 is planned with 0 and Level3 with 2.
        Assert.Equal([0], first.Indices);
        Assert.Equal((true, 10f), (first.IsTutorial, first.MissionSeconds));
        Assert.Equal([2], third.Indices);
        Assert.False(third.IsTutorial);
        // The scene of entry 9 is loaded with an index drawn from 2 to 8, so its mission time is the longest of them.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9], last.Indices);
        Assert.Equal(100f, last.MissionSeconds);
    }

    private static IReadOnlyList<string> Audit(Action<SoundLevel> fault, bool tutorial)
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        // The break is applied inside the scene's builder, so it is in place when the load
        // finishes and the audit starts.
        host.World.Scenes.Register(SoundLevel.Name, world => fault(SoundLevel.Build(world)));
        host.World.LoadScene(SoundLevel.Name);
        // Only the tutorial flag is replaced; the indices and the mission time stay those of the
        // sound level's plan.
        return LevelAudit.Check(host.World, SoundLevel.Plan with { IsTutorial = tutorial }, RuntimeResources.Instance!);
    }

    private static Transform Start(SoundLevel level, Vector3 at)
    {
        // Created without a parent, so its reported path is simply "Start".
        SceneObject start = level.Yard.Player.World.CreateObject("Start");
        start.Transform.Position = at;
        return start.Transform;
    }

    /// <summary>
    /// Looks the object up afresh on each call, so a row can rename it in its break and still get
    /// its new path for the expected line.
    /// </summary>
    private static SceneObject Weapon(SoundLevel level) => level.Yard.Player.Inventory!.Weapons[1].RightHandItem;

    /// <summary>A tutorial manager with one step of each order.</summary>
    private static void Tutorial(SoundLevel level, int[] orders)
    {
        World world = level.Yard.Player.World;
        SceneObject root = world.CreateObject("Tutorial");
        root.Add(new TutorialManager());
        for (int i = 0; i < orders.Length; i++)
        {
            // Steps are named by their position, not their order. With orders 0, 1 and 1 the clash
            // is therefore between "Step 1" and "Step 2", and the missing order is 2.
            world.CreateObject("Step " + i, root).Add(new KeyTutorial { order = orders[i], keys = ["Jump"] });
        }
    }
}
