/*
 * Checks the day clock by giving it a time, running it and reading back the light, the label and
 * the day count. The Cycle helper wires a clock to a sun, an atmosphere and a text label on a
 * headless host. The tests then call Apply to show a single instant, call Step to advance by a
 * given number of seconds, or let the host's frames drive the clock.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Platform;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.World;

public sealed class DayNightCycleTests
{
    private static readonly Rgba Night = new(10, 20, 40);
    private static readonly Rgba Day = new(200, 210, 220);

    /// <summary>
    /// The rows fit a factor that rises and falls linearly over the day, with sun and exposure
    /// following its square. At 45296 s, 0.52426 of the day, the factor is 1 - |2 × 0.52426 - 1| =
    /// 0.9515 and its square 0.9053, so the sun is 0.5 + 0.9053, the exposure 0.2 + 1.3 × 0.9053
    /// and the pitch 0.52426 × 360 - 90.
    /// </summary>
    [Theory]
    // clock seconds, then daylight factor, sun strength, sky exposure, sun pitch, clock text
    [InlineData(0f, 0f, 0.5f, 0.2f, -90f, "00:00")]
    [InlineData(21600f, 0.5f, 0.75f, 0.525f, 0f, "06:00")]
    [InlineData(43200f, 1f, 1.5f, 1.5f, 90f, "12:00")]
    [InlineData(45296f, 0.9515f, 1.4053f, 1.3770f, 98.73f, "12:34")]
    [InlineData(86400f, 0f, 0.5f, 0.2f, 270f, "00:00")] // a clock standing at the day's end wraps its hours
    public void The_clock_drives_the_sun_the_air_and_the_label(float time, float intensity, float sun, float exposure, float pitch, string text)
    {
        using var host = new HeadlessHost();
        DayNightCycle cycle = Cycle(host, time);

        cycle.Apply();

        Assert.Equal(intensity, cycle.intensity, 3);
        Assert.Equal(sun, cycle.sunLight!.Intensity, 3);
        Assert.Equal(exposure, cycle.skyMat!.GetFloat(Material.Exposure), 3);
        Assert.Equal(text, cycle.timeText!.Text);
        Assert.Equal(Rgba.Lerp(Night, Day, intensity * intensity), cycle.Air!.AmbientColour);
        // Fog is expected on the ambient colours, not on fogGradient: that one passes through
        // white at 0.5, so at 06:00, where the square is 0.25, it would give another colour.
        Assert.Equal(Rgba.Lerp(Night, Day, intensity * intensity), cycle.Air.FogColour);
        // Positive pitch looks down: the sun shines straight down at noon and straight up at midnight.
        float radians = pitch * MathF.PI / 180f;
        Vector3 forward = cycle.sunTransform!.Forward;
        Assert.Equal(-MathF.Sin(radians), forward.Y, 3);
        Assert.Equal(MathF.Cos(radians), forward.Z, 3);
    }

    /// <summary>
    /// One second adds 60 clock seconds, or 20 by day; exactly on either bound, 10040 or 70000, the
    /// clock still runs fast.
    /// </summary>
    [Theory]
    // start, then whether the step runs at the slow daytime rate
    [InlineData(10040f, false)]
    [InlineData(10040.5f, true)]
    [InlineData(69999f, true)]
    [InlineData(70000f, false)]
    public void Daytime_runs_at_a_third_of_the_speed_between_its_strict_bounds(float start, bool slow)
    {
        using var host = new HeadlessHost();
        DayNightCycle cycle = Cycle(host, start);

        cycle.Step(1f);

        Assert.Equal(slow, cycle.dayTime);
        Assert.Equal(start + (slow ? 20f : 60f), cycle.time, 2);
    }

    /// <summary>
    /// 86390 + 0.5 × 60 would be 86420, but the new day begins at 0 and the extra 20 s are dropped.
    /// </summary>
    [Fact]
    public void Passing_midnight_starts_a_new_day_at_zero_reading_00_00()
    {
        using var host = new HeadlessHost();
        DayNightCycle cycle = Cycle(host, 86390f);

        cycle.Step(0.5f);

        Assert.Equal((0f, 1, "00:00"), (cycle.time, cycle.days, cycle.timeText!.Text));
    }

    [Fact]
    public void The_start_hour_setting_overrides_the_authored_time_and_the_frame_runs_the_clock()
    {
        using var host = new HeadlessHost();
        host.WithDevice();
        host.Settings.SetFloat(GameSettingKeys.StartHour, 21f);
        DayNightCycle cycle = Cycle(host, 43200f);
        host.Step(60);

        // Sixty frames come to about one second, which is about 60 clock seconds past 21:00.
        Assert.InRange(cycle.time, (21f * 3600f) + 55f, (21f * 3600f) + 65f);
        Assert.Equal("21:01", cycle.timeText!.Text);
    }

    private static DayNightCycle Cycle(HeadlessHost host, float time)
    {
        SceneObject sun = host.Create("Sun");
        Atmosphere air = host.Create("Air").Add(new Atmosphere());
        return host.Create("Clock").Add(new DayNightCycle
        {
            time = time,
            sunTransform = sun.Transform,
            sunLight = sun.Add(new SunLight()),
            timeText = new UiText("clock"),
            skyMat = air.SkyMaterial,
            Air = air,
            aimbientGradient = new ColourGradient(new ColourKey(Night, 0f), new ColourKey(Day, 1f)),
            fogGradient = new ColourGradient(new ColourKey(Night, 0f), new ColourKey(Rgba.White, 0.5f), new ColourKey(Day, 1f)),
        });
    }
}
