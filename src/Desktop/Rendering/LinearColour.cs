using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Rendering;

/// <summary>sRGB colours as the linear light values the shaders compute with.</summary>
internal static class LinearColour
{
    public static Vector3 From(Rgba colour, float scale = 1f) =>
        new Vector3(Channel(colour.R), Channel(colour.G), Channel(colour.B)) * scale;

    private static float Channel(byte value) => MathF.Pow(value / 255f, 2.2f);
}
