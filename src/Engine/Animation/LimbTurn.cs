using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Animation;

/// <summary>
/// Turns about a limb's own axes in degrees, with the engine's conventions (x right, y up, z forward):
/// positive pitch tips forward-pointing parts down (and swings hanging limbs backward), positive yaw
/// turns forward toward +x, positive roll lifts +x toward +y.
/// </summary>
public static class LimbTurn
{
    private const float ToRadians = MathF.PI / 180f;

    /// <summary>A turn about x.</summary>
    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * ToRadians);

    /// <summary>A turn about y.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Axes.Up, degrees * ToRadians);

    /// <summary>A turn about z.</summary>
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * ToRadians);

    /// <summary>sin(2π t), the swing of a cycle.</summary>
    public static float Wave(float cycleTime, float phase = 0f) => MathF.Sin(2f * MathF.PI * (cycleTime + phase));
}
