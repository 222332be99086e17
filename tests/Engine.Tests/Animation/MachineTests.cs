/*
 * Checks AnimationMachine directly, without a world or driver: transitions by bool, trigger, exit
 * time and threshold, playback speed, curves, damped parameters and the checking of definitions.
 * Most tests build a machine from the Fighter fixture, set parameters or call Play, and then
 * advance time with Run or single steps. Conditions are tested on an advance, so setting a
 * parameter does not change the state by itself. Problems with names go to the ProblemReported
 * delegate, while a broken definition throws when a machine is built.
 */
using Greyacre.Engine.Animation;
using static Greyacre.Engine.Tests.Animation.AnimationFixtures;

namespace Greyacre.Engine.Tests.Animation;

public class MachineTests
{
    [Fact]
    public void A_bool_condition_cross_fades_to_the_next_state()
    {
        var machine = new AnimationMachine(Fighter());
        Run(machine, 0.5f);
        Assert.Equal("idle", machine.CurrentStateName);

        machine.SetBool("Moving", true);
        // This step starts the fade: walk counts as the current state from here on, and idle is
        // the one fading out.
        machine.Advance(0.02f);
        Assert.Equal("walk", machine.CurrentStateName);
        Assert.True(machine.IsInTransition);
        Assert.Equal("idle", machine.FadingState?.Name);

        Run(machine, 0.1f);
        // 0.1 s into a fade of 0.2 s gives a weight near 0.5; the range leaves room for a step
        // more or less.
        Assert.InRange(machine.CurrentWeight, 0.45f, 0.55f);
        // Brings the fade to 0.22 s, just past its length, so it must have ended.
        Run(machine, 0.12f);
        Assert.False(machine.IsInTransition);
        Assert.Equal(1f, machine.CurrentWeight);
    }

    [Fact]
    public void A_state_with_an_exit_time_moves_on_when_it_has_played_through()
    {
        var machine = new AnimationMachine(Fighter());
        machine.Play("attack 2");

        // 49 steps of 0.02 s stop just short of the exit time at 1 s; the two steps further down
        // cross it.
        Run(machine, 0.98f);
        Assert.Equal("attack 2", machine.CurrentStateName);
        Assert.InRange(machine.CurrentNormalizedTime, 0.97f, 0.99f);
        Run(machine, 0.04f);
        Assert.Equal("idle", machine.CurrentStateName);
    }

    [Fact]
    public void Playback_speed_scales_time_and_play_can_start_part_way()
    {
        var machine = new AnimationMachine(Fighter()) { Speed = 1.5f };
        Assert.True(machine.Play("attack 1", normalizedTime: 0.25f));

        machine.Advance(0.1f);

        // 0.25 + 0.1 s * 1.5 = 0.4, as the state lasts 1 s.
        Assert.Equal(0.4f, machine.CurrentNormalizedTime, 4);
    }

    [Fact]
    public void An_unknown_state_or_parameter_is_reported_and_changes_nothing()
    {
        var problems = new List<string>();
        // Collects the reports in a list; a wrong name gives false or no change instead of an
        // exception.
        var machine = new AnimationMachine(Fighter()) { ProblemReported = problems.Add };

        Assert.False(machine.Play("attack 4"));
        machine.SetBool("Speed", true); // a float, not a bool
        Assert.False(machine.GetBool("Flying"));

        Assert.Equal("idle", machine.CurrentStateName);
        // One report for each of the three wrong calls, in call order.
        Assert.Equal(3, problems.Count);
        Assert.Contains("attack 4", problems[0]);
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        var machine = new AnimationMachine(Fighter());
        machine.SetTrigger("Hurt");
        // A trigger can be read like a bool while it waits for a transition to use it.
        Assert.True(machine.GetBool("Hurt"));

        machine.Advance(0.02f);
        Assert.Equal("hit 1", machine.CurrentStateName);
        // Taking the transition clears the trigger.
        Assert.False(machine.GetBool("Hurt"));

        // "hit 1" lasts 0.5 s and then fades for 0.1 s, so 0.7 s is enough to be back in idle.
        Run(machine, 0.7f);
        Assert.Equal("idle", machine.CurrentStateName);
        // A trigger left set would send the machine from idle into "hit 1" again during this time.
        Run(machine, 0.5f);
        Assert.Equal("idle", machine.CurrentStateName);
    }

    [Fact]
    public void A_curve_drives_its_parameter_and_other_states_give_its_default()
    {
        var machine = new AnimationMachine(Fighter());
        machine.Play("attack 1");
        var seen = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            machine.Advance(0.02f);
            // Entry i is taken after i + 1 steps, at t = (i + 1) * 0.02, so index 26 is t = 0.54.
            seen.Add(machine.GetFloat("HitVal"));
        }

