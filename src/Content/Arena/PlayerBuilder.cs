using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Rigs;
using Greyacre.Content.Weapons;
using Greyacre.Content.Sounds;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Worlds;
using static Greyacre.Content.Rigs.HumanoidRig;

namespace Greyacre.Content.Arena;

/// <summary>
/// Builds the player character: tagged "Player", walking on a character mover, with hit volumes,
/// health that slowly comes back out of the fight, all seven weapons in the right hand with a
/// flashlight along them, input, animation, sounds and feedback.
/// </summary>
public static class PlayerBuilder
{

    private static readonly Lazy<PlayerPoses> Poses = new(() => new PlayerPoses(HumanoidRig.Create(1.8f)));
    private static readonly Lazy<AudioClip> LampClick = new(() => FoleyRecipe.SwitchClick(31));

    /// <summary>
    /// The player at <paramref name="at"/> facing <paramref name="yaw"/> degrees, holding weapon number
    /// <paramref name="weaponNumber"/>; with <paramref name="ownsAll"/> off it owns only the bat, and
    /// the scene's weapon slots hand out the rest.
    /// </summary>
    public static CharacterMotor Build(World world, Vector3 at, float yaw = 0f, int weaponNumber = 2, bool ownsAll = true)
    {
        SceneObject root = world.CreateObject("Player");
        root.Deactivate();
        root.Tag = PlayerTag.Name;
        root.Layer = KitLayers.Character;
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        SceneObject[] limbs = RigObjects.BuildLimbs(world, root, Poses.Value.Rig);
        RigObjects.Dress(world, root, limbs, Poses.Value.Rig, HumanoidKinds.Of(CharacterLooks.Soldier));
        // Enemies do not aim: a blow takes its own damage wherever it lands on the player.
        RigObjects.AddHitVolume(world, limbs[Head], Sides.Survivors, BodyPart.Head, new SphereVolume { Center = new Vector3(0f, 0.12f, 0f), Radius = 0.14f }, damageFactor: 1f);
        RigObjects.AddHitVolume(world, limbs[Spine], Sides.Survivors, BodyPart.Torso, new BoxVolume { Center = new Vector3(0f, 0.26f, 0f), Size = new Vector3(0.44f, 0.56f, 0.3f) }, damageFactor: 1f);
        RigObjects.AddHitVolume(world, limbs[Hips], Sides.Survivors, BodyPart.Leg, new BoxVolume { Center = new Vector3(0f, -0.42f, 0f), Size = new Vector3(0.38f, 0.9f, 0.26f) }, damageFactor: 1f);

        root.Add(new CharacterMover { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        root.Add(new Actor { Side = Sides.Survivors });
        root.Add(new CharacterHealth { name = "Player", MaxHealth = 100f, RegenerationPerSecond = 4f, RegenerationDelay = 6f });
        CharacterInventory inventory = root.Add(new CharacterInventory());
        Arsenal.Arm(world, limbs[ForearmRight], inventory, ownsAll);
        root.Add(new AnimationDriver { Definition = PlayerAnimation.Definition, Poses = Poses.Value });
        root.Add(new PlayerInput());
        root.Add(new MotorAnimation());
        CharacterSounds sounds = root.Add(new CharacterSounds());
        sounds.footstepSounds.AddRange(EnemySounds.Instance.Footsteps);
        root.Add(new PlayerFeedback());
        root.Add(new Flashlight { lamp = Lamp(world, limbs[ForearmRight]), clickClip = LampClick.Value });
        CharacterMotor motor = root.Add(new CharacterMotor());
        root.Activate();
        inventory.SelectWeapon(weaponNumber);
        return motor;
    }

    /// <summary>A warm cone from under the held weapon, off until the flashlight lights it and aims it where the camera looks.</summary>
    private static SpotLight Lamp(World world, SceneObject hand)
    {
        SceneObject lamp = world.CreateObject("Flashlight", hand);
        lamp.Transform.LocalPosition = new Vector3(0f, -0.36f, 0.06f);
        lamp.Transform.LocalRotation = EulerAngles.ToRotation(90f, 0f, 0f);
        return lamp.Add(new SpotLight { Colour = new Rgba(255, 238, 208), Intensity = 6f, Range = 28f, InnerAngle = 11f, OuterAngle = 27f, Enabled = false });
    }
}
