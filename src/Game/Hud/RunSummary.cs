using System.Globalization;

namespace Greyacre.Game.Hud;

/// <summary>What one life in a fight came to: seconds survived, kills and head shots.</summary>
public readonly record struct RunSummary(float Seconds, int Kills, int HeadShots)
{
    /// <summary>Whether this run beats <paramref name="other"/>: more kills, or as many in a longer time.</summary>
    public bool Beats(RunSummary other) => Kills > other.Kills || (Kills == other.Kills && Seconds > other.Seconds);

    /// <summary>"2:05 survived, 1 kill, 3 head shots".</summary>
    public override string ToString() =>
        $"{Clock(Seconds)} survived, {Count(Kills, "kill")}, {Count(HeadShots, "head shot")}";

    /// <summary>Minutes and seconds, "0:42".</summary>
    public static string Clock(float seconds)
    {
        int whole = (int)MathF.Max(seconds, 0f);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    /// <summary>"1 kill", "2 kills", "0 kills".</summary>
    public static string Count(int amount, string noun) =>
        string.Create(CultureInfo.InvariantCulture, $"{amount} {noun}{(amount == 1 ? "" : "s")}");
}
