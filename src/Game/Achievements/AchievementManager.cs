using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Achievements;

/// <summary>
/// The achievement tracker: advances or sets the progress of every open record that carries an
/// event's key, completes those that reach their target (each with its own notification, in
/// array order) and saves and reloads the progress after every update. It keeps no copy of the
/// records: it works on the store's current array each time.
/// </summary>
/// <remarks>
/// One per world for the whole run: the first one to start registers itself and survives scene
/// loads; a later one destroys itself at the end of its first frame.
/// </remarks>
public sealed class AchievementManager : Component
{
    public List<Achievement> quesry = [];

    /// <summary>The registered tracker of the world running on this thread; null before one has started.</summary>
    public static AchievementManager? Instance =>
        World.Current is { } world && world.Services.TryGet(out AchievementManager? manager) ? manager : null;

    /// <summary>Adds <paramref name="increamentAmount"/> to every open record keyed <paramref name="name"/>, then saves and reloads.</summary>
    public void IncreamentAchievement(string name, int increamentAmount) => Update(name, increamentAmount, add: true);

    /// <summary>Sets every open record keyed <paramref name="name"/> to <paramref name="Amount"/>, then saves and reloads.</summary>
    public void ChangeAchievementValue(string name, int Amount) => Update(name, Amount, add: false);

    /// <summary>Restarts from 0 every open record of each key that has a single-go record.</summary>
    public void SetupAchievements()
    {
        // Each reset replaces the game data, so the array is fetched afresh at every step.
        for (int i = 0; i < Records()?.Length; i++)
        {
            Achievement record = Records()![i];
            if (record.doItInSingleGo)
            {
                ChangeAchievementValue(record.name, 0);
            }
        }
    }

    /// <summary>Rebuilds <see cref="quesry"/>: the records sorted by id, then reversed (larger ids first).</summary>
    public void RefillQuery()
    {
        quesry = [.. Records() ?? []];
        quesry.Sort((a, b) => a.CompareTo(b));
        quesry.Reverse();
    }

    protected override void BeforeFirstFrame()
    {
        if (!World.Services.TryGet(out AchievementManager? registered))
        {
            World.Services.Register(this);
        }
        else if (registered != this)
        {
            Owner.Destroy();
        }
        Owner.Persistent = true;
        RefillQuery();
        SetupAchievements();
    }

    private void Update(string name, int amount, bool add)
    {
        if (DataHandler.Instance is not { } store)
        {
            World.Log.Error($"{this}: there is no progress store for '{name}'");
            return;
        }
        for (int i = 0; i < store.data.achievments.Length; i++)
        {
            Achievement record = store.data.achievments[i];
            if (!string.Equals(record.name, name, StringComparison.Ordinal) || record.completed)
            {
                continue;
            }
            record.currentAmount = add ? record.currentAmount + amount : amount;
            if (record.currentAmount >= record.scoreAmount)
            {
                record.completed = true;
                record.id = 1;
                NotificationManager.Instance?.ShowAchievmentNotification(record);
            }
        }
        store.Save();
        store.Load();
    }

    private static Achievement[]? Records() => DataHandler.Instance?.data.achievments;
}
