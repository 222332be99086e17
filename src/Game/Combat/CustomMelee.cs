using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Game.Combat;

/// <summary>
/// A melee weapon that scans for hits with its trigger volume: the volume is on only while the
/// swing's damaging window is open, and every body entering it is sent a hit record as "OnHit".
/// </summary>
/// <remarks>
/// Listeners beside it (<see cref="IMeleeListener"/>) hear when a scan begins, when a hit is sent
/// and when the impact moment comes. Bodies are not filtered: one that leaves and enters again is
/// hit again.
/// </remarks>
public sealed class CustomMelee : MeleeWeapon, IFrameHandler, ITriggerHandler
{
    public float Damage = 20f;
    public float Cooldown = 0.5f;
    public float DamageResponseWaitTime;

    /// <summary>The wielding character: the top object of the weapon's hierarchy.</summary>
    public SceneObject thisCharacter = null!;

    private bool _isAttacking;
    private bool _isScanning;
    private float _cooldown;
    private readonly List<SceneObject> _receptors = [];
    private IMeleeListener[] _listeners = [];
    private Collider? _collider;

    public bool IsAttacking => _isAttacking;

    public bool IsScanning => _isScanning;

    public override bool Request() => !_isAttacking && _cooldown <= float.Epsilon;

    public override void Begin()
    {
        _isAttacking = true;
        _isScanning = false;
        _cooldown = Cooldown;
        SetVolume(false);
    }

    public override void End() => _isAttacking = false;

    public override void BeginScan()
    {
        if (_isScanning)
        {
            return;
        }
        _isScanning = true;
        SetVolume(true);
        _receptors.Clear();
        foreach (IMeleeListener listener in _listeners)
        {
            listener.OnScanBegan();
        }
    }

    public override void EndScan()
    {
        if (!_isScanning)
        {
            return;
        }
        SetVolume(false);
        _isScanning = false;
    }

    public override void Moment()
    {
        foreach (IMeleeListener listener in _listeners)
        {
            listener.OnImpactMoment();
        }
    }

    public void Frame()
    {
        if (_cooldown > float.Epsilon)
        {
            _cooldown -= Clock.DeltaTime;
        }
    }

    public void TriggerEntered(Collider other)
    {
        BodyPartHealth? part = other.Owner.Get<BodyPartHealth>();
        SceneObject struck = part?.Character?.Owner ?? other.Owner;
        Vector3 towardAttacker = thisCharacter.Transform.Position - struck.Transform.Position;
        var hit = new Hit
        {
            Position = other.ClosestPointOnBounds(Transform.Position),
            Normal = towardAttacker.LengthSquared() > 1e-12f ? Vector3.Normalize(towardAttacker) : Vector3.Zero,
            Damage = Damage,
            Attacker = thisCharacter,
            Target = other.Owner,
            Type = HitTypeOf(Type),
            ReactionDelay = DamageResponseWaitTime,
        };
        HitMessage.Send(other.Owner, hit);
        foreach (IMeleeListener listener in _listeners)
        {
            listener.OnHitSent(hit);
        }
    }

    public void TriggerExited(Collider other)
    {
    }

    /// <summary>The type of the hits a melee weapon of <paramref name="type"/> deals.</summary>
    public static HitType HitTypeOf(WeaponType type) => type switch
    {
        WeaponType.Pistol => HitType.PistolMelee,
        WeaponType.Rifle => HitType.RifleMelee,
        WeaponType.Shotgun => HitType.ShotgunMelee,
        WeaponType.Sniper => HitType.SniperMelee,
        WeaponType.Machete => HitType.Machete,
        _ => HitType.Fist,
    };

    protected override void Created()
    {
        _collider = Owner.Get<Collider>();
        var listeners = new List<IMeleeListener>();
        Owner.GetAll(listeners);
        _listeners = [.. listeners];
        thisCharacter = Owner.Root;
    }

    private void SetVolume(bool on)
    {
        if (_collider is not null)
        {
            _collider.Enabled = on;
        }
    }
}
