namespace Greyacre.Engine.UI;

/// <summary>The look a selectable shows, in order of precedence from last to first.</summary>
public enum UiSelectState
{
    Normal,

    /// <summary>Focused by keyboard or gamepad navigation, without the pointer over it.</summary>
    Focused,

    /// <summary>The pointer is over it.</summary>
    Hovered,

    /// <summary>Pressed by the pointer, which is still over it.</summary>
    Pressed,

    /// <summary>Not interactable: its own switch is off, or a fader above forbids it.</summary>
    Disabled,
}
