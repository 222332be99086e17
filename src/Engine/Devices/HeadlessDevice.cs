namespace Greyacre.Engine.Devices;

/// <summary>
/// The device of a headless run: a fixed-size screen, a pointer, a network switch and a quit
/// flag, all plain settable state that tests read back.
/// </summary>
public sealed class HeadlessDevice : IScreen, IPointer, INetworkStatus, IApplication
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public int TargetFrameRate { get; set; }

    public bool NeverSleep { get; set; }

    public bool Visible { get; set; } = true;

    public bool Locked { get; set; }

    /// <summary>Online unless a test says otherwise.</summary>
    public bool IsReachable { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
