/*
 * Checks when a player's lamp is lit, by the clock, by key or pad, and where its beam points.
 * Scene builds a clock that stands still, a lamp on a player and the input map; a test then steps
 * the host and taps controls. RunTo moves the clock by hand, so a test decides exactly when dusk
 * and dawn are passed.
 */
using System.Numerics;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.World;

public sealed class FlashlightTests
{
    private const float Hour = 3600f;

    /// <summary>
    /// The rows place the turns between 19 and 20 in the evening and between 2:30 and 3 in the
    /// morning; the night runs through midnight, so both 20 and 0 are lit.
    /// </summary>
    [Theory]
    // clock hour at the start, then whether the lamp is lit
    [InlineData(12f, false)]
    [InlineData(19f, false)]
    [InlineData(20f, true)]
    [InlineData(0f, true)]
    [InlineData(2.5f, true)]
    [InlineData(3f, false)]
    public void The_lamp_starts_lit_only_between_dusk_and_dawn(float hour, bool lit)
    {
        using var host = new HeadlessHost();
        (Flashlight light, _) = Scene(host, hour);

        host.Step();

        Assert.Equal(lit, light.IsOn);
        // An unlit lamp must also be missing from the render scene, not merely report that it is
        // off.
        Assert.Equal(lit ? 1 : 0, RenderScene.Of(host.World).Spots.Count);
    }

    [Fact]
    public void The_key_and_the_pad_switch_it_with_a_click_and_the_choice_holds_until_the_next_dusk_or_dawn()
    {
        using var host = new HeadlessHost();
        (Flashlight light, DayNightCycle clock) = Scene(host, 18f);
        // A silent output is enough to count voices, so the click can be checked without a sound
        // device.
        AudioService audio = AudioService.Install(host.World, new SilentAudioOutput(), host.Settings);
        host.Step();

        host.Tap(Key.F);
        Assert.True(light.IsOn);
        Assert.Equal(1, audio.VoiceCount);

        // Dusk asks for the light it already has; the player puts it out and the night leaves it so.
        RunTo(host, clock, 20f);
        Assert.True(light.IsOn);
        host.Input.SetGamepad(true, "pad");
        host.Input.SetGamepadButton(GamepadButton.DpadUp, true);
        host.Step();
        // Released straight after the step, so that the later frames of RunTo do not run with the
        // button held down.
        host.Input.SetGamepadButton(GamepadButton.DpadUp, false);
        Assert.False(light.IsOn);
        RunTo(host, clock, 23f);
        Assert.False(light.IsOn);

        // The next dusk lights it again; dawn puts out a lamp the player lit by day.
        RunTo(host, clock, 12f);
        host.Tap(Key.F);
        RunTo(host, clock, 20f);
        Assert.True(light.IsOn);
        RunTo(host, clock, 4f);
        Assert.False(light.IsOn);
    }

    /// <summary>
    /// The clock stands at noon, so the lamp starts dark and just a key press can light it. F is
    /// tried first to show that the rebind replaces the default key instead of adding a second one.
    /// </summary>
    [Fact]
    public void Paused_the_key_does_nothing_and_a_rebound_control_takes_its_place()
    {
        using var host = new HeadlessHost();
        (Flashlight light, _) = Scene(host, 12f, rebind: "Key:G");
        host.Step();

        host.Tap(Key.F);
        Assert.False(light.IsOn);
        PauseState.Of(host.World).SetPaused(true);
        host.Tap(Key.G);
        Assert.False(light.IsOn);
        PauseState.Of(host.World).SetPaused(false);
        host.Step();
        host.Tap(Key.G);
        Assert.True(light.IsOn);
    }

    [Fact]
    public void The_beam_points_at_where_the_camera_looks_wherever_the_hand_is()
    {
        using var host = new HeadlessHost();
        (Flashlight light, _) = Scene(host, 22f);
        SceneObject eye = host.Create("Eye");
        eye.Transform.Position = new Vector3(0.6f, 1.8f, -3f);
        eye.Transform.EulerAngles = new Vector3(10f, 30f, 0f);
        eye.Add(new CameraView { IsMain = true });
        light.lamp!.Transform.Position = new Vector3(0.3f, 0.8f, 0f);

        host.Step();

        // The beam must meet the camera's line of sight at aimDistance, so the wanted direction
        // runs from the lamp to that point and is not simply the camera's own.
        Vector3 target = eye.Transform.Position + (eye.Transform.Forward * light.aimDistance);
        Vector3 expected = Vector3.Normalize(target - light.lamp.Transform.Position);
        // A dot product above 0.9999 allows less than one degree between the two directions.
        Assert.True(Vector3.Dot(expected, light.lamp.Transform.Forward) > 0.9999f, $"beam {light.lamp.Transform.Forward}, wanted {expected}");
    }

    /// <summary>A clock standing at <paramref name="hour"/> and a player's lamp, with the default controls (one of them rebound when asked).</summary>
    private static (Flashlight Light, DayNightCycle Clock) Scene(HeadlessHost host, float hour, string? rebind = null)
    {
        if (rebind is not null)
        {
            // Stored before InputMap.Install, which gets these settings together with the default
            // bindings.
            host.Settings.SetString("bind." + InputNames.Flashlight, rebind);
        }
        host.World.Services.Register(host.Settings);
        InputMap.Install(host.World, host.Settings, DefaultBindings.Create());
        // Speed 0 keeps the clock at the given hour while the host steps.
        DayNightCycle clock = host.Create("Clock").Add(new DayNightCycle { time = hour * Hour, speed = 0 });
        SceneObject player = host.Create("Player");
        SpotLight lamp = host.Create("Lamp", player).Add(new SpotLight());
        return (player.Add(new Flashlight { lamp = lamp, clickClip = new AudioClip("click", 44100, new float[64]) }), clock);
    }

    /// <summary>Sets the clock forward to <paramref name="hour"/> (through midnight when it lies before it) a frame at a time across the turns.</summary>
    private static void RunTo(HeadlessHost host, DayNightCycle clock, float hour)
    {
        float target = hour * Hour;
        while (MathF.Abs(clock.time - target) > 1f)
        {
            // Moves at most one hour a frame, so the lamp sees the hours between instead of one
            // jump over dusk or dawn. Adding a day before the remainder keeps the distance
            // positive: from 20:00 to 4:00 it is (14400 - 72000 + 86400) = 28800 s, eight frames,
            // with 24:00 wrapping to 0.
            clock.time = (clock.time + Math.Min(Hour, (target - clock.time + DayNightCycle.DaySeconds) % DayNightCycle.DaySeconds)) % DayNightCycle.DaySeconds;
            host.Step();
        }
    }
}
