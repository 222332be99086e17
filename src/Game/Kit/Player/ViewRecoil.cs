using System.Numerics;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Game.Kit.Player;

/// <summary>
/// The part of the view that shots have kicked away from where the player aims: each shot of a
/// burst adds the gun's pattern entry for its place in the burst, and once the gun stops firing
/// the whole kick settles back. Looking against the kick takes it off, so a player who pulls the
/// pattern down is not pulled further when it settles.
/// </summary>
/// <remarks>Angles are degrees: <c>X</c> turns right, <c>Y</c> lifts the view.</remarks>
public sealed class ViewRecoil
{
    /// <summary>Share of the remaining kick that settles per second.</summary>
    public float SettleRate { get; set; } = 14f;

    /// <summary>Slowest settling speed, in degrees per second, so the last fraction does not linger.</summary>
    public float MinSettleSpeed { get; set; } = 3f;

    private float _sinceShot = float.PositiveInfinity;
    private float _settleDelay;
    private int _shotInBurst;

    /// <summary>The kick the view still carries.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>A shot's kick: the pattern entry for the shot's place in the burst, times the gun's recoil.</summary>
    public Vector2 Kick(Gun gun)
    {
        if (_sinceShot > _settleDelay)
        {
            _shotInBurst = 0;
        }
        Vector2 kick = gun.RecoilAt(_shotInBurst) * gun.RecoilDegrees;
        _shotInBurst++;
        _sinceShot = 0f;
        // Settling waits until the next shot of a held trigger would have come.
        _settleDelay = MathF.Min(gun.FireInterval, 0.15f) + 0.03f;
        Offset += kick;
        return kick;
    }

    /// <summary>Records that only <paramref name="applied"/> of the last kick moved the view (a pitch limit took the rest).</summary>
    public void Limit(Vector2 kick, Vector2 applied) => Offset += applied - kick;

    /// <summary>The view's move back toward the aim this frame.</summary>
    public Vector2 Settle(float dt)
    {
        _sinceShot += dt;
        float length = Offset.Length();
        if (_sinceShot <= _settleDelay || length < 1e-5f)
        {
            return Vector2.Zero;
        }
        float step = MathF.Min(length, MathF.Max(length * (1f - MathF.Exp(-SettleRate * dt)), MinSettleSpeed * dt));
        Vector2 back = -Offset * (step / length);
        Offset += back;
        return back;
    }

    /// <summary>Takes the player's own look movement against the kick off it, each axis up to the kick it carries.</summary>
    public void Absorb(Vector2 look)
    {
        Offset = new Vector2(Against(Offset.X, look.X), Against(Offset.Y, look.Y));
    }

    public void Clear()
    {
        Offset = Vector2.Zero;
        _shotInBurst = 0;
        _sinceShot = float.PositiveInfinity;
    }

    private static float Against(float offset, float look) =>
        offset > 0f && look < 0f ? MathF.Max(offset + look, 0f)
        : offset < 0f && look > 0f ? MathF.Min(offset + look, 0f)
        : offset;
}
