using Greyacre.Engine.Devices;

namespace Greyacre.Desktop.Devices;

/// <summary>Quitting on the desktop: the window loop ends after the frame in which it was asked.</summary>
public sealed class DesktopApplication : IApplication
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
