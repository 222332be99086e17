/*
 * Plays missions to their end in real level scenes, moving the player by writing its position,
 * tapping keys and killing spawned enemies. Open selects the level and loads its scene with a
 * fixed seed, StrikeDown works through a kill objective, and AwaitCompletion polls the game
 * manager for the result. Objectives are met in order, since later ones wait for earlier ones to
 * complete. Two theories then run over the levels listed in Levels, checking the opening
 * notification and that each goal can be reached on foot.
 */
using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Game.Flow;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Levels;

/// <summary>Levels two to four played headless through their kill, pickup and talk paths to the end of the mission.</summary>
public sealed class LevelMissionTests
{
    /// <summary>
    /// The level index is set before the scene opens, so the scene starts with its own level
    /// selected. The host passes to the caller, who must dispose of it; the tests do so with a
    /// using declaration on the returned value.
    /// </summary>
    private static (HeadlessHost Host, CharacterMotor Player) Open(string scene, int index)
    {
        HeadlessHost host = new HeadlessHost(seed: 11).WithGame();
        DataHandler.Instance!.SelectedLevelIndex = index;
        return (host, LevelStart.Open(host, scene, frames: 3));
    }

    /// <summary>Strikes down one roamer of any running spawner every third of a second until <paramref name="kill"/> is met.</summary>
    private static void StrikeDown(HeadlessHost host, KillObjective kill, int frames)
    {
        var spawners = new List<HordeSpawner>();
        host.RunUntil(() =>
        {
            // Spawners are looked up again at each strike, so one that starts running during the
            // wait is found too.
            if (host.World.Clock.FrameCount % 20 == 0)
            {
                host.World.FindAll(spawners);
                spawners.SelectMany(s => s.Alive).FirstOrDefault(h => !h.IsDead)?.Kill();
            }
            return kill.isComplete;
        }, frames, kill.name);
    }

    /// <summary>
    /// Inactive spawners are counted as well, so a zero means that no spawner in the scene lists
    /// anybody alive.
    /// </summary>
    private static int Alive(HeadlessHost host)
    {
        var spawners = new List<HordeSpawner>();
        host.World.FindAll(spawners, includeInactive: true);
        return spawners.Sum(s => s.Alive.Count);
    }

    /// <summary>
    /// The limit is 300 frames, five seconds at 60 frames a second; the callers have already met
    /// the last objective by then.
    /// </summary>
    private static void AwaitCompletion(HeadlessHost host) =>
        host.RunUntil(() => GameManager.Instance!.Outcome == LevelOutcome.Completed, 60 * 5, "the mission's end");

    [Fact]
    public void Outskirts_counts_shirtless_kills_then_the_health_packs_that_turn_up_after_them()
    {
        (HeadlessHost host, CharacterMotor player) = Open(Level2Scene.Name, Level2Scene.Index);
        using HeadlessHost _ = host;
        Quest quest = host.World.FindFirst<Quest>()!;
        var kill = (KillObjective)quest.objectives[0];
        var collect = (CollectionObjectives)quest.objectives[1];
        // The collection objective's object must stay inactive until the kills are done, or the
        // packs would be there from the start.
        Assert.False(collect.Owner.ActiveInHierarchy);

        // Ten kills, one every 20 frames, take at least 180 frames from first to last, so the
        // limit of 7200 leaves ample time for enemies to appear.
        StrikeDown(host, kill, 60 * 120);
        // Two more frames let the quest move on from the finished objective to the next before the
        // asserts look.
        host.Step(2);
        Assert.Equal("Kill zombies 10/10", kill.description);
        Assert.True(collect.Owner.ActiveInHierarchy);

        foreach (Vector3 place in Level2Scene.HealthPackPlaces)
        {
            // The player is put 0.6 beside the pack, and four frames run before the key goes down,
            // so the game has updated with the player in reach when E is pressed.
            player.Transform.Position = place + new Vector3(0.6f, 0.02f, 0f);
            host.Step(4);
            host.Tap(Key.E);
            host.Step();
        }
        AwaitCompletion(host);
        Assert.Equal(Level2Scene.HealthPackTarget, collect.currentAmount);
    }

    [Fact]
    public void Scrapyard_takes_the_parts_walked_over_then_the_garage_ends_the_mission()
    {
        (HeadlessHost host, CharacterMotor player) = Open(Level3Scene.Name, Level3Scene.Index);
        using HeadlessHost _ = host;
        Quest quest = host.World.FindFirst<Quest>()!;
        var collect = (CollectionObjectives)quest.objectives[0];

        foreach (Vector3 place in Level3Scene.PartPlaces)
        {
            // The player is put right on the part and no key is tapped: standing there has to be
            // enough to take it.
            player.Transform.Position = place + new Vector3(0f, 0.02f, 0f);
            host.Step(4);
        }
        host.Step();
        Assert.True(collect.isComplete, collect.description);
        // The garage objective must be active before the player is moved there, as arriving is
        // what completes it.
        Assert.True(quest.objectives[1].Owner.ActiveInHierarchy);

        player.Transform.Position = Level3Scene.GaragePlace + new Vector3(0f, 0.02f, 0f);
        host.Step(4);
        AwaitCompletion(host);
    }

