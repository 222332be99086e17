using System.Numerics;

namespace Greyacre.Engine.Core;

/// <summary>
/// Owns the engine's Euler-angle convention. Angles are degrees as (pitch x, yaw y, roll z),
/// applied roll about z first, then pitch about x, then yaw about y.
/// </summary>
/// <remarks>
/// Axes: x right, y up, z forward (left-handed). Positive yaw turns the forward axis toward
/// +x; positive pitch tips it down toward -y; positive roll turns +x toward +y.
/// </remarks>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    public static Quaternion ToRotation(float pitch, float yaw, float roll) => ToRotation(new Vector3(pitch, yaw, roll));

    /// <summary>Angles in [0, 360) that rebuild <paramref name="rotation"/>; at straight up or down roll is 0.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 up = Vector3.Transform(Axes.Up, rotation);
        float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float yaw;
        float roll;
        if (MathF.Abs(forward.Y) > 0.99999f)
        {
            roll = 0f;
            yaw = MathF.Atan2(-right.Z, right.X);
        }
        else
        {
            yaw = MathF.Atan2(forward.X, forward.Z);
            roll = MathF.Atan2(right.Y, up.Y);
        }
        return new Vector3(Normalize(pitch * RadToDeg), Normalize(yaw * RadToDeg), Normalize(roll * RadToDeg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f)
        {
            a += 360f;
        }
        return a >= 359.9995f ? 0f : a;
    }

    /// <summary>The signed difference b - a in (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = Normalize(b - a);
        return d > 180f ? d - 360f : d;
    }
}
