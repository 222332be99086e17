using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Greyacre.Desktop.Tests.Support;

/// <summary>
/// A display for window tests: the one in DISPLAY when set, else an Xvfb started on a free
/// display number and stopped on dispose. <see cref="Name"/> is null when neither is possible.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Lazy<string?> _name;
    private Process? _server;

    public VirtualDisplay()
    {
        _name = new Lazy<string?>(Find);
    }

    /// <summary>The DISPLAY value to use, or null when no display can be had.</summary>
    public string? Name => _name.Value;

    /// <summary>Why <see cref="Name"/> is null.</summary>
    public string Problem { get; private set; } = "";

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            // A terminated server removes its lock file and socket; a killed one leaves them behind.
            _ = kill(_server.Id, SigTerm);
            if (!_server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                _server.Kill();
                _server.WaitForExit();
            }
        }
        _server?.Dispose();
        _server = null;
    }

    private string? Find()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing)
        {
            return existing;
        }
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Problem = "no DISPLAY is set and Xvfb is not installed (apt-get install xvfb)";
            return null;
        }
        for (int number = 90; number < 190; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            var start = new ProcessStartInfo(xvfb, [$":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            _server = Process.Start(start)!;
            _server.OutputDataReceived += (_, _) => { };
            _server.ErrorDataReceived += (_, _) => { };
            _server.BeginOutputReadLine();
            _server.BeginErrorReadLine();
            // Another server may have taken the number meanwhile: the socket must be ours.
            if (WaitForSocket(number) && !_server.HasExited)
            {
                return $":{number}";
            }
            Dispose();
        }
        Problem = "Xvfb could not be started on any display from :90 to :189";
        return null;
    }

    private bool WaitForSocket(int number)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (_server!.HasExited)
            {
                return false;
            }
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    private const int SigTerm = 15;

    [DllImport("libc.so.6")]
    private static extern int kill(int pid, int signal);

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
