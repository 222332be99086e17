using Greyacre.Engine.Devices;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// The save file's names in the data folder (the file, its last good copy, the copy before
/// that and the temporary file) and the moves between them that keep the file and its last
/// good copy sound at all times.
/// </summary>
internal sealed class SaveFolder
{
    private readonly ISaveFileSystem _files;
    private readonly SaveQuarantine _quarantine;
    private byte[] _buffer = new byte[16 * 1024];

    public SaveFolder(string folder, ISaveFileSystem files, IWallClock clock)
    {
        _files = files;
        FilePath = Path.Combine(folder, SaveFile.FileName);
        _quarantine = new SaveQuarantine(files, FilePath, clock);
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".last";

    public string TempPath => FilePath + ".tmp";

    /// <summary>The copy before the last good one; its file takes the next write.</summary>
    public string OlderPath => FilePath + ".older";

    /// <summary>The file as it was before the defaults filled in what an older build did not write.</summary>
    public string BeforeRepairPath => FilePath + ".before-repair";

    public bool FileExists => _files.Exists(FilePath);

    /// <summary>What the last <see cref="TryRead"/> read.</summary>
    public ReadOnlySpan<byte> LastRead => _buffer.AsSpan(0, LastLength);

    private int LastLength { get; set; }

    /// <summary>Reads a whole file of at most <see cref="SaveFile.MaxBytes"/> into <see cref="LastRead"/>.</summary>
    public bool TryRead(string path, out string? reason)
    {
        reason = null;
        LastLength = 0;
        try
        {
            int length = _files.Read(path, ref _buffer, SaveFile.MaxBytes);
            if (length > SaveFile.MaxBytes)
            {
                reason = $"{length} bytes, more than the {SaveFile.MaxBytes} a save file may hold";
                return false;
            }
            LastLength = length;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            reason = $"cannot be read: {e.Message}";
            return false;
        }
    }

    /// <summary>Reads and decodes a file; null (with the reason) when it is missing or not a sound record.</summary>
    public GameData? TryDecode(string path, out string? reason) => TryDecode(path, out reason, out _);

    /// <inheritdoc cref="TryDecode(string, out string?)"/>
    /// <param name="path">The file.</param>
    /// <param name="reason">Why it is not a sound record.</param>
    /// <param name="repaired">What an older layout lacked and the defaults filled in; null when nothing.</param>
    public GameData? TryDecode(string path, out string? reason, out string? repaired)
    {
        reason = "missing";
        repaired = null;
        if (!_files.Exists(path) || !TryRead(path, out reason))
        {
            return null;
        }
        return TryDecodeLastRead(out reason, out repaired);
    }

    /// <summary>Decodes what the last <see cref="TryRead"/> read, without reading the file again.</summary>
    /// <inheritdoc cref="TryDecode(string, out string?, out string?)"/>
    public GameData? TryDecodeLastRead(out string? reason, out string? repaired)
    {
        reason = null;
        repaired = null;
        try
        {
            return GameDataDecoder.Decode(_buffer, LastLength, out repaired);
        }
        catch (SaveFileException e)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>Puts the bytes in place when there is no file yet.</summary>
    public void WriteFirst(ReadOnlySpan<byte> bytes)
    {
        _files.Write(TempPath, bytes);
        _files.Move(TempPath, FilePath);
    }

    /// <summary>
    /// The new bytes go into the oldest copy's file; only when they are all written does each
    /// copy move down a name: the last good copy becomes the older one, the file the last good
    /// copy, the new one the file. A write that fails leaves the file and its last good copy
    /// as they were; whenever the file is missing, the complete new one is the temporary file.
    /// </summary>
    public void Rotate(ReadOnlySpan<byte> bytes)
    {
        // PERF: every rename is to a free name and nothing is truncated to empty: on some file
        // systems a rename over a file or a truncation forces the data out, at ten times the cost.
        if (_files.Exists(OlderPath))
        {
            _files.Move(OlderPath, TempPath);
        }
        _files.Write(TempPath, bytes);
        if (_files.Exists(BackupPath))
        {
            _files.Move(BackupPath, OlderPath);
        }
        _files.Move(FilePath, BackupPath);
        _files.Move(TempPath, FilePath);
    }

    /// <summary>
    /// A process stopped between the renames of <see cref="Rotate"/> leaves the last good copy
    /// under the older name, or no file and a complete temporary one: each takes its name back.
    /// Null, or the reason it failed.
    /// </summary>
    public string? FinishInterruptedWrite()
    {
        try
        {
            if (!_files.Exists(BackupPath) && _files.Exists(FilePath) && _files.Exists(OlderPath))
            {
                _files.Move(OlderPath, BackupPath);
            }
            if (!_files.Exists(FilePath) && TryDecode(TempPath, out _) is not null)
            {
                _files.Move(TempPath, FilePath);
            }
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Keeps <see cref="LastRead"/> as <see cref="BeforeRepairPath"/> unless an earlier one is
    /// there; says what became of it, for the line.
    /// </summary>
    public string KeepBeforeRepair()
    {
        try
        {
            if (_files.Exists(BeforeRepairPath))
            {
                return $"an earlier original is kept as {Path.GetFileName(BeforeRepairPath)}";
            }
            _files.Write(BeforeRepairPath, LastRead);
            return $"the original is kept as {Path.GetFileName(BeforeRepairPath)}";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return $"the original could not be kept aside ({e.Message})";
        }
    }

    /// <inheritdoc cref="SaveQuarantine.TryMoveAside"/>
    public bool TryMoveAside(out string outcome) => _quarantine.TryMoveAside(out outcome);

    public void Flush() => _files.Flush(FilePath);
}
