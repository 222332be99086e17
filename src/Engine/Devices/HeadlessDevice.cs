namespace Greyacre.Engine.Devices;

/// <summary>
/// The device of a headless run: a fixed-size screen with its modes, a pointer, a network switch
/// and a quit flag, all plain settable state that tests read back.
/// </summary>
public sealed class HeadlessDevice : IScreen, IDisplayModes, IPointer, INetworkStatus, IApplication
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public int TargetFrameRate { get; set; }

    public bool NeverSleep { get; set; }

    public WindowMode Mode { get; set; }

    /// <summary>Sets the screen's width and height too.</summary>
    public ScreenSize Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.Width, value.Height);
    }

    public IReadOnlyList<ScreenSize> Sizes { get; } = [new(1280, 720), new(1280, 800), new(1920, 1080), new(2560, 1080)];

    public bool VSync { get; set; }

    public bool Visible { get; set; } = true;

    public bool Locked { get; set; }

    /// <summary>Online unless a test says otherwise.</summary>
    public bool IsReachable { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
