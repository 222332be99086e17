/*
 * Checks how canvas layout turns anchors, offsets, sizes and pivots into rectangles, and how
 * canvas units relate to window pixels. Rectangles have their origin at the bottom left with y up,
 * while window coordinates run down from the top. A test sets up elements, calls Layout with a
 * window size and then reads the rectangles, which are brought up to date by that call. By default
 * the canvas is 720 units high and its width follows the window's aspect.
 */
using System.Numerics;
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

public class AnchoringTests
{
    /// <summary>
    /// Covers rounding in expected values such as 1706.667, which are written to three decimals.
    /// </summary>
    private const float Tolerance = 0.01f;

    // A 200 x 50 panel pinned 10 units inside the top-right corner, and a panel stretched over
    // the canvas with insets left 10, bottom 20, right 30, top 40, at several window sizes.
    public static TheoryData<float, float, float, float, UiRect, UiRect> Windows => new()
    {
        // Reference size: canvas 1280 x 720.
        { 1280, 720, 1280, 720, new UiRect(1070, 660, 200, 50), new UiRect(10, 20, 1240, 660) },
        // Same aspect, larger: still 1280 x 720 units.
        { 1920, 1080, 1280, 720, new UiRect(1070, 660, 200, 50), new UiRect(10, 20, 1240, 660) },
        // Wide: height fixed at 720 units, width grows.
        { 2560, 1080, 1706.667f, 720, new UiRect(1496.667f, 660, 200, 50), new UiRect(10, 20, 1666.667f, 660) },
        // Narrow 4:3: width shrinks to 960 units.
        { 1024, 768, 960, 720, new UiRect(750, 660, 200, 50), new UiRect(10, 20, 920, 660) },
    };

    /// <summary>
    /// In the wide case the scale is 1080 / 720 = 1.5, so the canvas is 2560 / 1.5 = 1706.667 wide.
    /// The pinned panel then starts at 1706.667 - 10 - 200 = 1496.667, and the stretched one is
    /// 1706.667 - 10 - 30 = 1666.667 wide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Anchored_rects_follow_the_window(float w, float h, float canvasW, float canvasH, UiRect pinned, UiRect stretched)
    {
        var canvas = new UiCanvas();
        var corner = new UiElement { Anchoring = UiAnchoring.At(Vector2.One, new Vector2(-10, -10), new Vector2(200, 50), Vector2.One) };
        var fill = new UiElement { Anchoring = UiAnchoring.Stretch(10, 20, 30, 40) };
        canvas.Add(corner);
        canvas.Add(fill);

        canvas.Layout(new Vector2(w, h));

        AssertRect(new UiRect(0, 0, canvasW, canvasH), canvas.Rect);
        AssertRect(pinned, corner.Rect);
        AssertRect(stretched, fill.Rect);
    }

