namespace Greyacre.Engine.Devices;

/// <summary>The window or screen the game draws to, and its pacing.</summary>
public interface IScreen
{
    /// <summary>Drawable width in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Frames per second to aim for; 0 means as fast as possible.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Asks the device not to blank the screen or sleep while the game runs.</summary>
    bool NeverSleep { get; set; }
}
