/*
 * Tests scene loading, delayed destruction and the rewiring of references in copied objects. A
 * load requested during a frame is carried out after it, and only persistent roots and their
 * children survive. World.Copy clones a whole tree: references to something inside it are pointed
 * at the clones, and references to the outside are kept. A component can add state of its own to
 * that mapping through IOwnsCopiedState.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// Asks for a scene once, from inside a frame, and notes whether the old scene was still
    /// current when LoadScene returned.
    /// </summary>
    private sealed class SceneLoader : Component, IFrameHandler
    {
        public string Target { get; set; } = "";

        public bool RanAfterRequest { get; private set; }

        private bool _requested;

        public void Frame()
        {
            if (_requested)
            {
                return;
            }
            _requested = true;
            World.LoadScene(Target);
            RanAfterRequest = World.SceneName != Target;
        }
    }

    [Fact]
    public void A_load_requested_mid_frame_happens_after_the_frame_and_persistent_objects_survive()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("One", w => w.CreateObject("one-thing"));
        world.Scenes.Register("Two", w => w.CreateObject("two-thing"));
        // Outside a frame the load happens at once: one-thing is found below before any step.
        world.LoadScene("One");
        var keeper = world.CreateObject("keeper");
        keeper.Persistent = true;
        // Not marked persistent itself; it survives through its parent.
        var keeperChild = world.CreateObject("keeper-child", keeper);
        var loader = world.CreateObject("loader").Add(new SceneLoader { Target = "Two" });
        // Fetched before the step, because the old instance is needed afterwards to check that it
        // was destroyed.
        var one = world.FindRoot("one-thing");

        host.Step();

        Assert.True(loader.RanAfterRequest);
        Assert.Equal("Two", world.SceneName);
        Assert.True(one!.IsDestroyed);
        Assert.True(loader.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(keeperChild.IsDestroyed);
        Assert.NotNull(world.FindRoot("two-thing"));
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_an_error_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("Scene 'Nowhere' is not registered");
        host.World.Scenes.Register("Here", w => w.CreateObject("here"));
        host.World.LoadScene("Here");

        host.World.LoadScene("Nowhere");
        // Gives a wrongly queued load the chance to take effect, and a second error the chance to
        // appear.
        host.Step();

        Assert.Equal("Here", host.World.SceneName);
        Assert.NotNull(host.World.FindRoot("here"));
        Assert.Single(host.Log.Errors);
    }

    /// <summary>
    /// Holds one example of each kind of reference that a copy has to handle: object, component,
    /// transform, list, array and event handler.
    /// </summary>
    private sealed class Linker : Component
    {
        public SceneObject? Inner;
        public Plain? InnerComponent;
        public Transform? InnerTransform;
        public SceneObject? Outer;
        public List<Plain> Mixed = [];
        public Plain[] Array = [];
        public SceneEvent Fired = new();
        public int Hits;

        public void Count() => Hits++;
    }

    [Fact]
    public void A_template_copy_points_inner_references_at_the_copies_and_keeps_outer_ones()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var outside = world.CreateObject("outside");
        var outsidePlain = outside.Add<Plain>();
        var template = world.CreateObject("template");
        // The copy comes out active all the same, as checked below, so an inactive object can
        // serve as a template.
        template.Deactivate();
        var part = world.CreateObject("part", template);
        var partPlain = part.Add(new Plain { Value = 7 });
        var linker = template.Add(new Linker
        {
            Inner = part,
            InnerComponent = partPlain,
            InnerTransform = part.Transform,
            Outer = outside,
        });
        // One inner and one outer element in each collection, so elements must be mapped one by
        // one.
        linker.Mixed.AddRange([partPlain, outsidePlain]);
        linker.Array = [partPlain, outsidePlain];
        linker.Fired.Add(linker.Count);

        var copy = world.Copy(template, new Vector3(1, 2, 3), Quaternion.Identity);

        var copiedLinker = copy.Get<Linker>()!;
        var copiedPart = copy.FindChild("part")!;
        Assert.NotSame(part, copiedPart);
        Assert.Same(copiedPart, copiedLinker.Inner);
        Assert.Same(copiedPart.Get<Plain>(), copiedLinker.InnerComponent);
        Assert.Same(copiedPart.Transform, copiedLinker.InnerTransform);
        Assert.Same(outside, copiedLinker.Outer);
        Assert.Equal([copiedPart.Get<Plain>()!, outsidePlain], copiedLinker.Mixed);
        // The list itself must be new too, or adding to the copy's list would change the
        // template's.
        Assert.NotSame(linker.Mixed, copiedLinker.Mixed);
        Assert.Equal([copiedPart.Get<Plain>()!, outsidePlain], copiedLinker.Array);
        Assert.Equal(7, copiedPart.Get<Plain>()!.Value);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);

        // The handler was bound to the template's linker. Its count staying at 0 shows that the
        // copied event calls the copy's own method.
        copiedLinker.Fired.Raise();
        Assert.Equal(1, copiedLinker.Hits);
        Assert.Equal(0, linker.Hits);
    }

    [Fact]
    public void Destroy_after_a_delay_counts_scaled_time()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var obj = host.Create("temp");
        obj.Destroy(1f);
        // The checks at 0.9 s and 1.1 s lie a frame on either side of the 1 s delay, so rounding
        // in the summed frame times does not decide the result.
        host.StepSeconds(0.9f);
        Assert.False(obj.IsDestroyed);
        host.StepSeconds(0.2f);
        Assert.True(obj.IsDestroyed);
    }
}

public sealed class OwnedStateCopyTests
{
    /// <summary>
    /// Neither a component nor a scene object, just data that two components may share.
    /// </summary>
    private sealed class Buffer
    {
        public int Value;
    }

    private sealed class BufferOwner : Component, IOwnsCopiedState
    {
        public Buffer Owned = new();

        /// <summary>
        /// Called on the copied component while Owned still refers to the template's buffer, so the
        /// template keeps its own.
        /// </summary>
        public void DuplicateOwnedState(IDictionary<object, object> copies)
        {
            var duplicate = new Buffer { Value = Owned.Value };
            // The old buffer must be the key, so this comes before Owned is replaced. Otherwise
            // the duplicate would map to itself and a BufferUser would keep the template's buffer.
            copies[Owned] = duplicate;
            Owned = duplicate;
        }
    }

    private sealed class BufferUser : Component
    {
        public Buffer? Used;
    }

    [Fact]
    public void Owned_state_is_duplicated_and_other_components_follow_the_duplicate()
    {
        using var host = new HeadlessHost();
        var template = host.Create("template");
        template.Deactivate();
        var owner = template.Add(new BufferOwner());
        owner.Owned.Value = 3;
        // A child of the template, so it is copied along with it, and it shares the owner's
        // buffer.
        var user = host.Create("user", template).Add(new BufferUser { Used = owner.Owned });

        var copy = host.World.Copy(template);

        var copiedOwner = copy.Get<BufferOwner>()!;
        Assert.NotSame(owner.Owned, copiedOwner.Owned);
        Assert.Equal(3, copiedOwner.Owned.Value);
        Assert.Same(copiedOwner.Owned, copy.FindChild("user")!.Get<BufferUser>()!.Used);
        Assert.Same(owner.Owned, user.Used);
    }
}
