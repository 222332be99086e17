using Greyacre.Desktop.Tests.Support;
using static Greyacre.Desktop.Tests.Support.PictureRegions;

namespace Greyacre.Desktop.Tests.Rendering;

/// <summary>
/// Solid characters are drawn as instances of one box on the GPU, see-through ones box by box on
/// the CPU: the gallery's front row looks the same both ways.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class CharacterPartsWindowTests : IDisposable
{
    // The gallery's front row of zombies, side by side with nothing in front of them.
    private static readonly (int X0, int Y0, int X1, int Y1) FrontRow = (360, 420, 920, 515);

    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-parts-").FullName;

    public CharacterPartsWindowTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void Characters_drawn_as_instances_look_as_they_do_drawn_part_by_part()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");

        // One frame at the fixed first step: both runs show the same moment.
        PngImage instanced = Shoot("instanced", DesktopProcess.FindAssembly(), script: null);
        PngImage streamed = Shoot("streamed", DesktopProcess.FindScriptedPlay(), script: "see-through");

        int skin = instanced.Count(FrontRow.X0, FrontRow.Y0, FrontRow.X1, FrontRow.Y1, IsZombieSkin);
        Assert.True(skin > 1500, $"only {skin} pixels of the front row's skin");
        double difference = Difference(instanced, streamed, FrontRow);
        Assert.True(difference < 2.0, $"the front row differs by {difference:0.00} grey levels between the two ways of drawing it");
    }

    private static bool IsZombieSkin((byte R, byte G, byte B) c) => c.G > 150 && c.R > 130 && c.B < c.R - 30;

    private PngImage Shoot(string name, string assembly, string? script)
    {
        string folder = Path.Combine(_dataDir, name);
        Directory.CreateDirectory(folder);
        string shot = Path.Combine(folder, name + ".png");
        DesktopProcess.Result run = DesktopProcess.Run(
            assembly,
            ["--scene", "Gallery", "--frames", "1", "--seed", "3", "--screenshot", shot, "--data-dir", folder],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null, ["GREYACRE_SCRIPT"] = script });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        return PngImage.Read(shot);
    }
}
