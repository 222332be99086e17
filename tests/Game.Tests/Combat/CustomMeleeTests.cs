/*
 * Exercises CustomMelee on a headless host with real overlaps between a weapon's trigger ball and
 * characters or plain colliders. Wielder builds the attacker and Swing steps the physics, while
 * Listener notes what the weapon reports and HitRecorder what a struck object receives. Two
 * brackets matter: Begin and End mark the attack and drive the cooldown, whereas BeginScan and
 * EndScan mark the window in which contact counts. Most strike tests therefore run Begin,
 * BeginScan, Swing and EndScan in that order, and what they read before EndScan shows which blows
 * land at once.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Combat;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Tests.Kit;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Combat;

public sealed class CustomMeleeTests
{
    /// <summary>
    /// Sits on the weapon beside CustomMelee and puts the three callbacks into one list, so a test
    /// checks their order as well as their number.
    /// </summary>
    private sealed class Listener : Component, IMeleeListener
    {
        public List<string> Heard { get; } = [];

        public void OnScanBegan() => Heard.Add("scan");

        public void OnHitSent(in Hit hit) => Heard.Add("hit " + hit.Target?.Name);

        public void OnImpactMoment() => Heard.Add("moment");
    }

    /// <summary>
    /// Goes on the object expected to be struck. No interface declares OnHit and nothing here calls
    /// it, so its name and parameter are what the delivery of hits relies on.
    /// </summary>
    private sealed class HitRecorder : Component
    {
        public List<Hit> Hits { get; } = [];

        public void OnHit(Hit hit) => Hits.Add(hit);
    }

    /// <summary>A wielder at <paramref name="at"/> holding a weapon whose trigger ball (small unless told) sits at <paramref name="weaponAt"/> (world).</summary>
    private static (CustomMelee Melee, Listener Listener) Wielder(HeadlessHost host, Vector3 at, Vector3 weaponAt, WeaponType type = WeaponType.Machete, float radius = 0.2f)
    {
        SceneObject root = host.Create("Wielder");
        root.Transform.Position = at;
        root.Add(new Actor { Side = Sides.Survivors });
        SceneObject weapon = host.Create("Bat", root);
        // The weapon stays inactive while it is fitted out, so volume, listener and melee are all
        // in place when Activate brings them to life.
        weapon.Deactivate();
        weapon.Layer = KitLayers.Melee;
        weapon.Transform.Position = weaponAt;
        weapon.Add(new SphereVolume { Radius = radius, IsTrigger = true });
        Listener listener = weapon.Add(new Listener());
        // The 30 damage is the base of the health figures below: a torso blow takes 100 to 70.
        CustomMelee melee = weapon.Add(new CustomMelee { Type = type, Damage = 30f });
        weapon.Activate();
        return (melee, listener);
    }

    /// <summary>Steps physics while nudging the weapon, so its volume meets what it overlaps.</summary>
    private static void Swing(HeadlessHost host, CustomMelee melee, int frames = 3)
    {
        // Each frame lifts the weapon by a millimetre before stepping; three frames add 0.003, too
        // little to carry the ball to another body part.
        for (int i = 0; i < frames; i++)
        {
            melee.Transform.Position += new Vector3(0f, 0.001f, 0f);
            host.Step();
        }
    }

    [Fact]
    public void A_new_attack_may_start_only_after_the_last_one_ended_and_half_a_second_passed()
    {
        using HeadlessHost host = KitFixture.Host();
        (CustomMelee melee, _) = Wielder(host, Vector3.Zero, new Vector3(0f, 1f, 1f));
        host.Step();

        bool idle = melee.Request();
        melee.Begin();
        // The wait is longer than the cooldown, so the refusal that follows can only come from the
        // missing End. The request right after End is then granted, which shows that the half
        // second runs from Begin and not from End.
        host.StepSeconds(0.6f);
        bool notEnded = melee.Request();
        melee.End();
        bool ended = melee.Request();
        melee.Begin();
        melee.End();
        host.StepSeconds(0.4f);
        bool coolingDown = melee.Request();
        host.StepSeconds(0.15f);

        // The last request is made here, 0.4 + 0.15 = 0.55 seconds after the second Begin.
        Assert.Equal((true, false, true, false, true), (idle, notEnded, ended, coolingDown, melee.Request()));
    }

    [Fact]
    public void At_a_time_scale_of_0_the_cooldown_never_runs_out()
    {
        using HeadlessHost host = KitFixture.Host();
        (CustomMelee melee, _) = Wielder(host, Vector3.Zero, new Vector3(0f, 1f, 1f));
        host.Step();
        melee.Begin();
        melee.End();

        // Time is stopped only after the attack has begun. Three seconds of stepping would cover
        // the cooldown six times over if it did not follow the scaled clock.
        host.World.Clock.TimeScale = 0f;
        host.StepSeconds(3f);

        Assert.False(melee.Request());
    }

    [Fact]
    public void Listeners_hear_one_scan_per_window_and_the_moment()
    {
        using HeadlessHost host = KitFixture.Host();
        (CustomMelee melee, Listener listener) = Wielder(host, Vector3.Zero, new Vector3(0f, 1f, 1f));
        host.Step();

        // Closing a scan that is not open, opening one twice and closing one twice must all pass
        // unheard; only the first BeginScan reports.
        melee.EndScan();
        melee.BeginScan();
        melee.BeginScan();
        melee.Moment();
        melee.EndScan();
        melee.EndScan();

        Assert.Equal(["scan", "moment"], listener.Heard);
        // The trigger volume is switched off again once the window has closed.
        Assert.False(melee.Owner.Get<SphereVolume>()!.Enabled);
    }

    [Theory]
    [InlineData(WeaponType.Machete, HitType.Machete)]
    [InlineData(WeaponType.Rifle, HitType.RifleMelee)]
    [InlineData(WeaponType.Pistol, HitType.PistolMelee)]
    [InlineData(WeaponType.Shotgun, HitType.ShotgunMelee)]
    [InlineData(WeaponType.Sniper, HitType.SniperMelee)]
    [InlineData(WeaponType.Fist, HitType.Fist)]
    [InlineData((WeaponType)9, HitType.Fist)] // unknown weapon types hit as fists
    public void The_weapon_type_decides_the_hit_type(WeaponType weapon, HitType expected) =>
        Assert.Equal(expected, CustomMelee.HitTypeOf(weapon));

    [Fact]
    public void A_struck_body_part_is_the_target_while_the_normal_points_from_its_character_to_the_attacker()
    {
        using HeadlessHost host = KitFixture.Host();
        // The character stands at z = 1 and the attacker at z = -1. The ball spans heights 1.6 to
        // 2.0, where it meets the head and nothing else.
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 1f));
        (CustomMelee melee, Listener listener) = Wielder(host, new Vector3(0f, 0f, -1f), new Vector3(0f, 1.8f, 0.9f));
        var recorder = KitFixture.PartOf(zombie, BodyPart.Head).Owner.Add(new HitRecorder());
        host.Step();

        melee.Begin();
        melee.BeginScan();
        Swing(host, melee);
        int beforeScanEnded = recorder.Hits.Count;
        melee.EndScan();

        Hit hit = Assert.Single(recorder.Hits);
        Assert.Equal(0, beforeScanEnded); // the head alone: the blow lands when the scan ends
        // The hit carries the weapon's plain 30; the head factor is applied only when health is
        // taken off.
        Assert.Equal(("head", HitType.Machete, 30f), (hit.Target!.Name, hit.Type, hit.Damage));
        // The attacker is the wielder's root object, not the weapon that made the contact.
        Assert.Equal(melee.Owner.Root, hit.Attacker);
        // From (0, 0, 1) to (0, 0, -1) is straight along -Z. Measured from the head, the normal
        // would also have a downward part.
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(["scan", "hit head"], listener.Heard);
        Assert.Equal(100f - (30f * BodyPartFactors.Head), zombie.Health);
    }

    /// <summary>
    /// The balls span heights 0.2 to 2.2, 0.6 to 1.2 and 0.25 to 0.75, so the torso is within reach
    /// in the first two cases only.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1f, BodyPart.Torso)] // takes in legs, torso and head at once
    [InlineData(0.9f, 0.3f, BodyPart.Torso)] // takes in torso and legs
    [InlineData(0.5f, 0.25f, BodyPart.Leg)] // the legs alone
    public void A_blow_strikes_a_character_once_on_the_torso_when_it_reaches_it(float height, float radius, BodyPart landsOn)
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 1f));
        (CustomMelee melee, Listener listener) = Wielder(host, new Vector3(0f, 0f, -1f), new Vector3(0f, height, 0.9f), radius: radius);
        HitRecorder recorder = KitFixture.PartOf(zombie, landsOn).Owner.Add(new HitRecorder());
        host.Step();

        melee.Begin();
        melee.BeginScan();
        Swing(host, melee);
        melee.EndScan();

        Hit hit = Assert.Single(recorder.Hits);
        Assert.Equal(landsOn.ToString(), hit.Target!.Name);
        // The recorder listens on one part only, so it is the health that proves no other part was
        // struck as well.
        Assert.Equal(100f - (30f * BodyPartFactors.Of(landsOn)), zombie.Health);
        Assert.Equal(["scan", "hit " + landsOn], listener.Heard);
    }

    [Fact]
    public void A_blow_that_meets_the_head_and_then_the_torso_lands_on_the_torso()
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 1f));
        (CustomMelee melee, Listener listener) = Wielder(host, new Vector3(0f, 0f, -1f), new Vector3(0f, 1.8f, 0.9f));
        host.Step();

        melee.Begin();
        melee.BeginScan();
        Swing(host, melee);
        // Still the same scan: the head touched first has not been struck yet, so the torso can
        // take its place. The result is one blow of 30, not two.
        melee.Transform.Position = new Vector3(0f, 1.2f, 0.9f);
        Swing(host, melee);
        melee.EndScan();

        Assert.Equal(["scan", "hit Torso"], listener.Heard);
        Assert.Equal(70f, zombie.Health);
    }

    [Fact]
    public void A_body_that_leaves_and_enters_again_is_struck_again_only_in_the_next_scan()
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 1f));
        (CustomMelee melee, _) = Wielder(host, new Vector3(0f, 0f, -1f), new Vector3(0f, 1.2f, 0.9f));
        host.Step();
        var inTorso = new Vector3(0f, 1.2f, 0.9f);

        melee.Begin();
        melee.BeginScan();
        Swing(host, melee);
        // Three units behind the character, clear of its body. The Swing after each move lets
        // physics notice the leaving and the return.
        melee.Transform.Position = new Vector3(0f, 1.2f, 4f);
        Swing(host, melee);
        melee.Transform.Position = inTorso;
        Swing(host, melee);
        // Read before EndScan: a torso blow lands on contact, unlike a head blow, which waits for
        // the end of the scan.
        float afterOneScan = zombie.Health;
        melee.EndScan();
        // The weapon has not left the torso, yet the new scan strikes it again, because the
        // once-per-character rule holds for one scan: 70 becomes 40.
        melee.BeginScan();
        Swing(host, melee);

        Assert.Equal((70f, 40f), (afterOneScan, zombie.Health));
    }

    [Fact]
    public void A_plain_collider_is_both_the_target_and_the_object_the_normal_starts_from()
    {
        using HeadlessHost host = KitFixture.Host();
        SceneObject post = host.Create("Post");
        post.Layer = 3;
        post.Transform.Position = new Vector3(1f, 1f, 0f);
        post.Add(new BoxVolume { Size = new Vector3(0.3f, 2f, 0.3f) });
        HitRecorder recorder = post.Add(new HitRecorder());
        (CustomMelee melee, _) = Wielder(host, new Vector3(-2f, 1f, 0f), new Vector3(0.75f, 1f, 0f));
        host.Step();

        melee.Begin();
        melee.BeginScan();
        Swing(host, melee);

        // The scan is still open, so a plain collider is struck on contact.
        Hit hit = Assert.Single(recorder.Hits);
        Assert.Equal(post, hit.Target);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        // The contact point lies on the post's near face. Y is left out because Swing changes the
        // weapon's height.
        Assert.Equal((0.85f, 0f), (hit.Position.X, hit.Position.Z));
    }

    [Fact]
    public void Nothing_is_struck_outside_a_scan()
    {
        using HeadlessHost host = KitFixture.Host();
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 1f));
        (CustomMelee melee, Listener listener) = Wielder(host, new Vector3(0f, 0f, -1f), new Vector3(0f, 1.22f, 3f));
        host.Step();

        // The attack has begun but no scan has been opened. The weapon starts clear of the
        // character and is then moved into its torso.
        melee.Begin();
        melee.Transform.Position = new Vector3(0f, 1.22f, 0.9f);
        Swing(host, melee);

        Assert.Equal(100f, zombie.Health);
        Assert.Empty(listener.Heard);
    }
}
