/*
 * Builds a bat and six guns as children of a hand and adds them to an inventory. Arm starts with
 * the bat, then walks WeaponTable.Guns, and this order of calls is the gun-index order. For each
 * weapon Holder places the object, then Bat or Gun gives it shapes and components from its spec.
 */
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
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
    private static readonly Rgba Gunmetal = new(44, 46, 50);
    private static readonly Rgba Black = new(26, 26, 28);
    private static readonly Rgba Wood = new(120, 76, 40);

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
        RigObjects.AddShape(world, bat, Shape.Box, new(0f, 0f, 0.42f), new(0.055f, 0.055f, 0.62f), Wood);
        RigObjects.AddShape(world, bat, Shape.Box, new(0f, 0f, 0.05f), new(0.04f, 0.04f, 0.22f), Black);
        // Centring the box at half the reach makes it run from the holder's origin to the full
        // reach, z 0 to 1.1. It starts disabled, so it detects nothing until other code enables
        // it.
        bat.Add(new BoxVolume { Center = new Vector3(0f, 0f, figures.Reach * 0.5f), Size = new Vector3(0.16f, 0.16f, figures.Reach), IsTrigger = true, Enabled = false });
        bat.Add(new MeleeHitReporter());
        bat.Add(new CustomMelee { Type = figures.Type, Damage = figures.Damage, Cooldown = figures.Cooldown });
        return bat;
    }

    private static SceneObject Gun(World world, SceneObject hand, GunSpec figures)
    {
        SceneObject held = Holder(world, hand, figures.Id);
        // Look has to run before the muzzle is placed, because the length is known only from its
        // switch.
        float length = Look(world, held, figures.Id);
        var gun = figures.CreateGun();
        // Level with the middle of the body and just past its front: the body ends at 0.9 of the
        // length, so the M16's muzzle lies at 0.78 against 0.702.
        gun.MuzzleOffset = new Vector3(0f, 0.03f, length);
        held.Add(gun);
        return held;
    }

    /// <summary>Builds the gun's shapes; returns the barrel's length.</summary>
    private static float Look(World world, SceneObject held, string id)
    {
        (float length, Rgba body, Rgba trim) = id switch
        {
            "Pistol" => (0.22f, Gunmetal, Black),
            "Ump9" => (0.46f, Black, Gunmetal),
            "M16" => (0.78f, Black, Gunmetal),
            "Akm" => (0.74f, Gunmetal, Wood),
            "Shotgun" => (0.86f, Black, Wood),
            _ => (1f, new Rgba(60, 70, 52), Black),
        };
        RigObjects.AddShape(world, held, Shape.Box, new(0f, 0.03f, length * 0.45f), new(0.055f, 0.09f, length * 0.9f), body);
        RigObjects.AddShape(world, held, Shape.Box, new(0f, -0.06f, 0.02f), new(0.04f, 0.11f, 0.05f), trim);
        // Of the listed guns only the pistol, at 0.22, falls below this, so it gets neither the
        // second lower box nor the one behind the grip.
        if (length > 0.3f)
        {
            RigObjects.AddShape(world, held, Shape.Box, new(0f, -0.07f, length * 0.35f), new(0.045f, 0.14f, 0.06f), trim);
            RigObjects.AddShape(world, held, Shape.Box, new(0f, 0.02f, -0.12f), new(0.05f, 0.1f, 0.22f), trim);
        }
        // The sniper's length and colours come from the switch's default arm, which would take an
        // unlisted id too, so this upper box needs its own test.
        if (id == "Sniper")
        {
            RigObjects.AddShape(world, held, Shape.Box, new(0f, 0.11f, 0.35f), new(0.06f, 0.06f, 0.3f), Black);
        }
        return length;
    }
}
