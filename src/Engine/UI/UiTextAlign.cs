namespace Greyacre.Engine.UI;

/// <summary>Where text sits in its rectangle: vertically top, middle or bottom; horizontally left, centre or right.</summary>
public enum UiTextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
