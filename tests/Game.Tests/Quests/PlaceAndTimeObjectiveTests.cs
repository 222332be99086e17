/*
 * Checks the objectives that depend on place or time, LocationObjectives and SurviveObjective,
 * along with the Location value and the placing of ObjectiveMarker. The objective tests build a
 * quest in a level, let game time run with the host's step methods, then read the mission line,
 * the timers and the level's Failed and Completed counts. Time advances in steps, so a timer that
 * has run out is checked against a range of 2/60 s above its limit. The other tests call Minutes,
 * the Location constructors and Place directly, without a level.
 */
using System.Numerics;
using Greyacre.Game.Hud;
using Greyacre.Game.Quests;
using Greyacre.Game.Tests.Flow;

namespace Greyacre.Game.Tests.Quests;

public sealed class PlaceAndTimeObjectiveTests
{
    [Theory]
    [InlineData(5f, true)]
    [InlineData(5.01f, false)]
    public void A_place_counts_as_reached_within_its_radius(float distance, bool reached)
    {
        using var level = new LevelFixture();
        var reach = new LocationObjectives { name = "Reach the gate", targetLocation = QuestFixture.Spawn(level, new Vector3(distance, 0f, 0f), 0f), player = level.Player, locationRadius = 5f };
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", reach, new TimedObjective { At = 1e9 }));
        level.Host.Step(3);

        // The radius is inclusive: a distance of exactly 5 completes the objective, 5.01 does not.
        Assert.Equal(reached, reach.isComplete);
        Assert.Equal("Reach the gate", level.Canvas.missionText!.Text);
    }

    [Fact]
    public void A_timed_place_shows_the_time_left_and_fails_the_level_once_when_it_runs_out()
    {
        using var level = new LevelFixture();
        var reach = new LocationObjectives { name = "Reach the gate", targetLocation = QuestFixture.Spawn(level, new Vector3(50f, 0f, 0f), 0f), player = level.Player, locationRadius = 5f, hasTime = true, time = 60f };
        Quest quest = QuestFixture.Quest(level, "Quest", reach);
        QuestFixture.Starter(level, quest);
        level.Host.StepSeconds(15.5f);
        Assert.StartsWith("Reach the gate ", level.Canvas.missionText!.Text);
        // About 60 - 15.5 = 44.5 s are left and the line must show 0:45, so the time left is not
        // cut to whole seconds, unlike the survival time, where 65.7 reads 01:05.
        Assert.Contains("0:45", level.Canvas.missionText.Text);

        level.Host.RunUntil(() => level.Failed > 0, 60 * 60, "the time-out");
        Assert.InRange(reach.timer, 60f, 60f + (2f / 60f));
        Assert.True(reach.isFailed);
        Assert.True(level.Flow.gameover);

        // Reaching the place late, or dying after, neither completes the mission nor fails it twice.
        level.Player.Transform.Position = new Vector3(50f, 0f, 0f);
        // The level has already failed by time-out, so this second call must leave Failed at 1.
        level.Flow.MissionFailed();
        level.Host.StepSeconds(6f);
        // The objective itself may still complete on the late arrival; what must not follow is the
        // completion of the quest and the level.
        Assert.True(reach.isComplete);
        Assert.False(quest.questInfo.questCompleted);
        Assert.Equal(1, level.Failed);
        Assert.Equal(0, level.Completed);
    }

    [Fact]
    public void A_place_without_its_player_never_completes_nor_times_out()
    {
        using var level = new LevelFixture();
        var reach = new LocationObjectives { targetLocation = QuestFixture.Spawn(level, Vector3.Zero, 0f), locationRadius = 5f, hasTime = true, time = 1f };
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", reach));
        level.Host.StepSeconds(3f);

        Assert.False(reach.isComplete);
        // Three seconds pass against a limit of one, yet the timer stays at 0: without a player
        // the objective does not even start counting.
        Assert.Equal(0f, reach.timer);
        Assert.Equal(0, level.Failed);
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 59.99 gives 00:59. Minutes do not carry into hours: 3725 =
    /// 62 × 60 + 5 reads 62:05.
    /// </summary>
    [Theory]
    [InlineData(100f, "01:40")]
    [InlineData(3725f, "62:05")]
    [InlineData(65.7f, "01:05")]
    [InlineData(59.99f, "00:59")]
    public void Survival_time_reads_as_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, SurviveObjective.Minutes(seconds));

