using Greyacre.Content;
using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests.Rendering;

/// <summary>Draws every scene of the game once in a real window.</summary>
[Collection(DisplayCollection.Name)]
public sealed class EverySceneWindowTests : IDisposable
{
    /// <summary>The largest share of the sampled pixels one colour may cover.</summary>
    private const double MostOfOneColour = 0.9;

    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-scenes-").FullName;

    public EverySceneWindowTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void Every_scene_draws_a_picture_that_is_not_one_colour()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");

        // One game a scene, a few side by side: each has a data folder of its own.
        string[] faults = [.. GreyacreGame.SceneNames.AsParallel().WithDegreeOfParallelism(4).Select(Draw).Where(fault => fault is not null).Cast<string>().Order(StringComparer.Ordinal)];

        Assert.True(faults.Length == 0, string.Join("\n", faults));
    }

    /// <summary>Runs <paramref name="scene"/> for one frame; what went wrong, or null.</summary>
    private string? Draw(string scene)
    {
        string folder = Path.Combine(_dataDir, scene);
        string shot = Path.Combine(folder, "shot.png");
        DesktopProcess.Result Start() => DesktopProcess.Run(
            ["--scene", scene, "--frames", "1", "--seed", "7", "--screenshot", shot, "--data-dir", folder],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });
        DesktopProcess.Result run = Start();
        // A virtual display starved of the processor can turn a connection away; one more try.
        if (run.ExitCode == 1 && run.Stderr.Contains("does not answer", StringComparison.Ordinal))
        {
            run = Start();
        }
        if (run.ExitCode != 0)
        {
            return $"{scene}: exit {run.ExitCode}: {run.Stderr}";
        }
        double share = LargestColourShare(PngImage.Read(shot));
        return share > MostOfOneColour ? $"{scene}: {share:P0} of the picture is one colour" : null;
    }

    private static double LargestColourShare(PngImage image)
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        int total = 0;
        for (int y = 0; y < image.Height; y += 4)
        {
            for (int x = 0; x < image.Width; x += 4)
            {
                (byte, byte, byte) colour = image.At(x, y);
                counts[colour] = counts.GetValueOrDefault(colour) + 1;
                total++;
            }
        }
        return (double)counts.Values.Max() / total;
    }
}
