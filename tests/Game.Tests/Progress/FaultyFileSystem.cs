using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

/// <summary>The real file system, with the operations named in <see cref="Failing"/> throwing as a full disk does.</summary>
internal sealed class FaultyFileSystem : ISaveFileSystem
{
    private readonly DiskFileSystem _disk = DiskFileSystem.Instance;

    /// <summary>Operation names that fail: "Write", "Move", "Read", "Flush"; "HalfWrite" writes half the bytes, then fails.</summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>Moves to paths ending so fail too.</summary>
    public string? FailMovesTo { get; set; }

    public int Writes { get; private set; }

    public int Flushes { get; private set; }

    public bool Exists(string path) => _disk.Exists(path);

    public int Read(string path, ref byte[] buffer, int maxBytes)
    {
        Check("Read");
        return _disk.Read(path, ref buffer, maxBytes);
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Check("Write");
        Writes++;
        if (Failing.Contains("HalfWrite"))
        {
            _disk.Write(path, bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device");
        }
        _disk.Write(path, bytes);
    }

    public void Move(string from, string to)
    {
        Check("Move");
        if (FailMovesTo is { } end && to.EndsWith(end, StringComparison.Ordinal))
        {
            throw new IOException("Input/output error");
        }
        _disk.Move(from, to);
    }

    public void Flush(string path)
    {
        Check("Flush");
        Flushes++;
        _disk.Flush(path);
    }

    private void Check(string operation)
    {
        if (Failing.Contains(operation))
        {
            throw new IOException("No space left on device");
        }
    }
}
