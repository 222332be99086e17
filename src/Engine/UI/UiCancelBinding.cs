using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>Connects one handler to the interface's cancel (Escape, gamepad B) while a screen wants it, at most once.</summary>
public sealed class UiCancelBinding(Action handler)
{
    private UiSystem? _ui;

    public bool IsListening { get; private set; }

    /// <summary>Starts or stops listening on <paramref name="world"/>'s interface; nothing happens without one.</summary>
    public void Listen(World world, bool listening)
    {
        if (listening == IsListening || (_ui is null && !world.Services.TryGet(out _ui)))
        {
            return;
        }
        IsListening = listening;
        if (listening)
        {
            _ui.Cancelled.Add(handler);
        }
        else
        {
            _ui.Cancelled.Remove(handler);
        }
    }
}
