namespace Greyacre.Engine.Devices;

/// <summary>A wall clock that stands still until it is set or moved on: headless runs and tests.</summary>
public sealed class ManualWallClock(DateTimeOffset start) : IWallClock
{
    /// <summary>Noon on the first of January 2024, universal time.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2024, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public ManualWallClock()
        : this(DefaultStart)
    {
    }

    public DateTimeOffset Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
