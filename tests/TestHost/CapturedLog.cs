using Greyacre.Engine.Core;

namespace Greyacre.TestHost;

/// <summary>Every log line of a world, with the error lines a test declared it expects.</summary>
public sealed class CapturedLog : ILogSink
{
    private readonly List<(LogLevel Level, string Text)> _lines = [];
    private readonly List<string> _expected = [];

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines;

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Diagnostics => _lines.Where(l => l.Level == LogLevel.Diagnostic).Select(l => l.Text);

    public void Write(LogLevel level, string text) => _lines.Add((level, text));

    /// <summary>Declares that error lines containing <paramref name="fragment"/> are part of the test.</summary>
    public void ExpectError(string fragment) => _expected.Add(fragment);

    public bool Contains(string text) => _lines.Any(l => l.Text == text);

    public int Count(string text) => _lines.Count(l => l.Text == text);

    public IEnumerable<string> UnexpectedErrors => Errors.Where(e => !_expected.Any(e.Contains));

    public void Clear() => _lines.Clear();
}
