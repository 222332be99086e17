using Greyacre.Desktop.Interface;

namespace Greyacre.Desktop.Tests.Interface;

public sealed class FontLadderTests
{
    [Theory]
    [InlineData(3f, 6)] // Below the smallest step: the smallest atlas.
    [InlineData(14f, 14)] // Small sizes are exact.
    [InlineData(14.4f, 14)] // Rounded first.
    [InlineData(25f, 27)] // Larger sizes take the next step up.
    [InlineData(500f, 200)] // Past the largest: the largest.
    public void Text_sizes_map_to_the_atlas_step_at_or_just_above_them(float pixels, int step)
    {
        Assert.Equal(step, InterfaceFont.Step(pixels));
    }

    [Fact]
    public void No_step_is_more_than_an_eighth_larger_than_the_sizes_it_serves()
    {
        for (float size = 6f; size <= 200f; size += 0.5f)
        {
            int step = InterfaceFont.Step(size);
            Assert.InRange(step / MathF.Round(size), 1f, 1.13f);
        }
    }
}
