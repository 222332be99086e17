/*
 * Compares one query box with a node's four child boxes and answers in two bit masks, bit n for
 * lane n, from which BoundsTree.Overlap picks the children to visit and those needing no further
 * tests.
 */
using System.Numerics;
using System.Runtime.Intrinsics;

namespace Greyacre.Engine.Physics;

/// <summary>Keeps a tree walk to the boxes that overlap an axis-aligned box.</summary>
internal readonly struct BoxProbe(Vector3 min, Vector3 max) : ITreeProbe
{
    /// <summary>
    /// Each bound fills all four lanes, so one comparison serves four boxes.
    /// </summary>
    private readonly Vector128<float> _minX = Vector128.Create(min.X);
    private readonly Vector128<float> _minY = Vector128.Create(min.Y);
    private readonly Vector128<float> _minZ = Vector128.Create(min.Z);
    private readonly Vector128<float> _maxX = Vector128.Create(max.X);
    private readonly Vector128<float> _maxY = Vector128.Create(max.Y);
    private readonly Vector128<float> _maxZ = Vector128.Create(max.Z);

    public int Touches(in BoxQuad boxes, out int inside)
    {
        // Limits are inclusive: on X, a probe from 0 to 10 contains a box from 2 to 10, but not
        // one from 8 to 12.
        inside = (int)(
            Vector128.GreaterThanOrEqual(boxes.MinX, _minX) & Vector128.LessThanOrEqual(boxes.MaxX, _maxX) &
            Vector128.GreaterThanOrEqual(boxes.MinY, _minY) & Vector128.LessThanOrEqual(boxes.MaxY, _maxY) &
            Vector128.GreaterThanOrEqual(boxes.MinZ, _minZ) & Vector128.LessThanOrEqual(boxes.MaxZ, _maxZ)).ExtractMostSignificantBits();
        // Sharing only a face counts as touching; an unused lane, at +∞, fails against a finite
        // maximum.
        return (int)(
            Vector128.LessThanOrEqual(boxes.MinX, _maxX) & Vector128.GreaterThanOrEqual(boxes.MaxX, _minX) &
            Vector128.LessThanOrEqual(boxes.MinY, _maxY) & Vector128.GreaterThanOrEqual(boxes.MaxY, _minY) &
            Vector128.LessThanOrEqual(boxes.MinZ, _maxZ) & Vector128.GreaterThanOrEqual(boxes.MaxZ, _minZ)).ExtractMostSignificantBits();
    }
}
