using System.Numerics;
using Greyacre.Engine.Animation;

namespace Greyacre.Game.Kit.Characters;

/// <summary>
/// Plays the animation state that matches what the character's motor is doing: standing,
/// walking, running or crouching, unarmed or with a gun raised in one hand or both, and a swing while a melee blow
/// runs. The controller needs the states named in <see cref="StateNames"/>, <see cref="SwingState"/>
/// and the motor's death state.
/// </summary>
public sealed class MotorAnimation : CharacterPart
{
    public const string SwingState = "swing";

    /// <summary>State names by gait (idle, walk, run, crouch, crouch walk): unarmed, with a gun in one hand, with a gun in both.</summary>
    public static readonly string[,] StateNames =
    {
        { "idle", "walk", "run", "crouch", "crouch walk" },
        { "idle armed", "walk armed", "run armed", "crouch armed", "crouch walk armed" },
        { "idle two-handed", "walk two-handed", "run two-handed", "crouch two-handed", "crouch walk two-handed" },
    };

    private CharacterMotor? _motor;
    private AnimationDriver? _animation;
    private string _playing = "";

    public override void InitAwake()
    {
        _motor = Owner.Get<CharacterMotor>();
        _animation = Owner.Get<AnimationDriver>();
    }

    public override void LateTick()
    {
        if (_motor is not { IsAlive: true } motor || _animation is null)
        {
            return;
        }
        string state = motor.Swing.IsSwinging ? SwingState : StateNames[motor.Gun is null ? 0 : motor.Gun.TwoHanded ? 2 : 1, Gait(motor)];
        if (!ReferenceEquals(state, _playing))
        {
            _playing = state;
            _animation.Play(state, 0f, state == SwingState ? 0.05f : 0.15f);
        }
    }

    private static int Gait(CharacterMotor motor)
    {
        float speed = new Vector2(motor.Velocity.X, motor.Velocity.Z).Length();
        bool moving = speed > 0.4f;
        return motor.IsCrouching ? (moving ? 4 : 3) : !moving ? 0 : motor.IsSprinting ? 2 : 1;
    }
}
