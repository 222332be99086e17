namespace Greyacre.Engine.Core;

/// <summary>
/// Log lines for game code: goes to the log of the world running on this thread, or to
/// standard error when no world exists.
/// </summary>
public static class Log
{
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
            Console.Error.WriteLine(text);
        }
    }
}
