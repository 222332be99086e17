using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Effects;
using Greyacre.Game.Kit.Weapons;

// Not Greyacre.Game.World: a namespace of that name would hide the engine's World type from every Greyacre.Game namespace.
namespace Greyacre.Game.Worlds;

/// <summary>
/// A melee enemy: chases the player over the walkable ground while its animation is in
/// locomotion, strikes every <see cref="attackBtwTimer"/> seconds while the player is within its
/// agent's stopping distance (turning upright toward the player), arms its fist only while the
/// animation's "HitVal" is at least 0.9, and staggers once enough hit weight has piled up.
/// </summary>
/// <remarks>
/// The zombie never deals damage itself: the melee component on its fist does, one hit per
/// armed window. Death belongs to
/// the health component and the motor. The player is looked up once, by the tag "Player", when
/// the zombie is created.
/// </remarks>
public sealed class Zombie : Component, ILateFrameHandler, IRestartable
{
    public const string LocomotionParameter = "OnLocomotion";
    public const string SpeedParameter = "Speed";
    public const string HitValueParameter = "HitVal";

    /// <summary>Hit weight at which the zombie staggers.</summary>
    public const float StaggerThreshold = 10f;

    // PERF: the state names "attack 1".."attack 3" and "hit 1", "hit 2", built once rather than per blow.
    private static readonly string[] AttackStates = ["attack 1", "attack 2", "attack 3"];
    private static readonly string[] HitStates = ["hit 1", "hit 2"];

    public float moveSpeed;
    public float speedMultiplier = 1f;
    public float turnSpeed = 10f;
    public Collider? fistCollider;
    public float attackBtwTimer = 3f;
    public AnimationDriver? anim;
    public PathAgent? agent;
    public Transform? target;
    public CharacterHealth? health;
    public CharacterSounds? charSounds;
    public float attackTimer = 3f;
    public float indurenceValue;
    public bool onLocomotion;
    public bool onAttack;
    public bool onStun;

    private Collider? _fistOf;
    private MeleeWeapon? _fistWeapon;

    protected override void Created()
    {
        anim = Owner.Get<AnimationDriver>();
        agent = Owner.Get<PathAgent>();
        health = Owner.Get<CharacterHealth>();
        charSounds = Owner.Get<CharacterSounds>();
        target = World.FindWithTag("Player")?.Transform;
        if (anim is not null)
        {
            anim.Speed = speedMultiplier;
        }
        if (agent is not null)
        {
            agent.Speed += 2f * speedMultiplier;
        }
        attackTimer = attackBtwTimer;
    }

    /// <summary>A new blow's wait, no hit weight, no state.</summary>
    public void Restart()
    {
        attackTimer = attackBtwTimer;
        indurenceValue = 0f;
        onLocomotion = false;
        onAttack = false;
        onStun = false;
    }

    public void LateFrame()
    {
        if (target is { } player && !player.Owner.IsDestroyed && anim is not null && agent is not null)
        {
            onLocomotion = anim.GetBool(LocomotionParameter);
            float speed = 0f;
            if (onLocomotion)
            {
                Chase(player.Position, ref speed);
            }
            anim.SetFloat(SpeedParameter, speed, 0.25f, 25f);
        }
        if (fistCollider is not null && anim is not null)
        {
            ArmFist(fistCollider, anim.GetFloat(HitValueParameter) >= 0.9f);
        }
    }

    /// <summary>
    /// Arms or disarms the fist. A fist that carries a melee weapon is armed by opening its scan, so
    /// each blow strikes a character once and the next blow strikes it again.
    /// </summary>
    private void ArmFist(Collider fist, bool armed)
    {
        if (_fistOf != fist)
        {
            _fistOf = fist;
            _fistWeapon = fist.Owner.Get<MeleeWeapon>();
        }
        if (_fistWeapon is not { IsDestroyed: false } weapon)
        {
            fist.Enabled = armed;
        }
        else if (armed)
        {
            weapon.BeginScan();
        }
        else
        {
            weapon.EndScan();
        }
    }

    /// <summary>Starts one blow: a random attack state and attack sound.</summary>
    public void Attack()
    {
        anim?.Play(AttackStates[World.Random.Range(0, AttackStates.Length)]);
        charSounds?.PlayRandom(charSounds.attackSounds, Transform.Position, 0f);
        attackTimer = 0f;
    }

    /// <summary>Adds hit weight; at the threshold the zombie staggers and the weight starts again from 0.</summary>
    public void ReduceIndurence(int amount)
    {
        if (health is { IsDead: true })
        {
            return;
        }
        indurenceValue += amount;
        if (indurenceValue < StaggerThreshold)
        {
            return;
        }
        charSounds?.PlayRandom(charSounds.hurtSounds, Transform.Position, 0f);
        anim?.Play(HitStates[World.Random.Range(0, HitStates.Length)]);
        Owner.Get<HitFlinch>()?.Stagger();
        if (agent is not null)
        {
            agent.Velocity = Vector3.Zero;
        }
        indurenceValue = 0f;
    }

    private void Chase(Vector3 player, ref float speed)
    {
        agent!.SetDestination(player);
        speed = agent.DesiredVelocity.LengthSquared() > 0f ? 1f : 0f;
        float distance = Vector3.Distance(Transform.Position, player);
        if (distance > agent.StoppingDistance)
        {
            attackTimer = attackBtwTimer;
            return;
        }
        attackTimer += Clock.DeltaTime;
        if (attackTimer >= attackBtwTimer)
        {
            Attack();
        }
        Vector3 look = player - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() > 1e-8f)
        {
            Quaternion facing = Transform.LookRotation(look, Axes.Up);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(turnSpeed * Clock.DeltaTime, 0f, 1f));
        }
    }
}
