/*
 * Fires one magazine into each heavy enemy kind and checks that hits are visible as flinches and
 * staggers. The test steps a FightFixture frame by frame, counts hits through the enemy's damage
 * callback, and reads the lean from HitFlinch and RigRenderer after each step. It ends with a
 * second without fire, after which the body must stand upright again.
 */
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Effects;

namespace Greyacre.Content.Tests.Arena;

public sealed class HitReactionTests
{
    public static TheoryData<string> HeavyKinds => new() { "StrongZombie", "Mutant" };

    [Theory]
    [MemberData(nameof(HeavyKinds))]
    public void A_magazine_into_a_heavy_enemy_flinches_it_at_every_hit_and_staggers_it_back(string name)
    {
        using var fight = new FightFixture();
        EnemyKind kind = EnemyKinds.All.Single(k => k.Name == name);
        CharacterHealth enemy = fight.Spawn(kind, new Vector3(0f, 0f, 9f));
        // The enemy has to outlive the whole magazine, since a death would cut the count of hits
        // short.
        enemy.MaxHealth = 1e5f;
        enemy.Heal(1e5f);
        HitFlinch flinch = enemy.Owner.Get<HitFlinch>()!;
        RigRenderer body = enemy.Owner.Get<RigRenderer>()!;
        AnimationDriver animation = enemy.Owner.Get<AnimationDriver>()!;
        int hits = 0, flinched = 0, staggers = 0;
        float lean = 0f;
        enemy.OnCharacterTakeDamage.Add(_ => hits++);
        fight.Player.Inventory!.SelectWeapon(3); // the Ump9
        fight.Host.Step(3);
        fight.Player.WantsAim = true;

        fight.Player.TriggerHeld = true;
        for (int frame = 0; frame < 200 && fight.Player.Gun!.LoadedBullets > 0; frame++)
        {
            // The aim is set anew each frame because the enemy can move or be thrown back between
            // shots.
            fight.Player.AimPoint = enemy.Transform.Position + new Vector3(0f, 1.1f, 0f);
            // Comparing with the count before the step ties a flinch to a frame in which a hit
            // landed. Two hits in one frame count as one flinch, which the 90 percent below leaves
            // room for.
            int before = hits;
            fight.Host.Step();
            if (hits > before && flinch.Lean > 3f && !body.Lean.IsIdentity)
            {
                flinched++;
            }
            // A stagger plays a hit state and throws the body back far, each time anew.
            bool thrown = flinch.Lean >= flinch.StaggerDegrees * 0.9f && flinch.Lean > lean + 2f;
            // The jump over the last frame's lean keeps one stagger from being counted on every
            // frame it lasts. If StaggerDegrees were 20, going from 5 to 19 would count, but 19 to
            // 18.5 would not.
            staggers += thrown && animation.CurrentStateName.StartsWith("hit", StringComparison.Ordinal) ? 1 : 0;
            lean = flinch.Lean;
        }
        fight.Player.TriggerHeld = false;
        fight.Host.StepSeconds(1f);

        Assert.True(hits >= 20, $"{hits} hits landed");
        Assert.True(flinched >= hits * 0.9f, $"{flinched} of {hits} hits showed a flinch");
        Assert.True(staggers >= 2, $"{staggers} staggers seen");
        Assert.True(body.Lean.IsIdentity, "the body did not come upright again");
    }
}
