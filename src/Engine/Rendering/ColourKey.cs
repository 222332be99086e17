using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>One colour of a <see cref="ColourGradient"/> at a time from 0 to 1.</summary>
public readonly record struct ColourKey(Rgba Colour, float Time);
