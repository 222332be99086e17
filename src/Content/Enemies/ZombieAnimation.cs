using System.Collections.Concurrent;
using Greyacre.Engine.Animation;
using Greyacre.Game.Kit.AI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Enemies;

/// <summary>
/// The zombies' animation controller: unaware "idle"; once "Alerted", the moving states "stand"
/// and "walk" (by "Speed"), the blows "attack 1" to "attack 3" with their "HitVal" curve, the
/// staggers "hit 1" and "hit 2", and "death". "OnLocomotion" is on in the moving states and blows.
/// </summary>
public static class ZombieAnimation
{
    /// <summary>"HitVal" over a blow: the fist is armed (0.9 or more) from 40 % to 54 % of the swing.</summary>
    public static readonly FloatCurve HitCurve = FloatCurve.Linear((0f, 0f), (0.36f, 0f), (0.4f, 1f), (0.54f, 1f), (0.58f, 0f), (1f, 0f));

    private static readonly ConcurrentDictionary<(MotionKind Gait, int Variant, float StrideSeconds), AnimationDefinition> Cache = new();

    /// <summary>The controller for a kind that moves with <paramref name="gait"/> (variant <paramref name="variant"/>), one stride cycle lasting <paramref name="strideSeconds"/>.</summary>
    public static AnimationDefinition For(MotionKind gait, int variant, float strideSeconds) =>
        Cache.GetOrAdd((gait, variant, strideSeconds), static key => Build(key.Gait, key.Variant, key.StrideSeconds));

    private static AnimationDefinition Build(MotionKind gait, int variant, float strideSeconds)
    {
        var moving = new LocomotionFlag(true);
        var still = new LocomotionFlag(false);
        var d = new AnimationDefinition($"zombie {gait} {variant}")
            .WithBool(Zombie.LocomotionParameter)
            .WithFloat(Zombie.SpeedParameter)
            .WithFloat(Zombie.HitValueParameter)
            .WithBool(AISenses.AlertedParameter);
        d.AddState("idle", 2.4f, loop: true).WithMotion(MotionKind.Idle).WithHook(still)
            .TransitionTo("stand").When(AISenses.AlertedParameter).FadeOver(0.2f);
        d.AddState("stand", 1.6f, loop: true).WithMotion(MotionKind.Idle).WithHook(moving)
            .TransitionTo("walk").Above(Zombie.SpeedParameter, 0.5f).FadeOver(0.2f);
        d.AddState("walk", strideSeconds, loop: true).WithMotion(gait, variant).WithHook(moving)
            .TransitionTo("stand").Below(Zombie.SpeedParameter, 0.5f).FadeOver(0.25f);
        for (int n = 1; n <= 3; n++)
        {
            StateDefinition blow = d.AddState($"attack {n}", 1.1f).WithMotion(MotionKind.Attack, n).WithCurve(Zombie.HitValueParameter, HitCurve).WithHook(moving);
            blow.TransitionTo("walk").AtExitTime(1f).Above(Zombie.SpeedParameter, 0.5f).FadeOver(0.15f);
            blow.TransitionTo("stand").AtExitTime(1f).FadeOver(0.15f);
        }
        for (int n = 1; n <= 2; n++)
        {
            d.AddState($"hit {n}", 0.6f).WithMotion(MotionKind.Hit, n).WithHook(still)
                .TransitionTo("stand").AtExitTime(1f).FadeOver(0.15f);
        }
        d.AddState(CharacterMotor.DeathState, 1.5f).WithMotion(MotionKind.Death).WithHook(still);
        return d;
    }
}
