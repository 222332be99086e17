/*
 * Runs the tutorial in three ways: all lessons performed in turn, the whole skipped from the pause
 * panel, and its text switched between pad and keyboard. In the first test the local function
 * Lesson waits for a lesson to come up, performs its control and waits for completion, so the
 * calls must go from 0 to 8 in order. TutorialManager.currentTutorial is what these waits watch,
 * while handlers on OnTutorialEnd record independently which lessons ended. The later tests read
 * the HUD and the text shown.
 */
using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Tutorials;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Levels;

/// <summary>The first level's tutorial played headless through the input layer, as a new player would.</summary>
public sealed class Level1TutorialTests
{
    [Fact]
    public void A_new_player_is_taught_every_control_in_turn_with_keyboard_and_mouse()
    {
        using HeadlessHost host = new HeadlessHost(seed: 3).WithGame();
        CharacterMotor player = LevelStart.Open(host, Level1Scene.Name);
        TutorialManager manager = host.World.FindFirst<TutorialManager>()!;
        var ends = new List<int>();
        // After 1.1 seconds the first lesson is up and the crosshair hidden; the other two tests
        // begin with the same wait.
        host.StepSeconds(1.1f);
        foreach (Tutorial step in manager.tutorials)
        {
            // Each handler keeps its own step, since foreach gives a new variable per round. They
            // are attached before any lesson is performed, so no ending is missed.
            step.OnTutorialEnd.Add(() => ends.Add(step.order));
        }
        Assert.False(host.World.FindFirst<Game.Hud.PlayerCanvas>()!.CrossHair.ActiveSelf);

        void Lesson(int order, Action act)
        {
            // A missing tutorial compares as unequal, so a gap between lessons just prolongs the
            // wait. Checking that the lesson is not yet completed ensures that the action below is
            // what completes it. Each wait allows 600 frames, ten seconds.
            host.RunUntil(() => manager.currentTutorial?.order == order && !manager.currentTutorial.completed, 600, "lesson " + order);
            act();
            host.RunUntil(() => manager.currentTutorial!.completed, 600, "lesson " + order + " done");
        }

        Lesson(0, () =>
        {
            host.Hold(Key.W);
            // A tenth of a second over the required time, so frame rounding cannot leave the walk
            // too short.
            host.StepSeconds(Level1Tutorial.WalkSeconds + 0.1f);
            host.Release(Key.W);
        });
        Lesson(1, () => host.Tap(Key.LeftShift));
        Lesson(2, () => host.Tap(Key.Space));
        Lesson(3, () =>
        {
            // Placed 0.6 in front of the item; three frames let the prompt appear before E is
            // tapped.
            player.Transform.Position = Level1Scene.ItemPlaces[0].At + new Vector3(0f, 0.02f, -0.6f);
            host.Step(3);
            host.Tap(Key.E);
        });
        Lesson(4, () =>
        {
            // Two different slots are tapped because choosing the one already in hand changes
            // nothing; whichever is held, one of the taps is a change.
            host.Tap(Key.Digit1);
            host.Tap(Key.Digit2);
        });
        Lesson(5, () =>
        {
            host.Input.SetMouseButton(MouseButton.Right, true);
            host.StepSeconds(Level1Tutorial.AimSeconds + 0.1f);
            host.Input.SetMouseButton(MouseButton.Right, false);
        });
        Lesson(6, () =>
        {
            host.Input.SetMouseButton(MouseButton.Left, true);
            // A frame must pass while the button is down, or the press would be set and cleared
            // unseen.
            host.Step();
            host.Input.SetMouseButton(MouseButton.Left, false);
            host.Step();
            host.Tap(Key.R);
        });
        Lesson(7, () =>
        {
            player.Transform.Position = Level1Scene.ItemPlaces[1].At + new Vector3(0f, 0.02f, -0.6f);
            host.Step(3);
            host.Tap(Key.E);
        });
        // Kills one living enemy per check, leaving out the player, until the lesson completes.
        // The 3600 frames give enemies a minute to appear.
        Lesson(8, () => host.RunUntil(() =>
        {
            var enemies = new List<CharacterHealth>();
            host.World.FindAll(enemies);
            enemies.FirstOrDefault(h => h != player.Health && !h.IsDead)?.Kill();
            return manager.currentTutorial!.completed;
        }, 60 * 60, "the kills"));

        // Filled by the events and not by Lesson, so a lesson ending twice or out of turn would
        // show here.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], ends);
        host.StepSeconds(2.1f);
        Assert.True(manager.isCompleted);
        Assert.True(host.World.FindFirst<Game.Hud.PlayerCanvas>()!.CrossHair.ActiveSelf);

        // After the manager has switched off, changing weapon is no lesson and no error.
        host.StepSeconds(TutorialManager.FinishDelay + 0.1f);
        Assert.False(manager.Owner.ActiveSelf);
        host.Tap(Key.Digit1);
        host.Tap(Key.Digit2);
        Assert.DoesNotContain(TutorialManager.MissingLine, host.Log.Errors);
    }

