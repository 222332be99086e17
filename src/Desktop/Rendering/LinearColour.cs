using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Rendering;

/// <summary>sRGB colours as the linear light values the shaders compute with.</summary>
internal static class LinearColour
{
    public static Vector3 From(Rgba colour, float scale = 1f) =>
        new Vector3(Channel(colour.R), Channel(colour.G), Channel(colour.B)) * scale;

    /// <summary>A linear colour as the display values the shaders write (clamped to 0..1).</summary>
    public static Vector3 ToDisplay(Vector3 linear) =>
        new(Display(linear.X), Display(linear.Y), Display(linear.Z));

    private static float Channel(byte value) => MathF.Pow(value / 255f, 2.2f);

    private static float Display(float value) => MathF.Pow(Math.Clamp(value, 0f, 1f), 1f / 2.2f);
}
