using System.Globalization;
using Greyacre.Engine.Devices;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>Moves a damaged save file aside, never over an earlier damaged copy.</summary>
internal sealed class SaveQuarantine(ISaveFileSystem files, string filePath, IWallClock clock)
{
    public string DamagedPath => filePath + ".damaged";

    /// <summary>Moves the file aside; <paramref name="outcome"/> says where to, for the error line.</summary>
    public bool TryMoveAside(out string outcome)
    {
        string target = DamagedPath;
        if (files.Exists(target))
        {
            string stamp = clock.Now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            target = $"{DamagedPath}.{stamp}";
            for (int n = 2; files.Exists(target); n++)
            {
                target = $"{DamagedPath}.{stamp}-{n}";
            }
        }
        try
        {
            files.Move(filePath, target);
            outcome = $"kept as {Path.GetFileName(target)}";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            outcome = $"left in place, it could not be moved aside ({e.Message})";
            return false;
        }
    }
}
