using System.Numerics;

namespace Greyacre.Engine.Audio;

/// <summary>How loud and how far left or right a sound at a point is heard by a listener.</summary>
public static class SpatialMix
{
    /// <summary>
    /// Gain for a source at <paramref name="distance"/>: 1 within <paramref name="minDistance"/>,
    /// 0 from <paramref name="maxDistance"/> on, and between them an inverse-distance fall
    /// pulled down linearly so it reaches zero at the far edge.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        minDistance = MathF.Max(minDistance, 0.01f);
        if (distance <= minDistance)
        {
            return 1f;
        }
        if (distance >= maxDistance)
        {
            return 0f;
        }
        return minDistance / distance * ((maxDistance - distance) / (maxDistance - minDistance));
    }

    /// <summary>
    /// Pan in -1 (left) .. 1 (right) from the listener's right direction; sources close to
    /// the listener drift to the centre so passing through one does not flip sides.
    /// </summary>
    public static float Pan(Vector3 listener, Vector3 listenerRight, Vector3 source, float minDistance)
    {
        Vector3 offset = source - listener;
        float distance = offset.Length();
        if (distance < 1e-4f)
        {
            return 0f;
        }
        float side = Vector3.Dot(offset / distance, Vector3.Normalize(listenerRight));
        float nearness = Math.Clamp(distance / MathF.Max(minDistance, 0.01f), 0f, 1f);
        // Full stereo separation sounds unnatural on headphones; keep some of each side.
        return Math.Clamp(side * nearness * 0.8f, -1f, 1f);
    }
}
