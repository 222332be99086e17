/*
 * Runs tutorial steps under a TutorialManager in a simulated level and checks when each one
 * starts, counts input and ends. The manager takes up the step with order 0 about a second after
 * the level starts. When a step completes, it waits 2 seconds and moves to the next order number.
 * That is why the tests keep stepping 1.1 and then 2.1 seconds: each value lands just after a
 * change. Progress is kept in the step, while the manager holds which step is current and whether
 * the whole tutorial is done.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Quests;
using Greyacre.Game.Tests.Flow;
using Greyacre.Game.Tests.Quests;
using Greyacre.Game.Tutorials;

namespace Greyacre.Game.Tests.Tutorials;

public sealed class TutorialTests
{
    /// <summary>A level with the input map, a manager and the given steps, each on its own object.</summary>
    private sealed class Lesson : IDisposable
    {
        /// <summary>
        /// Property initialisers run before this body, so Level, Text and the two elements already
        /// exist here. No frame has run when it returns, so a test can still change its steps
        /// before the manager takes up the first.
        /// </summary>
        public Lesson(params Tutorial[] steps)
        {
            InputMap.Install(Level.Host.World, Level.Settings, DefaultBindings.Create());
            Manager = Level.Host.Create("Tutorial").Add(new TutorialManager { expText = Text, disableBtns = [Crosshair, Slots] });
            foreach (Tutorial step in steps)
            {
                Level.Host.Create("Step " + step.order).Add(step);
                // foreach gives each pass its own step variable, so each handler reports the order
                // of its own step.
                step.OnTutorialStart.Add(() => Started.Add(step.order));
                step.OnTutorialEnd.Add(() => Ended.Add(step.order));
            }
        }

        public LevelFixture Level { get; } = new();

        public TutorialManager Manager { get; }

        public UiText Text { get; } = new("explanation");

        public UiElement Crosshair { get; } = new("crosshair");

        public UiElement Slots { get; } = new("slots");

        public List<int> Started { get; } = [];

        public List<int> Ended { get; } = [];

        public void Dispose() => Level.Dispose();
    }

    /// <summary>
    /// The name in braces is replaced by the bound key when shown, giving "Press Space". With no
    /// names the key list is empty and the step completes without any press.
    /// </summary>
    private static KeyTutorial Keys(int order, params string[] names) => new() { order = order, explanation = "Press {Jump}", keys = [.. names] };

    [Fact]
    public void Steps_run_in_order_with_a_pause_then_the_tutorial_completes_and_switches_off()
    {
        var first = Keys(0, InputNames.Jump);
        first.tutorialBtns = [];
        using var lesson = new Lesson(first, Keys(1, InputNames.Reload), Keys(2, InputNames.Interact));
        lesson.Level.Host.StepSeconds(1.1f);
        Assert.Same(first, lesson.Manager.currentTutorial);
        Assert.Equal("Press Space", lesson.Text.Text);
        Assert.False(lesson.Crosshair.ActiveSelf);

        Key[] presses = [Key.Space, Key.R, Key.E];
        for (int i = 0; i < presses.Length; i++)
        {
            lesson.Level.Host.Tap(presses[i]);
            // The finished step is still current 1.9 seconds after the tap; the extra 0.2 takes it
            // past the 2-second pause and on to the next one.
            lesson.Level.Host.StepSeconds(1.9f);
            Assert.Equal(i, lesson.Manager.currentTutorial!.order);
            lesson.Level.Host.StepSeconds(0.2f);
        }

        Assert.Equal([0, 1, 2], lesson.Ended);
        // Step 0 is missing because the first step becomes current without raising its start
        // event.
        Assert.Equal([1, 2], lesson.Started);
        Assert.True(lesson.Manager.isCompleted);
        lesson.Level.Host.StepSeconds(5.1f);
        Assert.Equal("", lesson.Text.Text);
        Assert.False(lesson.Manager.Owner.ActiveSelf);
    }

    [Fact]
    public void A_player_past_the_first_level_gets_no_tutorial()
    {
        using var lesson = new Lesson(Keys(0, InputNames.Jump));
        // Set before any frame runs, so the manager finds it when it would pick the first step. It
        // then completes at once, with no current step and no control hidden.
        lesson.Level.Store.data.gameInit = true;
        var objective = new TutorialObjective { tutorialManager = lesson.Manager };
        QuestFixture.Starter(lesson.Level, QuestFixture.Quest(lesson.Level, "Quest", objective, new TimedObjective { At = 1e9 }));
        lesson.Level.Host.StepSeconds(1.1f);

        Assert.True(lesson.Manager.isCompleted);
        Assert.Null(lesson.Manager.currentTutorial);
        Assert.True(lesson.Crosshair.ActiveSelf);
        // The objective takes its result from the manager, so it is given one more frame to notice
        // the completion.
        lesson.Level.Host.Step();
        Assert.True(objective.isComplete);
    }

    [Fact]
    public void A_gap_in_the_numbering_stops_the_sequence_short_of_completion()
    {
        // The first two steps have no keys and end by themselves. The manager then looks for order
        // 2, finds none and does not jump to 3. Eight seconds leave ample time for the start delay
        // and both pauses.
        using var lesson = new Lesson(Keys(0), Keys(1), Keys(3));
        lesson.Level.Host.StepSeconds(8f);

        Assert.Equal([0, 1], lesson.Ended);
        Assert.False(lesson.Manager.isCompleted);
    }

    [Fact]
    public void Skipping_in_the_first_step_shows_every_control_and_completes_once()
    {
        var first = Keys(0, InputNames.Jump);
        var aim = new HoldButtonTutorial { order = 1, ButtonName = InputNames.Aim, movementTime = 1f, tutorialBtns = [] };
        using var lesson = new Lesson(first, aim, Keys(2, InputNames.Fire));
        // The elements belong to the lesson, which itself needs the steps, so the buttons can only
        // be assigned after both exist.
        aim.tutorialBtns = [lesson.Crosshair];
        first.tutorialBtns = [lesson.Slots];
        lesson.Level.Host.StepSeconds(1.1f);
        Assert.False(lesson.Crosshair.ActiveSelf);

        lesson.Level.Host.Tap(Key.T);
        lesson.Manager.CompleteAllTutorials();
        lesson.Level.Host.Step();

        Assert.True(lesson.Manager.isCompleted);
        // The crosshair belongs to step 1, which was never reached, so skipping must show the
        // controls of later steps too.
        Assert.True(lesson.Crosshair.ActiveSelf);
        Assert.True(lesson.Slots.ActiveSelf);
        Assert.Equal(TutorialManager.SkippedText, lesson.Text.Text);
        // The call is still scheduled after the skip, so CompleteAllTutorials has to cope with
        // running when isCompleted is already true.
        Assert.True(lesson.Manager.IsScheduled(nameof(TutorialManager.CompleteAllTutorials)));
    }

    [Fact]
    public void Completing_with_no_step_or_a_completed_step_does_nothing()
    {
        using var lesson = new Lesson(Keys(0, InputNames.Jump), Keys(1, InputNames.Reload), Keys(2, InputNames.Fire));
        // No step is current yet, so this call has nothing to complete.
        lesson.Manager.CompleteTutorial();
        lesson.Level.Host.StepSeconds(1.1f);
        lesson.Manager.CompleteTutorial();
        // Step 0 stays current during the pause, so this call meets a step already completed. If
        // it counted, 0 would be listed as ended twice.
        lesson.Manager.CompleteTutorial();
        lesson.Level.Host.StepSeconds(2.1f);

        Assert.Equal([0], lesson.Ended);
        Assert.Equal([1], lesson.Started);
        Assert.Equal(1, lesson.Manager.currentTutorial!.order);
    }

    [Fact]
    public void Two_keys_leave_one_a_frame_in_list_order()
    {
        var step = Keys(0, InputNames.Jump, InputNames.Reload);
        using var lesson = new Lesson(step);
        lesson.Level.Host.StepSeconds(1.1f);
        lesson.Level.Host.Tap(Key.R);
        // Reload may go before Jump although it is listed second. Another tap on R then finds no
        // entry for it and must not remove Jump instead.
        Assert.Equal([InputNames.Jump], step.keys);
        lesson.Level.Host.Tap(Key.R);
        Assert.Equal([InputNames.Jump], step.keys);

        lesson.Level.Host.Hold(Key.Space);
        lesson.Level.Host.Hold(Key.R);
        // Only Jump is still listed, so one frame with both keys down is enough to empty the list
        // and complete the step.
        lesson.Level.Host.Step();
        Assert.True(step.completed);
    }

    [Fact]
    public void Moving_counts_only_forward_or_right_and_adds_up_over_pauses()
    {
        var move = new MovementTutorial { order = 0, Axis_X = InputNames.Horizontal, Axis_Y = InputNames.Vertical, movementTime = 2f };
        using var lesson = new Lesson(move, Keys(1, InputNames.Jump));
        lesson.Level.Host.StepSeconds(1.1f);
        lesson.Level.Host.Hold(Key.S);
        lesson.Level.Host.Hold(Key.A);
        lesson.Level.Host.StepSeconds(3f);
        lesson.Level.Host.Release(Key.S);
        lesson.Level.Host.Release(Key.A);
        // Three seconds of moving back and left exceed the 2 required, yet add nothing, because
        // only the forward and right directions count.
        Assert.Equal(0f, move.timer);

        lesson.Level.Host.Hold(Key.W);
        lesson.Level.Host.StepSeconds(1.5f);
        lesson.Level.Host.Release(Key.W);
        lesson.Level.Host.StepSeconds(1f);
        Assert.False(move.completed);
        lesson.Level.Host.Hold(Key.D);
        // 1.5 seconds forward are kept through the 1-second pause, and 0.55 to the right bring the
        // total to 2.05, just over 2.
        lesson.Level.Host.StepSeconds(0.55f);
        Assert.True(move.completed);
    }

    [Fact]
    public void Holding_adds_up_and_asks_for_completion_once()
    {
        var hold = new HoldButtonTutorial { order = 0, ButtonName = InputNames.Aim, movementTime = 3f };
        using var lesson = new Lesson(hold, Keys(1, InputNames.Jump), Keys(2, InputNames.Fire));
        lesson.Level.Host.StepSeconds(1.1f);
        lesson.Level.Host.Input.SetMouseButton(MouseButton.Right, true);
        lesson.Level.Host.StepSeconds(2f);
        lesson.Level.Host.Input.SetMouseButton(MouseButton.Right, false);
        lesson.Level.Host.StepSeconds(1f);
        lesson.Level.Host.Input.SetMouseButton(MouseButton.Right, true);
        // 2 + 1.05 seconds of holding pass the required 3; the second without the button neither
        // adds to the total nor resets it.
        lesson.Level.Host.StepSeconds(1.05f);
        Assert.True(hold.completed);
        // The button stays down, so a step that kept asking for completion would show up as a
        // second entry in Ended.
        lesson.Level.Host.StepSeconds(1.5f);

        Assert.Equal([0], lesson.Ended);
    }

    [Fact]
    public void Kills_and_pickups_made_early_count_when_their_step_comes()
    {
        var pick = new PickUpTutorial { order = 0 };
        var kill = new DestroyEnemyShip { order = 1, EnemyToDestroy = 3 };
        using var lesson = new Lesson(pick, kill, Keys(2, InputNames.Jump));
        // No step is current yet. The steps keep these counts themselves: the pickup completes its
        // step as soon as that is current, and two of the three kills are already there.
        kill.OnEnemyDeath();
        kill.OnEnemyDeath();
        pick.OnItemPicked();
        lesson.Level.Host.StepSeconds(1.1f);
        Assert.True(pick.completed);
        lesson.Level.Host.StepSeconds(2.1f);
        // The kill step is current now but has 2 of 3, so it waits for one more.
        Assert.False(kill.completed);
        kill.OnEnemyDeath();
        lesson.Level.Host.Step();

        Assert.True(kill.completed);
        Assert.Equal([0, 1], lesson.Ended);
        Assert.Equal(1, lesson.Level.Host.Log.Count("Ammo Picked"));
    }

    [Fact]
    public void An_action_counts_only_for_the_current_step()
    {
        var move = new MovementTutorial { order = 0, Axis_X = InputNames.Horizontal, Axis_Y = InputNames.Vertical, movementTime = 1f };
        var change = new PerformActionTutorial { order = 1, actionToPerform = PerformActions.changeWeapon };
        using var lesson = new Lesson(move, change, Keys(2, InputNames.Jump));
        lesson.Level.Host.StepSeconds(1.1f);
        // Reported while the movement step is current, so it is dropped and not stored. Kills and
        // pickups behave differently: they count even when early.
        change.OnActionPerformed(PerformActions.changeWeapon);
        lesson.Level.Host.Step();
        Assert.False(move.completed);
        Assert.False(change.completed);

        lesson.Level.Host.Hold(Key.W);
        lesson.Level.Host.StepSeconds(1.1f);
        lesson.Level.Host.Release(Key.W);
        lesson.Level.Host.StepSeconds(2.1f);
        change.OnActionPerformed(PerformActions.climbWall);
        Assert.False(change.completed);
        change.OnActionPerformed(PerformActions.changeWeapon);
        // No frame is stepped in between: the matching action completes the step within the call
        // itself.
        Assert.True(change.completed);
    }

    [Fact]
    public void A_tap_on_the_steps_button_completes_it()
    {
        var button = new UiButton("Jump Button");
        var tap = new ButtonTutorial { order = 0, tutorialBtns = [button] };
        using var lesson = new Lesson(tap, Keys(1, InputNames.Jump));
        lesson.Level.Host.StepSeconds(1.1f);
        button.Click.Raise();
        // The click is only noticed when the host steps, so the check needs this frame.
        lesson.Level.Host.Step();

        Assert.True(tap.completed);
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void The_explanation_follows_the_device_used_last()
    {
        // Two keys keep the step open: even if the pad press below counted for one of them, the
        // other would still be missing and the text would stay on screen.
        var step = new KeyTutorial { order = 0, explanation = "Press {Jump} to jump", gamepadExplanation = "Press {Jump} to jump with the pad", keys = [InputNames.Jump, InputNames.Reload] };
        using var lesson = new Lesson(step);
        lesson.Level.Host.StepSeconds(1.1f);
        Assert.Equal("Press Space to jump", lesson.Text.Text);

        lesson.Level.Host.Input.SetGamepad(true, "pad");
        lesson.Level.Host.Input.SetGamepadButton(GamepadButton.FaceSouth, true);
        lesson.Level.Host.Step();
        lesson.Level.Host.Input.SetGamepadButton(GamepadButton.FaceSouth, false);
        lesson.Level.Host.Step();

        Assert.StartsWith("Press ", lesson.Text.Text);
        Assert.EndsWith(" to jump with the pad", lesson.Text.Text);
        // The pad's own label for the button is left open; what matters is that the keyboard's
        // "Space" no longer appears.
        Assert.DoesNotContain("Space", lesson.Text.Text);
    }

    [Fact]
    public void ChangeTime_sets_the_game_speed_and_the_physics_step()
    {
        using var lesson = new Lesson();
        lesson.Manager.ChangeTime(0.5f);

        // Both values change together: at scale 0.5 the physics step is 0.01, a ratio of 0.02 to
        // the time scale.
        Assert.Equal((0.5f, 0.01f), (lesson.Level.Host.World.Clock.TimeScale, lesson.Level.Host.World.Clock.PhysicsStep));
    }
}
