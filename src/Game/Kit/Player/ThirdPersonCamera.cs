using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Platform;

namespace Greyacre.Game.Kit.Player;

/// <summary>
/// The over-the-shoulder camera: turns with the look axes (their sensitivity and inversion are the
/// input map's), sits behind the player's shoulder (the right one; the swap control moves it to the
/// other), closes in and zooms while aiming (to the scope's view with a scoped gun, the player
/// hidden), kicks with each shot, and is kept out of scenery by sphere casts from the player's head
/// to the shoulder and from the shoulder back to the camera; the closer it is squeezed to the
/// player, the more the player's body fades. It reports the point under the cross-hair as
/// <see cref="AimPoint"/>.
/// </summary>
/// <remarks>Sits on the camera's own object, beside its <see cref="CameraView"/>; works in the late frame.</remarks>
public sealed class ThirdPersonCamera : Component, ILateFrameHandler
{
    private const float Skin = 0.05f;
    private CameraView? _view;
    private CharacterMotor? _subscribed;
    private float _aimBlend;
    private readonly ViewRecoil _recoil = new();
    private bool _wasLocked;
    private int _settle;
    private float _side = 1f;
    private readonly BodyFade _fade = new();

    /// <summary>The player whose shoulder the camera follows.</summary>
    public CharacterMotor? Player { get; set; }

    /// <summary>Degrees about the vertical axis (0 looks along +z).</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees; positive looks down.</summary>
    public float Pitch { get; set; } = 8f;

    public float MinPitch { get; set; } = -70f;

    public float MaxPitch { get; set; } = 65f;

    /// <summary>The shoulder relative to the player's feet: to the side, and up.</summary>
    public Vector2 Shoulder { get; set; } = new(0.85f, 1.75f);

    /// <summary>1 behind the right shoulder, -1 behind the left.</summary>
    public float ShoulderSide { get; set; } = 1f;

    /// <summary>Camera distances from the shoulder at which the player's body is fully faded and fully solid.</summary>
    public Vector2 FadeDistances { get; set; } = new(0.7f, 1.7f);

    /// <summary>The least the body fades to while the camera is close (it never quite disappears outside a scope).</summary>
    public float MinOpacity { get; set; } = 0.25f;

    public float CrouchDrop { get; set; } = 0.45f;

    public float Distance { get; set; } = 4.2f;

    public float AimDistance { get; set; } = 2.1f;

    /// <summary>Nearest the camera comes to the shoulder when a wall is behind it.</summary>
    public float MinDistance { get; set; } = 0.25f;

    public float CollisionRadius { get; set; } = 0.22f;

    /// <summary>The view while aiming without a scope, as a share of the player's field of view.</summary>
    public float AimZoom { get; set; } = 0.72f;

    /// <summary>How far the aim reaches, in metres.</summary>
    public float AimRange { get; set; } = 300f;

    /// <summary>The point under the cross-hair: what the view's centre line meets first, or its far end.</summary>
    public Vector3 AimPoint { get; private set; }

    /// <summary>The camera's distance from the shoulder this frame, after walls.</summary>
    public float CurrentDistance { get; private set; }

    /// <summary>Whether the view looks through a scope this frame.</summary>
    public bool IsScoped { get; private set; }

