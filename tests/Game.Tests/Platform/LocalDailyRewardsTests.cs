/*
 * Checks the daily reward calendar: one claim per calendar day, a day number that runs from 1 to 7
 * and wraps, and a state file that carries both between instances. The Calendar helper opens the
 * rewards on the host's data folder and collects each day number the Claimed event reports. Tests
 * move the host's clock by hand, and opening a second calendar on the same folder plays the part
 * of a restart.
 */
using Greyacre.Game.Platform;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Platform;

public sealed class LocalDailyRewardsTests
{
    [Fact]
    public void One_claim_a_calendar_day_counting_up_and_a_clock_set_back_claims_nothing()
    {
        using var host = new HeadlessHost();
        var claimed = new List<int>();
        LocalDailyRewards rewards = Calendar(host, claimed);
        // hours from the start (noon): whether a claim goes through, and the next day number after it
        (double Hours, bool Claims, int Next)[] steps =
        [
            (0, true, 2),
            (11.9, false, 2),   // still the same day, just before midnight
            (12.1, true, 3),    // just after midnight: the next calendar day
            (-48, false, 3),    // clock set back two days
            (-24, false, 3),    // back to the last claim's date: already claimed
            (36, true, 4),      // a day skipped still counts on from the last claim
        ];
        DateTimeOffset start = host.Clock.Now;

        foreach ((double hours, bool claims, int next) in steps)
        {
            // Hours count from the same start on each step, not from the step before. From noon,
            // 12.1 is 00:06 on the next day, -24 is noon on the day before the first claim, and 36
            // is midnight as the second day after it begins.
            host.Clock.Now = start.AddHours(hours);
            // The tuple is evaluated left to right, so CanClaim is read before Claim changes the
            // state, and the two must agree.
            Assert.Equal((claims, claims), (rewards.CanClaim, rewards.Claim()));
            Assert.Equal(next, rewards.NextDay);
        }
        Assert.Equal([1, 2, 3], claimed);
    }

    [Fact]
    public void The_day_number_wraps_after_seven_and_survives_a_restart()
    {
        using var host = new HeadlessHost();
        var claimed = new List<int>();
        for (int day = 0; day < 9; day++)
        {
            // A new instance claims each day, so the day number can only come from the file the
            // one before it wrote.
            Assert.True(Calendar(host, claimed).Claim());
            host.Clock.Advance(TimeSpan.FromDays(1));
        }
        LocalDailyRewards again = Calendar(host, claimed);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1, 2], claimed);
        Assert.Equal((3, true), (again.NextDay, again.CanClaim));
        // Day numbers past the seventh are accepted too: 8 gives a balance reward.
        Assert.Equal(("Pistol", "balance"), (again.RewardOf(7).Unit, again.RewardOf(8).Unit));
    }

    [Fact]
    public void The_calendar_pays_only_what_the_menu_can_grant()
    {
        Assert.All(LocalDailyRewards.Calendar, r => Assert.True(r.Unit is "balance" or "brick" or "Pistol" && r.Amount > 0, r.ToString()));
        Assert.Equal(LocalDailyRewards.Days, LocalDailyRewards.Calendar.Length);
    }

    /// <summary>
    /// The rows are a day number above 7, a claim date that is no date, and bytes that are no text
    /// lines at all.
    /// </summary>
    [Theory]
    [InlineData("day=9\nclaimed=2024-01-01\n")]
    [InlineData("day=2\nclaimed=yesterday\n")]
    [InlineData("\u0000\u0001")]
    public void A_damaged_calendar_starts_again_at_day_1_with_one_error_line(string text)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataPath, LocalDailyRewards.FileName), text);
        host.Log.ExpectError("is damaged");

        LocalDailyRewards rewards = Calendar(host, []);

        Assert.Equal((1, true), (rewards.NextDay, rewards.CanClaim));
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_claim_that_cannot_be_written_is_refused_and_pays_nothing()
    {
        using var host = new HeadlessHost();
        var claimed = new List<int>();
        LocalDailyRewards rewards = Calendar(host, claimed);
        // A folder in the way of the file's temporary copy stops every write.
        Directory.CreateDirectory(Path.Combine(host.DataPath, LocalDailyRewards.FileName + ".tmp", "x"));
        host.Log.ExpectError("cannot be claimed");

        // A refused claim raises no event and leaves the day open, so the player can try again.
        Assert.False(rewards.Claim());
        Assert.Empty(claimed);
        Assert.True(rewards.CanClaim);
    }

    private static LocalDailyRewards Calendar(HeadlessHost host, List<int> claimed)
    {
        var rewards = new LocalDailyRewards(host.DataPath, host.Clock, host.World.Log);
        rewards.Claimed += claimed.Add;
        return rewards;
    }
}
