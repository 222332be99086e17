using System.Net.NetworkInformation;
using Greyacre.Engine.Devices;

namespace Greyacre.Desktop.Devices;

/// <summary>
/// Reachability as the machine reports it: some interface other than loopback is up.
/// <paramref name="forcedOffline"/> (the --offline flag) makes it report none.
/// </summary>
public sealed class NetworkReachability(bool forcedOffline) : INetworkStatus
{
    public bool IsReachable => !forcedOffline && AnyInterfaceUp();

    private static bool AnyInterfaceUp()
    {
        try
        {
            foreach (NetworkInterface nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                {
                    return true;
                }
            }
        }
        catch (NetworkInformationException)
        {
            // The machine could not say; count that as offline.
        }
        return false;
    }
}
