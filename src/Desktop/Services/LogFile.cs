using System.Globalization;
using System.Text;
using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Services;

/// <summary>
/// Appends log lines to a file, moving it to "<c>name</c>.1" (replacing an older one) once it
/// would grow past <see cref="MaxBytes"/>, so the two files together stay bounded.
/// </summary>
/// <remarks>
/// Never throws: when the file cannot be opened or written (a full disk, a folder in its
/// place, no permission) it says so once on standard error and writes there from then on.
/// </remarks>
internal sealed class LogFile : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly Func<DateTime> _clock;
    private readonly TextWriter _fallback;
    private StreamWriter? _writer;
    private long _length;
    private bool _failed;

    /// <param name="path">The log file.</param>
    /// <param name="maxBytes">The size past which it moves aside.</param>
    /// <param name="clock">Stamps the lines.</param>
    /// <param name="fallback">Where lines go once the file fails; standard error when not given.</param>
    public LogFile(string path, long maxBytes = DefaultMaxBytes, Func<DateTime>? clock = null, TextWriter? fallback = null)
    {
        _path = path;
        MaxBytes = maxBytes;
        _clock = clock ?? (() => DateTime.Now);
        _fallback = fallback ?? Console.Error;
        lock (_gate)
        {
            Guard(Open);
        }
    }

    public long MaxBytes { get; }

    public string RotatedPath => _path + ".1";

    public void Write(LogLevel level, string text)
    {
        string stamp = _clock().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string line = level == LogLevel.Error ? $"{stamp} error {text}\n" : $"{stamp} {text}\n";
        int bytes = Encoding.UTF8.GetByteCount(line);
        lock (_gate)
        {
            if (_failed)
            {
                _fallback.Write(line);
                return;
            }
            if (_writer is null)
            {
                return;
            }
            Guard(() =>
            {
                if (_length > 0 && _length + bytes > MaxBytes)
                {
                    Rotate();
                }
                _writer!.Write(line);
                _length += bytes;
            });
            if (_failed)
            {
                _fallback.Write(line);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _writer?.Dispose();
            }
            catch (IOException)
            {
                // Every line was flushed as it was written; there is nothing left to lose.
            }
            _writer = null;
        }
    }

    /// <summary>Runs a file step; a failure switches the log to the fallback, with one line saying why.</summary>
    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _failed = true;
            try
            {
                _writer?.Dispose();
            }
            catch (IOException)
            {
                // The buffered rest cannot be written either; the fallback takes the lines from here.
            }
            _writer = null;
            _fallback.WriteLine($"Greyacre: the log file {_path} cannot be written ({e.Message}); log lines go to standard error from now on");
        }
    }

    private void Open()
    {
        if (Directory.Exists(_path))
        {
            throw new IOException("a folder is in its place");
        }
        if (File.Exists(_path) && new FileInfo(_path).Length >= MaxBytes)
        {
            File.Move(_path, RotatedPath, overwrite: true);
        }
        // Opened for reading too, which never waits on a pipe; anything that cannot seek is no log file.
        var stream = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException("it is not a regular file");
        }
        _length = stream.Seek(0, SeekOrigin.End);
        // Flushed line by line so the file is complete when the process dies.
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void Rotate()
    {
        _writer!.Dispose();
        File.Move(_path, RotatedPath, overwrite: true);
        Open();
    }
}
