namespace Greyacre.Game.Platform;

/// <summary>
/// The daily-reward service: the player claims once a calendar day; a claim raises
/// <see cref="Claimed"/> with the day number, whose reward <see cref="RewardOf"/> gives.
/// </summary>
public interface IDailyRewards
{
    /// <summary>Raised on the main thread by a successful claim, with the day number (1 and up).</summary>
    event Action<int>? Claimed;

    /// <summary>The day number the next claim pays, whether or not it can be claimed today.</summary>
    int NextDay { get; }

    /// <summary>Whether today's reward has not been claimed yet.</summary>
    bool CanClaim { get; }

    DailyReward RewardOf(int day);

    /// <summary>Claims today's reward: raises <see cref="Claimed"/> and returns true, or returns false when it cannot be claimed.</summary>
    bool Claim();
}
