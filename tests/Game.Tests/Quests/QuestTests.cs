/*
 * Takes quests from selection to the end of the mission: QuestFixture builds them from objectives,
 * a starter receives them, and the host then steps simulated frames. Time moves only when a test
 * steps the host, so whatever a quest must see has to be set up first. An objective with At = 1e9
 * does not finish during a test and so keeps its quest open. Results are read from the quest, the
 * level's flow and counters, and the host's log.
 */
using System.Numerics;
using Greyacre.Game.Flow;
using Greyacre.Game.Quests;
using Greyacre.Game.Tests.Flow;

namespace Greyacre.Game.Tests.Quests;

public sealed class QuestTests
{
    private static Quest[] FourQuests(LevelFixture level, out int[] started) =>
        FourQuests(level, out started, static (_, _) => { });

    /// <summary>
    /// Builds quests 0 to 3, each with one objective that stays open, and runs author last so that
    /// a test can change the quest before a starter sees it. The started array is live: its counts
    /// rise later, as the host steps.
    /// </summary>
    private static Quest[] FourQuests(LevelFixture level, out int[] started, Action<int, Quest> author)
    {
        int[] counts = new int[4];
        var quests = new Quest[4];
        for (int i = 0; i < 4; i++)
        {
            // The for loop has one i for all its passes, so a handler that captured it would later
            // read 4 and index past the end of counts.
            int index = i;
            quests[i] = QuestFixture.Quest(level, "Quest " + i, new TimedObjective { At = 1e9 });
            quests[i].OnQuestStart.Add(() => counts[index]++);
            author(i, quests[i]);
        }
        // A lambda cannot capture an out parameter, so the handlers write to the local array and
        // the caller receives that same array.
        started = counts;
        return quests;
    }

