using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>A stretch of text in one style, as rich-text parsing yields it.</summary>
/// <param name="Text">The characters, tags removed; may hold line breaks.</param>
/// <param name="Colour">The colour of a colour tag, or none for the label's own colour.</param>
/// <param name="Size">Font size in canvas units.</param>
/// <param name="Bold">Bold face.</param>
public readonly record struct TextRun(string Text, Rgba? Colour, float Size, bool Bold);
