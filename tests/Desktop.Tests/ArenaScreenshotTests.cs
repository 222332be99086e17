using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests;

/// <summary>Runs the arena in the real window for a few seconds and looks at what it drew.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ArenaScreenshotTests : IDisposable
{
    private readonly VirtualDisplay _display;
    /// <summary>
    /// Holds the screenshot, the log and the game's data. xUnit creates the class anew for each
    /// test, so each run has its own folder, which Dispose deletes.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-arena-").FullName;

    public ArenaScreenshotTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void Five_seconds_of_the_arena_show_the_player_under_a_sky_on_lit_ground_without_errors()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        string shot = Path.Combine(_dataDir, "arena.png");

        DesktopProcess.Result run = DesktopProcess.Run(
            ["--scene", "Arena", "--frames", "300", "--seed", "7", "--screenshot", shot, "--data-dir", _dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        string log = File.ReadAllText(Path.Combine(_dataDir, "greyacre.log"));
        Assert.Contains("Scene 'Arena' loaded", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", log, StringComparison.Ordinal);
        PngImage image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The player's olive fatigues stand left of the middle, over the shoulder of the camera.
        Assert.True(image.Count(420, 300, 680, 680, IsOlive) > 800, "no player in front of the camera");
        // The sky above is bluer than the ground below.
        (double skyBlue, double groundBlue) = (Blueness(image, 0, 0, 1280, 120), Blueness(image, 0, 620, 1280, 720));
        Assert.True(skyBlue > groundBlue + 10, $"sky {skyBlue:0.0} against ground {groundBlue:0.0}");
    }

    /// <summary>
    /// Red may exceed green by 3 at most, and green must exceed blue by 10 or more. So (80, 82, 60)
    /// is olive, while a grey of (90, 90, 90) is not, its green and blue being equal.
    /// </summary>
    private static bool IsOlive((byte R, byte G, byte B) c) => c.R - c.G <= 3 && c.G - c.B >= 10;

    /// <summary>Mean of blue minus red over a region.</summary>
    private static double Blueness(PngImage image, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                (byte r, _, byte b) = image.At(x, y);
                // Bytes are subtracted as ints, so a reddish pixel counts below zero: red 150 and
                // blue 100 add -50.
                sum += b - r;
            }
        }
        // Dividing by the area lets strips of different heights be compared. The region must not
        // be empty, or the result is not a number.
        return sum / ((x1 - x0) * (y1 - y0));
    }
}
