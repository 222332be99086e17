/*
 * Checks that forcedOffline alone makes IsReachable false, so the result needs no network.
 */
using Greyacre.Desktop.Devices;

namespace Greyacre.Desktop.Tests.Devices;

public class NetworkReachabilityTests
{
    [Fact]
    public void Offline_flag_reports_no_network_whatever_the_machine_has() =>
        Assert.False(new NetworkReachability(forcedOffline: true).IsReachable);
}