    [Fact]
    public void Skipping_from_the_pause_panel_shows_every_control_and_resumes()
    {
        using HeadlessHost host = new HeadlessHost(seed: 3).WithGame();
        LevelStart.Open(host, Level1Scene.Name);
        host.StepSeconds(1.1f);
        TutorialManager manager = host.World.FindFirst<TutorialManager>()!;
        Game.Hud.PlayerCanvas hud = host.World.FindFirst<Game.Hud.PlayerCanvas>()!;
        Assert.False(hud.CrossHair.ActiveSelf);

        host.Tap(Key.Escape);
        var buttons = new List<Engine.UI.UiButton>();
        host.World.FindRoot("Level Menus")!.Get<Engine.UI.UiNode>()!.Element.FindAllInChildren(buttons);
        // Raises the click directly, without moving a pointer. Single fails the test if the button
        // is missing or exists twice.
        buttons.Single(b => b.Name == "Skip tutorial").Click.Raise();
        host.Step(2);

        Assert.True(manager.isCompleted);
        // Skipping must bring back the controls that the lessons would have revealed one by one.
        Assert.True(hud.CrossHair.ActiveSelf);
        Assert.True(hud.KillsLabel.ActiveSelf);
        Assert.False(Game.Kit.Player.PauseState.Of(host.World).IsPaused);
    }

    [Fact]
    public void A_lesson_is_told_for_the_pad_once_the_pad_was_used_last_and_for_the_keys_after_a_key()
    {
        using HeadlessHost host = new HeadlessHost(seed: 3).WithGame();
        LevelStart.Open(host, Level1Scene.Name);
        host.StepSeconds(1.1f);
        Engine.UI.UiText text = host.World.FindFirst<TutorialManager>()!.expText!;
        Assert.StartsWith("Press W to walk forward", text.Text, StringComparison.Ordinal);

        // A look with the right stick is no step forward: the lesson stays, told for the pad.
        host.Input.SetGamepad(true, "pad");
        host.Input.SetAxis(GamepadAxis.RightX, 0.8f);
        host.Step();
        // The stick is centred again before the text is read, so the pad wording has to last after
        // its input ends.
        host.Input.SetAxis(GamepadAxis.RightX, 0f);
        host.Step();
        Assert.StartsWith("Move the left stick forward or right", text.Text, StringComparison.Ordinal);
        Assert.Contains("Back: skip the tutorial", text.Text, StringComparison.Ordinal);

        // A key that does not belong to this lesson: the wording returns to the keyboard while the
        // same lesson stays up.
        host.Tap(Key.C);
        host.Step();
        Assert.StartsWith("Press W to walk forward", text.Text, StringComparison.Ordinal);
        Assert.Contains("T: skip the tutorial", text.Text, StringComparison.Ordinal);
    }
}
