/*
 * Has a separate process play Level1 from a script, then judges the run by what it left in a
 * temporary folder: the log, a screenshot and the save. The exit code and log are checked first,
 * so a crash is reported as such and not as a wrong picture. The picture checks count pixels by
 * colour inside fixed boxes, which hold only for a 1280 x 720 window. The virtual display comes
 * from the shared collection, while the folder belongs to the one test and goes with it.
 */
using Greyacre.Desktop.Tests.Support;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;
using Greyacre.Engine.Devices;

namespace Greyacre.Desktop.Tests.Rendering;

/// <summary>The first level in the real window, its mission completed by a script, ending on the result panel.</summary>
[Collection(DisplayCollection.Name)]
public sealed class LevelResultWindowTests : IDisposable
{
    // The completed panel: 460 wide and 318 high in the middle of a 1280 x 720 window.
    private const int PanelLeft = 410;
    private const int PanelRight = 870;
    /// <summary>
    /// Centred like the sides: (720 - 318) / 2 = 201, and 201 + 318 = 519.
    /// </summary>
    private const int PanelTop = 201;
    private const int PanelBottom = 519;

    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-level1-").FullName;

    public LevelResultWindowTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void A_completed_level_1_shows_the_mission_complete_panel_over_the_yard_and_saves_the_unlock()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        string shot = Path.Combine(_dataDir, "result.png");

        DesktopProcess.Result run = DesktopProcess.Run(
            DesktopProcess.FindScriptedPlay(),
            ["--scene", "Level1", "--seed", "7", "--screenshot", shot, "--data-dir", _dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        string log = File.ReadAllText(Path.Combine(_dataDir, "greyacre.log"));
        Assert.Contains("level Cleared", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", log, StringComparison.Ordinal);
        PngImage image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The panel's margin is near black over the lit yard around it.
        Assert.True(Share(image, PanelLeft + 3, PanelTop + 10, PanelLeft + 18, PanelBottom - 10, IsDark) > 0.95, "no dark panel in the middle");
        // This box ends at x = 300, well left of the panel's edge at 410, so a picture that is
        // black all over fails here.
        Assert.True(Share(image, 40, 300, 300, 520, IsDark) < 0.5, "the yard around the panel is dark too");
        // Its title is in the gold of success, not the red of failure.
        Assert.True(image.Count(PanelLeft, PanelTop, PanelRight, PanelTop + 80, IsGold) > 150, "no gold title");
        Assert.True(image.Count(PanelLeft, PanelTop, PanelRight, PanelTop + 80, IsRed) < 20, "a red title");

        // Reads the save through the game's own class, so a file that was written but cannot be
        // loaded fails too.
        GameData saved = new SaveFile(_dataDir, _ => { }, new ManualWallClock()).Read();
        // The list counts from zero: levels[0] is level 1, levels[1] the level it unlocks.
        Assert.True(saved.levels[1].unlocked && saved.levels[0].cleared);
    }

    private static bool IsDark((byte R, byte G, byte B) c) => c.R < 50 && c.G < 50 && c.B < 50;

    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 170 && c.G is > 120 and < 200 && c.B < 100;

    private static bool IsRed((byte R, byte G, byte B) c) => c.R > 170 && c.G < 110 && c.B < 90;

    /// <summary>
    /// The cast comes before the division, which would otherwise be between integers and give 0 for
    /// any partial match.
    /// </summary>
    private static double Share(PngImage image, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> match) =>
        (double)image.Count(x0, y0, x1, y1, match) / ((x1 - x0) * (y1 - y0));
}
