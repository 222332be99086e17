using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests;

/// <summary>
/// The mission read-outs as the real window draws them: the objective marker and its beacon, a
/// tutorial lesson, the wave messages with the countdown, and the arrows toward enemies out of view.
/// </summary>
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
    public void The_nearest_scrap_part_is_marked_in_amber()
    {
        PngImage image = Shoot("Level3", "level3.png");

        int amber = image.Count(0, 60, 1280, 660, IsAmber);
        Assert.True(amber > 150, $"only {amber} amber pixels where the marker should be");
    }

    [SkippableFact]
    public void The_first_lesson_shows_at_the_bottom_with_its_skip_key()
    {
        PngImage image = Shoot("Level1", "level1.png");

        // Light text on the dark lesson panel above the health bar.
        int text = image.Count(330, 480, 950, 580, static c => c.R > 200 && c.G > 200 && c.B > 200);
        Assert.True(text > 300, $"only {text} light pixels where the lesson should be");
    }

    [SkippableFact]
    public void The_place_to_reach_shows_amber_through_the_fog_from_across_the_field()
    {
        PngImage image = Shoot("Level6", "flare.png", script: "face-objective", frames: 60);

        // The beacon column rises above the marker over its foot, still a deep amber, not a fogged beige.
        int column = image.Count(560, 100, 720, 330, static c => c.R > 180 && c.R - c.B > 110 && c.G > 130 && c.G < c.R);
        Assert.True(column > 150, $"only {column} amber pixels of the beacon column");
    }

    [SkippableFact]
    public void A_survived_wave_is_announced_in_green_over_the_countdown_to_the_next()
    {
        PngImage image = Shoot("Level5", "survived.png", script: "wave-survived", frames: 6000);

        int green = image.Count(410, 200, 870, 270, static c => c.G > 180 && c.R < 90 && c.B < 90);
        Assert.True(green > 300, $"only {green} green pixels of the message");
        // The bar starts empty and fills toward the next wave: some of it is filled, not all.
        int filled = image.Count(460, 280, 820, 290, IsCountdown);
        Assert.True(filled is > 100 and < 3000, $"{filled} pixels of the countdown filled");
    }

    [SkippableFact]
    public void The_next_wave_is_announced_by_its_number_in_red()
    {
        PngImage image = Shoot("Level5", "next.png", script: "wave-next", frames: 6000);

        int red = image.Count(410, 200, 870, 270, static c => c.R > 180 && c.G < 70 && c.B < 70);
        Assert.True(red > 80, $"only {red} red pixels of the wave's number");
        Assert.True(image.Count(410, 200, 870, 270, static c => c.G > 180 && c.R < 90) < 20, "the survived message still shows");
    }

    [SkippableFact]
    public void An_enemy_out_of_view_to_the_right_is_marked_by_a_red_arrow_at_the_right_edge()
    {
        PngImage image = Shoot("Level5", "aside.png", script: "enemy-aside", frames: 6000);

        int right = image.Count(1180, 40, 1280, 700, IsArrowRed);
        Assert.True(right > 100, $"only {right} red arrow pixels at the right edge");
    }

    /// <summary>A scene's last frame, run by the game itself or, with <paramref name="script"/>, by the scripted player.</summary>
    /// <remarks>The wave scripts quit on their own; their frame count only bounds a run that never gets there.</remarks>
    private PngImage Shoot(string scene, string file, string? script = null, int frames = 240)
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        string shot = Path.Combine(_dataDir, file);
        DesktopProcess.Result run = DesktopProcess.Run(
            script is null ? DesktopProcess.FindAssembly() : DesktopProcess.FindScriptedPlay(),
            ["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "7", "--screenshot", shot, "--data-dir", _dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null, ["GREYACRE_SCRIPT"] = script });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(_dataDir, "greyacre.log")), StringComparison.Ordinal);
        return PngImage.Read(shot);
    }

    private static bool IsAmber((byte R, byte G, byte B) c) => c.R > 220 && c.G is > 160 and < 220 && c.B < 90;

    private static bool IsCountdown((byte R, byte G, byte B) c) => c.R > 190 && c.G is > 35 and < 90 && c.B < 70;

    private static bool IsArrowRed((byte R, byte G, byte B) c) => c.R > 200 && c.G < 80 && c.B < 60;
}
