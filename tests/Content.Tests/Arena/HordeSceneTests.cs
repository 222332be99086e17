/*
 * Loads the horde scene and checks its size, its distance from the player and its kinds, then
 * kills one enemy and checks the one that takes its place. The test sees the horde only through
 * the spawner's Alive list, so it relies on the dead leaving that list and on newcomers being
 * added at its end.
 */
using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Enemies;
using Greyacre.Content.Tests.Support;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Arena;

public sealed class HordeSceneTests
{
    [Fact]
    public void The_horde_starts_whole_away_from_the_player_on_foot_and_the_fallen_are_replaced_as_far_out()
    {
        using HeadlessHost host = new HeadlessHost(seed: 5).WithGame();
        host.World.LoadScene(HordeScene.Name);
        HordeSpawner spawner = host.World.FindFirst<HordeSpawner>()!;
        CharacterMotor player = host.World.FindWithTag(PlayerTag.Name)!.Get<CharacterMotor>()!;
        string[] hounds = [.. EnemyKinds.All.Where(k => k.Body == EnemyBody.FourLegged).Select(k => k.Name)];

        // No frame has run since the scene was loaded, so the horde must be complete from the load
        // itself.
        Assert.Equal(HordeScene.Size, spawner.Alive.Count);
        Assert.All(spawner.Alive, zombie =>
        {
            Assert.True(Vector3.Distance(zombie.Transform.Position, player.Transform.Position with { Y = 0f }) >= HordeScene.StartDistance);
            Assert.DoesNotContain(zombie.name, hounds);
        });

        CharacterHealth fallen = spawner.Alive[0];
        fallen.Kill();
        host.Step(30);

        Assert.Equal(HordeScene.Size, spawner.Alive.Count);
        CharacterHealth replacement = spawner.Alive[^1];
        Assert.NotSame(fallen, replacement);
        float away = Vector3.Distance(replacement.Transform.Position, player.Transform.Position with { Y = 0f });
        // The newcomer may have walked toward the player during the 30 frames, so it is allowed to
        // be 3 m nearer than the starting distance.
        Assert.True(away >= HordeScene.StartDistance - 3f, $"replacement came in {away:0.0} m away");
    }
}
