using Greyacre.Engine.Devices;

namespace Greyacre.Desktop.Devices;

/// <summary>The machine's own clock in its local time zone.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
