using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Physics;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Game.Kit.Characters;

/// <summary>
/// The motor of one character, on its root object: the driver of the character's central tick,
/// its walking, jumping and crouching on a <see cref="CharacterMover"/> (when it has one), and
/// the use of the weapon in hand (firing, reloading, swinging).
/// </summary>
/// <remarks>
/// Whoever controls the character (the player's input, an AI) sets the requests each frame:
/// <see cref="MoveDirection"/>, <see cref="WantsSprint"/>, <see cref="WantsCrouch"/>,
/// <see cref="WantsAim"/>, <see cref="TriggerHeld"/>, <see cref="AimPoint"/>, and calls
/// <see cref="Jump"/> and <see cref="Reload"/>. Order in a frame: the participants' Tick, then
/// movement and weapons; in the late frame the motor's own facing and footsteps, then the
/// participants' LateTick. Add the motor last to an inactive object, so that it collects every
/// participant when the object activates.
/// </remarks>
public sealed class CharacterMotor : Component, IFrameHandler, ILateFrameHandler, IPhysicsStepHandler, IOwnsCopiedState, IRestartable
{
    /// <summary>The animation state a character falls into when it dies.</summary>
    public const string DeathState = "death";

    private MeleeSwing _swing = new();
    private UpdateOptimizerSet _participants = null!;
    private Vector3 _horizontal;
    private float _verticalSpeed;
    private bool _jumpRequested;
    private bool _triggerWasHeld;
    private float _sinceShot = float.PositiveInfinity;
    private Vector3 _lastPosition;
    private float _stride;

    /// <summary>The participants of this character's central tick, fixed at creation.</summary>
    public IUpdateOptimizer[] updateOptimizers => _participants?.Participants ?? [];

    public float WalkSpeed { get; set; } = 3.4f;

    public float SprintSpeed { get; set; } = 6.2f;

    public float CrouchSpeed { get; set; } = 1.7f;

    public float AimSpeed { get; set; } = 2.4f;

    public float JumpSpeed { get; set; } = 5.2f;

    /// <summary>How fast walking speed changes, in m/s².</summary>
    public float Acceleration { get; set; } = 30f;

    public float TurnDegreesPerSecond { get; set; } = 720f;

    /// <summary>Height above the feet from which shots are cast (the eyes), so that a barrel poking into a target still hits it.</summary>
    public float ShotHeight { get; set; } = 1.5f;

    /// <summary>Metres walked per footstep.</summary>
    public float StrideLength { get; set; } = 1.5f;

    /// <summary>Requested walking direction in world space (horizontal, length up to 1).</summary>
    public Vector3 MoveDirection { get; set; }

    public bool WantsSprint { get; set; }

    public bool WantsCrouch { get; set; }

    public bool WantsAim { get; set; }

    public bool TriggerHeld { get; set; }

    /// <summary>Where shots go.</summary>
    public Vector3 AimPoint { get; set; }

    public CharacterHealth? Health { get; private set; }

    public Actor? Actor { get; private set; }

    public CharacterInventory? Inventory { get; private set; }

    public CharacterMover? Mover { get; private set; }

    public bool IsAlive => Health is null || !Health.IsDead;

    public bool IsGrounded => Mover?.IsGrounded ?? true;

    public bool IsCrouching => WantsCrouch && IsAlive;

    public bool IsAiming => WantsAim && IsAlive && !IsSprinting;

    public bool IsSprinting { get; private set; }

    /// <summary>Velocity of the last move.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsEquipped => Inventory?.Current is not null;

    public WeaponEntry? CurrentWeapon => Inventory?.Current;

    /// <summary>The firearm in hand, or null.</summary>
    public Gun? Gun => CurrentWeapon?.Gun;

    public MeleeSwing Swing => _swing;

    /// <summary>Where the character's shots start: its eye line, lower while crouching.</summary>
    public Vector3 ShotOrigin => Transform.Position + (Axes.Up * (IsCrouching ? ShotHeight * 0.65f : ShotHeight));

