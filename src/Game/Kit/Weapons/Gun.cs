using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit.AI;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Kit.Weapons;

/// <summary>
/// A firearm on its weapon object: loaded and reserve bullets, fire interval, reload, spread,
/// recoil and range. Each shot casts one ray per pellet against scenery and hit volumes and sends
/// every struck object the message "OnHit".
/// </summary>
/// <remarks>
/// The wielder's motor calls <see cref="Advance"/> every frame while the gun is in hand, and
/// <see cref="TryFire"/> and <see cref="StartReload"/> on the player's or the AI's request.
/// Shots never strike the shooter's own hierarchy and stop at the first thing they meet.
/// </remarks>
public sealed class Gun : Component
{
    /// <summary>The gun's name as players know it, as the ammunition line shows it (the item identifier may differ).</summary>
    public string Name = "";

    private float _cooldown;
    private float _lastStep;
    private float _reloadLeft;
    private Vector3[] _pelletEnds = [];
    private bool[] _pelletOnFlesh = [];

    /// <summary>Pistol, Rifle, Shotgun or Sniper: also the type of the hits it deals.</summary>
    public WeaponType Type { get; set; } = WeaponType.Pistol;

    public GunCalibre Calibre { get; set; } = GunCalibre.Pistol;

    public int MagazineSize { get; set; } = 12;

    public int LoadedBullets { get; set; } = 12;

    public int ReserveBullets { get; set; } = 48;

    /// <summary>Damage of one pellet before the body part's factor.</summary>
    public float Damage { get; set; } = 25f;

    public int Pellets { get; set; } = 1;

    /// <summary>Seconds between shots.</summary>
    public float FireInterval { get; set; } = 0.2f;

    public float ReloadSeconds { get; set; } = 1.5f;

    /// <summary>Half-angle of the cone pellets leave in, in degrees, when firing from the hip.</summary>
    public float SpreadDegrees { get; set; } = 1f;

    /// <summary>Spread multiplier while aiming.</summary>
    public float AimedSpreadFactor { get; set; } = 0.4f;

    /// <summary>Degrees the view kicks up per shot.</summary>
    public float RecoilDegrees { get; set; } = 1.5f;

    /// <summary>
    /// The kick of each shot of a burst in units of <see cref="RecoilDegrees"/> (x to the right, y up),
    /// the same every burst so that it can be learnt; shots past its end repeat its last entry.
    /// </summary>
    public Vector2[] RecoilPattern { get; set; } = [new Vector2(0f, 1f)];

    public float Range { get; set; } = 60f;

    /// <summary>Keeps firing while the trigger is held.</summary>
    public bool Automatic { get; set; }

    /// <summary>Field of view through the scope while aiming, in degrees; 0 for a gun without one.</summary>
    public float ScopeFieldOfView { get; set; }

    /// <summary>Held in both hands (rifles, shotguns) rather than one.</summary>
    public bool TwoHanded { get; set; }

    /// <summary>Size of the muzzle flash in metres.</summary>
    public float FlashSize { get; set; } = 0.22f;

    /// <summary>The gun's own shot; null for its calibre's.</summary>
    public Engine.Audio.AudioClip? ShotSound { get; set; }

    /// <summary>Metres at which listeners hear a shot.</summary>
    public float Loudness { get; set; } = 40f;

    /// <summary>The muzzle in the gun object's space.</summary>
    public Vector3 MuzzleOffset { get; set; } = new(0f, 0f, 0.4f);

    public bool IsReloading => _reloadLeft > 0f;

    public bool CanFire => !IsReloading && _cooldown <= 1e-4f && LoadedBullets > 0;

    public Vector3 Muzzle => Transform.TransformPoint(MuzzleOffset);

    /// <summary>What the last shot did.</summary>
    public ShotReport LastShot { get; private set; }

    /// <summary>Where each pellet of the last shot ended; <see cref="PelletStruckFlesh"/> says which struck a character.</summary>
    public ReadOnlySpan<Vector3> PelletEnds => _pelletEnds.AsSpan(0, Math.Min(Pellets, _pelletEnds.Length));

    public ReadOnlySpan<bool> PelletStruckFlesh => _pelletOnFlesh.AsSpan(0, Math.Min(Pellets, _pelletOnFlesh.Length));

    /// <summary>The kick pattern's entry for the shot at <paramref name="shotInBurst"/> (counted from 0).</summary>
    public Vector2 RecoilAt(int shotInBurst) =>
        RecoilPattern.Length == 0 ? new Vector2(0f, 1f) : RecoilPattern[Math.Clamp(shotInBurst, 0, RecoilPattern.Length - 1)];

    /// <summary>Raised after every shot, once its hits are delivered.</summary>
    public event Action<Gun>? Fired;

