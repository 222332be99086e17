/*
 * Tests four boxes at once against a sphere, one per vector lane, and answers with bit masks:
 * lanes 0 and 2 passing gives 5. SphereOverlap skips its exact test for shapes whose box is
 * reported inside.
 */
using System.Numerics;
using System.Runtime.Intrinsics;

namespace Greyacre.Engine.Physics;

/// <summary>Keeps a tree walk to the boxes a sphere touches.</summary>
internal readonly struct SphereProbe(Vector3 center, float radius) : ITreeProbe
{
    private readonly Vector128<float> _x = Vector128.Create(center.X);
    private readonly Vector128<float> _y = Vector128.Create(center.Y);
    private readonly Vector128<float> _z = Vector128.Create(center.Z);
    private readonly Vector128<float> _radiusSquared = Vector128.Create(radius * radius);

    public int Touches(in BoxQuad boxes, out int inside)
    {
        // Offset from the centre to the box's nearest point, zero on an axis where the centre lies
        // between the faces.
        Vector128<float> nearX = Vector128.Min(Vector128.Max(_x, boxes.MinX), boxes.MaxX) - _x;
        Vector128<float> nearY = Vector128.Min(Vector128.Max(_y, boxes.MinY), boxes.MaxY) - _y;
        Vector128<float> nearZ = Vector128.Min(Vector128.Max(_z, boxes.MinZ), boxes.MaxZ) - _z;
        // Distance to the farther face on each axis; together they reach the farthest corner, and
        // if that is within the radius, so is the whole box.
        Vector128<float> farX = Vector128.Max(Vector128.Abs(boxes.MinX - _x), Vector128.Abs(boxes.MaxX - _x));
        Vector128<float> farY = Vector128.Max(Vector128.Abs(boxes.MinY - _y), Vector128.Abs(boxes.MaxY - _y));
        Vector128<float> farZ = Vector128.Max(Vector128.Abs(boxes.MinZ - _z), Vector128.Abs(boxes.MaxZ - _z));
        inside = (int)Vector128.LessThanOrEqual(farX * farX + farY * farY + farZ * farZ, _radiusSquared).ExtractMostSignificantBits();
        return (int)Vector128.LessThanOrEqual(nearX * nearX + nearY * nearY + nearZ * nearZ, _radiusSquared).ExtractMostSignificantBits();
    }
}
