/*
 * Supplies the fighter definition shared by the animation tests and a helper that advances a
 * machine in small fixed steps.
 */
using Greyacre.Engine.Animation;

namespace Greyacre.Engine.Tests.Animation;

/// <summary>A small fighter controller: idle and walk by a bool, three attacks by name, a hit by trigger, a "HitVal" blow curve.</summary>
internal static class AnimationFixtures
{
    /// <summary>
    /// Builds a new definition on each call, so a test can add hooks or events without affecting
    /// another. Tests also pick states by index: idle 0, walk 1, attacks 2 to 4, hit 5; keep this
    /// order.
    /// </summary>
    public static AnimationDefinition Fighter()
    {
        var definition = new AnimationDefinition("fighter")
            .WithBool("Moving")
            .WithFloat("Speed")
            .WithFloat("HitVal")
            .WithInt("Stance")
            .WithTrigger("Hurt");
        definition.AddState("idle", 2f, loop: true).WithMotion(MotionKind.Idle)
            .TransitionTo("walk").When("Moving").FadeOver(0.2f);
        definition.AddState("walk", 1f, loop: true).WithMotion(MotionKind.Walk)
            .TransitionTo("idle").Unless("Moving").FadeOver(0.2f);
        for (int n = 1; n <= 3; n++)
        {
            // HitVal is 0 up to 0.3, rises to 1 at 0.5, holds until 0.6 and is back at 0 from 0.7.
            definition.AddState($"attack {n}", 1f).WithMotion(MotionKind.Attack, n)
                .WithCurve("HitVal", FloatCurve.Linear((0.3f, 0f), (0.5f, 1f), (0.6f, 1f), (0.7f, 0f)))
                .TransitionTo("idle").AtExitTime(1f);
        }
        definition.AddState("hit 1", 0.5f).WithMotion(MotionKind.Hit, 1)
            .TransitionTo("idle").AtExitTime(1f).FadeOver(0.1f);
        definition.AddTransitionFromAnyState("hit 1").When("Hurt");
        return definition;
    }

    public static void Run(AnimationMachine machine, float seconds, float dt = 0.02f)
    {
        // Rounds because a float quotient can land just below a whole number, and a plain cast
        // would then lose a step.
        int steps = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < steps; i++)
        {
            machine.Advance(dt);
        }
    }
}
