namespace Greyacre.Engine.UI;

/// <summary>What a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>A rectangle filled with <see cref="UiDrawCommand.Colour"/>.</summary>
    Rect,

    /// <summary>Part of a sprite sheet's texture, tinted.</summary>
    Image,

    /// <summary>One run of text in one style, its top-left at the rectangle's top-left.</summary>
    Text,

    /// <summary>A triangle between <see cref="UiDrawCommand.PointA"/>, B and C filled with <see cref="UiDrawCommand.Colour"/>.</summary>
    Triangle,
}
