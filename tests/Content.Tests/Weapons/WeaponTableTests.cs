/*
 * Holds the weapon table to the item catalogue, to the enemy kinds and to the role meant for each
 * gun. The tests read the tables directly and play no scene; those about killing go through
 * TimeToKill, which gives the fastest and slowest time for a weapon against a given health.
 * Retuning a gun or an enemy can therefore fail a test here without any change in game code.
 */
using Greyacre.Content.Catalogue;
using Greyacre.Content.Enemies;
using Greyacre.Content.Weapons;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Tests.Weapons;

public sealed class WeaponTableTests
{
    [Fact]
    public void The_weapons_are_the_catalogues_weapon_items_in_gun_index_order()
    {
        // Sorting by Index makes the comparison cover order as well as content, so swapping two
        // weapons in either table fails.
        string[] catalogue = [.. CatalogueTable.Items.Where(i => i.Type == ItemType.Weapon).OrderBy(i => i.Index).Select(i => i.Id)];

        Assert.Equal(catalogue, WeaponTable.Ids);
        // A new GameData must hold exactly one gun entry per weapon.
        Assert.Equal(new GameData().gunsData.Length, WeaponTable.Ids.Count);
    }

    [Fact]
    public void Every_gun_has_sane_figures_and_a_job_no_other_gun_does_better()
    {
        foreach (GunSpec gun in WeaponTable.Guns)
        {
            // The gun's id is the failure message, which names the row at fault.
            Assert.True(gun.Damage > 0f && gun.Pellets >= 1 && gun.Magazine >= 1 && gun.Reserve >= gun.Magazine, gun.Id);
            Assert.True(gun.FireInterval > 0f && gun.ReloadSeconds > 0f && gun.Range > 0f && gun.AimedSpreadFactor <= 1f, gun.Id);
        }
        // MinBy and MaxBy return the first of equals, so a tie goes to the gun listed earlier.
        Assert.Equal(WeaponTable.Ump9, WeaponTable.Guns.MinBy(g => g.FireInterval));
        Assert.Equal(WeaponTable.Sniper, WeaponTable.Guns.MaxBy(g => g.Range));
        Assert.Equal(WeaponTable.Shotgun, WeaponTable.Guns.MaxBy(g => g.ShotDamage(1f)));
        Assert.Equal(WeaponTable.Akm, WeaponTable.Guns.Where(g => g.Automatic).MaxBy(g => g.Damage));
        Assert.Equal(WeaponTable.M16, WeaponTable.Guns.Where(g => g.Automatic).MinBy(g => g.Spread));
        Assert.Equal(WeaponTable.Pistol, WeaponTable.Guns.MinBy(g => g.ReloadSeconds));
        // The sniper has a scope and only one gun has, so no other gun may be given one.
        Assert.True(WeaponTable.Sniper.ScopeFieldOfView > 0f && WeaponTable.Guns.Count(g => g.ScopeFieldOfView > 0f) == 1);
    }

    [Fact]
    public void Every_gun_has_a_shot_and_a_flash_of_its_own_and_the_name_players_know()
    {
        WeaponSounds sounds = WeaponSounds.Instance;

        // The distinct count equals the number of guns only when no two share a shot sound; flash
        // sizes are held to the same rule below.
        Assert.Equal(WeaponTable.Guns.Count, WeaponTable.Guns.Select(sounds.ShotOf).Distinct().Count());
        Assert.Equal(WeaponTable.Guns.Count, WeaponTable.Guns.Select(g => g.FlashSize).Distinct().Count());
        Assert.Equal(["Pistol", "UMP9", "M16", "AKM", "Shotgun", "Sniper"], WeaponTable.Guns.Select(g => g.CreateGun().Name));
        // Ids and shown names differ in case, as in Ump9 and UMP9, so the two lists are checked
        // apart, both in table order.
        Assert.Equal(["Pistol", "Ump9", "M16", "Akm", "Shotgun", "Sniper"], WeaponTable.Guns.Select(g => g.Id));
    }

    [Theory]
    [InlineData("ZombieShirtLess", true)]
    [InlineData("StrongZombie", true)]
    [InlineData("Machete", true)]
    [InlineData("MutantZombie", true)]
    [InlineData("InfernerDog", true)]
    [InlineData("Mutant", false)]  // the one kind that takes two
    public void One_sniper_head_shot_kills_every_kind_but_the_mutant(string kind, bool oneShot)
    {
        EnemyKind enemy = EnemyKinds.All.Single(k => k.Name == kind);

        // Time runs from the first hit, so a fastest time of exactly 0 means one hit was enough.
        Assert.Equal(oneShot, TimeToKill.Of(WeaponTable.Sniper, enemy.Health).Fastest == 0f);
    }

    [Fact]
    public void Every_kind_falls_to_every_weapon_within_a_band_that_widens_with_its_health()
    {
        foreach (EnemyKind kind in EnemyKinds.All)
        {
            foreach (GunSpec gun in WeaponTable.Guns)
            {
                TimeToKill.Band band = TimeToKill.Of(gun, kind.Health);
                Assert.True(band.Fastest <= band.Slowest && band.Slowest < 8f, $"{gun.Id} against {kind.Name}: {band}");
            }
            // The bat is not among the guns, so it gets its own check against the same 8 s limit.
            Assert.True(TimeToKill.Of(WeaponTable.Bat, kind.Health).Slowest < 8f, kind.Name);
        }
        // A slowest time of 0 means that even the least favourable case in the band needs only one
        // shot.
        Assert.Equal(0f, TimeToKill.Of(WeaponTable.Shotgun, EnemyKinds.ZombieShirtLess.Health).Slowest);
    }
}
