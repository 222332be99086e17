using System.Runtime.InteropServices;

namespace Greyacre.Desktop.Services;

/// <summary>Finds out, before any window code runs, whether there is a display to open a window on.</summary>
internal static class DisplayProbe
{
    public const string Hint = "on a machine without a display, run it under xvfb-run (xvfb-run -a dotnet run --project src/Desktop)";

    /// <summary>Null when a window can be tried, else one line saying why not.</summary>
    public static string? FindProblem(Func<string, string?> environment, Func<string, bool?> canConnectToX)
    {
        string? x = environment("DISPLAY");
        string? wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
        {
            return $"Greyacre cannot open its window: no display is set (DISPLAY and WAYLAND_DISPLAY are empty); {Hint}.";
        }
        if (!string.IsNullOrEmpty(x) && canConnectToX(x) == false)
        {
            return $"Greyacre cannot open its window: the display '{x}' does not answer; {Hint}.";
        }
        return null;
    }

    /// <summary>Checks the process environment and, when DISPLAY is set, the X connection.</summary>
    public static string? FindProblem() => FindProblem(Environment.GetEnvironmentVariable, CanConnectToX);

    /// <summary>Tries before a display counts as silent: a busy server may refuse a connection now and then.</summary>
    private const int Attempts = 5;

    /// <summary>True or false when Xlib could be asked; null when Xlib is not installed.</summary>
    private static bool? CanConnectToX(string display)
    {
        for (int attempt = 1; ; attempt++)
        {
            bool? answer = ConnectOnce(display);
            if (answer != false || attempt == Attempts)
            {
                return answer;
            }
            Thread.Sleep(200);
        }
    }

    private static unsafe bool? ConnectOnce(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint xlib))
        {
            return null;
        }
        // Left loaded: the window code loads the same library right after.
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(xlib, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XCloseDisplay");
        nint name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            nint connection = open(name);
            if (connection == 0)
            {
                return false;
            }
            close(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
