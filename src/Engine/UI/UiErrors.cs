namespace Greyacre.Engine.UI;

/// <summary>Where failures inside interface handlers are written.</summary>
internal static class UiErrors
{
    public static void Report(string line) => Console.Error.WriteLine(line);
}
