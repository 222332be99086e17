namespace Greyacre.Engine.Devices;

/// <summary>Whether the device reports any network connection.</summary>
public interface INetworkStatus
{
    /// <summary>True when some network is reachable; asked about once a second, so cheap enough to query live.</summary>
    bool IsReachable { get; }
}
