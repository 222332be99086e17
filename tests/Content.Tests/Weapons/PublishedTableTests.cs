using System.Globalization;
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Tests.Arena;
using Greyacre.Content.Weapons;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Tests.Weapons;

/// <summary>The README's table of enemy kinds, played through the real characters: what a blow takes from the player and how fast the bat kills.</summary>
public sealed class PublishedTableTests
{
    private const float BatTorsoDamage = 35f; // the weapons table: "87.5 / 35 / 21"

    /// <summary>The rows as README prints them: kind, health, blow, the bat's time to kill.</summary>
    public static TheoryData<string, float, float, string> Rows => new()
    {
        { "ZombieShirtLess", 100f, 10f, "0.55–1.10" },
        { "StrongZombie", 320f, 25f, "1.65–4.95" },
        { "Machete", 140f, 18f, "0.55–1.65" },
        { "MutantZombie", 200f, 15f, "1.10–2.75" },
        { "Mutant", 450f, 30f, "2.75–6.60" },
        { "InfernerDog", 70f, 8f, "0.00–0.55" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_blow_of_a_kind_takes_its_published_damage_from_the_player_once_and_leaves_them_alive(string name, float health, float blow, string batTime)
    {
        _ = batTime;
        EnemyKind kind = Kind(name, health);
        using var fight = new FightFixture();
        var taken = new List<(long Frame, float Damage)>();
        fight.Player.Health!.OnCharacterTakeDamage.Add(hit => taken.Add((fight.Host.World.Clock.FrameCount, hit.Damage)));
        fight.Spawn(kind, new Vector3(0f, 0f, kind.Reach - 0.1f));

        fight.Host.RunUntil(() => taken.Count > 0, 600, $"a blow of {name}");
        // No kind kills a player at full health with one blow.
        Assert.False(fight.Player.Health!.IsDead, $"one blow of {name} killed");
        // The next blow comes a whole attack interval later; nothing else may land before it.
        fight.Host.StepSeconds(kind.AttackInterval + 0.4f);

        Assert.Equal([blow, blow], taken.Select(t => t.Damage));
        Assert.InRange((taken[1].Frame - taken[0].Frame) * fight.Host.FrameSeconds, kind.AttackInterval - 0.05f, kind.AttackInterval + 0.4f);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_bat_kills_each_kind_with_the_published_swings_at_the_published_pace(string name, float health, float blow, string batTime)
    {
        _ = blow;
        EnemyKind kind = Kind(name, health);
        TimeToKill.Band band = TimeToKill.Of(WeaponTable.Bat, health);
        Assert.Equal(batTime, string.Create(CultureInfo.InvariantCulture, $"{band.Fastest:F2}–{band.Slowest:F2}"));
        using var fight = new FightFixture();
        CharacterHealth enemy = fight.Spawn(kind, new Vector3(0f, 0f, 1f));
        enemy.Owner.Get<Zombie>()!.Enabled = false; // it stands and takes the swings
        var taken = new List<(long Frame, float Damage)>();
        enemy.OnCharacterTakeDamage.Add(hit => taken.Add((fight.Host.World.Clock.FrameCount, hit.Damage)));
        fight.Player.Inventory!.SelectWeapon(1);
        fight.Player.AimPoint = new Vector3(0f, 1f, 5f);

        fight.Player.TriggerHeld = true;
        fight.Host.RunUntil(() => enemy.IsDead, 1200, $"the bat to kill {name}");

        // Every swing lands on the torso, the slow end of the band. The cooldown ends on a frame, so a
        // swing may start up to a frame late, and a staggering body meets the bat a frame or two apart.
        int swings = TimeToKill.Hits(health, BatTorsoDamage);
        Assert.Equal(Enumerable.Repeat(BatTorsoDamage, swings), taken.Select(t => t.Damage));
        float frame = fight.Host.FrameSeconds;
        float seconds = (taken[^1].Frame - taken[0].Frame) * frame;
        Assert.InRange(seconds, band.Slowest - (2f * frame), band.Slowest + ((swings + 1) * frame));
    }

    private static EnemyKind Kind(string name, float health)
    {
        EnemyKind kind = EnemyKinds.All.Single(k => k.Name == name);
        Assert.Equal(health, kind.Health);
        return kind;
    }
}
