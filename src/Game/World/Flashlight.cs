using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Worlds;

/// <summary>
/// The player's flashlight: <see cref="InputNames.Flashlight"/> switches its <see cref="lamp"/> on
/// and off with a click. When the day's clock passes dusk it comes on by itself, after dawn it goes
/// out; the player's own choice holds until the next of those turns. The lamp hangs on the weapon
/// hand and shines at the point the main camera looks at, so the cone follows the aim whether the
/// arm is raised or not.
/// </summary>
/// <remarks>Without a day and night clock it stays as the player leaves it, off at first.</remarks>
public sealed class Flashlight : Component, IFrameHandler, ILateFrameHandler
{
    public SpotLight? lamp;
    public AudioClip? clickClip;

    /// <summary>How far ahead of the camera the lamp's beam is aimed, in metres.</summary>
    public float aimDistance = 14f;

    private DayNightCycle? _clock;
    private CharacterMotor? _motor;
    private bool? _night;

    public bool IsOn => lamp is { Enabled: true };

    protected override void Created()
    {
        if (lamp is not null)
        {
            lamp.Enabled = false;
        }
    }

    protected override void BeforeFirstFrame()
    {
        _clock = World.FindFirst<DayNightCycle>();
        _motor = Owner.Get<CharacterMotor>();
    }

    public void Frame()
    {
        if (_clock is not null && _clock.IsNight != _night)
        {
            _night = _clock.IsNight;
            SetOn(_clock.IsNight);
        }
        if (!PauseState.Of(World).IsPaused && (_motor?.IsAlive ?? true)
            && World.Services.TryGet(out InputMap? input) && input.WasPressed(InputNames.Flashlight))
        {
            Toggle();
        }
    }

    public void LateFrame()
    {
        if (IsOn && RenderScene.Of(World).MainCamera is { } camera)
        {
            Transform eye = camera.Transform;
            lamp!.Transform.LookAt(eye.Position + (eye.Forward * aimDistance));
        }
    }

    /// <summary>Switches the lamp over, as the player's press does.</summary>
    public void Toggle()
    {
        SetOn(!IsOn);
        if (clickClip is not null && World.Services.TryGet(out AudioService? audio))
        {
            audio.PlayAt(clickClip, Transform.Position + Axes.Up, 0.6f);
        }
    }

    private void SetOn(bool on)
    {
        if (lamp is not null)
        {
            lamp.Enabled = on;
        }
    }
}
