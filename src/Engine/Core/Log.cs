namespace Greyacre.Engine.Core;

/// <summary>
/// Log lines for game code: goes to the log of the world running on this thread, or to
/// <see cref="Outside"/> when no world exists.
/// </summary>
public static class Log
{
    /// <summary>Where lines go while no world exists on this thread; set by the host, and lines are dropped while it is unset.</summary>
    public static ILogSink? Outside { get; set; }

    public static void Diagnostic(string text) => Write(LogLevel.Diagnostic, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text)
    {
        if (World.Current is { } world)
        {
            world.Log.Write(level, text);
        }
        else
        {
            Outside?.Write(level, text);
        }
    }
}
