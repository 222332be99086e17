/*
 * Runs the Pickups scene for 90 frames in a separate game process and looks for the reward case by
 * colour in the screenshot it leaves. The process must exit with 0 before the picture is read, and
 * then gold and brown pixels are counted in two overlapping boxes near the middle.
 */
using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests.Rendering;

/// <summary>A reward case that appears shows itself through its own camera, filling the middle of the picture.</summary>
[Collection(DisplayCollection.Name)]
public sealed class BriefcaseShotWindowTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-case-").FullName;

    public BriefcaseShotWindowTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void The_pickups_yard_opens_on_the_briefcase_and_its_golden_ring()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        string shot = Path.Combine(_dataDir, "case.png");

        DesktopProcess.Result run = DesktopProcess.Run(
            ["--scene", "Pickups", "--frames", "90", "--seed", "3", "--screenshot", shot, "--data-dir", _dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        PngImage image = PngImage.Read(shot);
        // The box holds about 320 x 160 = 51,200 pixels, so the ring must cover some 4% of it.
        Assert.True(image.Count(480, 340, 800, 500, IsGold) > 2000, "no golden ring in the middle");
        Assert.True(image.Count(560, 290, 720, 440, IsLeather) > 2000, "no briefcase in the middle");
    }

    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 200 && c.G > 150 && c.B < 130;

    /// <summary>
    /// Dark brown such as (90, 60, 40) passes; a grey (90, 90, 90) fails, because green must lie
    /// more than 10 below red.
    /// </summary>
    private static bool IsLeather((byte R, byte G, byte B) c) => c.R is > 30 and < 130 && c.G < c.R - 10 && c.B < c.G;
}
