namespace Greyacre.Engine.Core;

/// <summary>Receives every log line of a world (a file, the console, a test's capture).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}
