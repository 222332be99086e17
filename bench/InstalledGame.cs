using Greyacre.Content;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Bench;

/// <summary>
/// A world with the whole game installed as the desktop installs it, minus the window: a data
/// folder of its own under the temporary folder, a clock that stands still and settings kept in
/// memory (also registered as a service, as the desktop does).
/// </summary>
public static class InstalledGame
{
    public static World Create(int seed)
    {
        var world = new World(seed);
        world.Services.Register<IDataFolder>(new TempFolder());
        world.Services.Register<IWallClock>(new ManualWallClock());
        SettingsStore settings = SettingsStore.InMemory();
        world.Services.Register(settings);
        GreyacreGame.Install(world, settings);
        return world;
    }

    private sealed class TempFolder : IDataFolder
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("greyacre-bench-").FullName;
    }
}
