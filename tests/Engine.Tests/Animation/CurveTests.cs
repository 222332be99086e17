using Greyacre.Engine.Animation;

namespace Greyacre.Engine.Tests.Animation;

public class CurveTests
{
    [Theory]
    [InlineData(CurveEasing.Linear, -1f, 0f)]    // before the first key: first value
    [InlineData(CurveEasing.Linear, 0.25f, 0.5f)]
    [InlineData(CurveEasing.Linear, 0.5f, 1f)]   // exactly on a key
    [InlineData(CurveEasing.Linear, 0.75f, 0.5f)]
    [InlineData(CurveEasing.Linear, 2f, 0f)]     // after the last key: last value
    [InlineData(CurveEasing.Smooth, 0.25f, 0.5f)] // eased, symmetric at the middle
    [InlineData(CurveEasing.Smooth, 0.125f, 0.15625f)]
    [InlineData(CurveEasing.Step, 0.49f, 0f)]
    [InlineData(CurveEasing.Step, 0.5f, 1f)]
    public void Curves_sample_between_keys(CurveEasing easing, float time, float expected)
    {
        var curve = new FloatCurve(easing, new CurveKey(1f, 0f), new CurveKey(0f, 0f), new CurveKey(0.5f, 1f));

        Assert.Equal(expected, curve.Sample(time), 4);
    }

    [Fact]
    public void A_curve_needs_a_key() =>
        Assert.Throws<ArgumentException>(() => new FloatCurve(CurveEasing.Linear));
}
