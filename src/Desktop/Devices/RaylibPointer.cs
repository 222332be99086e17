using Greyacre.Engine.Devices;
using Raylib_cs;

namespace Greyacre.Desktop.Devices;

/// <summary>The window's mouse pointer. Use once the window is open.</summary>
public sealed class RaylibPointer : IPointer
{
    private bool _visible = true;
    private bool _locked;

    public bool Visible
    {
        get => _visible;
        set
        {
            _visible = value;
            Apply();
        }
    }

    public bool Locked
    {
        get => _locked;
        set
        {
            _locked = value;
            Apply();
        }
    }

    private void Apply()
    {
        if (_locked)
        {
            // Locking hides the pointer and reports movement only.
            Raylib.DisableCursor();
            return;
        }
        Raylib.EnableCursor();
        if (!_visible)
        {
            Raylib.HideCursor();
        }
    }
}
