/*
 * Exercises the achievement screen from its first frame through claiming, refreshing and
 * reopening. Tests create an AchievementScreenFixture, often with records completed beforehand,
 * then act on rows or on the screen and check rows, marker, pop-up, wallet and saved data. Row k
 * shows record k, so one index serves for both. Errors that a scenario is meant to log are
 * announced to the host's log before the step that causes them.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Achievements;

public sealed class AchievementScreenTests
{
    /// <summary>
    /// Indexes into the default records, so they must follow if the list is reordered: 0 is "Pick 5
    /// Health Packs", and 49 is the second of the four "Machete" records.
    /// </summary>
    private const int FirstHealth = 0;
    private const int Machete15 = 49;

    private static UiButton Row(AchievementScreenFixture screen, int k) => screen.Screen.Rows[k].Button!;

    private static bool Claimable(AchievementScreenFixture screen, int k) => screen.Screen.Rows[k].ShowsClaimable;

    [Fact]
    public void Fresh_progress_shows_every_record_open_in_the_template_colours_with_the_marker_hidden()
    {
        using var host = new HeadlessHost();
        var screen = new AchievementScreenFixture(host);

        Assert.Equal(97, screen.Screen.Rows.Count);
        Assert.Equal(97, screen.Screen.achievementCaontainer!.Owner.Get<UiNode>()!.Element.Children.Count);
        Assert.All(Enumerable.Range(0, 97), k => Assert.Equal((new Rgba(40, 40, 40), false), (Row(screen, k).Colour, Claimable(screen, k))));
        AchievementUiPrefab first = screen.Screen.Rows[0];
        // The field names mislead: percentage shows progress as "current/target", while
        // currentAmount shows the reward, here 100.
        Assert.Equal(("Health", "Pick 5 Health Packs", "0/5", "100", "balance"), (first.name!.Text, first.description!.Text, first.percentage!.Text, first.currentAmount!.Text, first.rewardImg!.Sprite!.Name));
        Assert.Equal("0/10", screen.Screen.Rows[1].percentage!.Text);
        Assert.False(screen.Screen.indicator!.ActiveSelf);
    }

    [Fact]
    public void Claiming_a_completed_record_pays_once_shows_the_pop_up_and_clears_the_marker()
    {
        using var host = new HeadlessHost();
        var screen = new AchievementScreenFixture(host, data => Complete(data.achievments[FirstHealth]));
        Assert.Equal((new Rgba(0, 255, 0), true), (Row(screen, FirstHealth).Colour, Claimable(screen, FirstHealth)));
        Assert.True(screen.Screen.indicator!.ActiveSelf);

        screen.Tap(FirstHealth);
        Assert.True(screen.Screen.claimPanel!.ActiveSelf);
        Assert.Equal(("balance", "100"), (screen.Screen.claimRewardImg!.Sprite!.Name, screen.Screen.rewardText!.Text));
        screen.Screen.CloseClaim();
        // The second tap and the direct call that follows both try to claim again. The wallet must
        // stay at 100 and the closed pop-up must not reopen.
        screen.Tap(FirstHealth);
        screen.Screen.ClaimReward(screen.Screen.Rows[FirstHealth].achievement!);

        Assert.Equal(100f, AchievementScreenFixture.Wallet("balance"));
        Assert.False(screen.Screen.claimPanel.ActiveSelf);
        Assert.False(screen.Screen.indicator.ActiveSelf);
        // A claimed row keeps the green of a completed one; only its claimable mark goes.
        Assert.Equal((new Rgba(0, 255, 0), false), (Row(screen, FirstHealth).Colour, Claimable(screen, FirstHealth)));
        // Reads the save itself rather than the data in memory, which shows that the claim was
        // written out.
        Assert.True(SaveLoadManager.For(host.World).Read().achievments[FirstHealth].claimed);
    }

    [Fact]
    public void A_claim_pays_the_record_of_its_own_row_and_refuses_records_not_completed()
    {
        using var host = new HeadlessHost();
        var screen = new AchievementScreenFixture(host, data => Complete(data.achievments[Machete15]));

        // The row before belongs to the first Machete record, still open, so this call must pay
        // nothing. The 200 in the wallet then comes from the second record alone.
        screen.Screen.ClaimReward(screen.Screen.Rows[Machete15 - 1].achievement!);
        screen.Screen.ClaimReward(screen.Screen.Rows[Machete15].achievement!);

        Achievement[] machete = [.. AchievementScreenFixture.Records.Where(a => a.name == "Machete")];
        Assert.Equal([false, true, false, false], machete.Select(a => a.claimed));
        Assert.Equal(200f, AchievementScreenFixture.Wallet("balance"));
    }

    [Fact]
    public void The_refresh_shows_a_record_completed_meanwhile_as_claimable_but_leaves_the_marker()
    {
        using var host = new HeadlessHost();
        // The fixture has no notification manager, so completing a record logs this line.
        host.Log.ExpectError("There is no Notification manager in the scene");
        var screen = new AchievementScreenFixture(host);

        AchievementManager.Instance!.IncreamentAchievement("Pistol", 1);
        // Long enough for the screen's timed refresh to run. That refresh updates the rows but not
        // the marker, which is why the marker is still hidden below.
        host.StepSeconds(1.1f);

        int pistol = Array.FindIndex(AchievementScreenFixture.Records, a => a.name == "Pistol");
        Assert.True(Claimable(screen, pistol));
        Assert.Equal("1/1", screen.Screen.Rows[pistol].percentage!.Text);
        Assert.False(screen.Screen.indicator!.ActiveSelf);
    }

    [Fact]
    public void Opening_again_restarts_only_the_single_go_records_and_shows_rows_and_marker_at_once()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("There is no Notification manager in the scene");
        var screen = new AchievementScreenFixture(host);
        // No frame is stepped between these updates and Open, so the changes seen afterwards come
        // from Open itself and not from the timed refresh.
        AchievementManager.Instance!.IncreamentAchievement("restart", 3);
        AchievementManager.Instance.IncreamentAchievement("Pistol", 1);

        screen.Screen.Open();

        Achievement[] restart = [.. AchievementScreenFixture.Records.Where(a => a.name == "restart")];
        // The last "restart" record is the single-go one: it had counted to 3 as well, and Open
        // set it back to 0.
        Assert.Equal([3f, 3f, 3f, 0f], restart.Select(a => a.currentAmount));
        // Progress is not capped at the target: one update of 3 takes a target of 2 to "3/2".
        Assert.Equal("3/2", screen.Screen.Rows[34].percentage!.Text);
        Assert.True(screen.Screen.indicator!.ActiveSelf);
    }

    [Fact]
    public void A_reward_in_an_unknown_currency_pays_nothing_but_is_claimed_and_its_missing_picture_logged()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("The Provided atlas `gems` does not exist!");
        var screen = new AchievementScreenFixture(host, data =>
        {
            // The image name selects both the picture and the currency paid, so "gems" misses on
            // both. The record still counts as claimed.
            data.achievments[FirstHealth].imageName = "gems";
            Complete(data.achievments[FirstHealth]);
        });

        screen.Tap(FirstHealth);

        Assert.True(AchievementScreenFixture.Records[FirstHealth].claimed);
        Assert.Equal(0f, AchievementScreenFixture.Wallet("balance"));
        Assert.Null(screen.Screen.Rows[FirstHealth].rewardImg!.Sprite);
    }

    [Fact]
    public void Without_a_tracker_the_screen_does_not_start()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("The achievement screen cannot start: there is no achievement tracker");
        // Progress is installed but the tracker is not, so the tracker is the dependency the
        // screen finds missing.
        ProgressBootstrap.Install(host.World);
        host.Create("Achievements").Add(new AchievementUI());

        host.Step();

        Assert.Equal(1, host.Log.Count("The achievement screen cannot start: there is no achievement tracker"));
    }

    [Fact]
    public void A_refresh_of_rows_that_did_not_change_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var screen = new AchievementScreenFixture(host);
        // A first refresh gets one-time work, such as compiling the method, out of the way before
        // measuring. The counter covers this thread only, so allocations on other threads do not
        // disturb it.
        screen.Screen.UpdateAchievments();

        long before = GC.GetAllocatedBytesForCurrentThread();
        screen.Screen.UpdateAchievments();

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Sets the three fields the tracker leaves on a finished record, where id 1 goes with
    /// completed. It leaves claimed alone, so the reward can still be collected.
    /// </summary>
    private static void Complete(Achievement record)
    {
        record.currentAmount = record.scoreAmount;
        record.completed = true;
        record.id = 1;
    }
}
