using Greyacre.Content.Enemies;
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
        Assert.Equal(EnemyKinds.InfernerDog, EnemyKinds.All.MaxBy(k => k.ChaseSpeed));
        Assert.Equal(EnemyKinds.StrongZombie, EnemyKinds.All.MinBy(k => k.ChaseSpeed));
        Assert.Equal(EnemyKinds.Mutant, EnemyKinds.All.MaxBy(k => k.Health));
        Assert.Equal(EnemyKinds.All.Count, EnemyKinds.All.Select(k => (k.Height, k.Bulk, k.Skin)).Distinct().Count());
        Assert.All(EnemyKinds.All, k => Assert.InRange(k.Reach, 1.2f, 2.5f));
    }
}
