/*
 * Checks that UpdateOptimizerSet gathers the participants below a driver once and calls them phase
 * by phase in a stable order. FrameDriver collects and wakes them when created, starts them before
 * its first frame and passes on frame and late-frame calls. Participants write their label and
 * phase into a shared journal, so order and omissions show up in a plain list comparison.
 */
using Greyacre.Engine.Core;
using Greyacre.Game.Flow;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Flow;

public sealed class UpdateOptimizerSetTests
{
    private sealed class Participant : Component, IUpdateOptimizer
    {
        public List<string> Journal { get; set; } = [];

        public string Label { get; set; } = "";

        public void InitAwake() => Journal.Add(Label + ".awake");

        public void InitStart() => Journal.Add(Label + ".start");

        public void Tick() => Journal.Add(Label + ".tick");

        /// <summary>
        /// FrameDriver never forwards a fixed tick, so an entry from here would mean the set calls
        /// it unasked.
        /// </summary>
        public void FixedTick() => Journal.Add(Label + ".fixed");

        public void LateTick() => Journal.Add(Label + ".late");
    }

    /// <summary>A driver without physics calls, as the level HUD drives its participants.</summary>
    private sealed class FrameDriver : Component, IFrameHandler, ILateFrameHandler
    {
        public UpdateOptimizerSet Set { get; private set; } = null!;

        /// <summary>
        /// Set is null until this runs, and the later hooks rely on it having been filled here.
        /// </summary>
        protected override void Created() => Set = UpdateOptimizerSet.CollectAndAwake(this);

        protected override void BeforeFirstFrame() => Set.InitStart();

        public void Frame() => Set.Tick();

        public void LateFrame() => Set.LateTick();
    }

    [Fact]
    public void Participants_are_collected_once_in_hierarchy_order_from_active_objects_only()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var root = host.Create("driver");
        // Keeps the driver from collecting until the whole hierarchy stands.
        root.Deactivate();
        root.Add(new Participant { Journal = journal, Label = "root" });
        var a = host.Create("a", root);
        a.Add(new Participant { Journal = journal, Label = "a1" });
        a.Add(new Participant { Journal = journal, Label = "a2" });
        host.Create("a-child", a).Add(new Participant { Journal = journal, Label = "deep" });
        var hidden = host.Create("hidden", root);
        hidden.Add(new Participant { Journal = journal, Label = "hidden" });
        hidden.Deactivate();
        host.Create("b", root).Add(new Participant { Journal = journal, Label = "b" });
        // Added after all the participants, yet root still comes first: the order follows the
        // hierarchy.
        var driver = root.Add<FrameDriver>();

        root.Activate();
        // Depth first: a's two components in the order they were added, then its child, and only
        // then its sibling b. The inactive object is left out.
        Assert.Equal(["root.awake", "a1.awake", "a2.awake", "deep.awake", "b.awake"], journal);

        journal.Clear();
        // None of these three changes may alter the set: hidden and late stay out, while a1, a2
        // and deep keep being called although their object is now inactive.
        hidden.Activate();
        a.Deactivate();
        host.Create("late", root).Add(new Participant { Journal = journal, Label = "late" });
        host.Step();

        // Each phase finishes for all participants before the next one begins.
        Assert.Equal(
            ["root.start", "a1.start", "a2.start", "deep.start", "b.start",
             "root.tick", "a1.tick", "a2.tick", "deep.tick", "b.tick",
             "root.late", "a1.late", "a2.late", "deep.late", "b.late"],
            journal);
        Assert.DoesNotContain(journal, j => j.EndsWith(".fixed", StringComparison.Ordinal));
        Assert.Equal(5, driver.Set.Participants.Length);
    }

    [Fact]
    public void A_driver_with_no_participants_does_nothing()
    {
        using var host = new HeadlessHost();
        var driver = host.Create("empty").Add<FrameDriver>();
        host.Step(3);
        Assert.Empty(driver.Set.Participants);
    }
}
