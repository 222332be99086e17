/*
 * Tests lookups by type, tag and path, and delivery of messages by method name. Small object trees
 * are built in a HeadlessHost, and results are mostly compared by identity, so an equal but
 * different object does not pass. The private receivers offer OnHit in different forms to show
 * what Deliver accepts.
 */
using Greyacre.Engine.Core;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Core;

public sealed class QueryTests
{
    [Theory]
    // include inactive, expected name of the first Plain found
    [InlineData(false, "active-child")]
    [InlineData(true, "inactive")]
    public void Find_first_skips_inactive_objects_unless_asked(bool includeInactive, string expected)
    {
        using var host = new HeadlessHost();
        // Created before the others, so it is the first match as soon as inactive objects count.
        var inactive = host.Create("inactive");
        inactive.Add<Plain>();
        inactive.Deactivate();
        var root = host.Create("root");
        host.Create("active-child", root).Add<Plain>();

        Assert.Equal(expected, host.World.FindFirst<Plain>(includeInactive)!.Owner.Name);
    }

    [Fact]
    public void Tag_queries_see_only_active_objects()
    {
        using var host = new HeadlessHost();
        var a = host.Create("a");
        a.Tag = "Enemy";
        // Nested under a, so the search must go down into children and list the parent first.
        var b = host.Create("b", a);
        b.Tag = "Enemy";
        var c = host.Create("c");
        c.Tag = "Enemy";
        c.Deactivate();

        var found = new List<SceneObject>();
        host.World.FindAllWithTag("Enemy", found);

        Assert.Same(a, host.World.FindWithTag("Enemy"));
        Assert.Equal([a, b], found);
        Assert.Null(host.World.FindWithTag("Player"));
    }

    [Fact]
    public void Parent_and_child_queries_walk_the_hierarchy()
    {
        using var host = new HeadlessHost();
        var root = host.Create("root");
        var rootPlain = root.Add<Plain>();
        var mid = host.Create("mid", root);
        var leaf = host.Create("leaf", mid);
        var leafPlain = leaf.Add<Plain>();
        var hidden = host.Create("hidden", mid);
        hidden.Add<Plain>();
        // Leaves three Plain components under root, one of them on an inactive object: the default
        // search finds 2, the inclusive one 3.
        hidden.Deactivate();

        // mid has no Plain, so the search climbs to root. The next line shows that it starts at
        // the object itself, since leaf finds its own.
        Assert.Same(rootPlain, mid.FindInParents<Plain>());
        Assert.Same(leafPlain, leaf.FindInParents<Plain>());
        Assert.Same(leafPlain, mid.FindInChildren<Plain>());
        var all = new List<Plain>();
        root.FindAllInChildren(all);
        Assert.Equal(2, all.Count);
        all.Clear();
        root.FindAllInChildren(all, includeInactive: true);
        Assert.Equal(3, all.Count);
        Assert.Same(leaf, root.FindChild("mid/leaf"));
        // A bare name also finds a deeper descendant, not just a direct child.
        Assert.Same(leaf, root.FindChild("leaf"));
    }

    private sealed class HitReceiver : Component
    {
        public List<object?> Received { get; } = [];

        /// <summary>
        /// Private on purpose: Deliver must also find methods that are not public.
        /// </summary>
        private void OnHit(string what) => Received.Add(what);
    }

    private sealed class BareReceiver : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// Takes no parameter, and is still called when the message carries an argument, which is
        /// then dropped.
        /// </summary>
        public void OnHit() => Count++;
    }

    private sealed class FaultyReceiver : Component
    {
        public void OnHit(string what) => throw new InvalidOperationException(what);
    }

    [Fact]
    public void A_message_reaches_every_component_with_that_operation_and_a_throwing_one_is_logged()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("Exception in FaultyReceiver on 'target' during OnHit");
        var target = host.Create("target");
        var first = target.Add<HitReceiver>();
        target.Add<Plain>();
        // Sits between the two HitReceivers, so the second one's list proves that delivery goes on
        // after an exception.
        target.Add<FaultyReceiver>();
        var bare = target.Add<BareReceiver>();
        var second = target.Add<HitReceiver>();

        target.Deliver("OnHit", "bat");
        target.Deliver("OnHit", "bat");
        // A message that nobody handles is ignored without an error, so the log keeps its two
        // entries, one for each OnHit.
        target.Deliver("NoSuchMessage", 1);

        Assert.Equal(["bat", "bat"], first.Received);
        Assert.Equal(["bat", "bat"], second.Received);
        Assert.Equal(2, bare.Count);
        Assert.Equal(2, host.Log.Errors.Count());
    }
}
