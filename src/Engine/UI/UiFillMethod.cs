namespace Greyacre.Engine.UI;

/// <summary>How <see cref="UiImage.FillAmount"/> cuts an image, for bars and countdowns.</summary>
public enum UiFillMethod
{
    /// <summary>The whole image; the fill amount is ignored.</summary>
    None,

    /// <summary>Shown from the left edge across the fill share of the width.</summary>
    Horizontal,

    /// <summary>Shown from the bottom edge up the fill share of the height.</summary>
    Vertical,

    /// <summary>A pie swept clockwise from the top; the renderer cuts it (see <see cref="UiDrawCommand.RadialFill"/>).</summary>
    Radial,
}
