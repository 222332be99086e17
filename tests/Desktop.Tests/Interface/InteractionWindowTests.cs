using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests.Interface;

/// <summary>The interaction prompt and the dialogue panel as a player sees them in the window, at two sizes.</summary>
[Collection(DisplayCollection.Name)]
public sealed class InteractionWindowTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-talk-").FullName;

    public InteractionWindowTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Beside_a_talking_survivor_the_prompt_and_the_dialogue_panel_show_with_their_text(int width, int height)
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        string folder = Path.Combine(_dataDir, $"{width}x{height}");
        string shot = Path.Combine(folder, "talk.png");

        DesktopProcess.Result run = DesktopProcess.Run(
            ["--scene", "PickupsTalk", "--frames", "90", "--seed", "7", "--width", $"{width}", "--height", $"{height}", "--screenshot", shot, "--data-dir", folder],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        PngImage image = PngImage.Read(shot);
        float s = width / 1280f;
        // The panel's gold top edge runs across the lower middle of the screen.
        Assert.True(Count(image, s, 300, 433, 980, 443, IsGold) > 500 * s, "no dialogue panel edge");
        // The speaker's name in gold and the sentence in light letters on the dark panel.
        Assert.True(Count(image, s, 280, 450, 400, 476, IsGold) > 40 * s * s, "no speaker name");
        Assert.True(Count(image, s, 280, 484, 1000, 514, IsLight) > 150 * s * s, "no sentence");
        // The prompt's gold key box at the right edge, with the key letter dark inside it.
        Assert.True(Count(image, s, 1190, 355, 1240, 405, IsGold) > 1500 * s * s, "no prompt key");
        Assert.True(Count(image, s, 1190, 355, 1240, 405, IsDark) > 30 * s * s, "no key letter");
    }

    private static bool IsGold((byte R, byte G, byte B) c) => Math.Abs(c.R - 214) < 24 && Math.Abs(c.G - 168) < 24 && Math.Abs(c.B - 48) < 30;

    private static bool IsLight((byte R, byte G, byte B) c) => c.R > 190 && c.G > 190 && c.B > 180;

    private static bool IsDark((byte R, byte G, byte B) c) => c.R < 70 && c.G < 70 && c.B < 70;

    /// <summary>Matching pixels in a region given at 1280 x 720 and scaled by <paramref name="s"/>.</summary>
    private static int Count(PngImage image, float s, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> match) =>
        image.Count((int)(x0 * s), (int)(y0 * s), (int)(x1 * s), (int)(y1 * s), match);
}
