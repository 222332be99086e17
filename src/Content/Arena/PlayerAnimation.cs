/*
 * Defines the player's animation states once and shares that definition with every caller. Build
 * runs on the first read of Definition, taking state names from MotorAnimation and packing the
 * hold and the crouch into the variant number that PlayerPoses.Write unpacks.
 */
using Greyacre.Engine.Animation;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Content.Arena;

/// <summary>The player's animation controller: the gait states the motor's animation part plays, the swing and the death.</summary>
public static class PlayerAnimation
{
    private static readonly Lazy<AnimationDefinition> Shared = new(Build);

    public static AnimationDefinition Definition => Shared.Value;

    private static AnimationDefinition Build()
    {
        var d = new AnimationDefinition("player");
        for (int armed = 0; armed < 3; armed++)
        {
            // Gives 0, 10 or 50, and crouching adds 20. A crouched long gun is thus 70: at least
            // 40 means two-handed, and the remainder 30 is at least 20, so the knees bend.
            int a = armed switch { 0 => 0, 1 => PlayerPoses.Armed, _ => PlayerPoses.Armed + PlayerPoses.TwoHanded };
            d.AddState(MotorAnimation.StateNames[armed, 0], 2.4f, loop: true).WithMotion(MotionKind.Idle, a);
            d.AddState(MotorAnimation.StateNames[armed, 1], 1f, loop: true).WithMotion(MotionKind.Walk, a);
            d.AddState(MotorAnimation.StateNames[armed, 2], 0.65f, loop: true).WithMotion(MotionKind.Run, a);
            d.AddState(MotorAnimation.StateNames[armed, 3], 2.4f, loop: true).WithMotion(MotionKind.Idle, a + PlayerPoses.Crouched);
            d.AddState(MotorAnimation.StateNames[armed, 4], 1.2f, loop: true).WithMotion(MotionKind.Walk, a + PlayerPoses.Crouched);
        }
        // The length comes from a default MeleeSwing, so changing that default retimes this state
        // too.
        d.AddState(MotorAnimation.SwingState, new MeleeSwing().Length).WithMotion(MotionKind.Attack, 1);
        d.AddState(CharacterMotor.DeathState, 1.4f).WithMotion(MotionKind.Death);
        return d;
    }
}
