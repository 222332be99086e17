/*
 * Writes the same exception twice with the same time into a temporary folder, then checks the file
 * names and the text of the first report.
 */
using Greyacre.Desktop.Services;

namespace Greyacre.Desktop.Tests.Services;

public sealed class CrashReportTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("greyacre-crash-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Writes_the_exception_to_a_time_stamped_file_and_never_overwrites_one()
    {
        // Passing the time in makes the name predictable, and using it twice forces the clash: the
        // second report gets the suffix -2.
        var when = new DateTime(2030, 5, 6, 7, 8, 9);
        Exception failure = Throw();

        string first = CrashReport.Write(_folder, failure, when);
        string second = CrashReport.Write(_folder, failure, when);

        Assert.Equal(Path.Combine(_folder, "crash-20300506-070809.txt"), first);
        Assert.Equal(Path.Combine(_folder, "crash-20300506-070809-2.txt"), second);
        string text = File.ReadAllText(first);
        Assert.Contains("the renderer fell over", text, StringComparison.Ordinal);
        // The method's name can come only from the stack trace, since the message does not contain
        // it.
        Assert.Contains(nameof(Throw), text, StringComparison.Ordinal);
    }

    private static Exception Throw()
    {
        // An exception gets its stack trace when it is thrown, so creating one with new would not
        // be enough.
        try
        {
            throw new InvalidOperationException("the renderer fell over");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
