/*
 * Tests helper components and one animation hook by what they leave behind after a set number of
 * frames or state changes. The component tests build objects in a HeadlessHost, step it, and read
 * the drawn text, active camera or current animation state. The hook test needs no world: it
 * drives an AnimationMachine directly and reads its bool after each change of state.
 */
using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.SceneHelpers;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.SceneHelpers;

public sealed class SceneBehaviourTests
{
    [Fact]
    public void The_frame_time_read_out_settles_on_a_steady_rate_ignores_the_time_scale_and_sizes_to_the_screen()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var ui = new UiSystem();
        host.World.Services.Register(ui);
        FPSDisplay display = host.Create("fps").Add(new FPSDisplay());
        host.Step(200);
        // Frames of 0.02 s give 20.0 ms and 50 fps. With game time stopped for 100 more frames the
        // text must stay the same, so the read-out has to use unscaled time.
        host.World.Clock.TimeScale = 0f;
        host.Step(100);

        Assert.Equal("20.0 ms (50 fps)", display.Text);
        UiDrawList labels = ui.BuildDrawLists(new Vector2(1920f, 1080f))[^1];
        UiDrawCommand text = Assert.Single(labels.Commands.ToArray());
        Assert.Equal(("20.0 ms (50 fps)", 21f, new Rgba(0, 0, 128)), (text.Text, text.FontSize, text.Colour));
        Assert.Equal(1080f - 21f * 1.25f, text.Rect.Y, 3);
    }

    [Theory]
    [InlineData(1f, 5.2f, true)] // The main camera returns after five seconds of game time.
    [InlineData(1f, 4.8f, false)]
    [InlineData(0f, 20f, false)] // Stopped game time never brings it back.
    public void The_cut_scene_camera_hands_back_to_the_main_camera_after_five_game_seconds(float timeScale, float seconds, bool mainBack)
    {
        // StepSeconds counts unscaled time, so 5.2 s is 260 frames and 4.8 s is 240, either side
        // of the 250 that make five game seconds. At a scale of 0 the 1000 frames add no game
        // time.
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        CameraView main = host.Create("main").Add(new CameraView { IsMain = true });
        SceneObject cut = host.Create("cut scene");
        CameraView reward = host.Create("reward camera", cut).Add(new CameraView());
        var cinematic = cut.Add(new CinematicCam());
        host.World.Clock.TimeScale = timeScale;

        host.Step();
        Assert.Same(reward, RenderScene.Of(host.World).ActiveCamera);
        Assert.Same(main, cinematic.mainCam);
        host.StepSeconds(seconds);

        Assert.Equal((mainBack, !mainBack), (main.Enabled, reward.Enabled));
        Assert.Same(mainBack ? main : reward, RenderScene.Of(host.World).ActiveCamera);
    }

    [Fact]
    public void The_start_animation_plays_again_on_every_activation()
    {
        using var host = new HeadlessHost();
        var definition = new AnimationDefinition("door");
        definition.AddState("Idle", 1f, loop: true);
        definition.AddState("Swing", 1f);
        SceneObject door = host.Create("door");
        var driver = door.Add(new AnimationDriver { Definition = definition });
        door.Add(new StartAnim { startAnim = "Swing" });
        host.Step(30);
        Assert.Equal("Swing", driver.CurrentStateName);

        // Leaves Swing first, so that finding it again proves the activation restarted it. No
        // frame is run afterwards, which is why the normalized time must be exactly 0.
        driver.Play("Idle");
        door.Deactivate();
        door.Activate();

        Assert.Equal(("Swing", 0f), (driver.CurrentStateName, driver.CurrentNormalizedTime));
    }

    [Fact]
    public void The_bool_state_hook_alternates_when_it_resets_on_exit()
    {
        var definition = new AnimationDefinition("gate").WithBool("open");
        definition.AddState("Rest", 1f, loop: true);
        definition.AddState("Flip", 1f, loop: true).WithHook(new ChangeBoolAnimatorState { stateName = "open", state = true, resetOnExit = true });
        definition.AddState("Keep", 1f, loop: true).WithHook(new ChangeBoolAnimatorState { stateName = "open", state = true });
        var machine = new AnimationMachine(definition);
        var seen = new List<bool>();

        // Entering Flip writes the hook's state and leaving it writes the opposite. The expected
        // values show that the flipped state is kept: round one gives true then false, round two
        // false then true.
        for (int round = 0; round < 2; round++)
        {
            machine.Play("Flip");
            seen.Add(machine.GetBool("open"));
            machine.Play("Rest");
            seen.Add(machine.GetBool("open"));
        }
        // Round two left the bool true, so it is cleared to let Keep prove that it sets the value
        // and, without resetOnExit, leaves it set.
        machine.SetBool("open", false);
        machine.Play("Keep");
        machine.Play("Rest");

        Assert.Equal([true, false, false, true], seen);
        Assert.True(machine.GetBool("open"));
    }
}
