/*
 * Stages small fights on open ground and checks what the hits lead to in health, saved progress,
 * notifications and feedback. Each test builds a FightFixture, spawns zombies ahead of the player,
 * who starts at the origin, and drives the player's motor directly by weapon, aim point and
 * trigger instead of through keys. The host must be stepped before such a change takes effect.
 * SelectWeapon counts from 1, one more than the gun index: 1 is the bat, 6 the shotgun and 7 the
 * sniper.
 */
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Achievements;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Content.Tests.Arena;

public sealed class FightTests
{
    [Fact]
    public void A_scripted_player_shoots_a_zombie_in_the_head_and_the_head_shot_of_its_kind_counts()
    {
        using var fight = new FightFixture();
        CharacterHealth zombie = fight.Spawn(EnemyKinds.ZombieShirtLess, new Vector3(0f, 0f, 12f));
        fight.Host.Step();
        fight.Player.Inventory!.SelectWeapon(7);
        fight.Player.WantsAim = true;
        fight.Host.Step(2);

        // The head is located only now because the zombie moves with every step, and a point taken
        // before the steps above would be out of date.
        fight.Player.AimPoint = FightFixture.HeadOf(zombie);
        fight.Player.TriggerHeld = true;
        fight.Host.Step();
        // Read after the step that fired. The hit marker must carry the same number, which proves
        // that it came up on the frame of the shot.
        long shotFrame = fight.Host.World.Clock.FrameCount;

        Assert.True(zombie.IsDead);
        // One kill advances two records, the head shot and the plain kill. Progress loads the save
        // file again, so this also shows that both were written.
        Assert.Equal((1f, 1f), (FightFixture.Progress("headshotZombieShirtLess"), FightFixture.Progress("ZombieShirtLess")));
        Assert.True(fight.Host.Log.Contains("Head Shot"));
        Assert.Equal(["HeadShot"], NotificationManager.Instance!.mainNotiffs.Select(p => p.notifText!.Text));
        PlayerFeedback feedback = fight.Player.Owner.Get<PlayerFeedback>()!;
        Assert.Equal((shotFrame, true, true), (feedback.HitMarkerFrame, feedback.HitMarkerHead, feedback.HitMarkerKill));
    }

    [Fact]
    public void The_bat_kills_a_zombie_in_front_of_the_player_with_blows_sent_as_hits()
    {
        using var fight = new FightFixture();
        CharacterHealth zombie = fight.Spawn(EnemyKinds.ZombieShirtLess, new Vector3(0f, 0f, 1.2f));
        fight.Player.Inventory!.SelectWeapon(1);
        fight.Player.AimPoint = new Vector3(0f, 1.2f, 5f);

        // The trigger stays held so that the blows repeat until the zombie is dead.
        fight.Player.TriggerHeld = true;
        fight.Host.RunUntil(() => zombie.IsDead, 600, "the bat to kill the zombie");

        Assert.Equal((HitType.Fist, fight.Player.Owner), (zombie.LastHit.Type, zombie.LastHit.Attacker));
        Assert.Equal(1f, FightFixture.Progress("ZombieShirtLess"));
    }

    [Fact]
    public void A_zombie_in_reach_hurts_the_player_but_never_itself_or_its_own_side()
    {
        using var fight = new FightFixture();
        CharacterHealth zombie = fight.Spawn(EnemyKinds.ZombieShirtLess, new Vector3(0f, 0f, 1.2f));
        // About 0.95 m from the first zombie, close enough for a stray fist to show up as lost
        // health.
        CharacterHealth neighbour = fight.Spawn(EnemyKinds.ZombieShirtLess, new Vector3(0.9f, 0f, 1.5f));

        fight.Host.StepSeconds(6f);

        Assert.True(fight.Player.Health!.Health < 100f, "the player was never struck");
        Assert.Equal((100f, 100f), (zombie.Health, neighbour.Health));
    }

    [Fact]
    public void A_zombie_close_enough_for_the_barrel_to_poke_into_it_is_still_shot()
    {
        using var fight = new FightFixture();
        CharacterHealth zombie = fight.Spawn(EnemyKinds.StrongZombie, new Vector3(0f, 0f, 0.9f));
        fight.Player.Inventory!.SelectWeapon(6);
        fight.Player.WantsAim = true;
        fight.Host.StepSeconds(0.5f);

        fight.Player.AimPoint = new Vector3(0f, 1.3f, 0.9f);
        fight.Player.TriggerHeld = true;
        fight.Host.Step();

        // Several pellets must count even though the body stands only 0.9 m away, where the muzzle
        // can already be inside it.
        Assert.True(fight.Player.Gun!.LastShot.CharacterHits >= 6, $"{fight.Player.Gun.LastShot.CharacterHits} pellets struck");
        Assert.True(zombie.Health < zombie.MaxHealth);

        // The struck body flushes red, then fades back.
        RigRenderer body = zombie.Owner.Get<RigRenderer>()!;
        Assert.True(body.Tint.G < 200, $"tint {body.Tint}");
        // Released so that no new shot tints the body again while the flush fades.
        fight.Player.TriggerHeld = false;
        fight.Host.StepSeconds(0.5f);
        Assert.Equal(Rgba.White, body.Tint);
    }
}
