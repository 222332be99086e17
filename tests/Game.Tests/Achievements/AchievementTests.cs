/*
 * Checks how the achievement tracker advances, completes, restarts, saves and orders records.
 * Records sharing a key are tiers of one goal, and an update reaches the open ones among them
 * together. IncreamentAchievement adds to the amount, while ChangeAchievementValue sets it, except
 * that single-go tiers count from a starting value. Most tests call Start, update the tracker by
 * key, then read the records and the notifications shown.
 */
using Greyacre.Engine.Core;
using Greyacre.Game.Achievements;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Achievements;

public sealed class AchievementTests
{
    /// <summary>
    /// The step lets the tracker and the notification manager start before a test uses them. The 30
    /// second lifetime keeps notifications on screen until the test has read them.
    /// </summary>
    private static (AchievementManager Tracker, NotificationFixture Notes) Start(HeadlessHost host)
    {
        AchievementManager tracker = AchievementBootstrap.Install(host.World);
        var notes = new NotificationFixture(host, lifeTime: 30f);
        host.Step();
        return (tracker, notes);
    }

    /// <summary>
    /// Fetches the records anew from the current data, since an update reloads it; an array taken
    /// before an update would show old amounts.
    /// </summary>
    private static Achievement[] Records(string key) =>
        [.. DataHandler.Instance!.data.achievments.Where(a => a.name == key)];

    /// <summary>
    /// OfType drops notifications whose text is null, so the result holds just those with text, in
    /// list order.
    /// </summary>
    private static string[] Shown(NotificationFixture notes) => [.. notes.Manager.mainNotiffs.Select(NotificationFixture.TextOf).OfType<string>()];

    [Fact]
    public void Five_health_pickups_complete_the_first_tier_with_one_notification()
    {
        using var host = new HeadlessHost();
        (AchievementManager tracker, NotificationFixture notes) = Start(host);

        tracker.IncreamentAchievement("Health", 1);
        // One pickup counts towards all three tiers at once, not just the lowest.
        Assert.Equal([1f, 1f, 1f], Records("Health").Select(a => a.currentAmount));
        for (int i = 0; i < 4; i++)
        {
            tracker.IncreamentAchievement("Health", 1);
        }

        Achievement[] health = Records("Health");
        // Reaching the target is enough: at 5 the first tier completes and gets id 1, while the
        // higher tiers hold the same 5 and stay open.
        Assert.Equal([(5f, true, 1), (5f, false, 0), (5f, false, 0)], health.Select(a => (a.currentAmount, a.completed, a.id)));
        Assert.Equal(["Pick 5 Health Packs"], Shown(notes));
    }

    [Fact]
    public void Setting_the_distance_completes_the_running_tiers_and_the_single_go_tier_counts_from_the_level_start()
    {
        using var host = new HeadlessHost();
        (AchievementManager tracker, NotificationFixture notes) = Start(host);

        // The first value reported becomes the single-go tier's starting point, so that tier stays
        // at 0 while the others take 1200. The next report gives 1690 - 1200 = 490.
        tracker.ChangeAchievementValue("move", 1200);
        Assert.Equal([(1200f, true), (1200f, true), (1200f, true), (0f, false)], Records("move").Select(a => (a.currentAmount, a.completed)));
        tracker.ChangeAchievementValue("move", 1690);
        Assert.Equal(490f, Records("move")[3].currentAmount);

        // A new level run starts a new go: only what is travelled in it counts.
        tracker.IncreamentAchievement(AchievementManager.LevelStartKey, 1);
        // After the level start, 1700 is the new starting point: 2199 gives 499, one short, and
        // 2200 gives exactly 500 and completes the tier.
        tracker.ChangeAchievementValue("move", 1700);
        tracker.ChangeAchievementValue("move", 2199);
        Assert.Equal((499f, false), (Records("move")[3].currentAmount, Records("move")[3].completed));
        tracker.ChangeAchievementValue("move", 2200);

        Assert.Equal((500f, true), (Records("move")[3].currentAmount, Records("move")[3].completed));
        Assert.Equal(["Travel 10 Meters", "Travel 100 Meters", "Travel 1000 Meters", "Travel 500 Meters in Single Go"], Shown(notes));
    }

    [Fact]
    public void A_completed_tier_stays_as_it_is_while_the_open_ones_of_its_key_advance()
    {
        using var host = new HeadlessHost();
        (AchievementManager tracker, NotificationFixture notes) = Start(host);
        // Completes the first tier at 5. The next 5 brings the other two to 10, which completes
        // the second, and setting 2 then lowers the third, the only one still open.
        tracker.IncreamentAchievement("Health", 5);

        tracker.IncreamentAchievement("Health", 5);
        tracker.ChangeAchievementValue("Health", 2);

        Assert.Equal([(5f, true), (10f, true), (2f, false)], Records("Health").Select(a => (a.currentAmount, a.completed)));
        Assert.Equal(["Pick 5 Health Packs", "Pick 10 Health Packs"], Shown(notes));
    }

