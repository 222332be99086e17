using Greyacre.Game.Kit.Damage;

namespace Greyacre.Content.Weapons;

/// <summary>
/// How long a weapon takes to kill a character of a given health when every shot lands: from
/// all head hits (the fast end) to all torso hits (the slow end), reloads included.
/// </summary>
public static class TimeToKill
{
    public readonly record struct Band(float Fastest, float Slowest);

    public static Band Of(GunSpec gun, float health) => new(
        Seconds(health, gun.ShotDamage(BodyPartFactors.Head), gun.FireInterval, gun.Magazine, gun.ReloadSeconds),
        Seconds(health, gun.ShotDamage(BodyPartFactors.Torso), gun.FireInterval, gun.Magazine, gun.ReloadSeconds));

    public static Band Of(MeleeSpec melee, float health)
    {
        float interval = MathF.Max(melee.Cooldown, melee.SwingSeconds);
        return new(
            Seconds(health, melee.Damage * BodyPartFactors.Head, interval, int.MaxValue, 0f),
            Seconds(health, melee.Damage * BodyPartFactors.Torso, interval, int.MaxValue, 0f));
    }

    /// <summary>The number of hits of <paramref name="perHit"/> damage that kill <paramref name="health"/>.</summary>
    public static int Hits(float health, float perHit) => (int)MathF.Ceiling((health - 1e-3f) / perHit);

    private static float Seconds(float health, float perHit, float interval, int magazine, float reload)
    {
        int hits = Hits(health, perHit);
        int reloads = (hits - 1) / magazine;
        return ((hits - 1) * interval) + (reloads * reload);
    }
}
