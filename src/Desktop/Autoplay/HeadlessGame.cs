/*
 * Builds a world that can run the game without a window: the caller's log sink and folder, one
 * headless device and in-memory settings go in first, then the game is installed on top. The
 * caller gets the world and its save store, and must still load a scene and run the frames.
 */
using Greyacre.Content;
using Greyacre.Desktop.Devices;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Progress;

namespace Greyacre.Desktop.Autoplay;

/// <summary>The game installed in a world with no window: the stand-in devices, settings kept in memory and a data folder of the caller's.</summary>
internal static class HeadlessGame
{
    public const float FrameSeconds = 1f / 60f;

    public static (World World, DataHandler Store) Create(int seed, string folder, ILogSink log)
    {
        var world = new World(seed);
        world.Log.AddSink(log);
        var device = new HeadlessDevice();
        world.Services.Register<IDataFolder>(new Folder(folder));
        world.Services.Register<IWallClock>(new SystemWallClock());
        // One device object answers for all five interfaces, so they share its state.
        world.Services.Register<IScreen>(device);
        world.Services.Register<IDisplayModes>(device);
        world.Services.Register<IPointer>(device);
        world.Services.Register<INetworkStatus>(device);
        world.Services.Register<IApplication>(device);
        SettingsStore settings = SettingsStore.InMemory();
        world.Services.Register(settings);
        return (world, GreyacreGame.Install(world, settings));
    }

    private sealed class Folder(string path) : IDataFolder
    {
        public string Path { get; } = path;
    }
}
