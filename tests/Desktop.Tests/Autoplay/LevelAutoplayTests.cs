using System.Collections.Concurrent;
using System.Globalization;
using Greyacre.Desktop.Tests.Support;
using Greyacre.Game.Progress;
using Greyacre.TestHost;
using Xunit.Abstractions;

namespace Greyacre.Desktop.Tests.Autoplay;

/// <summary>
/// The bot plays every level the catalogue has built, each in a process of its own, headless, from the
/// menu of a fresh save at normal difficulty on a fixed seed, and must complete each within ten minutes
/// of game time (every restart counted). The figures of each level are printed as a table.
/// </summary>
public sealed class LevelAutoplayTests(ITestOutputHelper output)
{
    private const int Seed = 7;

    /// <summary>Processes at once: the machine is shared.</summary>
    private const int AtOnce = 3;

    [Fact]
    public void The_bot_completes_every_built_level_within_ten_minutes_of_game_time()
    {
        int[] levels = BuiltLevels();
        var results = new ConcurrentDictionary<int, DesktopProcess.Result>();

        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, level =>
            results[level] = DesktopProcess.Run(
                ["--autoplay", "--headless", "--level", level.ToString(CultureInfo.InvariantCulture), "--seed", Seed.ToString(CultureInfo.InvariantCulture)],
                new Dictionary<string, string?>(),
                TimeSpan.FromMinutes(6)));

        output.WriteLine($"{levels.Length} levels on seed {Seed}:");
        foreach (int level in levels)
        {
            output.WriteLine((results[level].Stdout.Trim() + " " + results[level].Stderr.Trim()).Trim());
        }
        Assert.Equal(10, levels.Length);
        Assert.All(levels, level => Assert.True(results[level].ExitCode == 0, $"level {level}: {results[level].Stdout}{results[level].Stderr}"));
        Assert.All(levels, level => Assert.Contains(": completed in ", results[level].Stdout, StringComparison.Ordinal));
    }

    /// <summary>The catalogue's levels whose scene is registered, numbered from 1.</summary>
    private static int[] BuiltLevels()
    {
        using HeadlessHost host = new HeadlessHost().WithDevice();
        Content.GreyacreGame.Install(host.World, host.Settings);
        RuntimeLevel[] levels = host.World.Resources.Load<RuntimeResources>(RuntimeResources.ResourceName)!.levels;
        return [.. Enumerable.Range(0, levels.Length).Where(i => host.World.Scenes.Contains(levels[i].sceneName)).Select(i => i + 1)];
    }
}
