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
        host.Step();
        return host;
    }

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
            host.Step();
            host.Tap(Key.Enter);
        }
        else
        {
            host.Tap(Key.Escape);
            bool paused = PauseState.Of(host.World).IsPaused;
            host.Tap(Key.R);
            Assert.True(paused);
        }
        host.Step();

        Assert.True(first.Owner.IsDestroyed);
        Assert.Equal(Yard, host.World.SceneName);
        Assert.True(PlayerOf(host).IsAlive);
        Assert.False(PauseState.Of(host.World).IsPaused);
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }
}