    /// <summary>Counts the cooldown and the reload down by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        _cooldown -= seconds;
        _lastStep = seconds;
        if (!IsReloading)
        {
            return;
        }
        _reloadLeft -= seconds;
        if (_reloadLeft <= 0f)
        {
            _reloadLeft = 0f;
            int moved = Math.Min(MagazineSize - LoadedBullets, ReserveBullets);
            LoadedBullets += moved;
            ReserveBullets -= moved;
        }
    }

    /// <summary>Starts a reload when the magazine is not full and bullets are in reserve.</summary>
    public bool StartReload()
    {
        if (IsReloading || LoadedBullets >= MagazineSize || ReserveBullets <= 0)
        {
            return false;
        }
        _reloadLeft = MathF.Max(ReloadSeconds, 1e-4f);
        return true;
    }

    public void CancelReload() => _reloadLeft = 0f;

    /// <summary>
    /// Fires when the gun can: the pellets' rays go from <paramref name="origin"/> (the shooter's
    /// eye line) toward <paramref name="aimPoint"/> with the spread multiplied by
    /// <paramref name="spreadScale"/>; the effects start at the muzzle. False when it could not fire.
    /// </summary>
    public bool TryFire(Vector3 origin, Vector3 aimPoint, SceneObject shooter, float spreadScale = 1f)
    {
        Vector3 toAim = aimPoint - origin;
        if (!CanFire || toAim.LengthSquared() < 1e-8f)
        {
            return false;
        }
        LoadedBullets--;
        // The part of a frame by which the shot came late is taken off the next wait, so the cadence keeps to the interval.
        _cooldown = FireInterval + MathF.Max(_cooldown, -_lastStep);
        EnsurePelletBuffers();
        var report = new ShotReport { Muzzle = Muzzle };
        Vector3 aim = Vector3.Normalize(toAim);
        PhysicsWorld physics = World.Physics();
        for (int p = 0; p < Pellets; p++)
        {
            Vector3 direction = Scatter(aim, SpreadDegrees * spreadScale, World.Random);
            Vector3 end = origin + (direction * Range);
            bool flesh = false;
            if (ShotCaster.Cast(physics, origin, direction, Range, KitLayers.ShotMask, shooter.Root, out RayHit hit))
            {
                end = hit.Point;
                flesh = Strike(hit, direction, shooter.Root, ref report);
            }
            _pelletEnds[p] = end;
            _pelletOnFlesh[p] = flesh;
        }
        LastShot = report;
        NoiseEvents.Of(World).Report(origin, Loudness, Clock.Time);
        Fired?.Invoke(this);
        return true;
    }

    /// <summary>A direction within <paramref name="degrees"/> of <paramref name="aim"/>, evenly over the cone's disc.</summary>
    public static Vector3 Scatter(Vector3 aim, float degrees, GameRandom random)
    {
        if (degrees <= 0f)
        {
            return aim;
        }
        Vector3 side = Vector3.Normalize(Vector3.Cross(MathF.Abs(aim.Y) < 0.99f ? Axes.Up : Vector3.UnitX, aim));
        Vector3 up = Vector3.Cross(aim, side);
        float angle = degrees * (MathF.PI / 180f) * MathF.Sqrt(random.Value);
        float turn = random.Range(0f, MathF.Tau);
        Vector3 offset = (side * MathF.Cos(turn)) + (up * MathF.Sin(turn));
        return Vector3.Normalize((aim * MathF.Cos(angle)) + (offset * MathF.Sin(angle)));
    }

    private bool Strike(in RayHit rayHit, Vector3 direction, SceneObject shooter, ref ShotReport report)
    {
        SceneObject struck = rayHit.Collider.Owner;
        BodyPartHealth? part = struck.Get<BodyPartHealth>();
        CharacterHealth? health = part is not null ? part.Character : struck.FindInParents<CharacterHealth>();
        bool wasAlive = health is { IsDead: false };
        var hit = new Hit
        {
            Position = rayHit.Point,
            Normal = -direction,
            Damage = Damage,
            Attacker = shooter,
            Target = struck,
            Type = (HitType)Type,
        };
        HitMessage.Send(struck, hit);
        if (health is null)
        {
            report.SurfaceHits++;
            return false;
        }
        report.CharacterHits++;
        report.HitHead |= part?.Part == BodyPart.Head;
        report.Killed |= wasAlive && health.IsDead;
        return true;
    }

    private void EnsurePelletBuffers()
    {
        if (_pelletEnds.Length < Pellets)
        {
            _pelletEnds = new Vector3[Pellets];
            _pelletOnFlesh = new bool[Pellets];
        }
    }
}
