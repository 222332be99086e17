using System.Diagnostics;
using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests.Menu;

/// <summary>The menus driven in the real window by real key presses (xdotool), read back from F12 screenshots.</summary>
[Collection(DisplayCollection.Name)]
public sealed class MenuWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-menu-").FullName;

    public MenuWindowTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void Keys_skip_the_splash_move_the_focus_open_each_screen_go_back_and_quit_after_yes()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed (apt-get install xdotool)");
        using var game = new RunningGame(_display.Name!, _dataDir);

        game.WaitForLog("First frame of Splash");
        game.Keys("space");
        game.WaitForLog("First frame of Menu");
        PngImage main = game.Screenshot();
        game.Keys("Down");
        PngImage levelsFocused = game.Screenshot();
        game.Keys("Return");
        PngImage levels = game.Screenshot();
        game.Keys("Escape");
        PngImage back = game.Screenshot();
        game.Keys("Down", "Return");
        PngImage shop = game.Screenshot();
        game.Keys("Escape", "Down", "Return");
        PngImage achievements = game.Screenshot();
        game.Keys("Escape", "Escape");
        PngImage question = game.Screenshot();
        game.Keys("Left", "Return");

        Assert.True(game.WaitForExit() == 0, "the game did not end with 0 after yes");
        // PLAY starts focused and lit; the arrow moves the light to LEVELS.
        Assert.True(Brightness(main, PlayButton) > Brightness(main, LevelsButton) + 30, "PLAY is not the lit button at first");
        Assert.True(Brightness(levelsFocused, LevelsButton) > Brightness(levelsFocused, PlayButton) + 30, "the arrow did not move the focus to LEVELS");
        // The level screen covers the middle with its frame; back returns to the main panel with LEVELS lit.
        Assert.True(Difference(main, levels, LevelFrame) > 20, "the level screen did not open");
        Assert.True(Difference(levelsFocused, back, LevelFrame) < 12, "back did not return to the main panel");
        Assert.True(Brightness(back, LevelsButton) > Brightness(back, PlayButton) + 30, "the focus did not return to LEVELS");
        // The gun shop below LEVELS lights its first gun where the title stood; the achievement screen its first row.
        Assert.True(Brightness(shop, FirstGun) > Brightness(back, FirstGun) + 50, "the gun shop did not open");
        Assert.True(Brightness(achievements, FirstRow) > Brightness(back, FirstRow) + 40, "the achievement screen did not open");
        Assert.True(Brightness(achievements, FirstGun) < Brightness(shop, FirstGun) - 50, "the shop is still open under the achievements");
        // The quit question darkens all behind it.
        Assert.True(Brightness(question, Whole) < Brightness(back, Whole) - 15, "no question over the menu");
        string log = File.ReadAllText(Path.Combine(_dataDir, "greyacre.log"));
        Assert.DoesNotContain("Exception", log, StringComparison.Ordinal);
        Assert.Contains("screen Levels", File.ReadAllText(Path.Combine(_dataDir, "analytics.log")), StringComparison.Ordinal);
    }

    private static readonly (int X0, int Y0, int X1, int Y1) PlayButton = (64, 200, 120, 244);
    private static readonly (int X0, int Y0, int X1, int Y1) LevelsButton = (64, 264, 120, 308);
    private static readonly (int X0, int Y0, int X1, int Y1) LevelFrame = (500, 200, 780, 520);
    private static readonly (int X0, int Y0, int X1, int Y1) FirstGun = (40, 104, 270, 146);
    private static readonly (int X0, int Y0, int X1, int Y1) FirstRow = (690, 175, 1090, 235);
    private static readonly (int X0, int Y0, int X1, int Y1) Whole = (0, 0, 1280, 720);

    private static double Brightness(PngImage image, (int X0, int Y0, int X1, int Y1) r)
    {
        double sum = 0;
        int n = 0;
        for (int y = r.Y0; y < r.Y1; y += 2)
        {
            for (int x = r.X0; x < r.X1; x += 2)
            {
                (byte red, byte green, byte blue) = image.At(x, y);
                sum += (red + green + blue) / 3.0;
                n++;
            }
        }
        return sum / n;
    }

    /// <summary>Mean absolute difference of the grey levels of two pictures over a region.</summary>
    private static double Difference(PngImage a, PngImage b, (int X0, int Y0, int X1, int Y1) r)
    {
        double sum = 0;
        int n = 0;
        for (int y = r.Y0; y < r.Y1; y += 2)
        {
            for (int x = r.X0; x < r.X1; x += 2)
            {
                (byte ar, byte ag, byte ab) = a.At(x, y);
                (byte br, byte bg, byte bb) = b.At(x, y);
                sum += Math.Abs(((ar + ag + ab) - (br + bg + bb)) / 3.0);
                n++;
            }
        }
        return sum / n;
    }

    /// <summary>The game in its own process on the display, with keys typed into its window.</summary>
    private sealed class RunningGame : IDisposable
    {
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
                // A few frames for the menu to take the key before the next one.
                Thread.Sleep(150);
            }
        }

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
}