    [Fact]
    public void Starting_restarts_only_the_open_single_go_tiers_and_keeps_the_rest_of_their_keys()
    {
        using var host = new HeadlessHost();
        DataHandler store = ProgressBootstrap.Install(host.World);
        // An equal non-zero amount on every record makes any reset visible. One single-go record
        // is marked completed to show that completion protects it from the restart.
        foreach (Achievement record in store.data.achievments)
        {
            record.currentAmount = 3;
        }
        store.data.achievments.First(a => a.description == "Pause Game 50 Times In Single Go").completed = true;
        // Saved before the tracker starts, so the prepared amounts are in the store it works from.
        store.Save();

        Start(host);

        Achievement[] all = DataHandler.Instance!.data.achievments;
        // Of the three single-go records only the completed one keeps its 3; the two open ones go
        // back to 0.
        Assert.Equal(
            [("Travel 500 Meters in Single Go", 0f), ("Pause Game 50 Times In Single Go", 3f), ("Restart Game 50 Times In Single Go", 0f)],
            all.Where(a => a.doItInSingleGo).Select(a => (a.description, a.currentAmount)));
        Assert.All(all.Where(a => !a.doItInSingleGo), a => Assert.Equal(3f, a.currentAmount));
    }

    [Theory]
    [InlineData("fail", 0)] // Keys are compared exactly: the lower-case key names no record.
    [InlineData("Fail", 4)]
    [InlineData("skip", 0)] // No default record has this key.
    public void Only_records_whose_key_matches_exactly_advance_and_the_progress_is_saved_and_reloaded_anyway(string key, int advanced)
    {
        using var host = new HeadlessHost();
        (AchievementManager tracker, _) = Start(host);
        GameData before = DataHandler.Instance!.data;
        // Unsaved until the update: seen again after it only if the update saved, then read back.
        before.playerData.playerDataDic["kills"] = 77f;

        tracker.IncreamentAchievement(key, 1);

        // A different data object proves the reload, and the 77 surviving in it proves that the
        // save came first. This holds even for a key that matches no record.
        Assert.NotSame(before, DataHandler.Instance!.data);
        Assert.Equal(77f, DataHandler.Instance.data.playerData.playerDataDic["kills"]);
        // Fresh amounts are 0, so counting those at exactly 1 gives the number of records the
        // update reached.
        Assert.Equal(advanced, DataHandler.Instance.data.achievments.Count(a => a.currentAmount == 1f));
    }

    [Fact]
    public void A_second_tracker_in_a_later_scene_is_gone_after_its_first_frame()
    {
        using var host = new HeadlessHost();
        (AchievementManager first, _) = Start(host);
        // The scene brings its own tracker while the first one outlives the scene change. The
        // newcomer must remove itself and leave Instance pointing at the first.
        host.World.Scenes.Register("Level", world => world.CreateObject("Tracker Again").Add(new AchievementManager()));
        host.World.LoadScene("Level");
        SceneObject again = host.World.FindRoot("Tracker Again")!;

        host.Step();

        Assert.True(again.IsDestroyed);
        Assert.Same(first, AchievementManager.Instance);
        Assert.False(first.Owner.IsDestroyed);
    }

    [Fact]
    public void A_completion_where_no_notification_manager_exists_is_silent_apart_from_the_lookup_line()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("There is no Notification manager in the scene");
        AchievementManager tracker = AchievementBootstrap.Install(host.World);
        host.Step();

        // The Pistol record has a target of 1, so a single update completes it and triggers the
        // lookup for a notification manager.
        tracker.IncreamentAchievement("Pistol", 1);

        Assert.True(Records("Pistol").Single().completed);
        Assert.Equal(1, host.Log.Count("There is no Notification manager in the scene"));
    }

    [Fact]
    public void The_query_lists_completed_records_first()
    {
        using var host = new HeadlessHost();
        (AchievementManager tracker, _) = Start(host);
        tracker.IncreamentAchievement("Pistol", 1);

        // The list is filled on request, so it is refilled after the update to take in the
        // completion.
        tracker.RefillQuery();

        Assert.Equal("Pick Up A Pistol", tracker.quesry[0].description);
        Assert.Equal(DataHandler.Instance!.data.achievments.Length, tracker.quesry.Count);
        // Open records have id 0, so this shows that the completed one appears once, at the front,
        // with the open ones behind it.
        Assert.All(tracker.quesry.Skip(1), a => Assert.Equal(0, a.id));
    }
}
