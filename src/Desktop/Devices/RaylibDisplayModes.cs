/*
 * Switches the window between windowed, borderless and full screen, and reports and changes its
 * size and vertical sync. The mode is read from the window library each time, while the windowed
 * size and the sync choice are remembered here. Mode and Size share that remembered size: Size
 * stores it, and Mode applies it on leaving borderless or entering full screen.
 */
using Greyacre.Engine.Devices;
using Raylib_cs;

namespace Greyacre.Desktop.Devices;

/// <summary>The window's mode, size and refresh wait, switched through the window library. Use once the window is open.</summary>
public sealed class RaylibDisplayModes : IDisplayModes
{
    private static readonly ScreenSize[] Common =
    [
        new(1280, 720), new(1280, 800), new(1366, 768), new(1600, 900), new(1680, 1050),
        new(1920, 1080), new(1920, 1200), new(2560, 1080), new(2560, 1440), new(3440, 1440), new(3840, 2160),
    ];

    /// <summary>
    /// Read from the window when this object is built, then changed only through Size; dragging the
    /// window's edge does not update it.
    /// </summary>
    private ScreenSize _windowed = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    private bool _vsync;

    public WindowMode Mode
    {
        get => Raylib.IsWindowFullscreen() ? WindowMode.FullScreen
            : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless
            : WindowMode.Windowed;
        set
        {
            WindowMode current = Mode;
            // The library calls below are toggles, so setting the current mode again would
            // otherwise leave it.
            if (value == current)
            {
                return;
            }
            // Back to a plain window first; each mode is entered from there.
            if (current == WindowMode.FullScreen)
            {
                Raylib.ToggleFullscreen();
            }
            else if (current == WindowMode.Borderless)
            {
                Raylib.ToggleBorderlessWindowed();
            }
            if (value == WindowMode.Borderless)
            {
                Raylib.ToggleBorderlessWindowed();
            }
            else
            {
                // Applies a size chosen while borderless: setting 1600x900 there only stores it,
                // and this call makes it real. It precedes the full-screen toggle so that mode is
                // entered at the chosen size.
                Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
                if (value == WindowMode.FullScreen)
                {
                    Raylib.ToggleFullscreen();
                }
            }
        }
    }

    public ScreenSize Size
    {
        get => Mode == WindowMode.Borderless ? _windowed : new ScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        set
        {
            _windowed = value;
            if (Mode != WindowMode.Borderless)
            {
                Raylib.SetWindowSize(value.Width, value.Height);
            }
        }
    }

    public IReadOnlyList<ScreenSize> Sizes
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            var screen = new ScreenSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            var sizes = Common.Where(s => s.Width <= screen.Width && s.Height <= screen.Height).ToList();
            // A monitor of unlisted size is offered too, unless its width was reported as zero.
            if (!sizes.Contains(screen) && screen.Width > 0)
            {
                sizes.Add(screen);
            }
            // Keeps the remembered size in the list even when it is unusual or larger than the
            // monitor.
            if (!sizes.Contains(_windowed))
            {
                sizes.Add(_windowed);
            }
            return [.. sizes.OrderBy(s => s.Width).ThenBy(s => s.Height)];
        }
    }

    public bool VSync
    {
        get => _vsync;
        set
        {
            _vsync = value;
            if (value)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }
}