    [Fact]
    public void Only_the_selected_levels_quest_starts_and_places_the_player_at_its_spawn_point()
    {
        using var level = new LevelFixture(level: 2);
        Quest[] quests = FourQuests(level, out int[] started, (i, q) => q.spawnPoint = QuestFixture.Spawn(level, new Vector3(i * 10f, 0f, 5f), 90f));
        QuestFixture.Starter(level, quests);
        level.Host.Step(3);

        Assert.Equal([false, false, true, false], quests.Select(q => q.Owner.ActiveSelf));
        Assert.Equal([0, 0, 1, 0], started);
        Assert.True(quests[2].startQuest);
        Assert.Equal(new Vector3(20f, 0f, 5f), level.Player.Transform.Position);
        Assert.Equal(90f, level.Player.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_quest_without_a_spawn_point_leaves_the_player_where_the_scene_put_it()
    {
        using var level = new LevelFixture();
        level.Player.Transform.Position = new Vector3(3f, 0f, 4f);
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", new TimedObjective { At = 1e9 }));
        level.Host.Step(2);
        Assert.Equal(new Vector3(3f, 0f, 4f), level.Player.Transform.Position);
    }

    [Fact]
    public void A_selected_index_without_a_quest_logs_one_line_and_the_level_plays_on()
    {
        using var level = new LevelFixture(level: 7);
        level.Host.Log.ExpectError("There is no quest for level 7");
        Quest[] quests = FourQuests(level, out _);
        QuestFixture.Starter(level, quests);
        // The quests have indexes 0 to 3, so level 7 selects none. Thirty frames show that the
        // error is not logged again on each one.
        level.Host.Step(30);

        Assert.All(quests, q => Assert.False(q.Owner.ActiveSelf));
        Assert.Single(level.Host.Log.Errors);
    }

    [Fact]
    public void A_quest_without_objectives_logs_one_line_and_never_completes()
    {
        using var level = new LevelFixture();
        level.Host.Log.ExpectError("has no objectives");
        // An empty list passes CheckOverAllProgess, as the last row of its test shows, yet here it
        // must not end the game.
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Empty"));
        level.Host.Step(30);
        Assert.Single(level.Host.Log.Errors);
        Assert.False(level.Flow.gameover);
    }

    [Fact]
    public void Objectives_run_in_turn_each_counted_once_and_the_next_woken_in_the_same_frame()
    {
        using var level = new LevelFixture();
        var first = new TimedObjective { At = 0.5 };
        var second = new TimedObjective { At = 1e9 };
        var third = new TimedObjective { At = 1e9 };
        Quest quest = QuestFixture.Quest(level, "Quest", first, second, third);
        QuestFixture.Starter(level, quest);
        level.Host.Step();
        Assert.Equal([true, false, false], new[] { first, second, third }.Select(o => o.Owner.ActiveSelf));

        level.Host.RunUntil(() => first.isComplete, 120, "the first objective");
        Assert.Equal((1, 1), (quest.objectivesCompleted, quest.currentObjective));
        Assert.True(second.Owner.ActiveSelf);
        // Waking and checking are separate steps: the second objective is active in the frame that
        // completes the first, but its first check comes one frame later.
        Assert.Equal(0, second.Checks);
        level.Host.Step();
        Assert.Equal(1, second.Checks);
        level.Host.Step(30);
        Assert.Single(level.Notifications.Manager.smallNotif, n => n.notifText?.Text == "Objective Completed");
    }

    [Fact]
    public void The_last_objective_ends_the_game_at_once_and_completes_the_mission_2_seconds_later_once()
    {
        using var level = new LevelFixture();
        var only = new TimedObjective { At = 0.1 };
        Quest quest = QuestFixture.Quest(level, "Quest", only);
        QuestFixture.Starter(level, quest);
        level.Host.RunUntil(() => quest.questInfo.questCompleted, 60, "completion");

        Assert.True(level.Flow.gameover);
        Assert.Equal(0, level.Completed);
        level.Host.StepSeconds(1.9f);
        Assert.Equal(0, level.Completed);
        // The 1.9 seconds above stop just short of the delay; these 3 go well past it, so a
        // repeated completion would be counted too.
        level.Host.StepSeconds(3f);
        Assert.Equal(1, level.Completed);
        Assert.Equal(1, level.Host.Log.Count("QuestCompleted"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Completion_deactivates_an_objective_only_when_it_says_so(bool disableOnComplete, bool staysActive)
    {
        using var level = new LevelFixture();
        var first = new TimedObjective { At = 0.1, disableOnComplete = disableOnComplete };
        // The second objective keeps the quest open, so what happens to the first depends on its
        // own flag and not on the end of the quest.
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", first, new TimedObjective { At = 1e9 }));
        level.Host.RunUntil(() => first.isComplete, 60, "completion");
        Assert.Equal(staysActive, first.Owner.ActiveSelf);
    }

    /// <summary>
    /// Each objective must be complete or bonus. With true, false, true the middle one passes only
    /// when its bonus flag is set, and an empty list passes because nothing is outstanding.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true }, new[] { false, true, false }, true)]
    [InlineData(new[] { true, false, true }, new[] { false, false, false }, false)]
    [InlineData(new bool[0], new bool[0], true)]
    public void Overall_progress_counts_bonus_objectives_as_done(bool[] complete, bool[] bonus, bool expected)
    {
        var quest = new Quest { objectives = [.. complete.Select((c, i) => (QuestObjective)new TimedObjective { isComplete = c, isBonus = bonus[i] })] };
        Assert.Equal(expected, quest.CheckOverAllProgess());
    }

    [Fact]
    public void A_stopped_quest_checks_nothing_more_and_never_completes()
    {
        using var level = new LevelFixture();
        var only = new TimedObjective { At = 0.5 };
        Quest quest = QuestFixture.Quest(level, "Quest", only);
        QuestFixture.Starter(level, quest);
        level.Host.Step(2);
        quest.OjectiveFailed();
        // Taken after the stop, so any later check shows as a difference. Four seconds cover both
        // the objective's 0.5 and the 2-second completion delay.
        int checks = only.Checks;
        level.Host.StepSeconds(4f);
        Assert.Equal((checks, false, 0), (only.Checks, level.Flow.gameover, level.Completed));
    }

    [Fact]
    public void Dying_at_97_seconds_of_a_100_second_mission_fails_it_with_no_unlock_and_no_cash()
    {
        using var level = new LevelFixture();
        level.Host.FrameSeconds = 0.05f;
        float cash = level.Cash;
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Survive", new TimedObjective { At = 100 }));
        level.Host.StepSeconds(97f);
        level.Flow.MissionFailed();
        // 97 + 10 seconds go past the objective's 100, so a quest that kept running after the
        // failure would complete and be caught here.
        level.Host.StepSeconds(10f);

        Assert.Equal((0, 1), (level.Completed, level.Failed));
        Assert.False(level.Saved.levels[1].unlocked);
        Assert.Equal(cash, level.Saved.playerData.playerDataDic["balance"]);
        Assert.DoesNotContain("QuestCompleted", level.Host.Log.Diagnostics);
    }

    [Fact]
    public void Dying_in_the_2_seconds_before_the_mission_completes_raises_no_failure()
    {
        using var level = new LevelFixture();
        Quest quest = QuestFixture.Quest(level, "Quest", new TimedObjective { At = 0.1 });
        QuestFixture.Starter(level, quest);
        level.Host.RunUntil(() => quest.questInfo.questCompleted, 60, "completion");
        level.Host.StepSeconds(1f);
        level.Flow.MissionFailed();
        // The failure comes 1 second into the 2-second delay. Six more seconds let the pending
        // completion arrive and give a wrongly accepted failure time to show.
        level.Host.StepSeconds(6f);

        Assert.Equal((1, 0, 0), (level.Completed, level.Failed, level.Achieved("Fail")));
        Assert.Equal(LevelOutcome.Completed, level.Flow.Outcome);
    }
}
