using System.Numerics;

namespace Greyacre.Desktop.Rendering;

/// <summary>The frame's cone of light in GL space with a linear colour; a zero colour casts nothing.</summary>
internal readonly record struct FrameSpot(Vector3 Position, Vector3 Direction, Vector3 Colour, float Range, float CosInner, float CosOuter)
{
    public bool Casts => Colour != Vector3.Zero && Range > 0f;
}