    [Fact]
    public void Child_rects_are_relative_to_the_parent_and_follow_pivot_and_offset()
    {
        var canvas = new UiCanvas();
        var parent = new UiElement { Anchoring = UiAnchoring.At(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200), Vector2.Zero) };
        // The parent spans 100 to 500 across and 100 to 300 up, so the anchor is the middle of its
        // top edge, (300, 300). The offset lowers that to (300, 290). The pivot puts the child's
        // own top middle there, so its corner is at 300 - 30 = 270 and 290 - 20 = 270.
        var child = new UiElement { AnchorMin = new Vector2(0.5f, 1f), AnchorMax = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0, -10), Size = new Vector2(60, 20) };
        parent.Add(child);
        canvas.Add(parent);

        canvas.Layout(new Vector2(1280, 720));

        AssertRect(new UiRect(270, 270, 60, 20), child.Rect);
    }

    [Fact]
    public void Layout_is_redone_when_a_rect_or_the_window_changes()
    {
        var canvas = new UiCanvas();
        var parent = new UiElement { Anchoring = UiAnchoring.Stretch() };
        var child = new UiElement { Anchoring = UiAnchoring.At(new Vector2(1, 0), Vector2.Zero, new Vector2(10, 10), new Vector2(1, 0)) };
        parent.Add(child);
        canvas.Add(parent);
        canvas.Layout(new Vector2(1280, 720));

        // The window stays the same for the next layout, so only the changed anchoring can cause
        // the work. The child itself is untouched and must follow its parent's new right edge at
        // 1280 - 80 = 1200.
        parent.Anchoring = UiAnchoring.Stretch(right: 80);
        canvas.Layout(new Vector2(1280, 720));
        Assert.Equal(1200, child.Rect.Right, Tolerance);

        canvas.Layout(new Vector2(2560, 1080));
        Assert.Equal(1706.667f - 80, child.Rect.Right, Tolerance);
    }

    [Fact]
    public void A_child_laid_out_while_inactive_catches_up_when_shown_again()
    {
        var canvas = new UiCanvas();
        var child = new UiElement { Anchoring = UiAnchoring.Stretch(), ActiveSelf = false };
        canvas.Add(child);
        canvas.Layout(new Vector2(1280, 720));
        // The window changes while the child is hidden, and the layout after it is shown uses the
        // same size again. Skipping work because the window has not changed would leave the child
        // with an outdated width.
        canvas.Layout(new Vector2(2560, 1080));

        child.ActiveSelf = true;
        canvas.Layout(new Vector2(2560, 1080));

        Assert.Equal(1706.667f, child.Rect.Width, Tolerance);
    }

    // Match 0 follows the width, 1 the height; the interface scale multiplies; pixel overlays ignore both.
    [Theory]
    [InlineData(UiScaleMode.ScaleWithWindow, 1f, 1f, 1920, 1080, 1.5f)]
    [InlineData(UiScaleMode.ScaleWithWindow, 0f, 1f, 2560, 720, 2f)]
    [InlineData(UiScaleMode.ScaleWithWindow, 0.5f, 1f, 2560, 720, 1.41421f)]
    [InlineData(UiScaleMode.ScaleWithWindow, 1f, 2f, 1280, 720, 2f)]
    [InlineData(UiScaleMode.WindowPixels, 1f, 2f, 1920, 1080, 1f)]
    // A minimised (zero-size) window keeps a usable scale.
    [InlineData(UiScaleMode.ScaleWithWindow, 1f, 1f, 0, 0, 1f / 720f)]
    public void Canvas_scale_follows_the_mode(UiScaleMode mode, float match, float interfaceScale, float w, float h, float scale)
    {
        // Width and height ratios are taken against 1280 x 720. For a 2560 x 720 window they are 2
        // and 1, and a match of 0.5 gives their geometric mean, 1.41421, not the average of 1.5.
        // The zero-size window gives the scale of one that is a single pixel high, which keeps it
        // above zero.
        var canvas = new UiCanvas { ScaleMode = mode, Match = match };
        canvas.Layout(new Vector2(w, h), interfaceScale);
        Assert.Equal(scale, canvas.Scale, 0.001f);
    }

    [Fact]
    public void Canvas_points_and_rects_convert_to_window_pixels_with_y_down()
    {
        var canvas = new UiCanvas();
        canvas.Layout(new Vector2(1920, 1080));

        Assert.Equal(new Vector2(150, 1080 - 300), canvas.CanvasToWindow(new Vector2(100, 200)));
        Assert.Equal(new Vector2(100, 200), canvas.WindowToCanvas(new Vector2(150, 780)));
        // The scale is 1.5. The rectangle's top edge is at 660 + 50 = 710 units, or 1065 pixels
        // up, which is 1080 - 1065 = 15 from the window's top; the result's Y is therefore the
        // upper edge.
        Assert.Equal(new UiRect(1605, 15, 300, 75), canvas.ToWindow(new UiRect(1070, 660, 200, 50)));
    }

    [Fact]
    public void Elements_cannot_be_placed_under_themselves_and_canvases_stay_roots()
    {
        var parent = new UiElement();
        var child = new UiElement();
        parent.Add(child);

        // The parent already holds the child, so accepting this would make a loop in the tree.
        Assert.Throws<ArgumentException>(() => child.Add(parent));
        Assert.Throws<ArgumentException>(() => parent.Add(new UiCanvas()));
    }

    /// <summary>
    /// Compares part by part within the tolerance, because exact equality would fail on rounded
    /// widths.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Width, actual.Width, Tolerance);
        Assert.Equal(expected.Height, actual.Height, Tolerance);
    }
}
