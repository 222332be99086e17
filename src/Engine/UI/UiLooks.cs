/*
 * Holds a fixed set of five tints and picks one by selection state through a single lookup.
 */
using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>The tints a selectable multiplies with its colour in each <see cref="UiSelectState"/>.</summary>
public readonly record struct UiLooks(Rgba Normal, Rgba Hovered, Rgba Pressed, Rgba Focused, Rgba Disabled)
{
    /// <summary>
    /// Hovered and Focused share one tint; Disabled repeats Pressed's grey and differs only in its
    /// fourth component, 128.
    /// </summary>
    public static UiLooks Default => new(
        Rgba.White,
        new Rgba(235, 235, 235),
        new Rgba(190, 190, 190),
        new Rgba(235, 235, 235),
        new Rgba(190, 190, 190, 128));

    /// <summary>
    /// Any state without its own arm gets Normal instead of throwing, so a new state needs an arm
    /// here to look different.
    /// </summary>
    public Rgba For(UiSelectState state) => state switch
    {
        UiSelectState.Hovered => Hovered,
        UiSelectState.Pressed => Pressed,
        UiSelectState.Focused => Focused,
        UiSelectState.Disabled => Disabled,
        _ => Normal,
    };
}
