using Greyacre.Engine.Devices;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Support;

internal static class GameHost
{
    /// <summary>Installs the stand-in device and then the whole game, in the order the desktop installs them; <paramref name="settings"/> replaces the host's in-memory settings.</summary>
    public static HeadlessHost WithGame(this HeadlessHost host, SettingsStore? settings = null)
    {
        host.WithDevice(settings);
        GreyacreGame.Install(host.World, settings ?? host.Settings);
        return host;
    }
}
