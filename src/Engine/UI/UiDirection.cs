namespace Greyacre.Engine.UI;

/// <summary>A navigation step between selectables (arrow keys, d-pad); up is up the screen.</summary>
public enum UiDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
