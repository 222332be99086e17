using System.Numerics;

namespace Greyacre.Engine.Input;

/// <summary>
/// Dead-zone shaping for gamepad sticks and triggers: values inside the zone read as zero
/// and the rest is rescaled so the output still spans the full range without a jump.
/// </summary>
public static class DeadZone
{
    /// <summary>
    /// Radial dead zone for a stick: the direction is kept and the length is remapped from
    /// <paramref name="zone"/>..1 to 0..1 (lengths past 1 are clamped).
    /// </summary>
    public static Vector2 Stick(Vector2 stick, float zone)
    {
        float length = stick.Length();
        if (length <= zone || length < 1e-6f)
        {
            return Vector2.Zero;
        }
        float scaled = Math.Min((length - zone) / (1f - zone), 1f);
        return stick * (scaled / length);
    }

    /// <summary>Dead zone for a trigger or a single axis half: 0..1 in, 0..1 out.</summary>
    public static float Trigger(float value, float zone)
    {
        value = Math.Clamp(value, 0f, 1f);
        return value <= zone ? 0f : (value - zone) / (1f - zone);
    }
}
