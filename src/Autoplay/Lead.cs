using System.Numerics;

namespace Greyacre.Autoplay;

/// <summary>
/// Leads a moving target: from where it stood in the frames before, the turn toward where it will be
/// when the view's turn has landed.
/// </summary>
internal sealed class Lead
{
    /// <summary>Seconds ahead to aim: the frame the turn takes to apply and the share of it the view lags behind.</summary>
    private const float Ahead = 0.03f;

    /// <summary>The most a target moves between two frames; farther, it is another one.</summary>
    private const float SameTarget = 1f;

    private Vector3? _last;
    private Vector3 _velocity;

    public Sighting? Apply(IPlayerView view, Sighting? target, float seconds)
    {
        if (target is not { } seen)
        {
            _last = null;
            return null;
        }
        Vector3? last = _last;
        _last = seen.Position;
        if (last is not { } from || seconds <= 0f || Bearings.FlatDistance(from, seen.Position) > SameTarget)
        {
            _velocity = Vector3.Zero;
            return seen;
        }
        // Smoothed over a few frames, so the sway of a walk does not jerk the aim.
        _velocity += ((Bearings.Flat(seen.Position - from) / seconds) - _velocity) * 0.5f;
        Vector3 ahead = seen.Position + (_velocity * Ahead);
        float turn = Bearings.Turn(Bearings.Of(seen.Position - view.PlayerPosition), Bearings.Of(ahead - view.PlayerPosition));
        return seen with { Yaw = seen.Yaw + turn };
    }
}
