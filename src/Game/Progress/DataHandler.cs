using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Progress;

/// <summary>
/// The progress store: owns the current record, survives scene loads and carries the
/// level and gun the next level starts with.
/// </summary>
/// <remarks>
/// One per world: the first one created registers itself, later ones remove themselves.
/// The latest save is forced to the disk whenever a scene unloads and when the store ends.
/// Reading back replaces <see cref="data"/> whole, so callers fetch records through
/// <c>Instance.data</c> when they need them and keep no reference across a load.
/// </remarks>
public sealed class DataHandler : Component
{
    public GameData data = null!;
#pragma warning disable IDE1006 // the store's published field names
    private int selectedWeaponIndex;
    private int selectedLevelIndex;
#pragma warning restore IDE1006

    /// <summary>The registered store of the world running on this thread; null before the first one exists.</summary>
    public static DataHandler? Instance =>
        World.Current is { } world && world.Services.TryGet(out DataHandler? store) ? store : null;

    public int SelectedWeaponIndex
    {
        get => selectedWeaponIndex;
        set => selectedWeaponIndex = value;
    }

    public int SelectedLevelIndex
    {
        get => selectedLevelIndex;
        set => selectedLevelIndex = value;
    }

    protected override void Created()
    {
        if (!World.Services.TryGet(out DataHandler? registered))
        {
            World.Services.Register(this);
            World.SceneUnloading += FlushAtSceneChange;
        }
        else if (registered != this)
        {
            Owner.Destroy();
        }
        Owner.Persistent = true;
        if (World.Services.TryGet(out IScreen? screen))
        {
            screen.TargetFrameRate = 60;
            screen.NeverSleep = true;
        }
        data = new GameData();
        SaveFile file = SaveLoadManager.For(World);
        if (!file.Exists)
        {
            file.Write(data);
        }
        data = file.Read();
    }

    protected override void Destroyed()
    {
        World.SceneUnloading -= FlushAtSceneChange;
        if (World.Services.TryGet(out DataHandler? registered) && registered == this)
        {
            Flush();
        }
    }

    /// <summary>Adds <paramref name="amount"/> to the counter <paramref name="key"/> if it exists, then saves in every case.</summary>
    public void IncreamentData(string key, int amount)
    {
        Dictionary<string, float> counters = data.playerData.playerDataDic;
        if (counters.TryGetValue(key, out float value))
        {
            counters[key] = value + amount;
        }
        Save();
    }

    /// <summary>Subtracts <paramref name="amount"/> from the counter <paramref name="key"/>, not below 0; saves nothing.</summary>
    public void DecreamentData(string key, int amount)
    {
        Dictionary<string, float> counters = data.playerData.playerDataDic;
        if (counters.TryGetValue(key, out float value))
        {
            float result = value - amount;
            counters[key] = result <= 0 ? 0 : result;
        }
    }

    /// <summary>Writes <see cref="data"/> to the save file of this store's world.</summary>
    public void Save() => SaveLoadManager.For(World).Write(data);

    /// <summary>Replaces <see cref="data"/> with a new graph read from the save file.</summary>
    public void Load() => data = SaveLoadManager.For(World).Read();

    /// <summary>Forces the latest save to the disk; the flow calls it at scene changes and on quit.</summary>
    public void Flush() => SaveLoadManager.For(World).Flush();

    private void FlushAtSceneChange(string scene) => Flush();
}