    public Vector3 FlatForward => Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Axes.Up, Yaw * (MathF.PI / 180f)));

    public Vector3 FlatRight => Vector3.Cross(Axes.Up, FlatForward);

    protected override void Created() => _view = Owner.Get<CameraView>();

    protected override void Deactivated() => Follow(null);

    public void LateFrame()
    {
        Follow(Player);
        if (Player is not { } player)
        {
            return;
        }
        float dt = Clock.DeltaTime;
        Look(player, dt);
        Place(player, dt);
        Zoom(player);
        _fade.Apply(IsScoped ? 0f : Math.Clamp((CurrentDistance - FadeDistances.X) / MathF.Max(FadeDistances.Y - FadeDistances.X, 1e-3f), MinOpacity, 1f));
    }

    /// <summary>How solid the player's body is drawn this frame (0 hidden, 1 solid).</summary>
    public float PlayerOpacity => _fade.Opacity;

    private void Look(CharacterMotor player, float dt)
    {
        if (!PauseState.Of(World).IsPaused && player.IsAlive && !PointerSettling() && World.Services.TryGet(out InputMap? input))
        {
            if (input.WasPressed(InputNames.SwapShoulder))
            {
                ShoulderSide = -MathF.Sign(ShoulderSide == 0f ? 1f : ShoulderSide);
            }
            var look = new Vector2(input.Axis(InputNames.LookX), input.Axis(InputNames.LookY));
            _recoil.Absorb(look);
            Turn(look);
        }
        Turn(_recoil.Settle(dt));
    }

    /// <summary>Turns the view by <paramref name="degrees"/> (x to the right, y up) within the pitch limits; returns what it turned.</summary>
    private Vector2 Turn(Vector2 degrees)
    {
        float pitch = Math.Clamp(Pitch - degrees.Y, MinPitch, MaxPitch);
        var turned = new Vector2(degrees.X, Pitch - pitch);
        Yaw = EulerAngles.Normalize(Yaw + degrees.X);
        Pitch = pitch;
        return turned;
    }

    /// <summary>Locking the pointer moves it to the window's middle; that jump is no look movement, so the first frames after are ignored.</summary>
    private bool PointerSettling()
    {
        bool locked = World.Services.TryGet(out IPointer? pointer) && pointer.Locked;
        if (locked && !_wasLocked)
        {
            _settle = 2;
        }
        _wasLocked = locked;
        if (_settle <= 0)
        {
            return false;
        }
        _settle--;
        return true;
    }

    private void Place(CharacterMotor player, float dt)
    {
        PhysicsWorld physics = World.Physics();
        _aimBlend = Approach(_aimBlend, player.IsAiming ? 1f : 0f, 8f * dt);
        _side = Approach(_side, ShoulderSide, 7f * dt);
        Quaternion rotation = EulerAngles.ToRotation(Pitch, Yaw, 0f);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 head = player.Transform.Position + (Axes.Up * (Shoulder.Y - (player.IsCrouching ? CrouchDrop : 0f)));
        Vector3 pivot = head + (FlatRight * (Shoulder.X * _side));
        pivot = head + Reach(physics, head, pivot - head, Shoulder.X * MathF.Abs(_side));
        float wanted = Distance + ((AimDistance - Distance) * _aimBlend);
        Vector3 boom = Reach(physics, pivot, -forward, wanted);
        CurrentDistance = MathF.Max(boom.Length(), MathF.Min(MinDistance, wanted));
        Transform.SetPositionAndRotation(pivot - (forward * CurrentDistance), rotation);
        Vector3 from = Transform.Position + (forward * CurrentDistance);
        AimPoint = ShotCaster.Cast(physics, from, forward, AimRange, KitLayers.ShotMask, player.Owner.Root, out RayHit hit)
            ? hit.Point
            : from + (forward * AimRange);
    }

    /// <summary>How far a camera-sized ball gets from <paramref name="from"/> along <paramref name="direction"/>, up to <paramref name="length"/>.</summary>
    private Vector3 Reach(PhysicsWorld physics, Vector3 from, Vector3 direction, float length)
    {
        if (direction.LengthSquared() < 1e-8f || length <= 0f)
        {
            return Vector3.Zero;
        }
        Vector3 unit = Vector3.Normalize(direction);
        float free = physics.CastSphere(from, CollisionRadius, unit, out RayHit hit, length + Skin, KitLayers.SceneryMask)
            ? MathF.Max(hit.Distance - Skin, 0f)
            : length;
        return unit * MathF.Min(free, length);
    }

    private void Zoom(CharacterMotor player)
    {
        if (_view is null)
        {
            return;
        }
        float fieldOfView = World.Services.TryGet(out SettingsStore? settings)
            ? Math.Clamp(settings.GetFloat(GameSettingKeys.FieldOfView, 60f), 40f, 110f)
            : 60f;
        Gun? gun = player.Gun;
        IsScoped = player.IsAiming && gun is { ScopeFieldOfView: > 0f } && _aimBlend > 0.9f;
        float target = IsScoped ? gun!.ScopeFieldOfView : fieldOfView + ((fieldOfView * AimZoom) - fieldOfView) * _aimBlend;
        _view.FieldOfView = IsScoped ? target : Approach(_view.FieldOfView, target, 240f * Clock.DeltaTime);
    }

    private void Follow(CharacterMotor? player)
    {
        if (_subscribed == player)
        {
            return;
        }
        if (_subscribed is not null)
        {
            _subscribed.Fired -= Kick;
        }
        _subscribed = player;
        _recoil.Clear();
        _fade.Follow(player?.Owner);
        if (player is not null)
        {
            player.Fired += Kick;
        }
    }

    /// <summary>Each shot throws the view by the gun's kick pattern; all of it settles back once firing stops.</summary>
    private void Kick(Gun gun)
    {
        Vector2 kick = _recoil.Kick(gun);
        _recoil.Limit(kick, Turn(kick));
    }

    private static float Approach(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);
}
