/*
 * Assembles an enemy from its EnemyKind figures into an inactive object that callers copy to
 * spawn. Template scales the rig-sized volumes to the kind's height, adds the components and
 * subscribes the reactions to damage and death on the health component. Gait picks the motion,
 * AddHitVolumes places the body volumes and returns the striking one for Zombie, and AddSounds
 * fills the voice lists. Difficulty is multiplied into health and damage during the build, so a
 * template keeps the level it was built under.
 */
using System.Numerics;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Physics;
using Greyacre.Game.Combat;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.AI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Effects;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Settings;
using Greyacre.Game.Worlds;
using static Greyacre.Content.Rigs.HumanoidRig;

namespace Greyacre.Content.Enemies;

/// <summary>
/// Builds the template of an enemy kind: an inactive character ready to be copied, with its
/// rig and looks, hit volumes on head, torso and legs, the striking volume in front of its chest
/// (or jaws), its agent, animation, senses, friend awareness, sounds, zombie behaviour and motor.
/// </summary>
public static class EnemyFactory
{
    public const string EnemyTag = "Enemy";

    /// <summary>An inactive template of <paramref name="kind"/> at the scene root; copy it to spawn.</summary>
    public static SceneObject Template(World world, EnemyKind kind, bool withSounds = true)
    {
        // Without a settings store the second row, "normal", applies with factors of 1, so this
        // index depends on the order of DifficultyTable.Levels.
        DifficultyLevel difficulty = world.Services.TryGet(out SettingsStore? settings)
            ? DifficultyLevel.Chosen(settings, DifficultyTable.Levels)
            : DifficultyTable.Levels[1];
        SceneObject root = world.CreateObject(kind.Name);
        // Nothing below activates the root again, so the caller receives it inactive.
        root.Deactivate();
        root.Tag = EnemyTag;
        root.Layer = KitLayers.Character;
        IPoseProvider poses = EnemyRigs.PosesOf(kind);
        SceneObject[] limbs = RigObjects.BuildLimbs(world, root, poses.Rig);
        RigObjects.Dress(world, root, limbs, poses.Rig, EnemyLooks.KindOf(kind));
        bool dog = kind.Body == EnemyBody.FourLegged;
        // Scale against the build the volume sizes are written for: 0.6 m at the shoulder for a
        // dog, 1.8 m standing for a humanoid. A 2.16 m humanoid gets 1.2, and with a bulk of 1.5
        // its radius is 0.3 × 1.5 × 1.2 = 0.54.
        float s = dog ? kind.Height / 0.6f : kind.Height / 1.8f;
        float radius = (dog ? 0.3f : 0.3f * kind.Bulk) * s;

        root.Add(new Actor { Side = Sides.Undead });
        CharacterHealth health = root.Add(new CharacterHealth { name = kind.Name, MaxHealth = kind.Health * difficulty.EnemyHealth, DestroyOnDeath = true });
        // The body that blocks other characters' sweeps; loot and props need not bounce off it, so the solver never tracks it.
        root.Add(dog
            ? new CapsuleVolume { Center = new Vector3(0f, 0.45f * s, 0f), Radius = radius, Height = 0.9f * s, BlocksBodies = false }
            : new CapsuleVolume { Center = new Vector3(0f, kind.Height * 0.5f, 0f), Radius = radius, Height = kind.Height, BlocksBodies = false });
        // The path radius has a floor of 0.3 that the capsule lacks: a 0.45 m dog has a capsule
        // radius of 0.225 but finds its way as 0.3.
        root.Add(new PathAgent { Speed = kind.AgentSpeed, StoppingDistance = kind.Reach, Radius = MathF.Max(radius, 0.3f) });
        (MotionKind gait, int variant, float stride) = Gait(kind);
        root.Add(new AnimationDriver { Definition = ZombieAnimation.For(gait, variant, stride), Poses = poses });
        root.Add(new AISenses());
        root.Add(new AICommunication());
        AddSounds(root, dog, withSounds);
        Collider fist = AddHitVolumes(world, kind, limbs, dog, s, kind.Damage * difficulty.EnemyDamage);
        root.Add(new Zombie
        {
            moveSpeed = kind.ChaseSpeed,
            speedMultiplier = kind.SpeedMultiplier,
            attackBtwTimer = kind.AttackInterval,
            fistCollider = fist,
        });
        // The flinch comes first, so a stagger the hit sets off leans away from that hit.
        HitFlinch flinch = root.Add(new HitFlinch { FlinchDegrees = 4f + (kind.StaggerWeight * 1.2f) });
        health.OnCharacterTakeDamage.Add(flinch.Flinch);
        // The kind's weight serves twice, as the stagger amount here and in the flinch angle
        // above: a weight of 5 flinches 4 + 6 = 10 degrees.
        StaggerOnDamage stagger = root.Add(new StaggerOnDamage { amount = kind.StaggerWeight });
        health.OnCharacterTakeDamage.Add(stagger.Apply);
        HitFlash flash = root.Add(new HitFlash());
        health.OnCharacterTakeDamage.Add(flash.Flash);
        (int chance, int attempts) = EnemyLoot.Of(kind);
        // The loot figures are split: the chance goes to LootScript, the number of attempts to
        // LootOnDeath, whose Drop runs from the death event.
        root.Add(new LootScript { dropChance = chance });
        LootOnDeath loot = root.Add(new LootOnDeath { count = attempts });
        health.OnCharacterDead.Add(loot.Drop);
        root.Add(new NightHunter { sightFactor = NightTable.Sight, speedFactor = NightTable.Speed, fullDarkBelow = NightTable.DarkFrom });
        root.Add(new CharacterMotor());
        return root;
    }

