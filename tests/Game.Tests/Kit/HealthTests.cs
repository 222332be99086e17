/*
 * Tests how characters take damage, die and heal, and how deaths feed the progress counters. Hits
 * reach a CharacterHealth directly, through a BodyPartHealth that scales them, or by HitMessage to
 * a part's object. Tests that read kill or head shot counts need a host made with withStore: true,
 * because Progress reads the shared DataHandler. Characters start with 100 health unless a test
 * passes another value.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Progress;
using Greyacre.Game.Tests.Achievements;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Kit;

public sealed class HealthTests
{
    /// <summary>
    /// First throws if the store has no entry with this name, so a misspelt key fails loudly
    /// instead of reading as 0.
    /// </summary>
    private static float Progress(string key) =>
        DataHandler.Instance!.data.achievments.First(a => a.name == key).currentAmount;

    /// <summary>
    /// A blow without an attacker belongs to no side, so the same-side rule doesn't stop it.
    /// </summary>
    private static Hit Blow(float damage, SceneObject? attacker = null) => new() { Damage = damage, Attacker = attacker, Type = HitType.Fist };

    [Fact]
    public void A_killing_hit_raises_the_death_event_then_counts_the_kill_then_runs_the_kits_death_handling()
    {
        using HeadlessHost host = KitFixture.Host(withStore: true);
        CharacterHealth mutant = KitFixture.Character(host, Vector3.Zero, "Mutant", health: 50f);
        var journal = new List<string>();
        // Both handlers write to one journal, including the kill count they see, which captures
        // the order and not just the fact that each ran.
        mutant.OnCharacterDead.Add(() => journal.Add($"dead event, health {mutant.Health}, kills {Progress("Mutant")}"));
        mutant.Died += _ => journal.Add($"kit handling, kills {Progress("Mutant")}");

        mutant.OnHit(Blow(30f));
        mutant.OnHit(Blow(30f));

        // Two blows of 30 exceed the 50 health, yet it reads 0 and not -10. The count rises from 0
        // to 1 between the two events, so OnCharacterDead listeners still see the old count.
        Assert.Equal(["dead event, health 0, kills 0", "kit handling, kills 1"], journal);
        Assert.True(mutant.IsDead);
    }

    [Theory]
    [InlineData(true, 5.1f, true)]   // removed once the 5 seconds are up
    [InlineData(true, 4.8f, false)]  // not before
    [InlineData(false, 10f, false)]  // never without the switch
    public void The_destroy_on_death_switch_removes_the_character_5_seconds_after_death(bool destroyOnDeath, float seconds, bool gone)
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth zombie = KitFixture.Character(host, Vector3.Zero);
        zombie.DestroyOnDeath = destroyOnDeath;

        // One blow well above full health kills at once, so the five seconds are counted from
        // here.
        zombie.OnHit(Blow(500f));
        host.StepSeconds(seconds);

        Assert.Equal(gone, zombie.Owner.IsDestroyed);
    }

    [Fact]
    public void Hits_on_the_dead_still_raise_the_damage_event_but_never_kill_again()
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth zombie = KitFixture.Character(host, Vector3.Zero);
        int deaths = 0, damaged = 0;
        zombie.OnCharacterDead.Add(() => deaths++);
        zombie.OnCharacterTakeDamage.Add(_ => damaged++);

        zombie.OnHit(Blow(150f));
        zombie.OnHit(Blow(150f));
        zombie.Heal(50f);

        // Both blows raise the damage event but the death is raised once, and healing can't bring
        // the dead back: health stays 0.
        Assert.Equal((1, 2, 0f), (deaths, damaged, zombie.Health));
    }

    [Fact]
    public void Blows_from_a_character_of_the_same_side_are_ignored()
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth zombie = KitFixture.Character(host, Vector3.Zero);
        CharacterHealth otherZombie = KitFixture.Character(host, new Vector3(3f, 0f, 0f));
        CharacterHealth player = KitFixture.Character(host, new Vector3(-3f, 0f, 0f), "Player", Sides.Survivors);
        int damaged = 0;
        zombie.OnCharacterTakeDamage.Add(_ => damaged++);

        // The side is checked on both routes, through the body part and directly on the character.
        KitFixture.PartOf(zombie, BodyPart.Torso).OnHit(Blow(40f, otherZombie.Owner));
        zombie.OnHit(Blow(40f, otherZombie.Owner));
        zombie.OnHit(Blow(40f, player.Owner));

        // Of three blows of 40 only the survivor's counts: 100 - 40 = 60, with one damage event.
        Assert.Equal((60f, 1), (zombie.Health, damaged));
    }

    [Fact]
    public void Healing_stops_at_the_maximum()
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth player = KitFixture.Character(host, Vector3.Zero, "Player", Sides.Survivors);

        player.OnHit(Blow(30f));
        player.Heal(20f);
        float partly = player.Health;
        player.Heal(500f);

        // First 100 - 30 + 20 = 90, then the 500 is cut off at the maximum of 100.
        Assert.Equal((90f, 100f), (partly, player.Health));
    }

    /// <summary>
    /// A blow of 10 becomes 25, 10 or 6, so the factors are 2.5 for the head, 1 for the torso and
    /// 0.6 for the leg.
    /// </summary>
    [Theory]
    [InlineData(BodyPart.Head, 25f)]
    [InlineData(BodyPart.Torso, 10f)]
    [InlineData(BodyPart.Leg, 6f)]
    public void Body_parts_scale_the_damage_they_pass_on(BodyPart part, float expected)
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth zombie = KitFixture.Character(host, Vector3.Zero);
        int partEvents = 0;
        // Despite its name, OnHeadShot is raised by whichever part is hit, torso and leg included.
        KitFixture.PartOf(zombie, part).OnHeadShot.Add(() => partEvents++);

        KitFixture.PartOf(zombie, part).OnHit(Blow(10f));

        Assert.Equal((100f - expected, 1), (zombie.Health, partEvents));
    }

    [Fact]
    public void A_killing_hit_on_the_head_counts_one_head_shot_of_the_kind()
    {
        using HeadlessHost host = KitFixture.Host(withStore: true);
        var notifications = new NotificationFixture(host);
        CharacterHealth mutant = KitFixture.Character(host, Vector3.Zero, "Mutant", health: 40f);
        BodyPartHealth head = KitFixture.PartOf(mutant, BodyPart.Head);

        // Each blow of 10 costs 25 at the head: 40 falls to 15, the second kills, and the third
        // lands on a corpse. Only the killing one may count as a head shot.
        head.OnHit(Blow(10f));
        head.OnHit(Blow(10f));
        head.OnHit(Blow(10f));

        Assert.Equal((1f, 1f), (Progress("headshotMutant"), Progress("Mutant")));
        Assert.Equal(1, host.Log.Count("Head Shot"));
        Assert.Equal(["HeadShot"], notifications.Manager.mainNotiffs.Select(NotificationFixture.TextOf));
        Assert.Equal("", head.bodyPartName);
    }

    [Fact]
    public void A_blow_to_the_head_that_kills_the_player_is_no_head_shot()
    {
        using HeadlessHost host = KitFixture.Host(withStore: true);
        var notifications = new NotificationFixture(host);
        CharacterHealth player = KitFixture.Character(host, Vector3.Zero, "Player", Sides.Survivors, health: 20f);
        player.Owner.Tag = "Player";

        // The head takes 30 x 2.5 = 75 against 20 health, so this surely kills; a player's own
        // death must not be celebrated as a head shot.
        KitFixture.PartOf(player, BodyPart.Head).OnHit(Blow(30f));

        Assert.True(player.IsDead);
        Assert.False(host.Log.Contains("Head Shot"));
        Assert.Empty(notifications.Manager.mainNotiffs);
    }

    [Fact]
    public void A_head_hit_on_a_corpse_is_no_head_shot()
    {
        using HeadlessHost host = KitFixture.Host(withStore: true);
        var notifications = new NotificationFixture(host);
        CharacterHealth mutant = KitFixture.Character(host, Vector3.Zero, "Mutant", health: 40f);

        // The torso passes on the full 50 and kills at 40 health, so the head is hit only after
        // death. The kill counts, the head shot doesn't.
        KitFixture.PartOf(mutant, BodyPart.Torso).OnHit(Blow(50f));
        KitFixture.PartOf(mutant, BodyPart.Head).OnHit(Blow(50f));

        Assert.Equal((0f, 1f), (Progress("headshotMutant"), Progress("Mutant")));
        Assert.False(host.Log.Contains("Head Shot"));
        Assert.Empty(notifications.Manager.mainNotiffs);
    }

    [Fact]
    public void A_hit_delivered_by_message_reaches_the_body_part_and_its_character()
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth zombie = KitFixture.Character(host, Vector3.Zero);
        SceneObject torso = KitFixture.PartOf(zombie, BodyPart.Torso).Owner;

        // The message goes to the part's scene object, not to a component. The torso factor of 1
        // leaves 100 - 12 = 88, and the hit type must arrive unchanged.
        HitMessage.Send(torso, Blow(12f) with { Type = HitType.Rifle });

        Assert.Equal((88f, HitType.Rifle), (zombie.Health, zombie.LastHit.Type));
    }

    [Fact]
    public void The_melee_weapon_base_start_is_not_the_engines_first_frame_step()
    {
        using HeadlessHost host = KitFixture.Host();
        var weapon = host.Create("bat").Add(new CountingMelee());

        // Three frames pass without the engine calling Begin; the one explicit call after them
        // accounts for the whole count.
        host.Step(3);
        weapon.Begin();

        Assert.Equal(1, weapon.Starts);
    }

    /// <summary>
    /// Counts calls to Begin, and its override leaves out the base behaviour, so nothing else in
    /// the weapon is started.
    /// </summary>
    private sealed class CountingMelee : MeleeWeapon
    {
        public int Starts { get; private set; }

        public override void Begin() => Starts++;
    }
}
