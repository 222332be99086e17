using System.Globalization;
using System.Text;
using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Services;

/// <summary>
/// Appends log lines to a file, moving it to "<c>name</c>.1" (replacing an older one) once it
/// would grow past <see cref="MaxBytes"/>, so the two files together stay bounded.
/// </summary>
internal sealed class LogFile : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly Func<DateTime> _clock;
    private StreamWriter? _writer;
    private long _length;

    public LogFile(string path, long maxBytes = DefaultMaxBytes, Func<DateTime>? clock = null)
    {
        _path = path;
        MaxBytes = maxBytes;
        _clock = clock ?? (() => DateTime.Now);
        Open();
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
            if (_writer is null)
            {
                return;
            }
            if (_length > 0 && _length + bytes > MaxBytes)
            {
                Rotate();
            }
            _writer.Write(line);
            _length += bytes;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Open()
    {
        if (File.Exists(_path) && new FileInfo(_path).Length >= MaxBytes)
        {
            File.Move(_path, RotatedPath, overwrite: true);
        }
        var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _length = stream.Length;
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