    /// <summary>
    /// The first matching arm wins, so a dog keeps its 0.5 stride however high its multiplier. A
    /// humanoid at exactly 1.1 runs; one at 1.05 walks.
    /// </summary>
    private static (MotionKind Gait, int Variant, float Stride) Gait(EnemyKind kind) => kind switch
    {
        { Body: EnemyBody.FourLegged } => (MotionKind.Run, 0, 0.5f),
        { SpeedMultiplier: >= 1.1f } => (MotionKind.Run, 0, 0.75f),
        _ => (MotionKind.Walk, 1, 1.3f),
    };

    /// <summary>
    /// Sizes and offsets are in unscaled metres and multiplied by s. The damage passed in already
    /// includes the difficulty factor.
    /// </summary>
    private static Collider AddHitVolumes(World world, EnemyKind kind, SceneObject[] limbs, bool dog, float s, float damage)
    {
        SceneObject head = limbs[dog ? QuadrupedRig.Head : Head];
        SceneObject torso = limbs[dog ? QuadrupedRig.Body : Spine];
        RigObjects.AddHitVolume(world, head, Sides.Undead, BodyPart.Head, new SphereVolume { Center = new Vector3(0f, dog ? 0f : 0.12f, dog ? 0.08f : 0f) * s, Radius = (dog ? 0.12f : 0.15f) * s });
        // Bulk widens a humanoid torso in full but deepens it only by its square root: at 1.44 the
        // width grows by 1.44 and the depth by 1.2.
        RigObjects.AddHitVolume(world, torso, Sides.Undead, BodyPart.Torso, dog
            ? new BoxVolume { Size = new Vector3(0.32f, 0.3f, 0.82f) * s }
            : new BoxVolume { Center = new Vector3(0f, 0.26f, 0f) * s, Size = new Vector3(0.44f * kind.Bulk, 0.56f, 0.3f * MathF.Sqrt(kind.Bulk)) * s });
        // A dog has no leg volume, only head and torso.
        if (!dog)
        {
            RigObjects.AddHitVolume(world, limbs[Hips], Sides.Undead, BodyPart.Leg, new BoxVolume { Center = new Vector3(0f, -0.42f, 0f) * s, Size = new Vector3(0.38f * kind.Bulk, 0.9f, 0.26f) * s });
        }
        // Parented to a limb, so the striking volume follows the animated jaws or chest.
        SceneObject fist = world.CreateObject("fist", dog ? head : torso);
        fist.Layer = KitLayers.MeleeOf(Sides.Undead);
        fist.Transform.LocalPosition = (dog ? new Vector3(0f, 0f, 0.3f) : new Vector3(0f, 0.4f, 0.5f)) * s;
        // The radius grows with reach but never drops below 0.3: a reach of 1.2 at scale 1 gives
        // 0.5, and a reach of 0.9 gives 0.3 rather than 0.2. It starts disabled, so touching the
        // enemy does not strike by itself.
        var volume = fist.Add(new SphereVolume { Radius = MathF.Max(0.3f, kind.Reach - (0.7f * s)), IsTrigger = true, Enabled = false });
        // With no cooldown here, the pace of blows rests on the AttackInterval given to Zombie.
        fist.Add(new CustomMelee { Type = kind.CarriesMachete ? WeaponType.Machete : WeaponType.Fist, Damage = damage, Cooldown = 0f });
        return volume;
    }


    private static void AddSounds(SceneObject root, bool dog, bool withSounds)
    {
        // The component is added even for a silent template, which leaves its lists unfilled and
        // returns before EnemySounds.Instance is touched.
        var sounds = root.Add(new CharacterSounds());
        if (!withSounds)
        {
            return;
        }
        EnemySounds voices = EnemySounds.Instance;
        sounds.attackSounds.AddRange(dog ? voices.Barks : voices.Screams);
        sounds.hurtSounds.AddRange(dog ? voices.Growls : voices.Groans);
        sounds.deathSounds.AddRange(dog ? voices.Growls : voices.Screams);
        sounds.idleSounds.AddRange(dog ? voices.Growls : voices.Groans);
        sounds.footstepSounds.AddRange(voices.Footsteps);
    }
}
