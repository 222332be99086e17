/*
 * Checks the value rules of UiSlider and the parts that follow its value. The first tests work on
 * a bare slider without a system, since limits, rounding, announcements and the fill image need no
 * layout. The last one places a slider in a UiFixture and drives it with pointer frames.
 */
using System.Numerics;
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(5f, false, 5f)]
    [InlineData(-3f, false, 0f)]
    [InlineData(12f, false, 10f)]
    [InlineData(3.6f, true, 4f)]
    [InlineData(float.NaN, false, 2f)]
    public void The_value_stays_inside_the_limits(float set, bool whole, float expected)
    {
        // Initialisers run in the order written, so Max is already 10 when Value is checked
        // against it. The starting 2 is also what the NaN case must keep.
        var slider = new UiSlider { Max = 10, Value = 2, WholeNumbers = whole };
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Value_changes_are_announced_once_and_moving_a_limit_moves_the_value()
    {
        var slider = new UiSlider { Max = 10 };
        var seen = new List<float>();
        slider.ValueChanged.Add(seen.Add);

        slider.Value = 8;
        slider.Value = 8;
        // Lowering the limit pulls the value from 8 to 5 and announces it like any other change.
        slider.Max = 5;
        // Changes the value silently, so 1 is missing from the list below.
        slider.SetValue(1, notify: false);

        Assert.Equal([8f, 5f], seen);
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void A_countdown_bar_fills_as_its_maximum_and_value_are_set()
    {
        var fill = new UiImage();
        var slider = new UiSlider { Fill = fill };

        slider.Max = 10;
        slider.Value = 2.5f;

        // The slider sets the fill method itself; the image was created without one.
        Assert.Equal(UiFillMethod.Horizontal, fill.FillMethod);
        Assert.Equal(0.25f, fill.FillAmount);
    }

    [Fact]
    public void Pressing_and_dragging_across_the_slider_sets_the_value()
    {
        var ui = new UiFixture();
        UiSlider slider = ui.Add(new UiSlider { Max = 100, Anchoring = UiFixture.At(100, 100, 200, 20) });
        var handle = ui.Add(new UiElement(), slider);
        slider.Handle = handle;

        // The slider spans x 100 to 300, so 150 is a quarter of the way along: 0.25 * 100 = 25.
        ui.Frame(new Vector2(150, 110), true);
        Assert.Equal(25, slider.Value);
        // Past the right end, the held drag still counts and the value stops at the maximum.
        ui.Frame(new Vector2(400, 110), true);
        ui.Frame(new Vector2(400, 110), false);

        Assert.Equal(100, slider.Value);
        // The handle is moved through its anchor, a fraction of the slider's width, where 1 is the
        // right end.
        Assert.Equal(1, handle.AnchorMin.X);
    }
}
