/*
 * Checks that a selected mission runs alone and can be completed, for each pair in Missions, and
 * then two separate rules: the radio tower's time limit and which of the dead count in the fields.
 * SelectedLevelIndex has to be set before the scene opens, because it decides which quest becomes
 * active. Play steps the host and passes the current objective to Meet at intervals, until
 * GameManager.Instance.Outcome leaves Playing. Enemies supplies the living targets for both the
 * missions and the fields test.
 */
using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Game.Flow;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Levels;

/// <summary>
/// Levels 6 to 10, and the missions of levels 2 to 8 the last scene holds, played headless by a
/// hand that meets each objective's condition directly: enemies struck down as they come, places
/// reached, items taken, people talked to.
/// </summary>
public sealed class LateLevelTests
{
    /// <summary>
    /// The index, not the scene, picks the quest, so one scene can appear with several indices.
    /// </summary>
    public static TheoryData<string, int> Missions => new()
    {
        { Level6Scene.Name, Level6Scene.Index },
        { Level7Scene.Name, Level7Scene.Index },
        { Level8Scene.Name, Level8Scene.Index },
        { Level9Scene.Name, Level9Scene.Index },
        { Level10Scene.Name, Level10Scene.Index },
        // The next-level step loads the bridge with one of these drawn.
        { Level10Scene.Name, 2 }, { Level10Scene.Name, 3 }, { Level10Scene.Name, 4 }, { Level10Scene.Name, 5 },
        { Level10Scene.Name, 6 }, { Level10Scene.Name, 7 }, { Level10Scene.Name, 8 },
    };

    [Theory]
    [MemberData(nameof(Missions))]
    public void The_selected_mission_alone_runs_and_completes_once_its_conditions_are_met(string scene, int index)
    {
        using HeadlessHost host = new HeadlessHost(seed: 11).WithGame();
        DataHandler.Instance!.SelectedLevelIndex = index;
        CharacterMotor player = LevelStart.Open(host, scene, frames: 3);

        // The selected index addresses both the quest list and LevelBriefs.All, so the two must
        // keep the same order.
        Quest played = QuestManager.Instance!.quest[index]!;
        Assert.True(played.Owner.ActiveSelf);
        Assert.Equal(LevelBriefs.All[index].Name, played.questInfo.name);
        var quests = new List<Quest>();
        // Inactive quests are included because the idle ones are exactly those the next assertion
        // has to examine.
        host.World.FindAll(quests, includeInactive: true);
        Assert.All(quests.Where(q => q != played), q => Assert.False(q.Owner.ActiveInHierarchy, q.Owner.Name + " runs beside the played one"));

        // 60 * 60 * 6 is 21600 frames, six minutes at 60 frames a second.
        Play(host, player, played, 60 * 60 * 6);
        Assert.Equal(LevelOutcome.Completed, GameManager.Instance!.Outcome);
        Assert.True(played.questInfo.questCompleted);
    }

    [Fact]
    public void The_radio_tower_is_lost_when_the_time_runs_out_and_reached_in_time_by_running_straight_there()
    {
        using HeadlessHost host = new HeadlessHost(seed: 5).WithGame();
        DataHandler.Instance!.SelectedLevelIndex = Level6Scene.Index;
        CharacterMotor player = LevelStart.Open(host, Level6Scene.Name);
        // The limit must have run out by 91 seconds with the player standing still.
        host.StepSeconds(91f);
        Assert.Equal(LevelOutcome.Failed, GameManager.Instance!.Outcome);

        // Run straight up the track from the start, and the tower is reached with most of the time left.
        host.World.LoadScene(Level6Scene.Name);
        host.Step(2);
        // Loading the scene again builds a new player, so the earlier reference has to be replaced
        // before it is used.
        player = host.World.FindWithTag("Player")!.Get<CharacterMotor>()!;
        player.Health!.MaxHealth = 1e6f;
        player.Health.Heal(1e6f);
        // Held keys stay down through the whole wait, and nothing steers: the tower must be
        // reachable in a straight line.
        host.Hold(Key.W);
        host.Hold(Key.LeftShift);
        // Stops at either outcome, so a failed run ends here as well and is told apart by the next
        // assertion.
        int frames = host.RunUntil(() => GameManager.Instance!.Outcome != LevelOutcome.Playing, 60 * 90, "the tower reached");
        Assert.Equal(LevelOutcome.Completed, GameManager.Instance!.Outcome);
        // Between 300 and 1800 frames; the lower bound catches a mission that completes without
        // the run.
        Assert.InRange(frames / 60f, 5f, 30f);
    }

