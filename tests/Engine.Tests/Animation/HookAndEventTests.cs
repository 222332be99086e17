/*
 * Checks when an AnimationMachine calls the hooks of its states and raises the events placed on
 * them. Hooks are attached to a definition first, then a machine is built from it and advanced.
 * Recorder writes each call into a list that the test compares in order, and Counter puts its own
 * count into a parameter to show which machine it ran for. Events are collected through the
 * EventRaised delegate.
 */
using Greyacre.Engine.Animation;
using static Greyacre.Engine.Tests.Animation.AnimationFixtures;

namespace Greyacre.Engine.Tests.Animation;

public class HookAndEventTests
{
    [Fact]
    public void A_hook_is_entered_advanced_each_step_and_exited_in_order()
    {
        var log = new List<string>();
        AnimationDefinition definition = Fighter();
        definition.States[1].WithHook(new Recorder("walk", log)); // walk: idle <-> walk by "Moving", fades of 0.2 s
        var machine = new AnimationMachine(definition);

        machine.SetBool("Moving", true);
        Run(machine, 0.1f);          // the step that starts walk, then four more
        machine.SetBool("Moving", false);
        // 15 steps: one switches back to idle, ten carry the fade of 0.2 s, and the last four run
        // after walk has exited and add no lines.
        Run(machine, 0.3f);          // walk fades out over 0.2 s

        Assert.Equal("walk enter", log[0]);
        Assert.Equal("walk exit", log[^1]);
        Assert.All(log[1..^1], line => Assert.Equal("walk advance", line));
        // 4 advances after the entering step, 1 on the step that turns back to idle, and 10 during
        // the fade; the 2 taken off are the enter and exit lines.
        Assert.Equal(4 + 1 + 10, log.Count - 2); // not advanced on its entering step, still advanced while fading out
    }

    [Fact]
    public void An_instant_switch_exits_the_old_state_before_entering_the_new_one()
    {
        var log = new List<string>();
        AnimationDefinition definition = Fighter();
        definition.States[0].WithHook(new Recorder("idle", log));
        definition.States[2].WithHook(new Recorder("attack", log));
        var machine = new AnimationMachine(definition);

        machine.Play("attack 1");

        // Idle is entered without any call to Advance, and there is no advance line, since Play
        // switches at once.
        Assert.Equal(["idle enter", "idle exit", "attack enter"], log);
    }

    [Fact]
    public void Each_machine_works_with_its_own_copy_of_a_hook()
    {
        AnimationDefinition definition = Fighter();
        definition.States[0].WithHook(new Counter());
        var first = new AnimationMachine(definition);
        var second = new AnimationMachine(definition);

        Run(first, 0.1f);

        // 0.1 s is five steps of 0.02 s and all five advance idle, which was entered before the
        // first step.
        Assert.Equal(5, first.GetInt("Stance"));
        Assert.Equal(0, second.GetInt("Stance"));
    }

    [Fact]
    public void Events_fire_when_playback_passes_them_and_again_each_loop()
    {
        var definition = new AnimationDefinition("events");
        definition.AddState("swing", 1f).WithEvent(0f, "Begin").WithEvent(0.4f, "BeginScan", 7).WithEvent(1f, "End");
        definition.AddState("steps", 0.5f, loop: true).WithEvent(0.5f, "Step");
        var machine = new AnimationMachine(definition);
        var raised = new List<string>();
        // An argument is added after a colon, so the list shows both which event fired and what it
        // carried.
        machine.EventRaised = mark => raised.Add(mark.Argument is null ? mark.Name : $"{mark.Name}:{mark.Argument}");

        // Runs 0.5 s past the end of a state that does not loop; marks at the very start and end
        // must still fire, and just once.
        Run(machine, 1.5f, dt: 0.1f);
        Assert.Equal(["Begin", "BeginScan:7", "End"], raised);

        // Empties the list so that the next check sees events of the looping state alone.
        raised.Clear();
        machine.Play("steps");
        Run(machine, 1f, dt: 0.1f); // two cycles of 0.5 s
        Assert.Equal(["Step", "Step"], raised);
    }

    /// <summary>Writes enter, advance and exit lines.</summary>
    private sealed class Recorder(string name, List<string> log) : StateHook
    {
        public override void Enter(AnimationMachine machine, StateInfo state) => log.Add($"{name} enter");

        public override void Advance(AnimationMachine machine, StateInfo state) => log.Add($"{name} advance");

        public override void Exit(AnimationMachine machine, StateInfo state) => log.Add($"{name} exit");
    }

    /// <summary>Counts its own advances into the "Stance" parameter.</summary>
    private sealed class Counter : StateHook
    {
        /// <summary>
        /// Lives in the hook object, so two machines sharing one hook would count together.
        /// </summary>
        private int _count;

        /// <summary>
        /// Counts up before storing, so the first advance writes 1; "Stance" must be declared as an
        /// int in the definition.
        /// </summary>
        public override void Advance(AnimationMachine machine, StateInfo state) => machine.SetInt("Stance", ++_count);
    }
}
