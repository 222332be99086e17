namespace Greyacre.Engine.Core;

/// <summary>
/// A world's log: plain text lines at two levels, handed to every sink in the order added.
/// </summary>
public sealed class GameLog
{
    private readonly List<ILogSink> _sinks = [];

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Diagnostic(string text) => Write(LogLevel.Diagnostic, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        for (int i = 0; i < _sinks.Count; i++)
        {
            _sinks[i].Write(level, text);
        }
    }
}
