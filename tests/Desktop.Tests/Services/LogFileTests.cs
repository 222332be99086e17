/*
 * Exercises the log file on a real temporary folder: the line format, appending, moving a full
 * file aside to a ".1" name, and falling back to another writer when the path cannot be written.
 * Each test closes the log before it reads the result. A fixed clock makes the time stamps exact,
 * so whole lines can be compared.
 */
using Greyacre.Desktop.Services;
using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Tests.Services;

public sealed class LogFileTests : IDisposable
{
    private static readonly DateTime Noon = new(2030, 5, 6, 12, 0, 0);

    private readonly string _folder = Directory.CreateTempSubdirectory("greyacre-log-").FullName;

    private string LogPath => Path.Combine(_folder, "greyacre.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Writes_each_line_with_a_time_and_marks_errors()
    {
        // The log is disposed at the end of this block, before the file is read back, so the check
        // does not depend on when lines are flushed.
        using (var log = new LogFile(LogPath, clock: () => Noon))
        {
            log.Write(LogLevel.Diagnostic, "level Cleared");
            log.Write(LogLevel.Error, "No Data File Saved");
        }

        Assert.Equal(
            ["2030-05-06 12:00:00.000 level Cleared", "2030-05-06 12:00:00.000 error No Data File Saved"],
            File.ReadAllLines(LogPath));
    }

    /// <summary>A log that cannot be written: a folder in its place, or a full disk.</summary>
    [SkippableTheory]
    [InlineData("a folder in its place")]
    [InlineData("a pipe in its place")]
    [InlineData("a full disk")]
    public void A_log_that_cannot_be_written_says_so_once_and_goes_on_on_standard_error(string trouble)
    {
        string path = LogPath;
        if (trouble == "a folder in its place")
        {
            Directory.CreateDirectory(path);
        }
        else if (trouble == "a pipe in its place")
        {
            Skip.IfNot(OperatingSystem.IsLinux(), "pipes as Linux has them");
            // Nothing ever opens this pipe for reading, and a plain open for writing would wait
            // for a reader, so the test also shows that the log does not hang.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
        }
        else
        {
            Skip.IfNot(File.Exists("/dev/full"), "no /dev/full on this system");
            // This Linux device can be opened, but each write to it fails as if the disk were
            // full, so the trouble shows up only after opening.
            path = "/dev/full";
        }
        var fallback = new StringWriter();

        using (var log = new LogFile(path, clock: () => Noon, fallback: fallback))
        {
            log.Write(LogLevel.Diagnostic, "level Cleared");
            log.Write(LogLevel.Error, "No Data File Saved");
        }

        string[] lines = fallback.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One notice and the two log lines: the failure is announced once, not per write, and no
        // line is lost, not even the one whose write failed.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith($"Greyacre: the log file {path} cannot be written", lines[0], StringComparison.Ordinal);
        Assert.Equal(["2030-05-06 12:00:00.000 level Cleared", "2030-05-06 12:00:00.000 error No Data File Saved"], lines[1..]);
    }

    [Fact]
    public void Moves_the_file_aside_before_it_grows_past_the_limit()
    {
        using (var log = new LogFile(LogPath, maxBytes: 100, clock: () => Noon))
        {
            // 24-byte time stamp + 30 characters + newline = 55 bytes: two lines do not fit.
            log.Write(LogLevel.Diagnostic, new string('a', 30));
            // 55 + 55 = 110 is over 100, so this write moves the file of a's aside first. The next
            // one does the same to the b's, which replace the a's: only one older file is kept.
            log.Write(LogLevel.Diagnostic, new string('b', 30));
            log.Write(LogLevel.Diagnostic, new string('c', 30));
        }

        Assert.EndsWith(new string('c', 30), File.ReadAllText(LogPath).TrimEnd(), StringComparison.Ordinal);
        Assert.EndsWith(new string('b', 30), File.ReadAllText(LogPath + ".1").TrimEnd(), StringComparison.Ordinal);
        Assert.True(new FileInfo(LogPath).Length <= 100);
    }

    [Fact]
    public void A_full_file_left_by_an_earlier_run_is_moved_aside_on_open()
    {
        // 200 bytes are already past the limit of 100, so the file moves before the first line is
        // written and takes the place of the "older" one.
        File.WriteAllText(LogPath, new string('x', 200));
        File.WriteAllText(LogPath + ".1", "older");

        using (var log = new LogFile(LogPath, maxBytes: 100, clock: () => Noon))
        {
            log.Write(LogLevel.Diagnostic, "fresh");
        }

        Assert.Equal(new string('x', 200), File.ReadAllText(LogPath + ".1"));
        Assert.Equal("2030-05-06 12:00:00.000 fresh\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_smaller_file_is_appended_to()
    {
        File.WriteAllText(LogPath, "earlier\n");

        using (var log = new LogFile(LogPath, clock: () => Noon))
        {
            log.Write(LogLevel.Diagnostic, "later");
        }

        Assert.Equal(["earlier", "2030-05-06 12:00:00.000 later"], File.ReadAllLines(LogPath));
        // Without a maxBytes argument the default limit applies, and these few bytes stay below
        // it.
        Assert.False(File.Exists(LogPath + ".1"));
    }
}