    [Fact]
    public void Only_mutant_zombies_count_in_the_fields()
    {
        using HeadlessHost host = new HeadlessHost(seed: 7).WithGame();
        DataHandler.Instance!.SelectedLevelIndex = Level8Scene.Index;
        LevelStart.Open(host, Level8Scene.Name);
        var kill = host.World.FindFirst<KillObjective>()!;
        int struck = 0;
        // The condition doubles as work done on each check: shirtless zombies are killed as they
        // appear until the clock passes 60 seconds. The 4200 frames allowed are 70 seconds, ten
        // more than needed.
        host.RunUntil(() =>
        {
            foreach (CharacterHealth enemy in Enemies(host).Where(e => e.name == "ZombieShirtLess"))
            {
                enemy.Kill();
                struck++;
            }
            return host.World.Clock.Time > 60f;
        }, 60 * 70, "a minute of the dead struck down");
        // Without at least one kill, the count of zero below would prove nothing.
        Assert.True(struck > 0, "no shambling dead came to strike down");
        Assert.Equal(0, kill.currentAmount);
    }

    /// <summary>Meets the current objective's condition each half second until the mission ends.</summary>
    private static void Play(HeadlessHost host, CharacterMotor player, Quest quest, int frames)
    {
        host.RunUntil(() =>
        {
            // Acting on every thirtieth frame gives the game time to register one step before the
            // next. The index check covers the time after the last objective, when the outcome may
            // not be set yet.
            if (host.World.Clock.FrameCount % 30 == 0 && quest.currentObjective < quest.objectives.Count)
            {
                Meet(host, player, quest.objectives[quest.currentObjective]);
            }
            return GameManager.Instance!.Outcome != LevelOutcome.Playing;
        }, frames, quest.Owner.Name + " to end");
    }

    private static void Meet(HeadlessHost host, CharacterMotor player, QuestObjective objective)
    {
        switch (objective)
        {
            // The pattern also requires a target; an objective without one matches no case and
            // only the kill at the end is done.
            case LocationObjectives { targetLocation: { } target }:
                player.Transform.Position = target.Position + new Vector3(0f, 0.05f, 0f);
                break;
            case CollectionObjectives collect:
                var things = new List<InteractObject>();
                host.World.FindAll(things);
                // A talk is ended by FinishConversation at once, so no dialogue has to be clicked
                // through.
                if (things.FirstOrDefault(t => t.itemData?.itemID == collect.itemId) is NPCInteract talker)
                {
                    talker.Interact();
                    talker.FinishConversation();
                }
                else
                {
                    // Does nothing when no such item is present; the next call tries again. One
                    // item is taken per call, so an objective asking for three needs at least
                    // three calls.
                    things.FirstOrDefault(t => t.itemData?.itemID == collect.itemId)?.Interact();
                }
                break;
        }
        // Whatever the objective, the enemies in the way go down one by one.
        Enemies(host).FirstOrDefault()?.Kill();
    }

    private static IEnumerable<CharacterHealth> Enemies(HeadlessHost host)
    {
        var all = new List<CharacterHealth>();
        host.World.FindAll(all);
        // The list is built anew for each call, so callers may kill while enumerating. The filter
        // leaves out the player, the gazelles and anything unnamed.
        return all.Where(h => !h.IsDead && h.name is not ("" or "Gazelle" or "Player"));
    }
}
