/*
 * Plays the same crowded scene three times with only the start hour changed, and compares the mean
 * brightness of one patch of ground. Shoot writes the hour into a settings file, runs the game on
 * it and reads the screenshot back; Brightness turns that picture into a number. The noon picture
 * is also searched for the green of the health bars.
 */
using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests.Rendering;

/// <summary>The arena drawn at noon, at dusk and at night: the yard darkens with the clock, and bars stand over the enemies.</summary>
[Collection(DisplayCollection.Name)]
public sealed class DayAndNightWindowTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-daynight-").FullName;

    public DayAndNightWindowTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void The_yard_darkens_from_noon_through_dusk_into_night_and_enemies_in_view_carry_health_bars()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");

        // Shoot both returns the picture and sets it as an out value, so the call can sit inside
        // Brightness while noon is kept for the bar count.
        double noon = Brightness(Shoot("ArenaCrowd", 12f, "noon.png", out PngImage noonPicture));
        double dusk = Brightness(Shoot("ArenaCrowd", 19.3f, "dusk.png", out _));
        double night = Brightness(Shoot("ArenaCrowd", 23f, "night.png", out _));

        // Means of 100, 80 and 70 pass, since 100 > 95 and 80 > 75; a dusk of 90 would fail
        // against noon.
        Assert.True(noon > dusk + 15 && dusk > night + 5, $"noon {noon:0.0}, dusk {dusk:0.0}, night {night:0.0}");
        // The bars' green fill over the rows of zombies ahead.
        Assert.True(noonPicture.Count(0, 150, 1280, 450, IsBarGreen) > 300, "no health bars over the enemies");
    }

    private PngImage Shoot(string scene, float hour, string name, out PngImage picture)
    {
        // A folder for each hour keeps one run's settings and log away from the next.
        string folder = Path.Combine(_dataDir, name);
        Directory.CreateDirectory(folder);
        // This must be written before the game starts. The invariant culture gives 19.3 a point,
        // even where the machine's language uses a comma.
        File.WriteAllText(Path.Combine(folder, "settings.txt"), $"world.startHour={hour.ToString(System.Globalization.CultureInfo.InvariantCulture)}\n");
        string shot = Path.Combine(folder, name);
        DesktopProcess.Result run = DesktopProcess.Run(
            ["--scene", scene, "--frames", "60", "--seed", "3", "--screenshot", shot, "--data-dir", folder],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(folder, "greyacre.log")), StringComparison.Ordinal);
        picture = PngImage.Read(shot);
        return picture;
    }

    private static bool IsBarGreen((byte R, byte G, byte B) c) => c.G > 150 && c.R < 120 && c.B < 120;

    /// <summary>Mean brightness of the ground in front of the player.</summary>
    private static double Brightness(PngImage image)
    {
        double sum = 0;
        int n = 0;
        // Each second pixel both ways gives 50 rows of 250, or 12,500 samples, so the division
        // never meets zero.
        for (int y = 560; y < 660; y += 2)
        {
            for (int x = 700; x < 1200; x += 2)
            {
                (byte r, byte g, byte b) = image.At(x, y);
                sum += (r + g + b) / 3.0;
                n++;
            }
        }
        return sum / n;
    }
}
