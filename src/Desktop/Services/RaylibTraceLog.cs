using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Greyacre.Engine.Core;
using Raylib_cs;

namespace Greyacre.Desktop.Services;

/// <summary>Sends the window library's own warnings and errors to a log sink instead of stdout; its routine upload and setup chatter is not asked for.</summary>
internal static unsafe class RaylibTraceLog
{
    private static ILogSink? _sink;

    public static void RouteTo(ILogSink sink)
    {
        _sink = sink;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The message arrives as a printf format and its arguments; only glibc is known to format them here.
        if (OperatingSystem.IsLinux())
        {
            Raylib.SetTraceLogCallback(&Receive);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* args)
    {
        const int Size = 1024;
        byte* buffer = stackalloc byte[Size];
        int written = vsnprintf(buffer, Size, format, args);
        string text = written < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        if (level >= (int)TraceLogLevel.Error)
        {
            _sink?.Write(LogLevel.Error, "raylib: " + text);
        }
        else if (level == (int)TraceLogLevel.Warning)
        {
            _sink?.Write(LogLevel.Diagnostic, "raylib warning: " + text);
        }
    }

    [DllImport("libc.so.6", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
