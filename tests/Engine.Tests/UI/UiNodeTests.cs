/*
 * Checks UiNode, the component that ties a tree of interface elements to a scene object. Scene
 * builds a canvas object and an inactive template object carrying a panel tree, and the tests copy
 * the template under the canvas the way a game would spawn panels. They then follow the copy
 * through its life: joining the canvas's tree, taking its transform, leaving when deactivated and
 * vanishing when destroyed. Much of the checking is about identity, since a copy must refer to its
 * own elements and never to the template's.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.UI;

public sealed class UiNodeTests
{
    /// <summary>A panel component whose label lives in its object's node tree, as notification panels are made.</summary>
    private sealed class Panel : Component
    {
        /// <summary>
        /// These fields point into the element tree held by the UiNode on the same object, so
        /// copying has to redirect them to the copied tree.
        /// </summary>
        public UiText? label;
        public UiButton? button;
        public int clicks;

        public void Count() => clicks++;
    }

    /// <summary>
    /// The caller takes over the host and disposes it, which is why each test wraps its body in a
    /// using block.
    /// </summary>
    private static (HeadlessHost Host, UiSystem Ui, SceneObject Canvas, SceneObject Template) Scene()
    {
        var host = new HeadlessHost();
        var ui = new UiSystem();
        host.World.Services.Register(ui);
        SceneObject canvas = host.Create("canvas");
        canvas.Add(new UiNode(new UiCanvas("hud")));
        SceneObject template = host.Create("template");
        // Inactive and outside the canvas, so the template itself is never drawn. Its copies need
        // no Activate call before they show up.
        template.Deactivate();
        var root = new UiImage("panel");
        var label = new UiText("label") { Text = "template" };
        var button = new UiButton("button");
        var slider = new UiSlider("slider");
        var fill = new UiImage("fill");
        slider.Add(fill);
        // The fill is both a child and a reference, so a test can compare the two in a copy and
        // see whether the reference was redirected.
        slider.Fill = fill;
        root.Add(label);
        root.Add(button);
        root.Add(slider);
        root.AddFader().Alpha = 0.5f;
        template.Add(new UiNode(root));
        Panel panel = template.Add(new Panel { label = label, button = button });
        // Binds to a method of this particular panel. In a copy, the handler has to end up on the
        // copied panel instead.
        button.Click.Bind(panel.Count);
        return (host, ui, canvas, template);
    }

    [Fact]
    public void A_canvas_node_joins_the_interface_while_its_object_is_active()
    {
        (HeadlessHost host, UiSystem ui, SceneObject canvas, _) = Scene();
        using (host)
        {
            Assert.Single(ui.Canvases);
            canvas.Deactivate();
            Assert.Empty(ui.Canvases);
            canvas.Activate();
            Assert.Single(ui.Canvases);
        }
    }

    [Fact]
    public void A_copy_under_a_node_hangs_its_own_tree_under_that_element_and_its_fields_follow_the_copy()
    {
        (HeadlessHost host, _, SceneObject canvas, SceneObject template) = Scene();
        using (host)
        {
            SceneObject a = host.World.Copy(template, Vector3.Zero, Quaternion.Identity, canvas);
            SceneObject b = host.World.Copy(template, Vector3.Zero, Quaternion.Identity, canvas);
            Panel pa = a.Get<Panel>()!, pb = b.Get<Panel>()!;
            // Changed on one copy only; the other copy and the template must still read
            // "template".
            pa.label!.Text = "a";

            UiElement canvasElement = canvas.Get<UiNode>()!.Element;
            // Both trees hang directly under the canvas's element, in the order in which they were
            // copied.
            Assert.Equal([a.Get<UiNode>()!.Element, b.Get<UiNode>()!.Element], canvasElement.Children);
            Assert.Same(a.Get<UiNode>()!.Element, pa.label.Parent);
            Assert.NotSame(pa.label, pb.label);
            Assert.Equal(("a", "template"), (pa.label.Text, pb.label!.Text));
            Assert.Equal("template", template.Get<Panel>()!.label!.Text);
            // The fader's settings are carried over, but the fader is a new object, so fading one
            // panel leaves the others alone.
            Assert.Equal(0.5f, a.Get<UiNode>()!.Element.Fader!.Alpha);
            Assert.NotSame(template.Get<UiNode>()!.Element.Fader, a.Get<UiNode>()!.Element.Fader);

            // References between elements of the tree follow the copy too.
            UiSlider copiedSlider = a.Get<UiNode>()!.Element.FindInChildren<UiSlider>()!;
            Assert.Same(copiedSlider.Children[0], copiedSlider.Fill);
            // The template is inactive, so its slider is found only when inactive elements are
            // included.
            Assert.NotSame(template.Get<UiNode>()!.Element.FindInChildren<UiSlider>(includeInactive: true)!.Fill, copiedSlider.Fill);

            // Each copy draws its own text, laid out afresh.
            UiSystem ui = host.World.Services.Get<UiSystem>();
            // Filtered to text because the panel's image and other parts draw commands of their
            // own. The order is that of the copies under the canvas.
            string[] drawn = [.. ui.BuildDrawLists(new Vector2(1280f, 720f))[0].Commands.ToArray().Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text!)];
            Assert.Equal(["a", "template"], drawn);

            // The copied button's bound handler counts on the copy's panel, not the template's.
            pb.button!.Click.Raise();
            Assert.Equal((0, 1, 0), (pa.clicks, pb.clicks, template.Get<Panel>()!.clicks));
        }
    }

    [Fact]
    public void The_element_leaves_while_inactive_and_follows_the_local_position_and_scale()
    {
        (HeadlessHost host, _, SceneObject canvas, SceneObject template) = Scene();
        using (host)
        {
            SceneObject copy = host.World.Copy(template, Vector3.Zero, Quaternion.Identity, canvas);
            UiNode node = copy.Get<UiNode>()!;
            copy.Transform.LocalPosition = new Vector3(12f, -30f, 5f);
            copy.Transform.LocalScale = new Vector3(0.8f);
            // The transform reaches the element only when the world steps. The z of 5 is dropped,
            // as an element's offset has just x and y.
            host.Step();
            Assert.Equal((new Vector2(12f, -30f), 0.8f), (node.Element.Offset, node.Element.DrawScale));

            copy.Deactivate();
            // Attaching and detaching take effect at once, with no step between.
            Assert.Null(node.AttachedTo);
            copy.Activate();
            Assert.Same(canvas.Get<UiNode>()!.Element, node.AttachedTo);
            // Destroying the object also takes its element out of the canvas's tree, which would
            // otherwise keep it as a child.
            host.World.DestroyNow(copy);
            Assert.Empty(canvas.Get<UiNode>()!.Element.Children);
        }
    }

    [Fact]
    public void A_scaled_element_draws_its_subtree_smaller_about_its_pivot()
    {
        var fixture = new UiFixture();
        // Unscaled, the panel spans 100 to 300 across and 100 to 200 up, with its pivot in the
        // middle at (200, 150). Halved about that point it is 100 x 50 with its corner at (150,
        // 125).
        var panel = fixture.Add(new UiImage("panel") { Anchoring = UiAnchoring.At(Vector2.Zero, new Vector2(200f, 150f), new Vector2(200f, 100f), new Vector2(0.5f)), DrawScale = 0.5f });
        fixture.Add(new UiText("text") { Text = "hi", FontSize = 20f, Anchoring = UiAnchoring.Stretch() }, panel);

        UiDrawCommand[] commands = fixture.System.BuildDrawLists(new Vector2(1280f, 720f))[0].Commands.ToArray();

        Assert.Equal(new UiRect(150f, 125f, 100f, 50f), commands[0].Rect);
        // The text has no scale of its own and inherits the panel's: 20 * 0.5 = 10, starting at
        // the shrunken panel's left edge.
        Assert.Equal(10f, commands[1].FontSize);
        Assert.Equal(150f, commands[1].Rect.X);
    }
}
