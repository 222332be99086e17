using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Kit.Damage;

/// <summary>
/// Where the health components send kill and head-shot events: the achievement tracker and
/// the main notification.
/// </summary>
/// <remarks>
/// The tracker and the notification panels are not in the game yet. Until they are, kill
/// events advance the open achievement records of the progress store directly (and save), and
/// main notifications go to the world's <see cref="MainNotificationBoard"/>. When they arrive,
/// these two calls become <c>AchievementManager.Instance.IncreamentAchievement</c> and
/// <c>NotificationManager.Instance.ShowMainNotification</c>.
/// </remarks>
public static class ProgressSeam
{
    public static void IncreamentAchievement(string key, int amount)
    {
        if (DataHandler.Instance is not { } store)
        {
            return;
        }
        Achievement[] records = store.data.achievments;
        for (int i = 0; i < records.Length; i++)
        {
            Achievement record = records[i];
            if (record.completed || !string.Equals(record.name, key, StringComparison.Ordinal))
            {
                continue;
            }
            record.currentAmount += amount;
            if (record.currentAmount >= record.scoreAmount)
            {
                record.completed = true;
                record.id = 1;
            }
        }
        store.Save();
        store.Load();
    }

    public static void ShowMainNotification(string text)
    {
        if (World.Current is { } world)
        {
            MainNotificationBoard.Of(world).Show(text);
        }
    }
}
