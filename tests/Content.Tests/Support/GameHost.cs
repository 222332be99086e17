using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Support;

internal static class GameHost
{
    /// <summary>Installs the stand-in device and then the whole game, in the order the desktop installs them.</summary>
    public static HeadlessHost WithGame(this HeadlessHost host)
    {
        host.WithDevice();
        GreyacreGame.Install(host.World, host.Settings);
        return host;
    }
}
