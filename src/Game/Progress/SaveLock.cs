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

    /// <summary>The lock's second name, taken when something unusable sits under the first.</summary>
    public const string FallbackFileName = "greyacre.lock.2";

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>; false when another running copy holds it.
    /// When a folder or a file the game may not open sits under the lock's name, the lock
    /// goes by <see cref="FallbackFileName"/>, so two copies still cannot share a save. True
    /// with no lock only when the folder cannot hold a file at all (then it cannot hold a
    /// save either; the save file reports its own errors and the game goes on).
    /// </summary>
    public static bool TryAcquire(string folder, out SaveLock? saveLock)
    {
        saveLock = null;
        string full;
        try
        {
            full = Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
        foreach (string name in new[] { FileName, FallbackFileName })
        {
            switch (TryOpen(System.IO.Path.Combine(full, name), out saveLock))
            {
                case Outcome.Locked:
                    return true;
                case Outcome.Held:
                    return false;
            }
        }
        return true;
    }

    /// <summary>True when the folder can hold a new file: the question a failed lock leaves open.</summary>
    public static bool CanWrite(string folder)
    {
        try
        {
            string probe = System.IO.Path.Combine(folder, $".greyacre-probe-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Outcome TryOpen(string path, out SaveLock? saveLock)
    {
        saveLock = null;
        if (Directory.Exists(path))
        {
            return Outcome.Unusable;
        }
        try
        {
            saveLock = new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
            return Outcome.Locked;
        }
        catch (UnauthorizedAccessException)
        {
            return Outcome.Unusable;
        }
        catch (IOException)
        {
            // A read-only or full folder fails the open as a held lock does; only the folder can tell them apart.
            return CanWrite(System.IO.Path.GetDirectoryName(path)!) ? Outcome.Held : Outcome.Unusable;
        }
    }

    private enum Outcome
    {
        Locked,
        Held,
        Unusable,
    }

    /// <summary>The line the entry point shows before it exits when the lock is taken.</summary>
    public static string HeldMessage(string folder) =>
        $"Another copy of the game is already running with the data folder {folder}; exiting.";

    public void Dispose() => _stream.Dispose();
}
