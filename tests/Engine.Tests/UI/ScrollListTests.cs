/*
 * Checks the layout, scrolling and hit testing of UiScrollList on a test canvas. Build makes a
 * list of equal rows, and a test then scrolls by offset, wheel, drag or focus and compares the
 * offset or the row rectangles. The y axis points up, so the first row has the highest y, and a
 * growing offset moves the rows upward.
 */
using System.Numerics;
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

public class ScrollListTests
{
    // A 200 x 300 list at the canvas origin holding ten 50-high rows 10 apart: content 590 high, 290 to scroll.
    private static (UiFixture Ui, UiScrollList List, List<UiButton> Rows) Build(int rows = 10)
    {
        var ui = new UiFixture();
        UiScrollList list = ui.Add(new UiScrollList { Spacing = 10, Anchoring = UiFixture.At(0, 0, 200, 300) });
        var buttons = new List<UiButton>();
        for (int i = 0; i < rows; i++)
        {
            // A width of 0 leaves the row to be stretched by the list, which is why its rectangle
            // comes out 200 wide.
            buttons.Add(ui.Add(new UiButton($"row {i}") { Size = new Vector2(0, 50) }, list));
        }
        return (ui, list, buttons);
    }

    [Fact]
    public void Rows_stack_from_the_top_at_their_own_height()
    {
        (UiFixture _, UiScrollList _, List<UiButton> rows) = Build();
        // The list's top is y = 300, so row 0 starts at 300 - 50 = 250 and row 1 at 250 - 10 - 50
        // = 190.
        Assert.Equal(new UiRect(0, 250, 200, 50), rows[0].Rect);
        Assert.Equal(new UiRect(0, 190, 200, 50), rows[1].Rect);
    }

    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(-20f, 0f)]
    [InlineData(1000f, 290f)]
    [InlineData(float.NaN, 0f)]
    public void The_scroll_offset_is_clamped_to_the_content(float set, float expected)
    {
        (UiFixture _, UiScrollList list, List<UiButton> _) = Build();
        // NaN needs handling of its own: comparisons with it are false, so a plain clamp would let
        // it through and spoil the row positions.
        list.ScrollOffset = set;
        Assert.Equal(expected, list.ScrollOffset);
    }

    [Fact]
    public void Content_shorter_than_the_list_does_not_scroll_and_shrinking_content_reclamps()
    {
        (UiFixture ui, UiScrollList list, List<UiButton> rows) = Build();
        list.ScrollOffset = 290;
        foreach (UiButton row in rows.Skip(3))
        {
            row.ActiveSelf = false;
        }
        // Hiding rows takes effect at the next layout. The three left need 3 * 50 + 2 * 10 = 170,
        // less than the list's 300, so the old offset of 290 must fall to 0.
        ui.System.Layout();

        Assert.Equal(0, list.ScrollOffset);
        Assert.Equal(170, list.ContentHeight);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        (UiFixture ui, UiScrollList list, List<UiButton> rows) = Build();
        list.WheelStep = 40;

        // A negative wheel scrolls down: 2 * 40 = 80. The five steps back would reach -120 and
        // stop at 0. In the third frame x = 500 lies outside the 200-wide list, so nothing moves.
        ui.Frame(new Vector2(100, 100), false, wheel: -2);
        Assert.Equal(80, list.ScrollOffset);
        ui.Frame(new Vector2(100, 100), false, wheel: 5);
        Assert.Equal(0, list.ScrollOffset);
        ui.Frame(new Vector2(500, 100), false, wheel: -2);
        Assert.Equal(0, list.ScrollOffset);
        ui.System.Layout();
        Assert.Equal(250, rows[0].Rect.Y);
    }

    [Fact]
    public void Dragging_scrolls_and_the_pressed_row_does_not_click()
    {
        (UiFixture ui, UiScrollList list, List<UiButton> rows) = Build();
        int clicks = 0;
        rows[0].Click.Add(() => clicks++);

        // The press lands on row 0, which spans 250 to 300. Content follows the pointer, so 100 up
        // gives an offset of 100, and the press has become a drag that must not count as a click.
        ui.Drag(new Vector2(100, 260), new Vector2(100, 360));

        Assert.Equal(100, list.ScrollOffset, 0.01f);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Rows_scrolled_out_of_view_are_clipped_and_cannot_be_hit()
    {
        (UiFixture ui, UiScrollList list, List<UiButton> rows) = Build();
        list.ScrollOffset = 60;
        int clicks = 0;
        rows[0].Click.Add(() => clicks++);
        UiDrawList drawn = ui.Draw();

        // Row 0 now spans 310..360, above the list's top at 300.
        ui.Click(new Vector2(100, 330));

        Assert.Equal(0, clicks);
        foreach (UiDrawCommand command in drawn.Commands)
        {
            // Commands carry the list's own rectangle as their clip, which cuts off a row that is
            // only partly in view.
            Assert.Equal(new UiRect(0, 0, 200, 300), command.Clip);
        }
        // Rows 1 to 5 show; row 0 is above the list and row 6 ends at its bottom edge.
        Assert.Equal(5, drawn.Count);
    }

    [Fact]
    public void Focusing_a_row_out_of_view_scrolls_it_into_view()
    {
        (UiFixture ui, UiScrollList list, List<UiButton> rows) = Build();

        // Focus scrolls no further than needed: 110 lifts the row's lower edge from -110 to
        // exactly 0.
        ui.System.Focus(rows[6]);

        // Row 6 spans -110..-60 unscrolled; the list bottom is 0.
        Assert.Equal(110, list.ScrollOffset);
    }

    [Fact]
    public void A_row_focused_before_its_first_layout_is_shown_by_that_layout()
    {
        (UiFixture ui, UiScrollList list, _) = Build();
        var added = new UiButton("row 10") { Size = new Vector2(0, 50) };
        list.Add(added);

        // The row has no position yet, so the request to show it must be kept until the layout has
        // placed it. Content is then 11 * 50 + 10 * 10 = 650 high, which allows an offset of 650 -
        // 300 = 350.
        ui.System.Focus(added);
        ui.System.Layout();

        // Row 10 spans 600..650 of the content, its end: the list shows its last 300.
        Assert.Equal(350, list.ScrollOffset);
        Assert.True(added.Rect.Bottom >= list.Rect.Bottom);
    }
}
