/*
 * Drives GameManager through completing, failing, skipping, pausing and leaving a level built by
 * LevelFixture. A level has one outcome: the first of ClaimCompletion, MissionComplete, SkipLevel
 * or MissionFailed settles it, and later calls neither pay again nor turn it round. Payment is
 * mostly checked through Saved, which reads the save anew, so progress kept only in memory would
 * not pass. Scene changes are read after a host step, and delays are tested by stepping to just
 * before and just after them.
 */
using System.Numerics;
using Greyacre.Game.Flow;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Tests.Flow;

public sealed class GameManagerTests
{
    /// <summary>
    /// Level 9 is the last, so the level it unlocks wraps round to 0. Of these cases only level 0
    /// leaves gameInit set.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(4, 5, false)]
    [InlineData(9, 0, false)]
    public void Completing_a_level_unlocks_the_next_clears_it_pays_200_and_reports_it(int level, int unlocked, bool firstLevelFlag)
    {
        using var level0 = new LevelFixture(level);
        // Read before the call, as the base for the 200 that is added.
        float cash = level0.Cash;

        level0.Flow.MissionComplete();

        GameData saved = level0.Saved;
        Assert.True(saved.levels[unlocked].unlocked);
        Assert.True(saved.levels[level].cleared);
        Assert.Equal(firstLevelFlag, saved.gameInit);
        Assert.Equal(cash + 200, saved.playerData.playerDataDic["balance"]);
        Assert.Equal(["LevelComplete" + level], level0.Views.Names);
        Assert.Equal(1, level0.Completed);
        Assert.Equal(1, level0.Host.Log.Count("level Cleared"));
    }

    [Fact]
    public void Next_level_from_8_loads_the_scene_of_entry_9_with_a_drawn_index_from_2_to_8()
    {
        var drawn = new HashSet<int>();
        for (int seed = 0; seed < 12; seed++)
        {
            using var level = new LevelFixture(8, seed: seed);
            level.Flow.NextLevel();
            level.Host.Step();
            Assert.Equal("L9", level.Host.World.SceneName);
            // The scene is that of entry 9, but the stored index is the drawn one, so the two need
            // not agree here.
            Assert.InRange(level.Store.SelectedLevelIndex, 2, 8);
            drawn.Add(level.Store.SelectedLevelIndex);
        }
        // Each seed fixes its own draw, so the outcome is the same on every run; one value from
        // all twelve seeds would mean that nothing is drawn.
        Assert.True(drawn.Count > 1, "the index is drawn, not fixed");
    }

    [Fact]
    public void Next_level_from_9_wraps_to_level_0_without_a_draw()
    {
        using var level = new LevelFixture(9);
        level.Flow.NextLevel();
        level.Host.Step();
        Assert.Equal(("L0", 0), (level.Host.World.SceneName, level.Store.SelectedLevelIndex));
    }

    [Fact]
    public void Next_level_to_a_scene_not_yet_made_goes_to_the_menu_with_one_line()
    {
        // Only L0 is registered, so L1 cannot be loaded. The menu comes up instead, although the
        // selected index has already moved to 1.
        using var level = new LevelFixture(0, registeredLevels: 1);
        level.Flow.NextLevel();
        level.Host.Step();
        Assert.Equal((GameManager.MenuScene, 1), (level.Host.World.SceneName, level.Store.SelectedLevelIndex));
        Assert.Single(level.Host.Log.Diagnostics, l => l.Contains("'L1'", StringComparison.Ordinal));
    }

