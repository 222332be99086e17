/*
 * Checks that CopyPool hands a cleared zombie out again in the state of a new copy, and that it
 * gives up a copy altered while it was in use. The first test lets a pooled zombie and an ordinary
 * copy live for one second each, compares them through Snapshot, and counts deaths to show that
 * event handlers are neither lost nor doubled by reuse. The second adds a component to a pooled
 * copy and expects another copy in its place. Both must step past CharacterHealth.DestroyDelay
 * after a kill, or the body is not yet cleared when Take is called again.
 */
using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit.AI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Quests;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Enemies;

/// <summary>Enemies taken again from a pool once their bodies are cleared, in the first level with its kill objective.</summary>
public sealed class EnemyReuseTests
{
    [Fact]
    public void A_cleared_zombie_comes_back_as_a_fresh_copy_would_and_each_death_counts_once()
    {
        using HeadlessHost host = new HeadlessHost(seed: 5).WithGame();
        CharacterMotor player = LevelStart.Open(host, Level1Scene.Name, frames: 3);
        SceneObject template = host.World.FindFirst<HordeSpawner>()!.Templates[0];
        KillObjective kill = host.World.FindFirst<KillObjective>(includeInactive: true)!;
        var pool = new CopyPool(host.World);
        Vector3 at = player.Transform.Position + new Vector3(0f, 0f, 9f);
        int deaths = 0;
        // The baseline is read from the template, so the reused copy must show this number plus
        // the one death counter added below.
        int handlers = template.Get<CharacterHealth>()!.OnCharacterDead.HandlerCount;
        SceneObject fresh = host.World.Copy(template, at + new Vector3(3f, 0f, 0f), Quaternion.Identity);
        SceneObject zombie = pool.Take(template, at, Quaternion.Identity);
        // Added in the first life only; a final count of two shows that the handler survives the
        // stay in the pool and runs once per death.
        zombie.Get<CharacterHealth>()!.OnCharacterDead.Add(() => deaths++);
        host.StepSeconds(1f);
        // Taken at one second of age. The reused zombie is given the same second before its own
        // snapshot, so the animation states are comparable.
        Snapshot freshState = Snapshot.Of(fresh);

        // Hurt, flinching, aware, then dead: the death switches its hit volumes and agent off.
        zombie.Get<CharacterHealth>()!.OnHit(new Hit { Damage = 1f });
        zombie.Get<CharacterHealth>()!.Kill();
        host.Step();
        Assert.Equal(CharacterMotor.DeathState, zombie.Get<AnimationDriver>()!.CurrentStateName);
        Assert.False(zombie.Get<PathAgent>()!.Enabled);
        // Half a second beyond the delay, the body has left play but is parked inactive instead of
        // destroyed.
        host.StepSeconds(CharacterHealth.DestroyDelay + 0.5f);
        Assert.False(zombie.IsDestroyed);
        Assert.False(zombie.ActiveSelf);
        Assert.Equal(1, pool.ParkedCount(template));

        // A spot one unit away from the first shows that Take moves the parked copy and does not
        // leave it where it died.
        SceneObject again = pool.Take(template, at + new Vector3(1f, 0f, 0f), Quaternion.Identity);
        Assert.Same(zombie, again);
        Assert.Equal(1, pool.CopiesMade);
        Assert.True(Vector3.Distance(at + new Vector3(1f, 0f, 0f), again.Transform.Position) < 1e-3f);
        host.StepSeconds(1f);
        // Records compare by value, so this one line checks health, animation, colliders, agent,
        // senses and flinch together.
        Assert.Equal(freshState, Snapshot.Of(again));
        Assert.Contains(again.Get<CharacterMotor>()!, CharacterRegistry.Of(host.World).Living);

        // Read after the first death, so the increase of one belongs to the second death alone.
        int counted = kill.currentAmount;
        again.Get<CharacterHealth>()!.Kill();
        host.Step();
        Assert.Equal(2, deaths);
        Assert.Equal(counted + 1, kill.currentAmount);
        Assert.Equal(handlers + 1, again.Get<CharacterHealth>()!.OnCharacterDead.HandlerCount);
    }

    [Fact]
    public void A_copy_changed_in_its_life_is_not_reused_and_a_fresh_one_takes_its_place()
    {
        using HeadlessHost host = new HeadlessHost(seed: 5).WithGame();
        LevelStart.Open(host, Level1Scene.Name, frames: 3);
        SceneObject template = host.World.FindFirst<HordeSpawner>()!.Templates[0];
        var pool = new CopyPool(host.World);
        // Warm makes the first copy and Take hands it out without making another, so the total of
        // two at the end is this copy plus its replacement.
        pool.Warm(template, 1);
        SceneObject parked = pool.Take(template, new Vector3(0f, 0f, 12f), Quaternion.Identity);
        // The extra component makes the copy differ from its template, which bars it from being
        // handed out again.
        parked.Add(new Actor());
        parked.Get<CharacterHealth>()!.Kill();
        host.StepSeconds(CharacterHealth.DestroyDelay + 0.5f);

        SceneObject taken = pool.Take(template, new Vector3(0f, 0f, 12f), Quaternion.Identity);
        Assert.NotSame(parked, taken);
        Assert.True(parked.IsDestroyed);
        Assert.Equal(2, pool.CopiesMade);
    }

    /// <summary>What a player and the other systems see of an enemy.</summary>
    private sealed record Snapshot(float Health, bool Dead, string State, string Colliders, bool AgentOn, bool Aware, bool Flinching)
    {
        public static Snapshot Of(SceneObject enemy)
        {
            var colliders = new List<Collider>();
            // Inactive colliders are listed too, so one left off by a death appears in the string
            // by name with its flags.
            enemy.FindAllInChildren(colliders, includeInactive: true);
            CharacterHealth health = enemy.Get<CharacterHealth>()!;
            return new Snapshot(
                health.Health,
                health.IsDead,
                enemy.Get<AnimationDriver>()!.CurrentStateName,
                string.Join(",", colliders.Select(c => $"{c.Owner.Name}:{c.Enabled}:{c.IsActive}")),
                enemy.Get<PathAgent>()!.IsActive,
                enemy.Get<AISenses>()!.IsAware,
                enemy.Get<Game.Kit.Effects.HitFlinch>()!.Lean > 0f);
        }
    }
}
