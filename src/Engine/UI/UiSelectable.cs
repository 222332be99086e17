using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// The base of widgets the player operates: an image that the pointer can hover and press,
/// that navigation can focus, and whose colour follows <see cref="Looks"/> in each state.
/// </summary>
/// <remarks>
/// How to write one: override <see cref="Activate"/> for a click or a submit, and the press
/// steps for widgets that follow the pointer while held (as <see cref="UiSlider"/> does). The
/// <see cref="UiSystem"/> calls them only while <see cref="IsInteractable"/> holds.
/// </remarks>
public abstract class UiSelectable : UiImage
{
    protected UiSelectable(string name)
        : base(name)
    {
    }

    /// <summary>The widget's own switch; see <see cref="IsInteractable"/> for the whole rule.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True when the widget's switch is on, it is active in the hierarchy and every fader above and on it allows interaction.</summary>
    public bool IsInteractable => Interactable && ActiveInHierarchy && UiFader.AllowsInteraction(this);

    /// <summary>Whether keyboard and gamepad navigation may focus it.</summary>
    public bool Navigable { get; set; } = true;

    public UiLooks Looks { get; set; } = UiLooks.Default;

    public UiSelectState State =>
        !IsInteractable ? UiSelectState.Disabled
        : IsPressed && IsHovered ? UiSelectState.Pressed
        : IsHovered ? UiSelectState.Hovered
        : IsFocused ? UiSelectState.Focused
        : UiSelectState.Normal;

    /// <summary>True for widgets that follow the pointer while held, so a surrounding list does not scroll instead.</summary>
    protected internal virtual bool FollowsPointer => false;

    internal bool IsHovered { get; set; }

    internal bool IsPressed { get; set; }

    internal bool IsFocused { get; set; }

    protected override Rgba DrawColour => Multiply(Colour, Looks.For(State));

    /// <summary>A click (press and release over the widget) or a submit while focused.</summary>
    protected internal virtual void Activate()
    {
    }

    /// <summary>The pointer went down on the widget, at <paramref name="point"/> in canvas units.</summary>
    protected internal virtual void PressStarted(Vector2 point)
    {
    }

    /// <summary>Once a frame while the press lasts, with the pointer at <paramref name="point"/>.</summary>
    protected internal virtual void PressMoved(Vector2 point)
    {
    }

    /// <summary>The press ended: released anywhere, turned into a list drag, or cut off.</summary>
    protected internal virtual void PressEnded()
    {
    }

    /// <summary>A navigation step while focused; true when the widget used it (focus then stays).</summary>
    protected internal virtual bool Navigate(UiDirection direction) => false;

    private static Rgba Multiply(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
