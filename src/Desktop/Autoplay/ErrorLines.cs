using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Autoplay;

/// <summary>The error lines a headless run logged, kept to judge the run and print the first few.</summary>
internal sealed class ErrorLines : ILogSink
{
    private const int Shown = 10;

    private readonly List<string> _lines = [];

    public int Count => _lines.Count;

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
        {
            _lines.Add(text);
        }
    }

    /// <summary>Writes the first lines to <paramref name="errors"/>.</summary>
    public void Print(TextWriter errors)
    {
        foreach (string line in _lines.Take(Shown))
        {
            errors.WriteLine(line);
        }
    }
}
