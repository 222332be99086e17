/*
 * Tests guns by firing them from a survivor at the origin at characters and boxes placed along +z.
 * Shooter sets up the armed character and FireAt shoots from its chest to a point. Results are
 * read from the target's health and from the gun's LastShot, which describes the latest shot. Most
 * tests set the spread to 0 so that the line of fire can be worked out by hand.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Kit;

public sealed class GunTests
{
    /// <summary>
    /// The same height as the centre of the fixture's torso volume, so a level shot meets a torso
    /// at its middle.
    /// </summary>
    private static readonly Vector3 Chest = new(0f, 1.22f, 0f);

    /// <summary>A survivor at the origin holding a gun at chest height, facing +z.</summary>
    private static (CharacterHealth Shooter, Gun Gun) Shooter(HeadlessHost host, Gun gun)
    {
        CharacterHealth shooter = KitFixture.Character(host, Vector3.Zero, "Player", Sides.Survivors);
        SceneObject held = host.Create("Pistol", shooter.Owner);
        held.Transform.LocalPosition = Chest;
        held.Add(gun);
        return (shooter, gun);
    }

    /// <summary>
    /// The shot starts inside the shooter's own torso volume, so the gun needs the shooter's object
    /// to leave that body out.
    /// </summary>
    private static bool FireAt(Gun gun, CharacterHealth shooter, Vector3 point) =>
        gun.TryFire(shooter.Transform.Position + Chest, point, shooter.Owner);

    [Fact]
    public void A_shot_strikes_the_first_hit_volume_on_its_line_through_the_shooters_own()
    {
        using HeadlessHost host = KitFixture.Host();
        (CharacterHealth shooter, Gun gun) = Shooter(host, new Gun { Damage = 20f, SpreadDegrees = 0f });
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 10f));

        Assert.True(FireAt(gun, shooter, new Vector3(0f, 1.22f, 10f)));

        // The torso passes damage on unscaled, 100 - 20 = 80, and one bullet has left the default
        // magazine of 12.
        Assert.Equal((80f, 100f, 11), (zombie.Health, shooter.Health, gun.LoadedBullets));
        Assert.Equal((1, false), (gun.LastShot.CharacterHits, gun.LastShot.HitHead));
        Assert.Equal(shooter.Owner, zombie.LastHit.Attacker);
    }

    [Fact]
    public void A_shot_at_a_copy_of_a_character_template_hurts_the_copy_and_never_the_template()
    {
        using HeadlessHost host = KitFixture.Host();
        (CharacterHealth shooter, Gun gun) = Shooter(host, new Gun { Damage = 20f, SpreadDegrees = 0f });
        CharacterHealth template = KitFixture.Character(host, new Vector3(0f, 0f, 10f));
        template.Owner.Deactivate();
        // The copy stands on the template's exact spot. Its hit volumes must report to the copied
        // health; a reference still leading to the template would show up as damage there.
        SceneObject copy = host.World.Copy(template.Owner, new Vector3(0f, 0f, 10f), Quaternion.Identity);

        FireAt(gun, shooter, new Vector3(0f, 1.22f, 10f));

        Assert.Equal(80f, copy.Get<CharacterHealth>()!.Health);
        Assert.Equal(100f, template.Health);
    }

    [Fact]
    public void Shots_stop_at_static_cover()
    {
        using HeadlessHost host = KitFixture.Host();
        (CharacterHealth shooter, Gun gun) = Shooter(host, new Gun { SpreadDegrees = 0f });
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 10f));
        SceneObject crate = host.Create("Crate");
        // The crate reaches from the ground to 1.5 m, so a level shot at 1.22 m meets its front at
        // z 4.5 before it gets to the zombie.
        crate.Transform.Position = new Vector3(0f, 0.75f, 5f);
        crate.Add(new BoxVolume { Size = new Vector3(2f, 1.5f, 1f) });

        FireAt(gun, shooter, new Vector3(0f, 1.22f, 10f));
        FireAt(gun, shooter, new Vector3(0f, 1.72f, 10f) + Axes.Up * 0.3f);

        Assert.Equal(100f, zombie.Health);
        Assert.Equal(1, gun.LastShot.SurfaceHits);
    }

    [Fact]
    public void A_head_shot_is_reported_and_scaled()
    {
        using HeadlessHost host = KitFixture.Host();
        (CharacterHealth shooter, Gun gun) = Shooter(host, new Gun { Damage = 20f, SpreadDegrees = 0f });
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 10f));

        // The line rises from 1.22 to 1.72 m and is at about 1.71 m when it reaches the torso's
        // front, above the torso's top at 1.545 m. It therefore meets the head alone, where 20
        // damage times 2.5 takes 50 health.
        FireAt(gun, shooter, new Vector3(0f, 1.72f, 10f));

        Assert.Equal((50f, true), (zombie.Health, gun.LastShot.HitHead));
    }

    [Fact]
    public void The_fire_interval_and_the_magazine_limit_shots_and_a_reload_refills_from_the_reserve()
    {
        using HeadlessHost host = KitFixture.Host();
        (CharacterHealth shooter, Gun gun) = Shooter(host, new Gun
        {
            MagazineSize = 2, LoadedBullets = 2, ReserveBullets = 3, FireInterval = 0.25f, ReloadSeconds = 1f,
        });
        Vector3 ahead = new(0f, 1.2f, 20f);

        bool first = FireAt(gun, shooter, ahead);
        bool tooSoon = FireAt(gun, shooter, ahead);
        // Advance moves the gun's own clocks by hand; the host is not stepped in this test.
        gun.Advance(0.25f);
        bool second = FireAt(gun, shooter, ahead);
        gun.Advance(0.25f);
        // The interval has passed again, so only the empty magazine can refuse this shot.
        bool empty = FireAt(gun, shooter, ahead);
        bool reloading = gun.StartReload();
        gun.Advance(0.5f);
        bool midReload = FireAt(gun, shooter, ahead);
        // The two halves make up the full second of the reload, and the bullets arrive only now.
        gun.Advance(0.5f);

        Assert.Equal((true, false, true, false, true, false), (first, tooSoon, second, empty, reloading, midReload));
        // Two of the three reserve bullets fill the magazine, which leaves one.
        Assert.Equal((2, 1), (gun.LoadedBullets, gun.ReserveBullets));
        // A reload with a full magazine must not use up the last reserve bullet.
        gun.StartReload();
        gun.Advance(1f);
        Assert.Equal((2, 1), (gun.LoadedBullets, gun.ReserveBullets));
    }

    [Fact]
    public void Every_pellet_of_a_shot_is_its_own_ray()
    {
        using HeadlessHost host = KitFixture.Host();
        (CharacterHealth shooter, Gun gun) = Shooter(host, new Gun { Pellets = 9, SpreadDegrees = 6f, Damage = 5f });
        // Catches the pellets that miss the zombie. At 6 degrees they stray about 0.8 m at this
        // distance, well within the wall, so all nine hit something and the sum below can be
        // exact.
        SceneObject wall = host.Create("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, 8f);
        wall.Add(new BoxVolume { Size = new Vector3(10f, 3f, 0.5f) });
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 3f));

        FireAt(gun, shooter, new Vector3(0f, 1.22f, 3f));

        Assert.Equal(9, gun.LastShot.CharacterHits + gun.LastShot.SurfaceHits);
        // At 3 m the cone is about 0.3 m in radius, close to the torso's half size, so some
        // pellets may miss.
        Assert.InRange(gun.LastShot.CharacterHits, 5, 9);
        // The spread is random, so only bounds hold: a pellet of 5 does at least 3 on a leg (times
        // 0.6) and at most 12.5 on the head (times 2.5).
        Assert.InRange(zombie.Health, 100f - (12.5f * gun.LastShot.CharacterHits), 100f - (3f * gun.LastShot.CharacterHits));
    }

    [Fact]
    public void Nothing_beyond_the_range_is_struck()
    {
        using HeadlessHost host = KitFixture.Host();
        (CharacterHealth shooter, Gun gun) = Shooter(host, new Gun { Range = 20f, SpreadDegrees = 0f });
        CharacterHealth zombie = KitFixture.Character(host, new Vector3(0f, 0f, 25f));

        FireAt(gun, shooter, new Vector3(0f, 1.22f, 25f));

        Assert.Equal((100f, 0), (zombie.Health, gun.LastShot.CharacterHits + gun.LastShot.SurfaceHits));
    }

    [Fact]
    public void Scattered_directions_stay_inside_the_cone()
    {
        using HeadlessHost host = KitFixture.Host();
        // Normalized, because the dot product below equals the cosine of the angle only for unit
        // vectors.
        Vector3 aim = Vector3.Normalize(new Vector3(0.3f, -0.2f, 1f));
        float widest = 0f;
        for (int i = 0; i < 500; i++)
        {
            Vector3 d = Gun.Scatter(aim, 5f, host.World.Random);
            // Rounding can push the dot product just past 1, where Acos would return NaN; the
            // clamp prevents that.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(Vector3.Dot(d, aim), -1f, 1f)) * 180f / MathF.PI);
        }

        // The upper bound is the cone plus rounding. The lower one shows that 500 samples really
        // use its width and do not cluster around the aim.
        Assert.InRange(widest, 4f, 5.01f);
    }
}
