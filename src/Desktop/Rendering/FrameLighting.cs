using System.Numerics;

namespace Greyacre.Desktop.Rendering;

/// <summary>The light and air of one frame, in GL space with linear colours, as the shaders take them.</summary>
internal readonly record struct FrameLighting(
    Vector3 SunDirection,
    Vector3 SunColour,
    Vector3 Ambient,
    Vector3 FogColour,
    float FogDensity,
    Vector3 SkyTop,
    Vector3 SkyBottom,
    float SkyExposure,
    FrameSpot Spot);