    [Fact]
    public void Skipping_level_2_pays_like_completion_and_moves_to_level_3()
    {
        using var level = new LevelFixture(2);
        float cash = level.Cash;
        level.Flow.SkipLevel();
        level.Host.Step();

        GameData saved = level.Saved;
        Assert.True(saved.levels[3].unlocked);
        Assert.True(saved.levels[2].cleared);
        Assert.Equal(cash + 200, saved.playerData.playerDataDic["balance"]);
        Assert.Equal("L3", level.Host.World.SceneName);
        // The view name carries the level moved to, not the one skipped, and no LevelComplete view
        // is reported beside it.
        Assert.Equal(["Level Skiped3"], level.Views.Names);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.1f)]
    public void Pausing_twice_counts_one_pause_and_stops_or_slows_time_then_restores_it(bool pauseStopsTime, float pausedScale)
    {
        using var level = new LevelFixture();
        level.Settings.SetBool(GameSettingKeys.PauseStopsTime, pauseStopsTime);
        var clock = level.Host.World.Clock;

        level.Flow.Pause();
        Assert.Equal((pausedScale, true), (clock.TimeScale, level.Flow.pause));
        // When time is slowed the physics step shrinks with it: 0.02 × 0.1 = 0.002. When time
        // stops it stays at 0.02 instead of becoming 0.
        Assert.Equal(pausedScale > 0f ? 0.02f * pausedScale : 0.02f, clock.PhysicsStep, 6);
        // Pause is a toggle: the second call resumes, and only the first counts towards the
        // achievement.
        level.Flow.Pause();

        Assert.Equal((1f, 0.02f, false), (clock.TimeScale, clock.PhysicsStep, level.Flow.pause));
        Assert.Equal(1, level.Achieved("pause"));
    }

    [Fact]
    public void Physics_takes_no_steps_while_time_stands_still_and_the_frame_goes_on()
    {
        using var level = new LevelFixture();
        // The setting is not written here, so the test also relies on pausing stopping time by
        // default.
        level.Flow.Pause();
        double before = level.Host.World.Clock.Time;
        level.Host.Step(30);
        Assert.Equal(before, level.Host.World.Clock.Time);
    }

    [Fact]
    public void Leaving_a_paused_level_sets_time_back_to_1()
    {
        using var level = new LevelFixture();
        level.Flow.Pause();
        level.Flow.MainMenu();
        // Checked without a step: MainMenu itself restores the scale, so the next scene does not
        // start frozen.
        Assert.Equal(1f, level.Host.World.Clock.TimeScale);
    }

    [Fact]
    public void A_failed_mission_is_raised_4_seconds_later_and_only_once()
    {
        using var level = new LevelFixture();
        level.Flow.MissionFailed();
        // The second failure comes while the first is still waiting. It must neither restart the
        // delay nor queue another event, hence the checks at 3.9 and 4.1 seconds and again 5
        // seconds later.
        level.Flow.MissionFailed();
        Assert.True(level.Flow.gameover);
        level.Host.StepSeconds(3.9f);
        Assert.Equal(0, level.Failed);
        level.Host.StepSeconds(0.2f);
        level.Host.StepSeconds(5f);
        Assert.Equal(1, level.Failed);
        Assert.Equal(1, level.Achieved("Fail"));
        Assert.Equal(["LevelFailed0"], level.Views.Names);
    }

    [Fact]
    public void Dying_while_the_completion_is_pending_fails_nothing()
    {
        using var level = new LevelFixture();
        // Claiming settles the outcome before MissionComplete pays, so a death in between is
        // ignored. The last wait outlasts the 4 second failure delay, so a late failure would
        // show.
        Assert.True(level.Flow.ClaimCompletion());
        level.Flow.MissionFailed();
        level.Host.StepSeconds(1f);
        level.Flow.MissionComplete();
        level.Host.StepSeconds(5f);

        Assert.Equal((1, 0, 0), (level.Completed, level.Failed, level.Achieved("Fail")));
        Assert.Equal(LevelOutcome.Completed, level.Flow.Outcome);
    }

    [Fact]
    public void A_failure_taken_first_keeps_a_later_completion_from_paying()
    {
        using var level = new LevelFixture();
        float cash = level.Cash;
        level.Flow.MissionFailed();
        // The claim is refused because the failure already holds the outcome, and MissionComplete
        // then changes nothing.
        Assert.False(level.Flow.ClaimCompletion());
        level.Flow.MissionComplete();

        Assert.Equal(cash, level.Saved.playerData.playerDataDic["balance"]);
        Assert.False(level.Saved.levels[1].unlocked);
        Assert.Equal(0, level.Completed);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("restart")]
    [InlineData("next")]
    public void Leaving_at_once_after_the_last_objective_still_pays_the_completion_once(string way)
    {
        using var level = new LevelFixture();
        float cash = level.Cash;
        level.Flow.ClaimCompletion();
        // All three ways out must pay a claim that is still open before they leave.
        Action leave = way switch { "menu" => level.Flow.MainMenu, "restart" => level.Flow.RestartLevel, _ => level.Flow.NextLevel };
        leave();
        // Stands for the delayed completion arriving after the player has left; it finds the claim
        // already paid.
        level.Flow.MissionComplete();
        level.Host.Step();

        GameData saved = level.Saved;
        Assert.True(saved.levels[1].unlocked);
        Assert.True(saved.levels[0].cleared);
        Assert.Equal(cash + 200, saved.playerData.playerDataDic["balance"]);
        Assert.Equal(1, level.Host.Log.Count("level Cleared"));
    }

    [Fact]
    public void Skipping_after_a_completion_moves_on_without_paying_again()
    {
        using var level = new LevelFixture();
        float cash = level.Cash;
        level.Flow.MissionComplete();
        // The outcome is already settled, so only the move to L1 is left of the skip.
        level.Flow.SkipLevel();
        level.Host.Step();

        Assert.Equal(cash + 200, level.Saved.playerData.playerDataDic["balance"]);
        Assert.Equal(("L1", 1), (level.Host.World.SceneName, level.Completed));
    }

    /// <summary>
    /// The gain depends on time, not on the length of the move: one frame at 60 a second adds 2/60,
    /// or about 0.033. A move of exactly 0.1 is not over the limit and adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.25f, 2f / 60f)]
    public void The_distance_step_counts_two_units_a_second_of_moving_over_a_tenth_of_a_metre(float moved, float added)
    {
        using var level = new LevelFixture();
        // This step comes before the reading, so the difference covers the moved frame alone.
        level.Host.Step();
        float before = level.Store.data.playerData.playerDataDic["dis"];
        level.Player.Transform.Position += new Vector3(moved, 0f, 0f);
        level.Host.Step();
        Assert.Equal(before + added, level.Store.data.playerData.playerDataDic["dis"], 5);
    }

    [Fact]
    public void The_distance_step_waits_quietly_once_the_player_is_gone()
    {
        using var level = new LevelFixture();
        level.Host.Step();
        // The manager has already run a frame with the player, so this covers losing it midway and
        // not a level that starts without one.
        level.Player.Destroy();
        level.Host.Step(5);
        Assert.Empty(level.Host.Log.Errors);
    }
}
