using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>A button: <see cref="Click"/> is raised by a press and release over it, or a submit while it is focused.</summary>
public class UiButton : UiSelectable
{
    public UiButton(string name = "")
        : base(name)
    {
    }

    public UiEvent Click { get; } = new("click");

    /// <summary>Raised with true when the pointer goes down on the button and false when that press ends.</summary>
    public UiEvent<bool> Held { get; } = new("hold");

    protected internal override void Activate() => Click.Raise();

    protected internal override void PressStarted(Vector2 point) => Held.Raise(true);

    protected internal override void PressEnded() => Held.Raise(false);
}
