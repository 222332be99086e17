using System.Diagnostics;

namespace Greyacre.Game.Tests.Progress;

/// <summary>The save writer child program, started with the same dotnet as the tests.</summary>
internal sealed class ChildProcess : IDisposable
{
    private ChildProcess(Process process) => Process = process;

    public Process Process { get; }

    public static ChildProcess Start(params string[] args) => new(Process.Start(StartInfo(args))!);

    /// <summary>A child whose output lines go to <paramref name="onLine"/> as they come, on another thread.</summary>
    public static ChildProcess StartWatching(Action<string> onLine, params string[] args)
    {
        var process = new Process { StartInfo = StartInfo(args) };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                onLine(line);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        return new ChildProcess(process);
    }

    /// <summary>Polls <paramref name="condition"/> until it holds; false when the time ran out first.</summary>
    public bool WaitFor(Func<bool> condition, TimeSpan within)
    {
        var stop = DateTime.UtcNow + within;
        while (!condition())
        {
            if (DateTime.UtcNow > stop || Process.HasExited)
            {
                return condition();
            }
            Thread.Sleep(5);
        }
        return true;
    }

    private static ProcessStartInfo StartInfo(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(start.FileName) != "dotnet")
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(ChildPath());
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        return start;
    }

    /// <summary>The next line the child prints, or null when it printed none within the time.</summary>
    public string? ReadLine(TimeSpan within)
    {
        Task<string?> line = Process.StandardOutput.ReadLineAsync();
        return line.Wait(within) ? line.Result : null;
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill(entireProcessTree: true);
            Process.WaitForExit();
        }
        Process.Dispose();
    }

    private static string ChildPath()
    {
        // The test's output is tests/Game.Tests/bin/<configuration>/<framework>/; the child's sits beside it.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, "SaveWriterChild", "bin", configuration, framework, "Greyacre.SaveWriterChild.dll");
    }
}
