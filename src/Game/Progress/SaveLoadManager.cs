using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Progress;

/// <summary>
/// Writes the record to, and reads it from, the save file "RaceGameData" in the data folder
/// of the world running on this thread.
/// </summary>
/// <remarks>
/// The file's state (what was last written, the last good copy) lives in one
/// <see cref="SaveFile"/> per world, registered among the world's services on first use.
/// </remarks>
public static class SaveLoadManager
{
    public const string fileName = SaveFile.FileName;

    /// <summary>Writes <paramref name="data"/>; a failure is one error line and the game goes on.</summary>
    public static void SaveDate(GameData data) => Current.Write(data);

    /// <summary>Writes <paramref name="data"/> only when there is no save file yet.</summary>
    public static void SaveDefualtData(GameData data)
    {
        SaveFile file = Current;
        if (!file.Exists)
        {
            file.Write(data);
        }
    }

    /// <summary>The saved record as a new graph; never nothing (see <see cref="SaveFile.Read"/>).</summary>
    public static GameData LoadData() => Current.Read();

    /// <summary>Forces the latest write to the disk.</summary>
    public static void Flush() => Current.Flush();

    private static SaveFile Current => For(World.Current ?? throw new InvalidOperationException("The save file is used outside a world."));

    /// <summary>The save file of <paramref name="world"/>'s data folder.</summary>
    public static SaveFile For(World world)
    {
        if (world.Services.TryGet(out SaveFile? file))
        {
            return file;
        }
        GameLog log = world.Log;
        file = new SaveFile(DataFolder(world), log.Error, world.Services.Get<IWallClock>());
        world.Services.Register(file);
        return file;
    }

    private static string DataFolder(World world)
    {
        if (world.Services.TryGet(out IDataFolder? folder))
        {
            return folder.Path;
        }
        string fallback = Path.Combine(Path.GetTempPath(), "greyacre-unsaved-" + Environment.ProcessId);
        Directory.CreateDirectory(fallback);
        world.Log.Error($"No data folder is set; saving to {fallback}");
        return fallback;
    }
}
