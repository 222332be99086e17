/*
 * Tests what blows do to the player: the feedback shown on screen and, after enough damage, death.
 * Hits go straight to the player's health with a zombie as attacker, and PlayerFeedback on the
 * same object reflects them.
 */
using System.Numerics;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Kit;

public sealed class FeedbackTests
{
    [Fact]
    public void A_blow_flashes_the_screen_points_at_the_attacker_and_low_health_is_flagged()
    {
        using HeadlessHost host = KitFixture.Host();
        PlayerFixture.Ground(host);
        CharacterMotor player = PlayerFixture.Player(host, Vector3.Zero, root => root.Add(new PlayerFeedback()));
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(3f, 0f, 0f));
        PlayerFeedback feedback = player.Owner.Get<PlayerFeedback>()!;
        host.Step();

        // The values are read before another step, so the hit itself has to set flash and
        // direction.
        player.Health!.OnHit(new Hit { Damage = 20f, Attacker = zombie.Owner });
        (float flash, Vector3 from, bool low) = (feedback.DamageFlash, feedback.DamageFrom, feedback.LowHealth);
        player.Health.OnHit(new Hit { Damage = 55f, Attacker = zombie.Owner });
        // Long enough for the flash to fade to exactly 0, while the low health flag stays up after
        // 75 points of damage.
        host.StepSeconds(1f);

        Assert.True(flash > 0.5f);
        // The zombie stands at x 3 and the player at the origin: DamageFrom is a direction of
        // length 1, not a position.
        Assert.Equal(Vector3.UnitX, from);
        Assert.False(low);
        Assert.True(feedback.LowHealth);
        Assert.Equal(0f, feedback.DamageFlash);
    }

    [Fact]
    public void A_player_who_takes_enough_blows_dies()
    {
        using HeadlessHost host = KitFixture.Host();
        PlayerFixture.Ground(host);
        CharacterMotor player = PlayerFixture.Player(host, Vector3.Zero);
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(1f, 0f, 0f));

        // Ten blows of 10 add up to 100 damage.
        for (int i = 0; i < 10; i++)
        {
            player.Health!.OnHit(new Hit { Damage = 10f, Attacker = zombie.Owner });
        }

        Assert.False(player.IsAlive);
        // Death takes the player out of the registry at once, since the host is not stepped in
        // between.
        Assert.DoesNotContain(player, CharacterRegistry.Of(host.World).Living);
    }
}
