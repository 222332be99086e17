using System.Globalization;
using Greyacre.Engine.Devices;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Progress;

/// <summary>
/// Starts the progress again from the defaults. The save file as it stands is first copied aside
/// as "RaceGameData.&lt;time&gt;.old"; when that copy cannot be made, nothing is reset.
/// </summary>
public static class NewGame
{
    /// <summary>Resets <paramref name="store"/>'s record; returns the kept copy's path (null when there was no save file), or false when the reset was refused.</summary>
    public static bool Start(DataHandler store, IWallClock clock, out string? kept)
    {
        kept = null;
        store.Flush();
        SaveFile file = SaveLoadManager.For(store.World);
        if (file.Exists)
        {
            string stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string target = $"{file.FilePath}.{stamp}.old";
            for (int n = 2; File.Exists(target); n++)
            {
                target = $"{file.FilePath}.{stamp}-{n}.old";
            }
            try
            {
                File.Copy(file.FilePath, target);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                store.World.Log.Error($"New game refused: the save file could not be kept aside ({e.Message})");
                return false;
            }
            kept = target;
        }
        store.data = new GameData();
        store.SelectedLevelIndex = 0;
        store.SelectedWeaponIndex = 0;
        store.Save();
        store.Load();
        store.Flush();
        store.World.Log.Diagnostic(kept is null ? "New game started" : $"New game started; the old save is kept as {Path.GetFileName(kept)}");
        return true;
    }
}
