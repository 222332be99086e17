using Greyacre.Engine.Devices;
using Raylib_cs;

namespace Greyacre.Desktop.Devices;

/// <summary>Whether the game's window has focus. Use once the window is open.</summary>
public sealed class RaylibWindowFocus : IWindowFocus
{
    public bool HasFocus => Raylib.IsWindowFocused();
}
