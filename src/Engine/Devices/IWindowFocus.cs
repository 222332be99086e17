namespace Greyacre.Engine.Devices;

/// <summary>Whether the game's window has the keyboard and pointer; a headless run without this service counts as focused.</summary>
public interface IWindowFocus
{
    bool HasFocus { get; }
}
