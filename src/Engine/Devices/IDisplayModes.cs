namespace Greyacre.Engine.Devices;

/// <summary>How the game's window sits on the screen.</summary>
public enum WindowMode
{
    Windowed,

    /// <summary>A window without frame covering the whole screen at the desktop's resolution.</summary>
    Borderless,

    /// <summary>The screen switched to the chosen resolution for the game alone.</summary>
    FullScreen,
}

/// <summary>The screen's modes the player chooses between: window mode, size and waiting for the refresh.</summary>
public interface IDisplayModes
{
    WindowMode Mode { get; set; }

    /// <summary>The window's size in windowed mode, the screen's mode in full screen; ignored while borderless.</summary>
    ScreenSize Size { get; set; }

    /// <summary>The sizes offered, smallest first: common sizes that fit the screen, and the screen's own.</summary>
    IReadOnlyList<ScreenSize> Sizes { get; }

    bool VSync { get; set; }
}

/// <summary>A size in pixels.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public override string ToString() => $"{Width} x {Height}";
}
