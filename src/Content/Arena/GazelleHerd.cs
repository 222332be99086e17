/*
 * Puts a gazelle together from the object its kind spawns, adding movement, health, hit volumes
 * and behaviour. The hit volumes hang on limbs found by name in the spawned hierarchy, so the rig
 * must exist before they are added. Damage reaches the animal through the health's event, while
 * walk and run follow one speed parameter in a shared animation definition.
 */
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Arena;

/// <summary>
/// Gazelles that graze the yard's edges: they wander at a slow walk, bolt when hurt or when a shot
/// rings out near them, and count as "Gazelle" when killed. Walk and run cross-fade by "Speed".
/// </summary>
public static class GazelleHerd
{
    /// <summary>
    /// Built on the first spawn and then handed to each gazelle as the same instance, so changing
    /// it at run time would touch the whole herd.
    /// </summary>
    private static readonly Lazy<AnimationDefinition> Controller = new(BuildController);

    public static Animal Spawn(World world, Vector3 at, float yaw)
    {
        CharacterKind kind = AnimalKinds.Gazelle;
        SceneObject root = kind.Spawn(world, at, yaw);
        root.Layer = KitLayers.Character;
        root.Get<AnimationDriver>()!.Definition = Controller.Value;
        // The centre is half the height (1.1 / 2 = 0.55), which puts the shape's bottom at the
        // root's origin.
        root.Add(new CharacterMover { Radius = 0.3f, Height = 1.1f, Center = new Vector3(0f, 0.55f, 0f), StepHeight = 0.3f });
        root.Add(new Actor { Side = Sides.Wildlife });
        CharacterHealth health = root.Add(new CharacterHealth { name = "Gazelle", MaxHealth = 60f, DestroyOnDeath = true });
        SceneObject body = FindLimb(root, kind.Rig.Limbs[QuadrupedRig.Body].Name);
        RigObjects.AddHitVolume(world, body, Sides.Wildlife, BodyPart.Torso, new BoxVolume { Size = new Vector3(0.4f, 0.4f, 1.2f) });
        SceneObject head = FindLimb(root, kind.Rig.Limbs[QuadrupedRig.Head].Name);
        RigObjects.AddHitVolume(world, head, Sides.Wildlife, BodyPart.Head, new SphereVolume { Radius = 0.16f });
        Animal animal = root.Add(new Animal { walkSpeed = 1.4f, runSpeed = 9f, directionChangeInterval = 1.5f, maxHeadingChange = 35f });
        // The handler ignores the damage details, and it captures the animal, so it is wired only
        // once that exists.
        health.OnCharacterTakeDamage.Add(_ => animal.RunAway());
        root.Add(new FleeFromShots());
        return animal;
    }

    /// <summary>
    /// Throws on a missing limb, so a rig mismatch stops the spawn instead of leaving a gazelle
    /// without a hit volume.
    /// </summary>
    private static SceneObject FindLimb(SceneObject root, string name) =>
        Find(root, name) ?? throw new InvalidOperationException($"The gazelle's rig has no limb {name}.");

    /// <summary>
    /// Searches depth first and returns the first match in child order; the starting object's own
    /// name is not tested.
    /// </summary>
    private static SceneObject? Find(SceneObject parent, string name)
    {
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            SceneObject child = parent.Transform.GetChild(i).Owner;
            SceneObject? found = child.Name == name ? child : Find(child, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static AnimationDefinition BuildController()
    {
        var d = new AnimationDefinition("gazelle").WithFloat(Animal.SpeedParameter);
        d.AddState("walk", 1.1f, loop: true).WithMotion(MotionKind.Walk)
            .TransitionTo("run").Above(Animal.SpeedParameter, 0.75f).FadeOver(0.3f);
        d.AddState("run", 0.5f, loop: true).WithMotion(MotionKind.Run)
            .TransitionTo("walk").Below(Animal.SpeedParameter, 0.75f).FadeOver(0.4f);
        // No transition here leads into or out of death, so a change of speed alone never reaches
        // it.
        d.AddState("death", 1f).WithMotion(MotionKind.Death);
        return d;
    }
}