    [Fact]
    public void Survivor_camp_stays_quiet_until_the_talk_which_pays_a_case_and_lets_the_machetes_in()
    {
        (HeadlessHost host, CharacterMotor player) = Open(Level4Scene.Name, Level4Scene.Index);
        using HeadlessHost _ = host;
        Quest quest = host.World.FindFirst<Quest>()!;
        NPCInteract survivor = host.World.FindFirst<NPCInteract>()!;
        DialogueManager talk = host.World.FindFirst<DialogueManager>()!;

        // Twelve seconds without a talk give any spawner that runs too early time to show itself.
        host.StepSeconds(12f);
        Assert.Equal(0, Alive(host));
        // Read before the talk, so that the payout can be checked as a difference whatever the
        // starting balance is.
        float cash = DataHandler.Instance!.data.playerData.playerDataDic["balance"];

        player.Transform.Position = survivor.Transform.Position + new Vector3(0f, 0.02f, -1.2f);
        host.Step(4);
        host.Tap(Key.E);
        // Each press of Enter moves the dialogue on until it closes. The cap of 20 keeps a
        // dialogue that never closes from hanging the test. If E opened nothing the loop is
        // skipped, and the objective check below fails instead.
        for (int presses = 0; talk.IsShowing && presses < 20; presses++)
        {
            host.Step();
            host.Tap(Key.Enter);
        }
        host.Step(2);
        Assert.True(quest.objectives[0].isComplete);
        // The case lands at the talker's feet, where the player stands and takes it.
        host.StepSeconds(1f);
        Assert.Equal(cash + Greyacre.Content.Levels.Missions.SurvivorCampMission.CaseCash, DataHandler.Instance.data.playerData.playerDataDic["balance"]);

        var kill = (KillObjective)quest.objectives[1];
        StrikeDown(host, kill, 60 * 120);
        // The gang's spawner sits beneath the kill objective's own object, so it is searched for
        // there and not in the whole scene. All its templates must carry the machete name, which
        // rules out a mixed gang.
        HordeSpawner gang = kill.Owner.FindInChildren<HordeSpawner>(includeInactive: true)!;
        Assert.All(gang.Templates, t => Assert.Equal(Greyacre.Content.Enemies.EnemyKinds.Machete.Name, t.Get<CharacterHealth>()!.name));
        AwaitCompletion(host);
    }

    public static TheoryData<string, int> Levels => new()
    {
        { Level1Scene.Name, Level1Scene.Index },
        { Level2Scene.Name, Level2Scene.Index },
        { Level3Scene.Name, Level3Scene.Index },
        { Level4Scene.Name, Level4Scene.Index },
        { Level5Scene.Name, Level5Scene.Index },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_mission_in_words_stays_at_the_top_for_its_first_seconds(string scene, int index)
    {
        using HeadlessHost host = Open(scene, index).Host;

        var notes = Game.Achievements.NotificationManager.Instance!;
        // Stops half a second short of the briefing time, so the notification must still be listed
        // and not have ended. The three frames spent in Open use up about 0.05 seconds of that
        // margin.
        host.StepSeconds(LevelMission.BriefSeconds - 0.5f);
        Assert.Contains(notes.mainNotiffs, n => n.notifText?.Text == LevelBriefs.All[index].Summary && !n.HasEnded);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_mission_item_place_and_person_can_be_walked_to_from_the_start(string scene, int index)
    {
        (HeadlessHost host, CharacterMotor player) = Open(scene, index);
        using HeadlessHost _ = host;
        var search = new GridPathSearch(host.World.Navigation().Ground!);
        var route = new List<Vector2>();
        // Each goal keeps its name beside its position, so a failure says what cannot be reached
        // and where.
        var goals = new List<(string What, Vector3 At)>();
        // What lies about now, and what turns up with a collection objective.
        var interactables = new List<InteractObject>();
        host.World.FindAll(interactables);
        var collections = new List<CollectionObjectives>();
        host.World.FindAll(collections, includeInactive: true);
        // Items under a collection objective may still be inactive, and the search above passes
        // over those. Items of an objective that is already active end up in the list twice, which
        // only means they are checked twice.
        foreach (CollectionObjectives collect in collections)
        {
            var under = new List<InteractObject>();
            collect.Owner.FindAllInChildren(under, includeInactive: true);
            interactables.AddRange(under);
        }
        goals.AddRange(interactables.Select(i => (i.Owner.Name, i.Transform.Position)));
        var places = new List<LocationObjectives>();
        host.World.FindAll(places, includeInactive: true);
        goals.AddRange(places.Select(p => (p.name, p.targetLocation!.Position)));
        var cases = new List<CasePayout>();
        host.World.FindAll(cases);
        goals.AddRange(cases.Select(c => (c.Owner.Name, c.Transform.Position)));
        Vector2 start = new(player.Transform.Position.X, player.Transform.Position.Z);

        // Without this, a level in which no goals were found would pass with nothing checked.
        Assert.NotEmpty(goals);
        // A found route is not enough: its last point must also lie within 1.5 of the goal on the
        // ground. A route ending at (9, 4) serves a goal at (10, 4), while one ending at (8, 4) is
        // 2 away and is reported. The route list is shared between goals, and its end is read only
        // straight after a successful search has filled it.
        string[] unreachable = [.. goals.Where(g => !search.FindRoute(start, new Vector2(g.At.X, g.At.Z), route)
            || Vector2.Distance(route[^1], new Vector2(g.At.X, g.At.Z)) > 1.5f).Select(g => $"{g.What} at {g.At}")];
        Assert.Empty(unreachable);
        Assert.Empty(host.Log.Errors);
    }
}
