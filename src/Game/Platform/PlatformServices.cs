using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Game.Platform;

/// <summary>
/// Registers the local stand-ins of the outside services with a world whose device services are
/// in place: advertising and links always; analytics and the daily rewards once the world has a
/// data folder and a wall clock.
/// </summary>
public static class PlatformServices
{
    public static void Install(World world)
    {
        world.Services.TryGet(out SettingsStore? settings);
        world.Services.TryGet(out IAddressOpener? opener);
        var links = new PlatformLinks(settings, opener);
        world.Services.Register(links);
        world.Services.Register<IAdvertising>(new LocalAdvertising(world.Log, links));
        if (world.Services.TryGet(out IDataFolder? folder) && world.Services.TryGet(out IWallClock? clock))
        {
            world.Services.Register<IAnalytics>(new LocalAnalytics(folder.Path, clock, world.Log));
            world.Services.Register<IDailyRewards>(new LocalDailyRewards(folder.Path, clock, world.Log));
        }
    }
}