    [Fact]
    public void Holding_out_shows_the_time_held_on_the_mission_line_and_completes_at_the_total()
    {
        using var level = new LevelFixture();
        var hold = new SurviveObjective { name = "Hold out", survivalTime = 100f };
        QuestFixture.Starter(level, QuestFixture.Quest(level, "Quest", hold));
        // The odd 0.7 s leaves room for the steps before the objective starts counting; the timer
        // can lag a little and still read 01:05.
        level.Host.StepSeconds(65.7f);
        Assert.Equal("Hold out 01:05/01:40", hold.description);
        Assert.Equal(hold.description, level.Canvas.missionText!.Text);

        level.Host.RunUntil(() => hold.isComplete, 60 * 40, "the hold");
        Assert.InRange(hold.timer, 100f, 100f + (2f / 60f));
        // The level is reported complete some time after its last objective, hence the extra
        // seconds.
        level.Host.StepSeconds(3f);
        Assert.Equal(1, level.Completed);
    }

    [Fact]
    public void Dying_shortly_before_the_hold_ends_fails_the_level_without_pay_or_unlock()
    {
        using var level = new LevelFixture();
        var hold = new SurviveObjective { name = "Hold out", survivalTime = 100f };
        Quest quest = QuestFixture.Quest(level, "Quest", hold);
        QuestFixture.Starter(level, quest);
        float cash = level.Cash;
        level.Host.RunUntil(() => hold.timer >= 97f, 60 * 100, "97 s");
        level.Flow.MissionFailed();
        // Six seconds carry the timer from 97 past the total of 100, so the objective completes in
        // a level that is already lost.
        level.Host.StepSeconds(6f);

        Assert.True(hold.isComplete);
        Assert.False(quest.questInfo.questCompleted);
        Assert.Equal(1, level.Failed);
        Assert.Equal(0, level.Completed);
        // Unchanged cash and a still locked level 1 show that the failed level handed out no
        // reward.
        Assert.Equal(cash, level.Cash);
        Assert.False(level.Store.data.levels[1].unlocked);
    }

    [Fact]
    public void A_location_keeps_only_the_value_it_was_given()
    {
        var at3 = new Location(new Vector3(1f, 2f, 3f));
        var at2 = new Location(new Vector2(4f, 5f));
        var zone = new Location(ZoneTypes.B);

        Assert.Equal((new Vector3(1f, 2f, 3f), Vector2.Zero, ZoneTypes.None), (at3.WorldCord3D, at3.WorldCord2D, at3.Zone));
        Assert.Equal((Vector3.Zero, new Vector2(4f, 5f), ZoneTypes.None), (at2.WorldCord3D, at2.WorldCord2D, at2.Zone));
        Assert.Equal((Vector3.Zero, Vector2.Zero, ZoneTypes.B), (zone.WorldCord3D, zone.WorldCord2D, zone.Zone));
    }

    /// <summary>
    /// Positions are offsets from the screen centre with Y pointing up, for a half-size of 640 by
    /// 360. An edge lies at the half-size less EdgeMargin, so the bottom one is at -(360 -
    /// EdgeMargin). A target straight behind gives a zero offset, which has no direction to follow,
    /// and so needs a fixed answer.
    /// </summary>
    public static TheoryData<Vector2, bool, Vector2, bool> Placements => new()
    {
        // On screen: on the target.
        { new Vector2(100f, 50f), true, new Vector2(100f, 50f), false },
        // Far right: pinned to the right edge, at the same slope.
        { new Vector2(1280f, 0f), true, new Vector2(640f - ObjectiveMarker.EdgeMargin, 0f), true },
        // Behind, a little to the right: the right edge, however near the middle its mirror image is.
        { new Vector2(200f, 0f), false, new Vector2(640f - ObjectiveMarker.EdgeMargin, 0f), true },
        // Straight behind: the bottom edge.
        { Vector2.Zero, false, new Vector2(0f, -(360f - ObjectiveMarker.EdgeMargin)), true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_marker_sits_on_the_target_or_on_the_edge_toward_it(Vector2 seen, bool inFront, Vector2 at, bool offScreen)
    {
        (Vector2 placed, bool off) = ObjectiveMarker.Place(seen, inFront, new Vector2(640f, 360f));

        Assert.Equal(offScreen, off);
        Assert.Equal(at.X, placed.X, 2);
        Assert.Equal(at.Y, placed.Y, 2);
    }
}
