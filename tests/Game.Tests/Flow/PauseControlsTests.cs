/*
 * Checks which keys pause, restart or quit, both in play and after the player's death. LoadYard
 * registers a scene whose builder creates the ground, the player and the controls, and loads it by
 * name, so a restart runs the same builder and yields a new player. Tests keep the first player,
 * tap keys, step the host and tell a restart by that player being destroyed.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Tests.Kit;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Flow;

public sealed class PauseControlsTests
{
    private const string Yard = "Yard";

    /// <summary>A registered scene with ground, a player and the controls, loaded and run for a frame.</summary>
    private static HeadlessHost LoadYard()
    {
        var host = new HeadlessHost();
        PlayerFixture.InstallInput(host);
        host.World.Scenes.Register(Yard, _ =>
        {
            KitLayers.Configure(host.World.Physics());
            PlayerFixture.Ground(host);
            CharacterMotor player = PlayerFixture.Player(host, new Vector3(0f, 0.02f, 0f));
            host.Create("Controls").Add(new PauseControls { Player = player });
        });
        host.World.LoadScene(Yard);
        // The load is carried out by this frame; the tests look for the player only after it.
        host.Step();
        return host;
    }

    /// <summary>
    /// Searches by tag on each call, so after a restart it returns the new player and not the one
    /// held by the test.
    /// </summary>
    private static CharacterMotor PlayerOf(HeadlessHost host) => host.World.FindWithTag("Player")!.Get<CharacterMotor>()!;

    [Theory]
    [InlineData("dead, Enter")]
    [InlineData("paused, R")]
    public void Restart_loads_the_running_scene_again_unpaused(string how)
    {
        using HeadlessHost host = LoadYard();
        CharacterMotor first = PlayerOf(host);
        if (how.StartsWith("dead", StringComparison.Ordinal))
        {
            first.Health!.Kill();
            host.StepSeconds(PauseControls.RestartDelay);
            host.Tap(Key.Enter);
        }
        else
        {
            host.Tap(Key.Escape);
            // Read between the two taps, because the restart clears the pause and a later look
            // could not show that it was ever set.
            bool paused = PauseState.Of(host.World).IsPaused;
            host.Tap(Key.R);
            Assert.True(paused);
        }
        // Gives the requested load a frame to replace the scene.
        host.Step();

        Assert.True(first.Owner.IsDestroyed);
        Assert.Equal(Yard, host.World.SceneName);
        Assert.True(PlayerOf(host).IsAlive);
        Assert.False(PauseState.Of(host.World).IsPaused);
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }

    // Keys pressed after death, each after the given seconds: what they did.
    [Theory]
    [InlineData(0.5f, Key.Enter, "nothing")]   // too soon: a key held from the fight does not skip the death screen
    [InlineData(2f, Key.R, "nothing")]         // the reload key never restarts
    [InlineData(2f, Key.Space, "restart")]
    [InlineData(0.2f, Key.Escape, "pause")]
    [InlineData(0.2f, Key.Q, "quit")]
    public void After_death_a_key_restarts_only_after_a_while_escape_pauses_and_q_quits(float after, Key key, string expected)
    {
        using HeadlessHost host = LoadYard();
        var device = new Engine.Devices.HeadlessDevice();
        // Registered as the application so that a quit request can be read back from the device.
        host.World.Services.Register<Engine.Devices.IApplication>(device);
        CharacterMotor first = PlayerOf(host);
        first.Health!.Kill();
        host.StepSeconds(after);

        host.Tap(key);
        host.Step();

        // A destroyed player is tested first, since a restart also clears the pause. Of the rest,
        // a pause is reported ahead of a quit request.
        string did = !first.Owner.IsDestroyed ? PauseState.Of(host.World).IsPaused ? "pause" : device.QuitRequested ? "quit" : "nothing" : "restart";
        Assert.Equal(expected, did);
    }
}
