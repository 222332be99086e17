namespace Greyacre.Engine.Core;

/// <summary>The two levels of a log line.</summary>
public enum LogLevel
{
    Diagnostic,
    Error,
}
