using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests;

/// <summary>The mission read-outs as the real window draws them: the objective marker and a tutorial lesson.</summary>
[Collection(DisplayCollection.Name)]
public sealed class MissionScreenshotTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-mission-").FullName;

    public MissionScreenshotTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void The_flare_behind_the_player_is_marked_at_the_screen_edge_in_amber()
    {
        PngImage image = Shoot("Level2", "level2.png");

        int edges = image.Count(0, 60, 90, 660, IsAmber) + image.Count(1190, 60, 1280, 660, IsAmber);
        Assert.True(edges > 150, $"only {edges} amber pixels at the screen's edges");
    }

    [SkippableFact]
    public void The_first_lesson_shows_at_the_bottom_with_its_skip_key()
    {
        PngImage image = Shoot("Level1", "level1.png");

        // Light text on the dark lesson panel above the health bar.
        int text = image.Count(330, 480, 950, 580, static c => c.R > 200 && c.G > 200 && c.B > 200);
        Assert.True(text > 300, $"only {text} light pixels where the lesson should be");
    }

    private PngImage Shoot(string scene, string file)
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        string shot = Path.Combine(_dataDir, file);
        DesktopProcess.Result run = DesktopProcess.Run(
            ["--scene", scene, "--frames", "240", "--seed", "7", "--screenshot", shot, "--data-dir", _dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(_dataDir, "greyacre.log")), StringComparison.Ordinal);
        return PngImage.Read(shot);
    }

    private static bool IsAmber((byte R, byte G, byte B) c) => c.R > 220 && c.G is > 160 and < 220 && c.B < 90;
}
