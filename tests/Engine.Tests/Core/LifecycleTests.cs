/*
 * Pins down the order in which a world creates, runs, stops and destroys components. Recorder
 * components and JournalSystem instances write into one shared list, and the tests compare that
 * list with the expected sequence. Adding and activating act at once, while frame callbacks run
 * only within host.Step. Many tests clear or filter the journal first, so that just the steps
 * under test remain.
 */
using Greyacre.Engine.Core;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var journal = new List<string>();
        host.World.AddSystem(FramePhase.Input, new JournalSystem(journal, "input"));
        host.World.AddSystem(FramePhase.Physics, new JournalSystem(journal, "simulate"));
        host.World.AddSystem(FramePhase.Frame, new JournalSystem(journal, "frame-systems"));
        host.World.AddSystem(FramePhase.Animation, new JournalSystem(journal, "animation"));
        host.World.AddSystem(FramePhase.Output, new JournalSystem(journal, "output"));
        // The object is already active, so Add itself runs Created and Activated; that is why both
        // come before "input" in the expected list.
        var recorder = host.Create("a").Add(new Recorder { Journal = journal });
        // A delay of zero does not run the action here: it waits for the step, after the frame
        // systems and before the late callbacks.
        recorder.Schedule("later", 0f, () => journal.Add("delayed"));

        host.Step();

        Assert.Equal(
            ["r.created", "r.activated", "input", "r.firstframe", "r.physics", "simulate", "r.frame", "frame-systems", "delayed", "r.late", "animation", "output"],
            journal);
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_children_and_reactivating_does_not_create_again()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = host.Create("parent");
        var child = host.Create("child", parent);
        child.Add(new Recorder { Journal = journal, Label = "c" });
        host.Step();
        journal.Clear();

        parent.Deactivate();
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; only ActiveInHierarchy takes the
        // parent into account. That is how the child comes back when the parent is activated
        // again.
        Assert.True(child.ActiveSelf);
        host.Step();
        parent.Activate();
        host.Step();

        // The step taken while inactive leaves no entry between "c.deactivated" and "c.activated",
        // and neither "c.created" nor "c.firstframe" appears again. Physics entries are left out
        // so that the list does not depend on how many physics steps fall into a frame.
        Assert.Equal(["c.deactivated", "c.activated", "c.frame", "c.late"], journal.Where(j => !j.EndsWith(".physics", StringComparison.Ordinal)));
    }

    [Fact]
    public void Components_of_an_inactive_object_are_not_created_until_it_is_activated()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = host.Create("dormant");
        obj.Deactivate();
        obj.Add(new Recorder { Journal = journal });
        host.Step();
        Assert.Empty(journal);

        // Activating runs the held-back steps immediately, without waiting for a frame.
        obj.Activate();
        Assert.Equal(["r.created", "r.activated"], journal);
    }

    [Fact]
    public void Destroying_an_object_deactivates_then_destroys_children_first_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = host.Create("parent");
        parent.Add(new Recorder { Journal = journal, Label = "p" });
        host.Create("child", parent).Add(new Recorder { Journal = journal, Label = "c" });
        host.Step();
        var killer = host.Create("killer").Add(new Plain());
        // The delayed action runs between the frame and late callbacks. Destroy only marks the
        // parent at that point, so "p.late" and "c.late" are still recorded before the teardown at
        // the end of the frame.
        killer.Schedule("kill", 0f, parent.Destroy);
        journal.Clear();

        host.Step();

        // The child goes through both of its steps before the parent begins its own, so a parent
        // still exists while its children are torn down.
        Assert.Equal(["p.frame", "c.frame", "p.late", "c.late", "c.deactivated", "c.destroyed", "p.deactivated", "p.destroyed"], journal.Where(j => !j.EndsWith(".physics", StringComparison.Ordinal)));
        Assert.True(parent.IsDestroyed);
        Assert.DoesNotContain(parent, host.World.Roots);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_naming_it_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("Exception in Thrower on 'bad' during Frame");
        var journal = new List<string>();
        host.Create("bad").Add<Thrower>();
        host.Create("good").Add(new Recorder { Journal = journal });

        host.Step(2);

        // Two steps give two errors: a component that throws stays enabled and is called again in
        // the next frame. The recorder on the other object also ran twice.
        Assert.Equal(2, host.Log.Errors.Count(e => e.StartsWith("Exception in Thrower on 'bad' during Frame: InvalidOperationException: boom", StringComparison.Ordinal)));
        Assert.Equal(2, journal.Count(j => j == "r.frame"));
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_calls_until_enabled()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var recorder = host.Create("a").Add(new Recorder { Journal = journal });
        // Created and Activated have already run in Add, but the first-frame step has not. It is
        // held back while the component is disabled and runs in the first step after enabling.
        recorder.Enabled = false;
        host.Step();
        Assert.DoesNotContain("r.frame", journal);
        Assert.DoesNotContain("r.firstframe", journal);

        recorder.Enabled = true;
        host.Step();
        Assert.Contains("r.firstframe", journal);
        Assert.Contains("r.frame", journal);
    }

    /// <summary>Actions in turn, the stage after each, and the steps that ran.</summary>
    public static TheoryData<string[], ComponentStage[], string[]> StageRuns => new()
    {
        {
            ["deactivate", "add", "activate", "step", "disable", "enable", "step"],
            [ComponentStage.New, ComponentStage.New, ComponentStage.Starting, ComponentStage.Running, ComponentStage.Stopped, ComponentStage.Running, ComponentStage.Running],
            ["created", "activated", "firstframe", "deactivated", "activated"]
        },
        {
            ["add", "disable", "enable", "step"],
            [ComponentStage.Starting, ComponentStage.Created, ComponentStage.Starting, ComponentStage.Running],
            ["created", "activated", "deactivated", "activated", "firstframe"]
        },
        {
            ["deactivate", "add", "destroy"],
            [ComponentStage.New, ComponentStage.New, ComponentStage.Destroyed],
            []
        },
        {
            ["add", "disable", "destroy"],
            [ComponentStage.Starting, ComponentStage.Created, ComponentStage.Destroyed],
            ["created", "activated", "deactivated", "destroyed"]
        },
        {
            ["add", "step", "destroy"],
            [ComponentStage.Starting, ComponentStage.Running, ComponentStage.Destroyed],
            ["created", "activated", "firstframe", "deactivated", "destroyed"]
        },
    };

    /// <summary>
    /// Each case lists actions, the stage after each action, and the lifecycle steps of the whole
    /// run, so the first two arrays have equal length. Disabling before the first frame leads back
    /// to Created, and enabling then gives Starting. Disabling after it leads to Stopped, and
    /// enabling gives Running with no second "firstframe". A component destroyed while still New
    /// runs no steps at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(StageRuns))]
    public void A_component_moves_through_its_stages_and_each_move_runs_its_step_once(string[] actions, ComponentStage[] expectedStages, string[] expectedSteps)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = host.Create("a");
        // Built before the loop because its Stage is read after every action, including a
        // "deactivate" that comes before "add".
        var recorder = new Recorder { Journal = journal };
        var stages = new List<ComponentStage>();
        foreach (string action in actions)
        {
            switch (action)
            {
                case "deactivate": obj.Deactivate(); break;
                case "activate": obj.Activate(); break;
                case "add": obj.Add(recorder); break;
                case "disable": recorder.Enabled = false; break;
                case "enable": recorder.Enabled = true; break;
                case "step": host.Step(); break;
                // "destroy" ends up here. DestroyNow acts at once, so the stage read below is
                // already Destroyed, without a step in between.
                default: host.World.DestroyNow(obj); break;
            }
            stages.Add(recorder.Stage);
            // Checked after each action: IsActive holds in Starting and Running and in no other
            // stage.
            Assert.Equal(recorder.Stage is ComponentStage.Starting or ComponentStage.Running, recorder.IsActive);
        }

        Assert.Equal(expectedStages, stages);
        // The callbacks that repeat each frame are dropped, and j[2..] cuts off the "r." label, so
        // "r.created" becomes "created".
        Assert.Equal(expectedSteps, journal.Where(j => j is not ("r.frame" or "r.late" or "r.physics")).Select(j => j[2..]));
    }

    [Fact]
    public void A_component_that_destroys_itself_while_its_object_is_destroyed_is_destroyed_once_and_its_neighbours_still_are()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = host.Create("a");
        // Its Deactivated calls Destroy, so a second destruction is requested while DestroyNow is
        // working through the same object. The Recorder added after it shows that the remaining
        // components are still handled.
        var self = obj.Add(new SelfDestroyer());
        obj.Add(new Recorder { Journal = journal });
        host.Step();

        host.World.DestroyNow(obj);

        Assert.Equal(1, self.DestroyedCalls);
        // Skips the entries from the start-up and the one frame, up to the point where destruction
        // begins.
        Assert.Equal(["r.deactivated", "r.destroyed"], journal.SkipWhile(j => j != "r.deactivated"));
    }
}
