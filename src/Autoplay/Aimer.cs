namespace Greyacre.Autoplay;

/// <summary>
/// Turns the view by pointer moves, learning how far the view turns per count from what it sees
/// (the look sensitivity is not known up front).
/// </summary>
internal sealed class Aimer
{
    /// <summary>The most the view is asked to turn in one frame, in degrees: a fast flick.</summary>
    public const float MaxTurn = 24f;

    private float _degreesPerCount = 0.1f;
    private float _lastCounts;
    private float _lastYaw = float.NaN;

    public float DegreesPerCount => _degreesPerCount;

    /// <summary>Learns from the last frame's move; call once a frame before <see cref="Turn"/>.</summary>
    public void Observe(float yaw)
    {
        if (!float.IsNaN(_lastYaw) && MathF.Abs(_lastCounts) >= 20f)
        {
            float seen = Bearings.Turn(_lastYaw, yaw) / _lastCounts;
            if (seen > 0.005f && seen < 3f)
            {
                _degreesPerCount += (seen - _degreesPerCount) * 0.3f;
            }
        }
        _lastYaw = yaw;
        _lastCounts = 0f;
    }

    /// <summary>Turns the view <paramref name="yaw"/> degrees right and <paramref name="pitchUp"/> up, a share of it each frame.</summary>
    public void Turn(IBotControls controls, float yaw, float pitchUp, float share = 0.7f)
    {
        float right = Math.Clamp(yaw * share, -MaxTurn, MaxTurn) / _degreesPerCount;
        float down = -Math.Clamp(pitchUp * share, -MaxTurn, MaxTurn) / _degreesPerCount;
        _lastCounts = right;
        controls.Look(right, down);
    }
}
