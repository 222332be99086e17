using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Kit.Weapons;

/// <summary>A component beside a melee weapon that reacts to its swings (sounds, effects, alerts).</summary>
public interface IMeleeListener
{
    /// <summary>The damaging window opened.</summary>
    void OnScanBegan();

    /// <summary>A hit record was sent to a struck object.</summary>
    void OnHitSent(in Hit hit);

    /// <summary>The swing's moment of impact.</summary>
    void OnImpactMoment();
}
