namespace Greyacre.Game.Progress;

/// <summary>
/// Keeps a second running copy of the game off the same save: an exclusive lock on the
/// file "greyacre.lock" in the data folder, held until disposed or the process ends.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "greyacre.lock";

    private readonly FileStream _stream;

    private SaveLock(FileStream stream) => _stream = stream;

    public string Path => _stream.Name;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>; false when another running copy holds it.
    /// True with no lock when the folder cannot hold a lock file at all (then the save file
    /// reports its own errors and the game goes on).
    /// </summary>
    public static bool TryAcquire(string folder, out SaveLock? saveLock)
    {
        saveLock = null;
        string path;
        try
        {
            path = System.IO.Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
        try
        {
            saveLock = new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The line the entry point shows before it exits when the lock is taken.</summary>
    public static string HeldMessage(string folder) =>
        $"Another copy of the game is already running with the data folder {folder}; exiting.";

    public void Dispose() => _stream.Dispose();
}
