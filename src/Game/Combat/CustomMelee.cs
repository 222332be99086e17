using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Game.Combat;

/// <summary>
/// A melee weapon that scans for hits with its trigger volume: the volume is on only while the
/// swing's damaging window is open, and each character (or plain object) it reaches during a scan
/// is sent one hit record as "OnHit", addressed to the body part the blow lands on.
/// </summary>
/// <remarks>
/// <para>
/// Where a blow lands: on the torso if the volume reaches the character's torso at any time during
/// the scan, sent the frame it does. A blow that reaches only the head or the legs lands, when the
/// scan ends, on the first of them it met (of several met in one frame, the one nearest the
/// volume's centre). A volume that takes in the chest with the head has not singled the head out,
/// so the head's factor is kept for blows that reach the head alone, and an enemy's blow, whose
/// reach volume takes in the chest, deals the damage its kind is given.
/// </para>
/// <para>
/// Entries are gathered while the physics step reports them and weighed in the frame step (and
/// when a scan ends), so the parts met in one frame are judged together. The objects struck in a
/// scan (<c>_receptors</c>) are not struck again until the next scan begins. Outside a scan (a
/// volume a scene leaves on) every entry is sent in the frame it comes. Listeners beside the
/// weapon (<see cref="IMeleeListener"/>) hear when a scan begins, when a hit is sent and when the
/// impact moment comes.
/// </para>
/// </remarks>
public sealed class CustomMelee : MeleeWeapon, IFrameHandler, ITriggerHandler, IRestartable
{
    public float Damage = 20f;
    public float Cooldown = 0.5f;
    public float DamageResponseWaitTime;

    /// <summary>The wielding character: the top object of the weapon's hierarchy.</summary>
    public SceneObject thisCharacter = null!;

    private bool _isAttacking;
    private bool _isScanning;
    private float _cooldown;
    // PERF: sized up front (a template's copies keep the capacity), so a copy's first blows allocate nothing.
    private readonly List<SceneObject> _receptors = new(8);
    private readonly List<Collider> _entered = new(8);
    private readonly List<SceneObject> _struckNow = new(8);
    private readonly List<Collider> _landing = new(8);
    private readonly List<SceneObject> _held = new(8);
    private readonly List<Collider> _heldOn = new(8);
    private bool _sending;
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
        SendHits();
        SendHeld();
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
        SendHits();
        SendHeld();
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

    /// <summary>Not swinging, cooled down, holding and remembering nothing.</summary>
    public void Restart()
    {
        _isAttacking = false;
        _isScanning = false;
        _cooldown = 0f;
        _receptors.Clear();
        _entered.Clear();
        _struckNow.Clear();
        _landing.Clear();
        _held.Clear();
        _heldOn.Clear();
        _sending = false;
    }

    public void Frame()
    {
        if (_cooldown > float.Epsilon)
        {
            _cooldown -= Clock.DeltaTime;
        }
        SendHits();
        if (!_isScanning)
        {
            SendHeld();
        }
    }

    public void TriggerEntered(Collider other) => _entered.Add(other);

    public void TriggerExited(Collider other)
    {
    }

    /// <summary>The object a hit on <paramref name="collider"/> strikes: the character of a body part, else the collider's own object.</summary>
    private static SceneObject StruckBy(Collider collider) =>
        collider.Owner.Get<BodyPartHealth>()?.Character?.Owner ?? collider.Owner;

    /// <summary>
    /// Weighs the entries since the last call: each object not yet struck in this scan is struck now
    /// on its torso (or on itself when it is no body part), or held until the scan ends when the
    /// volume met only its head or legs.
    /// </summary>
    private void SendHits()
    {
        if (_sending || _entered.Count == 0)
        {
            return;
        }
        for (int i = 0; i < _entered.Count; i++)
        {
            Collider other = _entered[i];
            if (other.IsDestroyed || other.Owner.IsDestroyed)
            {
                continue;
            }
            SceneObject struck = StruckBy(other);
            if (_receptors.Contains(struck))
            {
                continue;
            }
            int seen = _struckNow.IndexOf(struck);
            if (seen < 0)
            {
                _struckNow.Add(struck);
                _landing.Add(other);
            }
            else if (LandsBefore(other, _landing[seen]))
            {
                _landing[seen] = other;
            }
        }
        _entered.Clear();
        // A receiver may end the scan (a death stops the wielder's swing): that call finds nothing left to send.
        _sending = true;
        try
        {
            for (int i = 0; i < _struckNow.Count; i++)
            {
                SceneObject struck = _struckNow[i];
                int held = _held.IndexOf(struck);
                if (IsBody(_landing[i]))
                {
                    if (held >= 0)
                    {
                        _held.RemoveAt(held);
                        _heldOn.RemoveAt(held);
                    }
                    _receptors.Add(struck);
                    Strike(_landing[i], struck);
                }
                else if (held < 0)
                {
                    _held.Add(struck);
                    _heldOn.Add(_landing[i]);
                }
            }
        }
        finally
        {
            _struckNow.Clear();
            _landing.Clear();
            _sending = false;
        }
    }

    /// <summary>Strikes the objects whose head or legs alone the volume met, on the part it met first.</summary>
    private void SendHeld()
    {
        if (_sending || _held.Count == 0)
        {
            return;
        }
        _sending = true;
        try
        {
            for (int i = 0; i < _held.Count; i++)
            {
                if (_heldOn[i] is { IsDestroyed: false, Owner.IsDestroyed: false } part)
                {
                    _receptors.Add(_held[i]);
                    Strike(part, _held[i]);
                }
            }
        }
        finally
        {
            _held.Clear();
            _heldOn.Clear();
            _sending = false;
        }
    }

    /// <summary>A torso, or a collider that is no body part: what a blow lands on as soon as it is met.</summary>
    private static bool IsBody(Collider collider) =>
        collider.Owner.Get<BodyPartHealth>() is not { } part || part.Part == BodyPart.Torso;

    /// <summary>Whether a blow meeting both colliders in one frame lands on <paramref name="candidate"/> rather than <paramref name="best"/>.</summary>
    private bool LandsBefore(Collider candidate, Collider best)
    {
        bool candidateBody = IsBody(candidate);
        if (candidateBody != IsBody(best))
        {
            return candidateBody;
        }
        Vector3 centre = _collider?.Bounds.Center ?? Transform.Position;
        return Vector3.DistanceSquared(candidate.ClosestPoint(centre), centre) < Vector3.DistanceSquared(best.ClosestPoint(centre), centre);
    }

    private void Strike(Collider other, SceneObject struck)
    {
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
