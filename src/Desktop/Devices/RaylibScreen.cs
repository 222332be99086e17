using Greyacre.Engine.Devices;
using Raylib_cs;

namespace Greyacre.Desktop.Devices;

/// <summary>The game window's size and frame pacing. Use once the window is open.</summary>
/// <remarks>
/// The window layer has no call to hold off the screen saver, so <see cref="NeverSleep"/> is
/// kept as a request only; a full-screen window already keeps the screen awake on most desktops.
/// </remarks>
public sealed class RaylibScreen : IScreen
{
    private int _frameRate;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>False while frames are being measured: the game's frame-rate requests are kept but not applied.</summary>
    public bool Paced { get; init; } = true;

    public int TargetFrameRate
    {
        get => _frameRate;
        set
        {
            _frameRate = Math.Max(0, value);
            Raylib.SetTargetFPS(Paced ? _frameRate : 0);
        }
    }

    public bool NeverSleep { get; set; }
}
