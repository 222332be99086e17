namespace Greyacre.Engine.Devices;

/// <summary>
/// The date and time of day on the player's machine, for calendars and time stamps. The
/// simulation never reads it: frame time comes from the world's frame clock.
/// </summary>
public interface IWallClock
{
    /// <summary>The local time, with its offset from universal time.</summary>
    DateTimeOffset Now { get; }
}
