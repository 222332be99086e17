/*
 * Tests how the clock drives physics steps, named calls and routines. A HeadlessHost runs frames
 * of fixed length for a number of real seconds, and TimeScale converts these to game time. Named
 * calls and routines belong to a component: deactivating its object ends routines but lets named
 * calls go on, while destroying it ends named calls too. The iterators at the end serve as the
 * routines under test.
 */
using System.Collections;
using Greyacre.Engine.Core;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Core;

public sealed class TimeTests
{
    private sealed class Stepper : Component, IPhysicsStepHandler
    {
        public int Steps { get; private set; }

        public void PhysicsStep() => Steps++;
    }

    [Theory]
    // time scale, real seconds run, physics steps expected (0.02 s steps, 0.01 s frames)
    [InlineData(1f, 1f, 50)]
    [InlineData(0.1f, 1f, 5)]
    [InlineData(0f, 1f, 0)]
    public void Physics_steps_follow_scaled_time(float scale, float seconds, int expected)
    {
        using var host = new HeadlessHost(frameSeconds: 0.01f);
        var stepper = host.Create("s").Add<Stepper>();
        host.World.Clock.TimeScale = scale;
        host.StepSeconds(seconds);
        // At scale 0.1 one real second is 0.1 game seconds, or 5 steps of 0.02 s. One step fewer
        // is accepted, since rounding can leave the last one just short.
        Assert.InRange(stepper.Steps, expected - 1, expected);
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_capped_number_of_physics_steps()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var stepper = host.Create("s").Add<Stepper>();
        // About 12 steps of 0.02 s would fit into this 0.25 s frame, so the cap decides the count.
        host.World.Clock.MaxPhysicsStepsPerFrame = 4;
        host.Step();
        Assert.Equal(4, stepper.Steps);
    }

    [Theory]
    // time scale, real seconds before the 1 s delayed call and the 1 s routine wait should have fired
    [InlineData(1f, 1.1f, true)]
    [InlineData(0.1f, 1.1f, false)]
    [InlineData(0.1f, 10.1f, true)]
    [InlineData(0f, 100f, false)]
    public void Delayed_calls_and_routines_count_scaled_time(float scale, float realSeconds, bool fired)
    {
        using var host = new HeadlessHost(frameSeconds: 0.05f);
        var owner = host.Create("o").Add<Plain>();
        bool called = false;
        bool resumed = false;
        owner.Schedule("call", 1f, () => called = true);
        owner.StartRoutine(WaitThen(1f, () => resumed = true));
        // Set before any frame runs, so the whole wait is scaled: 10.1 real seconds at 0.1 are
        // 1.01 game seconds, just past the 1 s wait, while 1.1 give only 0.11.
        host.World.Clock.TimeScale = scale;

        host.StepSeconds(realSeconds);

        Assert.Equal(fired, called);
        Assert.Equal(fired, resumed);
    }

    [Fact]
    public void A_repeating_call_fires_each_interval_until_cancelled_by_name()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var owner = host.Create("o").Add<Plain>();
        int count = 0;
        owner.ScheduleRepeating("tick", 0.5f, 1f, () => count++);
        Assert.True(owner.IsScheduled("tick"));
        // The first call comes after 0.5 s and then one each second, so 0.5, 1.5 and 2.5 make
        // three.
        host.StepSeconds(3.0f);
        Assert.Equal(3, count);

        owner.Cancel("tick");
        Assert.False(owner.IsScheduled("tick"));
        host.StepSeconds(3f);
        Assert.Equal(3, count);
    }

    [Fact]
    public void Cancelling_by_name_leaves_calls_of_other_names()
    {
        using var host = new HeadlessHost();
        var owner = host.Create("o").Add<Plain>();
        var fired = new List<string>();
        owner.Schedule("a", 0.1f, () => fired.Add("a"));
        owner.Schedule("b", 0.1f, () => fired.Add("b"));
        owner.Schedule("a", 0.2f, () => fired.Add("a2"));
        // Removes both pending calls named a, including the later one.
        owner.Cancel("a");
        host.StepSeconds(1f);
        Assert.Equal(["b"], fired);
    }

    [Fact]
    public void A_routine_ends_when_its_owner_is_deactivated_but_a_named_call_goes_on()
    {
        using var host = new HeadlessHost();
        var obj = host.Create("o");
        var owner = obj.Add<Plain>();
        int ticks = 0;
        bool called = false;
        Routine routine = owner.StartRoutine(Forever(() => ticks++));
        owner.Schedule("call", 0.5f, () => called = true);
        host.Step(3);
        obj.Deactivate();
        // Taken after deactivation, so any further tick of the routine would be noticed.
        int before = ticks;
        host.StepSeconds(1f);
        Assert.True(routine.IsDone);
        Assert.Equal(before, ticks);
        Assert.True(called);
    }

    [Fact]
    public void A_named_call_ends_when_its_owner_is_destroyed()
    {
        using var host = new HeadlessHost();
        var obj = host.Create("o");
        var owner = obj.Add<Plain>();
        bool called = false;
        owner.ScheduleRepeating("call", 0.5f, 0.5f, () => called = true);
        obj.Destroy();
        host.StepSeconds(2f);
        Assert.False(called);
        // The destroyed component can still be asked, and reports nothing pending.
        Assert.False(owner.IsScheduled("call"));
    }

    [Fact]
    public void Routines_wait_a_frame_wait_until_and_run_nested_routines_in_order()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var owner = host.Create("o").Add<Plain>();
        var journal = new List<string>();
        bool gate = false;
        owner.StartRoutine(Outer(journal, () => gate));
        // No step yet: StartRoutine itself runs the body up to its first yield.
        Assert.Equal(["start"], journal);
        host.Step();
        Assert.Equal(["start", "after frame"], journal);
        // Five frames with the gate closed must not move the routine on.
        host.Step(5);
        Assert.Equal(["start", "after frame"], journal);
        gate = true;
        // One frame is enough to pass the gate and start the nested routine as well.
        host.Step();
        Assert.Equal(["start", "after frame", "gate open", "inner"], journal);
        host.StepSeconds(0.55f);
        Assert.Equal(["start", "after frame", "gate open", "inner", "inner done", "end"], journal);
    }

    private static IEnumerator Outer(List<string> journal, Func<bool> gate)
    {
        journal.Add("start");
        yield return null;
        journal.Add("after frame");
        yield return Wait.Until(gate);
        journal.Add("gate open");
        // Yielding another enumerator runs it to its end first, so "end" can only follow "inner
        // done".
        yield return Inner(journal);
        journal.Add("end");
    }

    private static IEnumerator Inner(List<string> journal)
    {
        journal.Add("inner");
        yield return Wait.Seconds(0.5f);
        journal.Add("inner done");
    }

    private static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private static IEnumerator Forever(Action each)
    {
        // Does not end by itself, so the test can credit the end to deactivation. Without the
        // yield the loop would never return from StartRoutine.
        while (true)
        {
            each();
            yield return null;
        }
    }
}
