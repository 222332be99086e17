using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests.Rendering;

/// <summary>Draws the gallery in a real window and checks what landed where.</summary>
[Collection(DisplayCollection.Name)]
public sealed class GalleryPictureTests : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-gallery-").FullName;

    public GalleryPictureTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void The_gallery_shows_the_scene_the_interface_and_the_night_inset()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        string shot = Path.Combine(_dataDir, "gallery.png");

        DesktopProcess.Result run = DesktopProcess.Run(
            ["--scene", "Gallery", "--frames", "60", "--screenshot", shot, "--data-dir", _dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        PngImage image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(Colours(image, 0, 0, 1280, 720) > 500, "the picture is (nearly) flat");

        // The health bar's filled part is red; the pie timer is gold.
        AssertMostly(image, 40, 618, 100, 12, c => c.R > 150 && c.G < 80 && c.B < 80, "the health bar is not red");
        AssertMostly(image, 300, 604, 20, 20, c => c.R > 170 && c.G > 130 && c.B < 90, "the pie timer is not gold");
        // The card is a dark panel over the scene, with text in it (more than two colours).
        AssertMostly(image, 30, 150, 300, 60, c => c.R < 90 && c.G < 90 && c.B < 90, "the card is not dark");
        Assert.True(Colours(image, 24, 50, 300, 90) > 8, "the card has no text");
        // Fogged air at the top of the main view, between the card and the insets.
        AssertMostly(image, 600, 4, 100, 10, c => c.R > 90 && c.G > 90 && c.B > 90, "no pale sky or fog at the top");
        // The night inset is dark and bluish.
        AssertMostly(image, 960, 350, 280, 40, c => c.R < 70 && c.B >= c.R, "the night inset is not dark blue");
        // The ground in front of the line-up is lit earth, neither black nor white.
        AssertMostly(image, 500, 680, 200, 30, c => c.R is > 60 and < 230 && c.R >= c.B, "the ground is missing");
    }

    private static void AssertMostly(PngImage image, int x, int y, int width, int height, Func<(byte R, byte G, byte B), bool> holds, string message)
    {
        int hits = 0, total = 0;
        for (int j = y; j < y + height; j += 2)
        {
            for (int i = x; i < x + width; i += 2)
            {
                total++;
                hits += holds(image.At(i, j)) ? 1 : 0;
            }
        }
        Assert.True(hits * 10 >= total * 7, $"{message}: {hits} of {total} pixels fit, e.g. {image.At(x + (width / 2), y + (height / 2))}");
    }

    private static int Colours(PngImage image, int x, int y, int width, int height)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (int j = y; j < y + height; j += 2)
        {
            for (int i = x; i < x + width; i += 2)
            {
                colours.Add(image.At(i, j));
            }
        }
        return colours.Count;
    }
}
