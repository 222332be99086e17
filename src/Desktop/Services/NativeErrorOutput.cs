using System.Runtime.InteropServices;

namespace Greyacre.Desktop.Services;

/// <summary>
/// Silences the process's standard error stream at the file-descriptor level for a while:
/// some native libraries (the sound library on a machine without a sound card) print their
/// complaints straight to it, bypassing our log.
/// </summary>
internal static partial class NativeErrorOutput
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    /// <summary>Points standard error at /dev/null until the result is disposed; does nothing off Linux.</summary>
    public static IDisposable Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new Restore(-1);
        }
        Console.Error.Flush();
        int saved = Dup(StandardError);
        int sink = Open("/dev/null", WriteOnly);
        if (saved >= 0 && sink >= 0)
        {
            _ = Dup2(sink, StandardError);
        }
        if (sink >= 0)
        {
            _ = Close(sink);
        }
        return new Restore(saved);
    }

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int fd);

    private sealed class Restore(int saved) : IDisposable
    {
        public void Dispose()
        {
            if (saved >= 0)
            {
                _ = Dup2(saved, StandardError);
                _ = Close(saved);
            }
        }
    }
}
