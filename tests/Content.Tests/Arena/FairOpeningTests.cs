/*
 * Plays the arena scene headless from fixed seeds and checks how the fight opens and how it warns
 * the player: survival without input, the calm and the first three enemies, arrivals around a
 * cornered player, calls from unseen enemies and the hit arrow. Each test takes a fresh host from
 * Arena, looks up the live objects it needs and then steps the host. Tests that need known enemies
 * disable the HordeSpawner and use Place, which still copies a template from that spawner, so it
 * must exist in the scene even when disabled.
 */
using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Worlds;
using Greyacre.Content.Tests.Support;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Arena;

/// <summary>The arena's opening as a new player meets it, played headless in the installed game.</summary>
public sealed class FairOpeningTests
{
    private static HeadlessHost Arena(int seed)
    {
        HeadlessHost host = new HeadlessHost(seed: seed, frameSeconds: 1f / 30f).WithGame();
        host.World.LoadScene(ArenaScene.Name);
        host.Step();
        return host;
    }

    private static CharacterMotor PlayerOf(HeadlessHost host) => host.World.FindWithTag("Player")!.Get<CharacterMotor>()!;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 10)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_player_who_does_nothing_lives_at_least_25_seconds(int seed)
    {
        using HeadlessHost host = Arena(seed);
        CharacterMotor player = PlayerOf(host);
        float seconds = 0f;
        // The cap of 60 seconds ends the run for a player who is never killed. At 1/30 s a frame,
        // the 25 seconds asked for below are about 750 steps.
        while (player.IsAlive && seconds < 60f)
        {
            host.Step();
            seconds += host.FrameSeconds;
        }

        Assert.True(seconds >= 25f, $"seed {seed}: dead after {seconds:0.0} s");
    }

    [Fact]
    public void The_fight_opens_calm_then_with_three_slow_zombies_coming_into_view_from_ahead()
    {
        using HeadlessHost host = Arena(seed: 4);
        HordeSpawner spawner = host.World.FindFirst<HordeSpawner>()!;
        // Stops 0.2 s, or six frames, short of the calm's end, so the count below is read while no
        // enemy may have come yet.
        host.StepSeconds(spawner.CalmSeconds - 0.2f);
        int duringCalm = spawner.Alive.Count;
        host.RunUntil(() => spawner.Alive.Count == 3, 300, "the openers");
        // After five more seconds the count must still be three, so a fourth arrival in that time
        // fails the test as much as a lost opener.
        host.StepSeconds(5f);

        Assert.Equal(0, duringCalm);
        Assert.Equal(3, spawner.Alive.Count);
        Assert.All(spawner.Alive, enemy =>
        {
            Assert.True(enemy.Owner.Get<PathAgent>()!.Speed < 1.5f, $"{enemy.name} walks at {enemy.Owner.Get<PathAgent>()!.Speed} m/s");
            Assert.True(SpawnRule.InView(host.World, enemy.Transform.Position), $"opener out of view at {enemy.Transform.Position}");
        });
    }

    [Fact]
    public void In_a_corner_looking_out_over_the_yard_enemies_keep_coming()
    {
        using HeadlessHost host = Arena(seed: 5);
        CharacterMotor player = PlayerOf(host);
        // The player does nothing here, so a million points of health keep the blows from ending
        // the run before the eight seconds are over.
        player.Health!.MaxHealth = 1e6f;
        player.Health.Heal(1e6f);
        float corner = ArenaLayout.HalfSize - 1.5f;
        player.Transform.Position = new Vector3(corner, 0.02f, corner);
        ThirdPersonCamera camera = host.World.FindFirst<ThirdPersonCamera>()!;
        camera.Yaw = -135f; // toward the yard's middle
        HordeSpawner spawner = host.World.FindFirst<HordeSpawner>()!;
        // With no calm and no opener, the eight seconds measure the ordinary flow of enemies
        // alone; half of the 20 asked for must be there at the end.
        spawner.CalmSeconds = 0f;
        spawner.Opener = null;
        spawner.StartAlive = 20;

        host.StepSeconds(8f);

        Assert.True(spawner.Alive.Count >= 10, $"{spawner.Alive.Count} came");
    }

    [Fact]
    public void An_enemy_closing_in_out_of_view_calls_out_from_where_it_is_once_in_a_while()
    {
        using HeadlessHost host = Arena(seed: 6);
        // Only the three enemies placed below are meant to be candidates for a call, so the
        // spawner is kept from adding others.
        host.World.FindFirst<HordeSpawner>()!.Enabled = false;
        CharacterMotor player = PlayerOf(host);
        var cued = new List<(CharacterMotor Enemy, long Frame)>();
        host.World.FindFirst<UnseenThreatCues>()!.Cued += enemy => cued.Add((enemy, host.World.Clock.FrameCount));
        ThirdPersonCamera camera = host.World.FindFirst<ThirdPersonCamera>()!;
        Vector3 at = player.Transform.Position;
        CharacterMotor behind = Place(host, at - (camera.FlatForward * 9f));
        CharacterMotor ahead = Place(host, at + (camera.FlatForward * 9f));
        Place(host, at - (camera.FlatForward * 20f)); // behind but far

        host.StepSeconds(1f);
        // Read after one second to show that the call comes soon. The full list after three
        // seconds must still hold that single entry, so a repeat or a call from the far enemy
        // would fail.
        int soon = cued.Count;
        host.StepSeconds(2f);

        Assert.Equal(1, soon);
        Assert.Equal([behind], cued.Select(c => c.Enemy));
        Assert.DoesNotContain(ahead, cued.Select(c => c.Enemy));
    }

    [Fact]
    public void A_blow_from_the_right_points_the_hud_arrow_to_the_right()
    {
        using HeadlessHost host = Arena(seed: 7);
        host.World.FindFirst<HordeSpawner>()!.Enabled = false;
        CharacterMotor player = PlayerOf(host);
        ThirdPersonCamera camera = host.World.FindFirst<ThirdPersonCamera>()!;
        // Place leaves the Zombie off, so it is switched on here to let this enemy strike; it
        // stands 1.2 m to the camera's right.
        Place(host, player.Transform.Position + (camera.FlatRight * 1.2f)).Owner.Get<Zombie>()!.Enabled = true;
        PlayerCanvas hud = host.World.FindFirst<PlayerCanvas>()!;

        host.RunUntil(() => player.Health!.Health < player.Health.MaxHealth, 300, "a blow");
        // One more frame gives the HUD a step after the health drop before its arrow is read.
        host.Step();

        Assert.True(hud.HitArrow.Alpha > 0.5f);
        Assert.True(hud.HitArrow.Tip.X > HitDirectionArrow.Radius && MathF.Abs(hud.HitArrow.Tip.Y) < 40f, $"tip at {hud.HitArrow.Tip}");
    }

    /// <summary>
    /// Copies the spawner's first template onto height zero, whatever height is passed in, and
    /// switches its Zombie off; a caller that wants it to act must switch it on again.
    /// </summary>
    private static CharacterMotor Place(HeadlessHost host, Vector3 at)
    {
        HordeSpawner spawner = host.World.FindFirst<HordeSpawner>()!;
        SceneObject enemy = host.World.Copy(spawner.Templates[0], at with { Y = 0f }, Quaternion.Identity);
        enemy.Get<Zombie>()!.Enabled = false;
        return enemy.Get<CharacterMotor>()!;
    }
}
