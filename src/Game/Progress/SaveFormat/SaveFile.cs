namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// The save file of one data folder: written whole to a temporary file that is renamed over
/// the old one (which stays as the last good copy), read back with a fallback that always
/// yields a usable record, and never decoded again when its bytes are the ones last written.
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

    private readonly ISaveFileSystem _files;
    private readonly Action<string> _error;
    private readonly GameDataEncoder _encoder = new();
    private readonly SaveQuarantine _quarantine;
    private byte[] _readBuffer = new byte[16 * 1024];
    private byte[] _fileBytes = new byte[16 * 1024];
    private int _fileLength = -1;
    private GameData? _snapshot;
    private bool _writeFailing;
    private string? _lastWriteError;
    private bool _unflushed;

    public SaveFile(string folder, Action<string> error)
        : this(folder, error, DiskFileSystem.Instance)
    {
    }

    internal SaveFile(string folder, Action<string> error, ISaveFileSystem files)
    {
        _files = files;
        _error = error;
        FilePath = Path.Combine(folder, FileName);
        _quarantine = new SaveQuarantine(files, FilePath);
        FinishInterruptedWrite();
    }

    public string FilePath { get; }

    /// <summary>The last good copy: the file as it was before the latest write.</summary>
    public string BackupPath => FilePath + ".last";

    internal string TempPath => FilePath + ".tmp";

    /// <summary>True when the bytes on disk are known to be a sound record.</summary>
    private bool Known => _fileLength >= 0;

    public bool Exists => _files.Exists(FilePath);

    /// <summary>Writes the whole record; on failure logs one line and keeps the record in memory. False when it failed.</summary>
    public bool Write(GameData data)
    {
        ReadOnlySpan<byte> bytes = _encoder.Encode(data);
        if (bytes.Length > MaxBytes)
        {
            return WriteFailed(data, $"Save file not written: the record is {bytes.Length} bytes, more than the {MaxBytes} a save file may hold");
        }
        // PERF: an identical write is skipped; the bytes on disk are already these.
        if (!_writeFailing && Known && bytes.SequenceEqual(_fileBytes.AsSpan(0, _fileLength)))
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
                Rotate(bytes);
            }
            else
            {
                _files.Write(TempPath, bytes);
                _files.Move(TempPath, FilePath);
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
        if (!_files.Exists(FilePath))
        {
            _fileLength = -1;
            return Recover("No Data File Saved", damaged: false);
        }
        if (!TryRead(FilePath, out int length, out GameData? decoded, out string? reason))
        {
            return Recover($"Save file {FilePath} is damaged ({reason})", damaged: true);
        }
        if (decoded is not null)
        {
            Remember(_readBuffer.AsSpan(0, length));
            return decoded;
        }
        // PERF: the bytes are the ones last written: hand out the copy taken then, once.
        if (_snapshot is { } snapshot)
        {
            _snapshot = null;
            return snapshot;
        }
        return GameDataDecoder.Decode(_readBuffer, length);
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
            _files.Flush(FilePath);
            _unflushed = false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _error($"Save file {FilePath} not flushed: {e.Message}");
        }
    }

    /// <summary>
    /// Reads a file; true with <paramref name="decoded"/> null when its bytes are the ones
    /// last written or read (no decoding needed), with the decoded record otherwise.
    /// </summary>
    private bool TryRead(string path, out int length, out GameData? decoded, out string? reason)
    {
        decoded = null;
        reason = null;
        try
        {
            length = _files.Read(path, ref _readBuffer, MaxBytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            length = 0;
            reason = $"cannot be read: {e.Message}";
            return false;
        }
        if (length > MaxBytes)
        {
            reason = $"{length} bytes, more than the {MaxBytes} a save file may hold";
            return false;
        }
        if (path == FilePath && Known && _readBuffer.AsSpan(0, length).SequenceEqual(_fileBytes.AsSpan(0, _fileLength)))
        {
            return true;
        }
        try
        {
            decoded = GameDataDecoder.Decode(_readBuffer, length);
            return true;
        }
        catch (SaveFileException e)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>Before the first write over a file not yet read: a damaged one is moved aside rather than kept as the good copy.</summary>
    private void Inspect()
    {
        if (!_files.Exists(FilePath))
        {
            return;
        }
        if (TryRead(FilePath, out int length, out _, out string? reason))
        {
            Remember(_readBuffer.AsSpan(0, length));
            return;
        }
        bool moved = _quarantine.TryMoveAside(out string outcome);
        _error($"Save file {FilePath} is damaged ({reason}); {outcome}");
        if (!moved)
        {
            throw new IOException("a damaged save file is in the way");
        }
    }

    private GameData Recover(string problem, bool damaged)
    {
        string outcome = "";
        bool inTheWay = damaged && !_quarantine.TryMoveAside(out outcome);
        GameData record;
        string source;
        if (!damaged && TryCandidate(TempPath) is { } interrupted)
        {
            record = interrupted;
            source = "the last write";
        }
        else if (TryCandidate(BackupPath) is { } backup)
        {
            record = backup;
            source = "the last good copy";
        }
        else
        {
            record = new GameData();
            source = "the default record";
        }
        _fileLength = -1;
        _error($"{problem}{(damaged ? "; " + outcome : "")}; using {source}");
        if (!inTheWay)
        {
            Write(record);
        }
        return GameDataCopy.Clone(record);
    }

    /// <summary>
    /// The new bytes go into the oldest copy's file, the file becomes the last good copy and
    /// the new one takes its name. Whenever the file is missing, the complete new one is the
    /// temporary file.
    /// </summary>
    private void Rotate(ReadOnlySpan<byte> bytes)
    {
        // PERF: every rename is to a free name and nothing is truncated to empty: on some file
        // systems a rename over a file or a truncation forces the data out, at ten times the cost.
        if (_files.Exists(BackupPath))
        {
            _files.Move(BackupPath, TempPath);
        }
        _files.Write(TempPath, bytes);
        _files.Move(FilePath, BackupPath);
        _files.Move(TempPath, FilePath);
    }

    /// <summary>A process stopped between the last two renames leaves no file and a complete temporary one.</summary>
    private void FinishInterruptedWrite()
    {
        try
        {
            if (!_files.Exists(FilePath) && TryCandidate(TempPath) is not null)
            {
                _files.Move(TempPath, FilePath);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _error($"Save file {FilePath}: the last write could not be finished: {e.Message}");
        }
    }

    private GameData? TryCandidate(string path) =>
        _files.Exists(path) && TryRead(path, out _, out GameData? decoded, out _) ? decoded : null;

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
