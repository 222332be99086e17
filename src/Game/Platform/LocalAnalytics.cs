using System.Globalization;
using System.Text;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Game.Platform;

/// <summary>
/// Screen views appended to "analytics.log" in the data folder, one time-stamped line each;
/// past <see cref="MaxBytes"/> the file moves to "analytics.log.1" (replacing an older one).
/// A file that cannot be written costs one error line and the views are dropped.
/// </summary>
public sealed class LocalAnalytics(string folder, IWallClock clock, GameLog log, long maxBytes = LocalAnalytics.MaxBytes) : IAnalytics
{
    public const string FileName = "analytics.log";
    public const long MaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding Plain = new(encoderShouldEmitUTF8Identifier: false);

    private bool _failed;

    public string FilePath => Path.Combine(folder, FileName);

    public string RotatedPath => FilePath + ".1";

    public void LogScreenView(string screen)
    {
        string stamp = clock.Now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture);
        string line = $"{stamp} screen {OneLine(screen)}\n";
        try
        {
            var file = new FileInfo(FilePath);
            if (file.Exists && file.Length > 0 && file.Length + Plain.GetByteCount(line) > maxBytes)
            {
                File.Move(FilePath, RotatedPath, overwrite: true);
            }
            File.AppendAllText(FilePath, line, Plain);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failed)
            {
                _failed = true;
                log.Error($"Analytics cannot write {FilePath}: {e.Message}");
            }
        }
    }

    // A name stays one printable line in the file, whatever it holds.
    private static string OneLine(string text) =>
        new([.. (text.Length > 200 ? text[..200] : text).Select(c => char.IsControl(c) ? '?' : c)]);
}
