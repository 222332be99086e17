using System.Numerics;

namespace Greyacre.Autoplay;

/// <summary>The enemies in view read for the fight: the one to shoot (not hidden behind cover), the nearest, and the way away from the crowd.</summary>
internal readonly record struct Threats(Sighting? Target, float Nearest, Vector3 Away, Sighting? Behind, int Close)
{
    /// <summary>Enemies closer than this push the kiting direction.</summary>
    public const float Crowding = 9f;

    /// <summary>Enemies closer than this count as at arm's length: more than one is too many for the bat.</summary>
    public const float ArmsLength = 3.5f;

    public static Threats Read(IPlayerView view, float reach)
    {
        Sighting? target = null;
        Sighting? behind = null;
        float nearest = float.PositiveInfinity;
        Vector3 away = Vector3.Zero;
        int close = 0;
        foreach (Sighting enemy in view.Enemies)
        {
            if (!enemy.InView)
            {
                behind ??= enemy;
                continue;
            }
            if (enemy.Distance < nearest)
            {
                nearest = enemy.Distance;
            }
            // The nearest within reach; ones near the cross-hair win a little, so the aim does not flick between equals.
            float score = enemy.Distance + (MathF.Abs(enemy.Yaw) * 0.05f);
            if (enemy.Distance <= reach && enemy.Exposed && (target is not { } best || score < best.Distance + (MathF.Abs(best.Yaw) * 0.05f)))
            {
                target = enemy;
            }
            close += enemy.Distance < ArmsLength ? 1 : 0;
            if (enemy.Distance < Crowding)
            {
                Vector3 from = Bearings.Flat(view.PlayerPosition - enemy.Position);
                float d = MathF.Max(from.Length(), 0.5f);
                away += from / (d * d);
            }
        }
        return new Threats(target, nearest, away, behind, close);
    }
}
