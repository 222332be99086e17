using Greyacre.Desktop.Tests.Support;
using static Greyacre.Desktop.Tests.Support.PictureRegions;

namespace Greyacre.Desktop.Tests.Rendering;

/// <summary>The arena at night in the real window, once with the flashlight that dusk lit and once switched off: the ground and the zombies in the cone light up.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FlashlightWindowTests : IDisposable
{
    // The ground and the front row of zombies ahead of the player, where the cone falls.
    private static readonly (int X0, int Y0, int X1, int Y1) Cone = (560, 340, 760, 450);

    // The zombie nearest the middle of the cone, above the lit ground: bright only if characters take the light too.
    private static readonly (int X0, int Y0, int X1, int Y1) Zombie = (620, 300, 680, 340);

    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-flashlight-").FullName;

    public FlashlightWindowTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void At_night_the_cone_lights_the_ground_and_the_zombies_in_it_and_burns_nothing_white()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");

        PngImage lit = Shoot("on", DesktopProcess.FindAssembly(), script: null);
        PngImage dark = Shoot("off", DesktopProcess.FindScriptedPlay(), script: "lamp-off");

        double on = Brightness(lit, Cone);
        double off = Brightness(dark, Cone);
        Assert.True(on > off * 1.5 && on > off + 15, $"the cone {on:0.0} against {off:0.0} with the light off");
        (double litZombie, double darkZombie) = (Brightness(lit, Zombie), Brightness(dark, Zombie));
        Assert.True(litZombie > darkZombie * 1.8, $"the zombie in the cone {litZombie:0.0} against {darkZombie:0.0} with the light off");
        int white = lit.Count(Cone.X0, Cone.Y0, Cone.X1, Cone.Y1, static c => c.R > 250 && c.G > 250 && c.B > 250);
        Assert.True(white < 100, $"{white} pixels burnt white in the cone");
        // Beside the cone the night is the same either way.
        (int, int, int, int) aside = (20, 480, 300, 560);
        Assert.True(Math.Abs(Brightness(lit, aside) - Brightness(dark, aside)) < 4, "the light reaches the far left");
    }

    private PngImage Shoot(string name, string assembly, string? script)
    {
        string folder = Path.Combine(_dataDir, name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.txt"), "world.startHour=23\n");
        string shot = Path.Combine(folder, name + ".png");
        DesktopProcess.Result run = DesktopProcess.Run(
            assembly,
            ["--scene", "ArenaCrowd", "--frames", "60", "--seed", "3", "--screenshot", shot, "--data-dir", folder],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null, ["GREYACRE_SCRIPT"] = script });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(folder, "greyacre.log")), StringComparison.Ordinal);
        return PngImage.Read(shot);
    }
}
