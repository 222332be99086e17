using System.Diagnostics;

namespace Greyacre.Desktop.Tests.Support;

/// <summary>The game in its own process on a display, with keys typed into its window (xdotool) and F12 screenshots read back.</summary>
internal sealed class RunningGame : IDisposable
{
    /// <summary>How long a wait for the game lasts before the test gives up.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly string _display;
    private readonly string _dataDir;
    private int _shots;

    public RunningGame(string display, string dataDir)
    {
        _display = display;
        _dataDir = dataDir;
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { DesktopProcess.FindAssembly(), "--data-dir", dataDir, "--seed", "7" })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    private string LogPath => Path.Combine(_dataDir, "greyacre.log");

    public void WaitForLog(string text) => Until(() => File.Exists(LogPath) && ReadLog().Contains(text, StringComparison.Ordinal), text);

    /// <summary>Types <paramref name="keys"/> into the focused window, one after another.</summary>
    public void Keys(params string[] keys)
    {
        foreach (string key in keys)
        {
            Press(key);
            Thread.Sleep(Gap);
        }
    }

    /// <summary>The wait after each key: a few frames for the menu to take it before the next one.</summary>
    public TimeSpan Gap { get; init; } = TimeSpan.FromMilliseconds(150);

    /// <summary>Presses F12 and reads the picture the game saved.</summary>
    public PngImage Screenshot()
    {
        Thread.Sleep(250);
        Press("F12");
        _shots++;
        string folder = Path.Combine(_dataDir, "screenshots");
        Until(() => Directory.Exists(folder) && Directory.GetFiles(folder, "*.png").Length >= _shots && ReadLog().Split("Screenshot saved").Length > _shots, "screenshot " + _shots);
        string newest = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).Last();
        return PngImage.Read(newest);
    }

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "the game did not exit");
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private string ReadLog()
    {
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private void Until(Func<bool> condition, string what)
    {
        DateTime end = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.False(_process.HasExited, $"the game ended while waiting for {what}");
            Assert.True(DateTime.UtcNow < end, $"gave up waiting for {what}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Holds <paramref name="key"/> for a few frames, as a finger would.</summary>
    private void Press(string key)
    {
        Xdotool("keydown", key);
        Thread.Sleep(80);
        Xdotool("keyup", key);
    }

    private void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = _display;
        using Process tool = Process.Start(start)!;
        tool.WaitForExit();
    }
}
