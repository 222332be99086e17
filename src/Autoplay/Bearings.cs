/*
 * Ignores height throughout, turning directions into yaw angles and back so that headings and
 * ground distances can be compared.
 */
using System.Numerics;

namespace Greyacre.Autoplay;

/// <summary>Flat headings in degrees: 0 along +z, growing toward +x.</summary>
internal static class Bearings
{
    /// <summary>
    /// X goes first because the angle is measured from +z; a vertical or zero direction gives no
    /// usable heading.
    /// </summary>
    public static float Of(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    public static Vector3 Forward(float yaw)
    {
        float r = yaw * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }

    public static Vector3 Right(float yaw)
    {
        float r = yaw * (MathF.PI / 180f);
        // Equals Forward(yaw + 90): yaw 0 gives +x.
        return new Vector3(MathF.Cos(r), 0f, -MathF.Sin(r));
    }

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/>, -180..180.</summary>
    public static float Turn(float from, float to)
    {
        // The remainder keeps its sign, so 350 to 10 leaves -340, which the next line wraps to 20;
        // exactly -180 becomes 180.
        float d = (to - from) % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public static float FlatDistance(Vector3 a, Vector3 b) => Flat(a - b).Length();
}
