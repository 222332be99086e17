using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>How an immediate-mode label is drawn; sizes are window pixels.</summary>
public readonly record struct UiLabelStyle(float FontSize, Rgba Colour, UiTextAlign Align = UiTextAlign.TopLeft, bool Wrap = true, bool Bold = false);
