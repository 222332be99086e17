/*
 * Checks the enemy kinds against the achievements, against one another and against their models.
 * The first two tests only read the tables, while the last spawns each kind in a FightFixture and
 * looks at the limbs its renderer found.
 */
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Tests.Arena;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Tests.Enemies;

public sealed class EnemyKindTests
{
    [Fact]
    public void Every_kind_is_named_after_its_kill_achievement_and_each_name_is_its_own()
    {
        HashSet<string> keys = [.. AchievementCatalogue.CreateDefaults().Select(a => a.name)];

        Assert.All(EnemyKinds.All, kind => Assert.Contains(kind.Name, keys));
        Assert.Equal(EnemyKinds.All.Count, EnemyKinds.All.Select(k => k.Name).Distinct().Count());
    }

    [Fact]
    public void Kinds_differ_in_speed_and_toughness_so_each_is_dealt_with_its_own_way()
    {
        // MaxBy and MinBy return the first of equals, so a tie is settled by the order of the
        // list.
        Assert.Equal(EnemyKinds.InfernerDog, EnemyKinds.All.MaxBy(k => k.ChaseSpeed));
        Assert.Equal(EnemyKinds.StrongZombie, EnemyKinds.All.MinBy(k => k.ChaseSpeed));
        Assert.Equal(EnemyKinds.Mutant, EnemyKinds.All.MaxBy(k => k.Health));
        // The three figures are compared together: two kinds may share a height if their bulk or
        // hunch differs.
        Assert.Equal(EnemyKinds.All.Count, EnemyKinds.All.Select(k => (k.Height, k.Bulk, k.Hunch)).Distinct().Count());
        Assert.All(EnemyKinds.All, k => Assert.InRange(k.Reach, 1.2f, 2.5f));
    }

    [Fact]
    public void Every_kind_and_the_player_are_drawn_whole_by_the_model_of_their_look()
    {
        using var fight = new FightFixture();
        // The player goes in first, so the limb check at the end covers it along with the enemies.
        var drawn = new List<RigRenderer> { fight.Player.Owner.Get<RigRenderer>()! };
        foreach (EnemyKind kind in EnemyKinds.All)
        {
            RigRenderer renderer = fight.Spawn(kind, new Vector3(20f, 0f, 20f)).Owner.Get<RigRenderer>()!;
            Assert.Equal(kind.Name, renderer.Model!.Name);
            drawn.Add(renderer);
        }
        // One frame runs before the limbs are read.
        fight.Host.Step();

        Assert.All(drawn, renderer => Assert.All(renderer.Limbs.ToArray(), limb => Assert.NotNull(limb)));
    }
}
