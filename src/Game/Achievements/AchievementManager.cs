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
    /// <summary>The event reported when a level begins: it starts a new go for the values that are set.</summary>
    public const string LevelStartKey = "start";

    public List<Achievement> quesry = [];

    // Per key, the value set at the start of the current go: a single-go record that is set
    // (the distance) counts from there, so it measures one level run, not the running total.
    private readonly Dictionary<string, float> _goStarts = new(StringComparer.Ordinal);

    /// <summary>The registered tracker of the world running on this thread; null before one has started.</summary>
    public static AchievementManager? Instance =>
        World.Current is { } world && world.Services.TryGet(out AchievementManager? manager) ? manager : null;

    /// <summary>Adds <paramref name="increamentAmount"/> to every open record keyed <paramref name="name"/>, then saves and reloads.</summary>
    public void IncreamentAchievement(string name, int increamentAmount) => Update(name, increamentAmount, add: true);

    /// <summary>Sets every open record keyed <paramref name="name"/> to <paramref name="Amount"/>, then saves and reloads.</summary>
    public void ChangeAchievementValue(string name, int Amount) => Update(name, Amount, add: false);

    /// <summary>
    /// Starts a new go: every open single-go record restarts from 0 (the other records of its key
    /// keep their progress), then the progress is saved and reloaded.
    /// </summary>
    public void SetupAchievements()
    {
        if (DataHandler.Instance is not { } store)
        {
            return;
        }
        foreach (Achievement record in store.data.achievments)
        {
            if (record.doItInSingleGo && !record.completed)
            {
                record.currentAmount = 0;
            }
        }
        _goStarts.Clear();
        store.Save();
        store.Load();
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
        if (add && name == LevelStartKey)
        {
            _goStarts.Clear();
        }
        for (int i = 0; i < store.data.achievments.Length; i++)
        {
            Achievement record = store.data.achievments[i];
            if (!string.Equals(record.name, name, StringComparison.Ordinal) || record.completed)
            {
                continue;
            }
            record.currentAmount = add ? record.currentAmount + amount
                : record.doItInSingleGo ? amount - GoStart(name, amount)
                : amount;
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

    private float GoStart(string name, float value)
    {
        if (!_goStarts.TryGetValue(name, out float start))
        {
            start = value;
            _goStarts[name] = start;
        }
        return start;
    }

    private static Achievement[]? Records() => DataHandler.Instance?.data.achievments;
}