    /// <summary>Raised after each shot of the gun in hand.</summary>
    public event Action<Gun>? Fired;

    /// <summary>Raised when a melee swing starts.</summary>
    public event Action<MeleeWeapon>? Swung;

    /// <summary>Raised with each footstep's position.</summary>
    public event Action<Vector3>? Stepped;

    /// <summary>Raised once the character has died, after its health's death handling.</summary>
    public event Action<CharacterMotor>? Died;

    public void Jump() => _jumpRequested = true;

    /// <inheritdoc/>
    public void DuplicateOwnedState(IDictionary<object, object> copies)
    {
        _swing = new MeleeSwing();
        Fired = null;
        Swung = null;
        Stepped = null;
        Died = null;
    }

    /// <summary>Standing still where it now is, asking for nothing.</summary>
    public void Restart()
    {
        _swing.Stop();
        _horizontal = Vector3.Zero;
        _verticalSpeed = 0f;
        _jumpRequested = false;
        _triggerWasHeld = false;
        _sinceShot = float.PositiveInfinity;
        _lastPosition = Transform.Position;
        _stride = 0f;
        MoveDirection = Vector3.Zero;
        WantsSprint = false;
        WantsCrouch = false;
        WantsAim = false;
        TriggerHeld = false;
        IsSprinting = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Starts reloading the gun in hand.</summary>
    public bool Reload() => IsAlive && Gun is { } gun && gun.StartReload();

    protected override void Created()
    {
        _participants = UpdateOptimizerSet.CollectAndAwake(this);
        Health = Owner.Get<CharacterHealth>();
        Actor = Owner.Get<Actor>();
        Inventory = Owner.Get<CharacterInventory>();
        Mover = Owner.Get<CharacterMover>();
        _lastPosition = Transform.Position;
        if (Health is not null)
        {
            Health.Died += OnHealthDied;
        }
        if (Inventory is not null)
        {
            Inventory.WeaponChanged += OnWeaponChanged;
            OnWeaponChanged(Inventory);
        }
    }

    protected override void Activated()
    {
        if (IsAlive)
        {
            CharacterRegistry.Of(World).Add(this);
        }
    }

    protected override void Deactivated() => CharacterRegistry.Of(World).Remove(this);

    protected override void BeforeFirstFrame() => _participants.InitStart();

    public void Frame()
    {
        _participants.Tick();
        if (!IsAlive)
        {
            return;
        }
        float dt = Clock.DeltaTime;
        Walk(dt);
        UseWeapon(dt);
    }

    public void PhysicsStep() => _participants.FixedTick();

    public void LateFrame()
    {
        if (IsAlive)
        {
            Face(Clock.DeltaTime);
            CountSteps();
        }
        _participants.LateTick();
    }

    private void Walk(float dt)
    {
        if (Mover is null || dt <= 0f)
        {
            return;
        }
        Vector3 wish = new(MoveDirection.X, 0f, MoveDirection.Z);
        if (wish.LengthSquared() > 1f)
        {
            wish = Vector3.Normalize(wish);
        }
        IsSprinting = WantsSprint && !WantsAim && !IsCrouching && wish.LengthSquared() > 0.25f;
        float speed = IsCrouching ? CrouchSpeed : IsSprinting ? SprintSpeed : WantsAim ? AimSpeed : WalkSpeed;
        _horizontal = MoveTowards(_horizontal, wish * speed, Acceleration * dt);
        bool grounded = Mover.IsGrounded;
        if (grounded && _jumpRequested && !IsCrouching)
        {
            _verticalSpeed = JumpSpeed;
        }
        else if (grounded && _verticalSpeed <= 0f)
        {
            _verticalSpeed = -1f;
        }
        else
        {
            _verticalSpeed += World.Physics().Gravity.Y * dt;
        }
        _jumpRequested = false;
        MoveContacts contacts = Mover.Move(new Vector3(_horizontal.X, _verticalSpeed, _horizontal.Z) * dt);
        if ((contacts & MoveContacts.Above) != 0 && _verticalSpeed > 0f)
        {
            _verticalSpeed = 0f;
        }
        Velocity = Mover.Velocity;
    }

    private void UseWeapon(float dt)
    {
        bool pressed = TriggerHeld && !_triggerWasHeld;
        _triggerWasHeld = TriggerHeld;
        _sinceShot += dt;
        _swing.Advance(dt);
        WeaponEntry? weapon = CurrentWeapon;
        if (weapon?.Gun is { } gun)
        {
            gun.Advance(dt);
            if ((pressed || (TriggerHeld && gun.Automatic)) && gun.TryFire(ShotOrigin, AimPoint, Owner, SpreadScale(gun)))
            {
                _sinceShot = 0f;
                Fired?.Invoke(gun);
            }
            // An empty magazine reloads by itself.
            if (gun.LoadedBullets == 0)
            {
                gun.StartReload();
            }
        }
        else if (weapon?.Melee is { } melee && TriggerHeld && _swing.TryStart(melee))
        {
            _sinceShot = 0f;
            Swung?.Invoke(melee);
        }
    }

    private float SpreadScale(Gun gun)
    {
        float scale = IsAiming ? gun.AimedSpreadFactor : 1f;
        scale *= 1f + (new Vector2(Velocity.X, Velocity.Z).Length() / SprintSpeed);
        return IsCrouching ? scale * 0.8f : scale;
    }

    /// <summary>Turns toward the aim while aiming or shooting, otherwise toward the way the character walks.</summary>
    private void Face(float dt)
    {
        if (Mover is null)
        {
            return;
        }
        Vector3 look = WantsAim || _sinceShot < 0.8f ? AimPoint - Transform.Position : _horizontal;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-4f)
        {
            return;
        }
        Quaternion target = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.Atan2(look.X, look.Z));
        Quaternion current = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f)) * (180f / MathF.PI);
        float t = angle > 1e-3f ? Math.Clamp(TurnDegreesPerSecond * dt / angle, 0f, 1f) : 1f;
        Transform.Rotation = Quaternion.Slerp(current, target, t);
    }

    private void CountSteps()
    {
        Vector3 position = Transform.Position;
        Vector3 moved = position - _lastPosition;
        _lastPosition = position;
        float distance = new Vector2(moved.X, moved.Z).Length();
        if (!IsGrounded || distance > 2f)
        {
            return;
        }
        _stride += distance;
        float stride = IsSprinting ? StrideLength * 1.4f : StrideLength;
        if (_stride >= stride)
        {
            _stride -= stride;
            Stepped?.Invoke(position);
        }
    }

    private void OnWeaponChanged(CharacterInventory inventory)
    {
        _swing.Stop();
        foreach (WeaponEntry entry in inventory.Weapons)
        {
            entry.Gun?.CancelReload();
            if (entry.Melee is { } melee)
            {
                melee.Character = this;
            }
        }
    }

    /// <summary>The kit's death handling: the character stops walking and fighting, falls, and its hit volumes go.</summary>
    private void OnHealthDied(CharacterHealth health)
    {
        _swing.Stop();
        MoveDirection = Vector3.Zero;
        TriggerHeld = false;
        if (Owner.Get<PathAgent>() is { } agent)
        {
            agent.Stop();
            agent.Enabled = false;
        }
        Owner.Get<AnimationDriver>()?.Play(DeathState, 0f, 0.15f);
        var colliders = new List<Collider>();
        Owner.FindAllInChildren(colliders);
        foreach (Collider collider in colliders)
        {
            collider.Enabled = collider is CharacterMover;
        }
        CharacterRegistry.Of(World).Remove(this);
        Died?.Invoke(this);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 delta = to - from;
        float length = delta.Length();
        return length <= maxStep || length < 1e-6f ? to : from + (delta / length * maxStep);
    }
}