        Assert.Equal(0f, seen[5]);                   // t = 0.12: before the blow
        Assert.Equal(1f, seen[26], 4);               // t = 0.54: striking
        // From 0.6 to 0.7 the curve falls from 1 to 0, so at 0.64 it is 1 - 0.04 / 0.1 = 0.6.
        Assert.Equal(0.6f, seen[31], 2);             // t = 0.64: falling away
        Assert.Equal("idle", machine.CurrentStateName);
        Assert.Equal(0f, seen[^1]);

        machine.Play("attack 3", normalizedTime: 0.55f);
        // Play updates the curve's parameter at once, with no advance needed; 0.55 lies on the
        // flat top between 0.5 and 0.6.
        Assert.Equal(1f, machine.GetFloat("HitVal"), 4);
        machine.Play("idle");
        Assert.Equal(0f, machine.GetFloat("HitVal")); // interrupted mid-blow: back to the default at once
    }

    [Fact]
    public void A_curve_blends_across_a_cross_fade()
    {
        var machine = new AnimationMachine(Fighter());
        machine.Play("attack 1", normalizedTime: 0.5f);
        // With a fade time Play blends instead of cutting, so the attack goes on playing while it
        // loses weight.
        machine.Play("idle", fadeSeconds: 0.2f);

        machine.Advance(0.1f);

        // The attack has reached 0.6 (HitVal 1) at half weight; idle has no HitVal (0).
        Assert.Equal(0.5f, machine.CurveValue("HitVal"), 2);
    }

    [Theory]
    [InlineData(0.25f, 25f, 1f, 1e-3f)]   // a huge time step: there at once
    [InlineData(0.25f, 0.25f, 0.559f, 1e-3f)] // one step as long as the damping time: over half way
    [InlineData(0.25f, 0f, 0f, 1e-6f)]    // no time: no change
    public void The_damped_set_moves_toward_its_target(float damp, float step, float expected, float tolerance)
    {
        var machine = new AnimationMachine(Fighter());

        // The last two arguments are the damping time and the time step; Speed starts at 0, so the
        // result shows how far one call moves toward 1.
        machine.SetFloat("Speed", 1f, damp, step);

        Assert.InRange(machine.GetFloat("Speed"), expected - tolerance, expected + tolerance);
    }

    [Fact]
    public void The_damped_set_settles_without_overshooting()
    {
        var machine = new AnimationMachine(Fighter());
        float last = 0f;
        // 120 steps of 1/60 s make 2 s, eight times the damping time, which is enough to settle to
        // three decimals.
        for (int i = 0; i < 120; i++)
        {
            machine.SetFloat("Speed", 0.5f, 0.25f, 1f / 60f);
            float now = machine.GetFloat("Speed");
            // The value may not turn back or pass the target; the 1e-5 allows for float rounding.
            Assert.True(now >= last && now <= 0.5f + 1e-5f);
            last = now;
        }
        Assert.Equal(0.5f, last, 3);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Int_and_float_conditions_compare_with_their_threshold(int stance, bool expectRun)
    {
        var definition = new AnimationDefinition("stances").WithInt("Stance").WithFloat("Speed");
        // Both conditions must hold: with stance 2 the machine stays in "stand" even once Speed is
        // above 0.5. The target "run" is added afterwards, as names are resolved later.
        definition.AddState("stand", 1f, loop: true)
            .TransitionTo("run").Where(TransitionCondition.EqualTo("Stance", 1)).Above("Speed", 0.5f);
        definition.AddState("run", 1f, loop: true);
        var machine = new AnimationMachine(definition);
        machine.SetInt("Stance", stance);
        machine.SetFloat("Speed", 0.5f);

        machine.Advance(0.02f);
        Assert.Equal("stand", machine.CurrentStateName); // 0.5 is not above 0.5
        machine.SetFloat("Speed", 0.6f);
        machine.Advance(0.02f);

        Assert.Equal(expectRun ? "run" : "stand", machine.CurrentStateName);
    }

    [Fact]
    public void A_definition_in_use_is_checked_and_then_fixed()
    {
        var broken = new AnimationDefinition("broken");
        // Naming an unknown target is accepted here and is found when a machine is built.
        broken.AddState("a", 1f).TransitionTo("nowhere");
        Assert.Throws<InvalidOperationException>(() => new AnimationMachine(broken));

        AnimationDefinition fighter = Fighter();
        // Building a machine closes the definition, so later changes cannot reach machines that
        // already use it.
        _ = new AnimationMachine(fighter);
        Assert.Throws<InvalidOperationException>(() => fighter.AddState("late", 1f));
    }
}
