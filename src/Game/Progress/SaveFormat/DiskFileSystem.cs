using Microsoft.Win32.SafeHandles;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>The real file system.</summary>
internal sealed class DiskFileSystem : ISaveFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    public bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    public int Read(string path, ref byte[] buffer, int maxBytes)
    {
        // A pipe or a device reports no length; opening one could wait for ever, and reading
        // one could never end, so it reads as the empty file it claims to be.
        if (ReportedLength(path) == 0)
        {
            return 0;
        }
        // PERF: a bare handle and positional reads; no stream or buffer of its own.
        using SafeFileHandle handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = RandomAccess.GetLength(handle);
        if (length > maxBytes)
        {
            return (int)Math.Min(length, int.MaxValue);
        }
        if (buffer.Length < length)
        {
            buffer = new byte[Math.Max(length, buffer.Length * 2)];
        }
        int total = 0;
        while (total < length)
        {
            int read = RandomAccess.Read(handle, buffer.AsSpan(total, (int)length - total), total);
            if (read == 0)
            {
                break;
            }
            total += read;
        }
        return total;
    }

    /// <summary>The length the file system gives the file, or the file a link leads to.</summary>
    public static long ReportedLength(string path)
    {
        var info = new FileInfo(path);
        // PERF: one status call for a plain file; a link is followed only when there is one.
        return (info.Attributes & FileAttributes.ReparsePoint) == 0
            ? info.Length
            : (info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo)?.Length ?? 0;
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // PERF: no truncation to empty; on some file systems that forces the old blocks out.
        using SafeFileHandle handle = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, 0);
        // Without this cut, 300 bytes written over a 500-byte file would keep 200 old bytes at the
        // end.
        RandomAccess.SetLength(handle, bytes.Length);
    }

    public void Move(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite: true);
        }
    }

    public void Flush(string path)
    {
        // Windows flushes only through a handle with write access, though nothing is written here.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        stream.Flush(flushToDisk: true);
    }
}
