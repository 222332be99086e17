using System.Numerics;
using System.Runtime.Intrinsics;

namespace Greyacre.Engine.Physics;

/// <summary>Four axis-aligned boxes side by side, one per lane, so a probe tests all four at once.</summary>
/// <remarks>An unused lane holds a box at +∞, which no probe touches.</remarks>
internal struct BoxQuad
{
    public Vector128<float> MinX;
    public Vector128<float> MinY;
    public Vector128<float> MinZ;
    public Vector128<float> MaxX;
    public Vector128<float> MaxY;
    public Vector128<float> MaxZ;

    public static BoxQuad Empty => new()
    {
        MinX = Vector128.Create(float.PositiveInfinity),
        MinY = Vector128.Create(float.PositiveInfinity),
        MinZ = Vector128.Create(float.PositiveInfinity),
        MaxX = Vector128.Create(float.PositiveInfinity),
        MaxY = Vector128.Create(float.PositiveInfinity),
        MaxZ = Vector128.Create(float.PositiveInfinity),
    };

    public readonly Vector3 Min(int lane) => new(MinX.GetElement(lane), MinY.GetElement(lane), MinZ.GetElement(lane));

    public readonly Vector3 Max(int lane) => new(MaxX.GetElement(lane), MaxY.GetElement(lane), MaxZ.GetElement(lane));

    public void Set(int lane, Vector3 min, Vector3 max)
    {
        MinX = MinX.WithElement(lane, min.X);
        MinY = MinY.WithElement(lane, min.Y);
        MinZ = MinZ.WithElement(lane, min.Z);
        MaxX = MaxX.WithElement(lane, max.X);
        MaxY = MaxY.WithElement(lane, max.Y);
        MaxZ = MaxZ.WithElement(lane, max.Z);
    }
}
