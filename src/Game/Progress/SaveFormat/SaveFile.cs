using Greyacre.Engine.Devices;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// The save file of one data folder: written whole and put in place by renames (the old file
/// stays as the last good copy), read back with a fallback that always yields a usable
/// record, and not decoded again when its bytes are the ones last written.
/// </summary>
/// <remarks>
/// Main thread only. Every failure is one error line through the sink; nothing throws.
/// A damaged file is moved aside before anything can overwrite it.
/// </remarks>
public sealed class SaveFile
{
    /// <summary>The name of the save file in the data folder.</summary>
    public const string FileName = "RaceGameData";

    /// <summary>The largest save file that is read or written.</summary>
    public const int MaxBytes = 1 << 20;

    private readonly SaveFolder _folder;
    private readonly Action<string> _error;
    private readonly GameDataEncoder _encoder = new();
    private byte[] _fileBytes = new byte[16 * 1024];
    private int _fileLength = -1;
    private GameData? _snapshot;
    private bool _writeFailing;
    private string? _lastWriteError;
    private bool _unflushed;

    /// <param name="folder">The data folder.</param>
    /// <param name="error">Where failures are written, one line each.</param>
    /// <param name="clock">Stamps the names of damaged files kept aside.</param>
    public SaveFile(string folder, Action<string> error, IWallClock clock)
        : this(folder, error, clock, DiskFileSystem.Instance)
    {
    }

    internal SaveFile(string folder, Action<string> error, IWallClock clock, ISaveFileSystem files)
    {
        _folder = new SaveFolder(folder, files, clock);
        _error = error;
        if (_folder.FinishInterruptedWrite() is { } problem)
        {
            _error($"Save file {FilePath}: the last write could not be finished: {problem}");
        }
    }

    public string FilePath => _folder.FilePath;

    /// <summary>The last good copy: the file as it was before the latest write.</summary>
    public string BackupPath => _folder.BackupPath;

    public bool Exists => _folder.FileExists;

    /// <summary>True while writes fail (a full disk, a folder that cannot be written): progress then lives in memory only.</summary>
    public bool WritesFailing => _writeFailing;

    /// <summary>True when the file on disk is known to hold <see cref="_fileBytes"/>, a sound record.</summary>
    private bool Known => _fileLength >= 0;

    private ReadOnlySpan<byte> KnownBytes => _fileBytes.AsSpan(0, _fileLength);

    /// <summary>Writes the whole record; on failure logs one line and keeps the record in memory. False when it failed.</summary>
    public bool Write(GameData data)
    {
        ReadOnlySpan<byte> bytes = _encoder.Encode(data);
        if (bytes.Length > MaxBytes)
        {
            return WriteFailed(data, $"Save file not written: the record is {bytes.Length} bytes, more than the {MaxBytes} a save file may hold");
        }
        // PERF: an identical write is skipped; the bytes on disk are already these.
        if (!_writeFailing && Known && bytes.SequenceEqual(KnownBytes))
        {
            _snapshot ??= GameDataCopy.Clone(data);
            return true;
        }
        try
        {
            if (!Known)
            {
                Inspect();
            }
            if (Known)
            {
                _folder.Rotate(bytes);
            }
            else
            {
                _folder.WriteFirst(bytes);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _fileLength = -1;
            return WriteFailed(data, $"Save file {FilePath} not written: {e.Message}");
        }
        Remember(bytes);
        _snapshot = GameDataCopy.Clone(data);
        _writeFailing = false;
        _lastWriteError = null;
        _unflushed = true;
        return true;
    }

    /// <summary>
    /// The record in the file as a new graph. A missing, damaged or foreign file gives the
    /// last good copy when that is sound, else the defaults, with one error line; a damaged
    /// file is kept aside. While writes fail, the record last handed to <see cref="Write"/>.
    /// </summary>
    public GameData Read()
    {
        if (_writeFailing && _snapshot is not null)
        {
            return GameDataCopy.Clone(_snapshot);
        }
        if (!_folder.FileExists)
        {
            _fileLength = -1;
            return Recover("No Data File Saved", damaged: false);
        }
        if (!_folder.TryRead(FilePath, out string? reason))
        {
            return Recover($"Save file {FilePath} is damaged ({reason})", damaged: true);
        }
        // PERF: when the bytes are the ones last written, the copy taken then is handed out, once.
        if (_snapshot is { } snapshot && Known && _folder.LastRead.SequenceEqual(KnownBytes))
        {
            _snapshot = null;
            return snapshot;
        }
        // PERF: the bytes just read are decoded; the file is not opened a second time.
        if (_folder.TryDecodeLastRead(out reason, out string? repaired) is not { } decoded)
        {
            return Recover($"Save file {FilePath} is damaged ({reason})", damaged: true);
        }
        NoteRepair(repaired);
        Remember(_folder.LastRead);
        return decoded;
    }

    /// <summary>Forces the latest write to the disk (at scene changes and on quit).</summary>
    public void Flush()
    {
        if (!_unflushed || !Known)
        {
            return;
        }
        try
        {
            _folder.Flush();
            _unflushed = false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _error($"Save file {FilePath} not flushed: {e.Message}");
        }
    }

    /// <summary>Before the first write over a file not yet read: a damaged one is moved aside rather than kept as the good copy.</summary>
    private void Inspect()
    {
        if (!_folder.FileExists)
        {
            return;
        }
        if (_folder.TryDecode(FilePath, out string? reason, out string? repaired) is not null)
        {
            NoteRepair(repaired);
            Remember(_folder.LastRead);
            return;
        }
        bool moved = _folder.TryMoveAside(out string outcome);
        _error($"Save file {FilePath} is damaged ({reason}); {outcome}");
        if (!moved)
        {
            throw new IOException("a damaged save file is in the way");
        }
    }

    /// <summary>A file of an older layout is read with the defaults filling the gaps; its original is kept once.</summary>
    private void NoteRepair(string? repaired)
    {
        if (repaired is not null)
        {
            _error($"Save file {FilePath} was written by another build ({repaired}); the defaults fill the gaps and {_folder.KeepBeforeRepair()}");
        }
    }

    private GameData Recover(string problem, bool damaged)
    {
        string outcome = "";
        bool inTheWay = damaged && !_folder.TryMoveAside(out outcome);
        GameData record;
        string source;
        if (!damaged && _folder.TryDecode(_folder.TempPath, out _) is { } interrupted)
        {
            (record, source) = (interrupted, "the last write");
        }
        else if (_folder.TryDecode(BackupPath, out _) is { } backup)
        {
            (record, source) = (backup, "the last good copy");
        }
        else
        {
            (record, source) = (new GameData(), "the default record");
        }
        _fileLength = -1;
        _error($"{problem}{(damaged ? "; " + outcome : "")}; using {source}");
        if (!inTheWay)
        {
            Write(record);
        }
        return GameDataCopy.Clone(record);
    }

    private bool WriteFailed(GameData data, string message)
    {
        _writeFailing = true;
        _snapshot = GameDataCopy.Clone(data);
        if (message != _lastWriteError)
        {
            _lastWriteError = message;
            _error(message);
        }
        return false;
    }

    private void Remember(ReadOnlySpan<byte> bytes)
    {
        if (_fileBytes.Length < bytes.Length)
        {
            _fileBytes = new byte[bytes.Length];
        }
        bytes.CopyTo(_fileBytes);
        _fileLength = bytes.Length;
    }
}
