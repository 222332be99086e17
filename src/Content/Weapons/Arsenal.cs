using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Combat;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Content.Weapons;

/// <summary>
/// Puts the seven weapons in a character's hand, in gun-index order, each an object named by its
/// item identifier with its look, its gun or its melee volume, and enters them in the inventory.
/// </summary>
/// <remarks>Weapon objects point along the hand's downward axis, so a raised arm aims them.</remarks>
public static class Arsenal
{
    public static void Arm(World world, SceneObject hand, CharacterInventory inventory, bool hasAll = true)
    {
        // The bat goes in first and is owned whatever hasAll says. With hasAll false the guns are
        // still built and entered, only marked as not owned.
        inventory.AddWeapon(Bat(world, hand), hasWeapon: true);
        foreach (GunSpec figures in WeaponTable.Guns)
        {
            inventory.AddWeapon(Gun(world, hand, figures), hasAll);
        }
    }

    private static SceneObject Holder(World world, SceneObject hand, string id)
    {
        SceneObject held = world.CreateObject(id, hand);
        held.Transform.LocalPosition = new Vector3(0f, -0.32f, 0.02f);
        held.Transform.LocalRotation = EulerAngles.ToRotation(90f, 0f, 0f);
        return held;
    }

    private static SceneObject Bat(World world, SceneObject hand)
    {
        MeleeSpec figures = WeaponTable.Bat;
        SceneObject bat = Holder(world, hand, figures.Id);
        bat.Layer = KitLayers.Melee;
        WeaponLooks.Build(world, bat, figures.Id);
        bat.Add(new BoxVolume { Center = new Vector3(0f, 0f, figures.Reach * 0.5f), Size = new Vector3(0.16f, 0.16f, figures.Reach), IsTrigger = true, Enabled = false });
        bat.Add(new MeleeHitReporter());
        bat.Add(new CustomMelee { Type = figures.Type, Damage = figures.Damage, Cooldown = figures.Cooldown });
        return bat;
    }

    private static SceneObject Gun(World world, SceneObject hand, GunSpec figures)
    {
        SceneObject held = Holder(world, hand, figures.Id);
        float length = WeaponLooks.Build(world, held, figures.Id);
        var gun = figures.CreateGun();
        gun.ShotSound = WeaponSounds.Instance.ShotOf(figures);
        gun.MuzzleOffset = new Vector3(0f, 0.03f, length);
        held.Add(gun);
        return held;
    }
}
