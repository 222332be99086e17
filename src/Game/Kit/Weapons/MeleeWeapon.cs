using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Characters;

namespace Greyacre.Game.Kit.Weapons;

/// <summary>
/// Base of melee weapons (a bat, a blade, a fist). The wielder's motor runs a swing through the
/// six operations below: <see cref="Request"/> asks whether a swing may start, <see cref="Begin"/>
/// and <see cref="End"/> frame the swing, <see cref="BeginScan"/> and <see cref="EndScan"/> frame
/// its damaging window (<see cref="EndScan"/> is always called before a new <see cref="BeginScan"/>),
/// and <see cref="Moment"/> marks the impact.
/// </summary>
/// <remarks>
/// How to write one: derive and override the operations; set-up belongs in the component's own
/// lifecycle steps (<see cref="Component.Created"/>, <see cref="Component.BeforeFirstFrame"/>).
/// </remarks>
public abstract class MeleeWeapon : Component
{
    public WeaponType Type = WeaponType.Fist;

    /// <summary>The motor of the character wielding the weapon, set when it is equipped.</summary>
    public CharacterMotor? Character;

    /// <summary>Whether a new swing may start now.</summary>
    public virtual bool Request() => false;

    /// <summary>The swing starts.</summary>
    public virtual void Begin()
    {
    }

    /// <summary>The swing ends.</summary>
    public virtual void End()
    {
    }

    /// <summary>The damaging window opens.</summary>
    public virtual void BeginScan()
    {
    }

    /// <summary>The damaging window closes.</summary>
    public virtual void EndScan()
    {
    }

    /// <summary>The moment of impact.</summary>
    public virtual void Moment()
    {
    }
}
