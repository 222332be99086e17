/*
 * Gathers the time, version, system, command line and exception into one text and writes it in a
 * single call; I/O failures reach the caller.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Greyacre.Desktop.Services;

/// <summary>Writes what is known about a fatal exception to crash-&lt;time&gt;.txt in a folder.</summary>
internal static class CrashReport
{
    /// <summary>Writes the report and returns its path; never overwrites an earlier report.</summary>
    public static string Write(string folder, Exception exception, DateTime now)
    {
        Directory.CreateDirectory(folder);
        // Invariant culture keeps the Gregorian calendar in the file name whatever the user's
        // locale.
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"crash-{stamp}.txt");
        // Reports from the same second get a suffix: the first keeps the plain name, the next ends
        // in -2, then -3.
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"crash-{stamp}-{n}.txt");
        }
        // Skip(1) drops the program's own path from the arguments, and exception.ToString()
        // normally brings the stack trace and inner exceptions.
        var text = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"Greyacre crashed at {now:yyyy-MM-dd HH:mm:ss}.")
            .AppendLine(CultureInfo.InvariantCulture, $"Version: {typeof(CrashReport).Assembly.GetName().Version}")
            .AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}")
            .AppendLine(CultureInfo.InvariantCulture, $"Command line: {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}")
            .AppendLine()
            .AppendLine(exception.ToString());
        File.WriteAllText(path, text.ToString());
        return path;
    }
}
