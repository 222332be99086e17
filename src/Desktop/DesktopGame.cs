using System.Diagnostics;
using System.Globalization;
using Greyacre.Content;
using Greyacre.Content.Menu;
using Greyacre.Desktop.Input;
using Greyacre.Desktop.Interface;
using Greyacre.Desktop.Launch;
using Greyacre.Desktop.Measure;
using Greyacre.Desktop.Rendering;
using Greyacre.Desktop.Services;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Flow;
using Greyacre.Game.Progress;
using Raylib_cs;

namespace Greyacre.Desktop;

/// <summary>
/// One run of the game in a window: builds the world and its services, then loops
/// input, <see cref="World.RunFrame"/> and drawing until the window closes.
/// </summary>
internal sealed class DesktopGame
{
    /// <summary>Longest frame fed to the world, so a stall does not jump the game ahead.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    /// <summary>Frames run before a measured run starts counting: shaders, meshes and fonts settle.</summary>
    public const int WarmUpFrames = 90;

    private readonly LaunchOptions _options;
    private readonly DataFolder _folder;
    private readonly ILogSink _log;
    private readonly World _world;
    private readonly Action<World>? _prepare;
    private readonly Action<float>? _beforeFrame;
    private readonly RawInputFeed _feed = new();
    private double _lastDrawMilliseconds;
    private string _shownScene = "";

    /// <summary>
    /// A run with <paramref name="options"/>; <paramref name="prepare"/> runs once the game is installed, before the first scene loads
    /// (a scripted run adds its script there); <paramref name="beforeFrame"/> runs each frame after the devices' input, given the frame's length.
    /// </summary>
    public DesktopGame(LaunchOptions options, DataFolder folder, ILogSink log, Action<World>? prepare = null, Action<float>? beforeFrame = null)
    {
        _beforeFrame = beforeFrame;
        _options = options;
        _prepare = prepare;
        _folder = folder;
        _log = log;
        int seed = options.Seed ?? Random.Shared.Next();
        _world = new World(seed);
        _world.Log.AddSink(log);
        _world.Services.Register<IDataFolder>(folder);
        _world.Log.Diagnostic($"Greyacre starting: data folder {folder.Path}, seed {seed}");
    }

    /// <summary>The scene the run starts in; a timed load starts in the menu, where play is pressed.</summary>
    public string StartScene => _options.MeasureLoad is not null ? MenuScene.Name : _options.Scene ?? GreyacreGame.StartScene;

    public static IEnumerable<string> SceneNames => GreyacreGame.SceneNames;

    /// <summary>Runs until the window closes or the frame count is reached; returns the exit code.</summary>
    public int Run()
    {
        using GameWindow? window = GameWindow.Open(_options, _folder.ScreenshotFolder);
        if (window is null)
        {
            Console.Error.WriteLine($"Greyacre: the window could not be opened (OpenGL 3.3 is needed; details in {_folder.LogFile}).");
            return 1;
        }
        bool measuring = _options.BenchFrames is not null || _options.MeasureLoad is not null;
        using DesktopServices services = DesktopServices.Install(_world, _options.Offline, paced: measuring is false, _folder, _log);
        using ShaderLibrary shaders = ShaderLibrary.Load();
        using var meshes = new ShapeMeshCache();
        using var renderer = new SceneRenderer(shaders, meshes);
        using var ui = new InterfaceRenderer(renderer.Textures);
        DataHandler store = GreyacreGame.Install(_world, services.Settings);
        if (_options.Fullscreen is { } fullscreen)
        {
            // The flag holds for this run only; the saved mode stays for the next.
            _world.Services.Get<IDisplayModes>().Mode = fullscreen ? WindowMode.Borderless : WindowMode.Windowed;
        }
        if (_options.Screen is { } screen)
        {
            _world.SceneLoaded += scene => OpenScreen(scene, screen);
        }
        _prepare?.Invoke(_world);
        _world.LoadScene(StartScene);
        try
        {
            var painter = new Painter(renderer, ui);
            if (_options.MeasureLoad is { } level)
            {
                Uncap();
                return new LevelLoadRun(_world, level).Run(seconds => Step(painter, window, seconds), Console.Out, Console.Error);
            }
            return measuring ? Measure(painter, window) : Play(painter, window, services);
        }
        finally
        {
            store.Flush();
            _world.End();
        }
    }

    private void OpenScreen(string scene, string screen)
    {
        if (scene == MenuScene.Name)
        {
            _world.FindFirst<MenuScreens>()?.Open(screen);
        }
    }

    private int Play(Painter painter, GameWindow window, DesktopServices services)
    {
        var clock = Stopwatch.StartNew();
        float frameSeconds = 1f / GameWindow.TargetFrameRate;
        for (int frame = 1; !window.CloseRequested && !services.Application.QuitRequested; frame++)
        {
            if (window.WaitWhileMinimised())
            {
                clock.Restart();
            }
            _feed.Feed(_world.Input, _world.Services.Get<IPointer>().Locked);
            _beforeFrame?.Invoke(frameSeconds);
            GameWindow.HandleFullscreenKeys(_world.Services.Get<DisplaySettings>());
            _world.RunFrame(frameSeconds);

            bool last = frame == _options.Frames;
            bool saved = Present(painter, window, last ? _options.Screenshot : null);
            if (last)
            {
                return saved ? 0 : ScreenshotFailed();
            }
            frameSeconds = Math.Min((float)clock.Elapsed.TotalSeconds, MaxFrameSeconds);
            clock.Restart();
        }
        // The window is closing: a requested screenshot shows the final picture.
        return _options.Screenshot is null || Present(painter, window, _options.Screenshot) ? 0 : ScreenshotFailed();
    }

    /// <summary>Runs the warm-up and the measured frames with no frame-rate cap and prints the figures.</summary>
    private int Measure(Painter painter, GameWindow window)
    {
        Uncap();
        var report = new FrameTimeReport();
        var clock = Stopwatch.StartNew();
        float frameSeconds = 1f / GameWindow.TargetFrameRate;
        int total = WarmUpFrames + _options.BenchFrames!.Value;
        for (int frame = 1; frame <= total && !window.CloseRequested; frame++)
        {
            _feed.Feed(_world.Input, _world.Services.Get<IPointer>().Locked);
            _world.RunFrame(frameSeconds);
            double update = clock.Elapsed.TotalMilliseconds;
            Present(painter, window, null);
            double elapsed = clock.Elapsed.TotalSeconds;
            clock.Restart();
            if (frame > WarmUpFrames)
            {
                report.Add(elapsed * 1000.0, update, _lastDrawMilliseconds);
            }
            frameSeconds = Math.Min((float)elapsed, MaxFrameSeconds);
        }
        string summary = report.Summary(StartScene, FrameTimeReport.PeakResidentBytes(), painter.Scene.DrawCalls);
        Console.Out.WriteLine(summary);
        _world.Log.Diagnostic(summary);
        // A requested picture is taken after the measured frames, so writing it is not counted.
        return _options.Screenshot is null || Present(painter, window, _options.Screenshot) ? 0 : ScreenshotFailed();
    }

    /// <summary>No frame-rate cap, nor a wait for the screen's refresh; the saved choice stays for the next run.</summary>
    private void Uncap()
    {
        Raylib.SetTargetFPS(0);
        _world.Services.Get<IDisplayModes>().VSync = false;
    }

    /// <summary>One frame of a measured run: input, the world's frame, the picture.</summary>
    private void Step(Painter painter, GameWindow window, float seconds)
    {
        _feed.Feed(_world.Input, _world.Services.Get<IPointer>().Locked);
        _world.RunFrame(seconds);
        Present(painter, window, null);
    }

    /// <summary>A screenshot file name that sorts by time.</summary>
    public static string ScreenshotName(DateTime now) =>
        $"greyacre-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png";

    /// <summary>Draws and shows one picture, saving it on F12 and to <paramref name="screenshot"/>; false when that save failed.</summary>
    private bool Present(Painter painter, GameWindow window, string? screenshot)
    {
        long started = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        if (_world.Services.TryGet(out DisplaySettings? display))
        {
            painter.Scene.RenderScale = display.RenderScale;
            painter.Scene.Quality = display.Quality;
        }
        painter.Scene.Draw(_world, window.Width, window.Height);
        painter.Interface.Draw(_world, window.Width, window.Height);
        _lastDrawMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        bool screenshotKey = Raylib.IsKeyPressed(KeyboardKey.F12);
        if (screenshotKey)
        {
            SaveScreenshot(Path.Combine(_folder.ScreenshotFolder, ScreenshotName(DateTime.Now)));
        }
        bool saved = screenshot is null || SaveScreenshot(screenshot);
        Raylib.EndDrawing();
        NoteFirstFrame();
        if (screenshotKey)
        {
            GameWindow.RemoveLibraryCaptures(_folder.ScreenshotFolder);
        }
        return saved;
    }

    /// <summary>Logs how long after the process started each newly loaded scene showed its first picture.</summary>
    private void NoteFirstFrame()
    {
        if (_world.SceneName == _shownScene)
        {
            return;
        }
        _shownScene = _world.SceneName;
        double since = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        _world.Log.Diagnostic($"First frame of {_shownScene}: {since.ToString("0", CultureInfo.InvariantCulture)} ms after the process started");
    }

    private bool SaveScreenshot(string path)
    {
        bool saved = ScreenCapture.Save(path);
        if (saved)
        {
            _world.Log.Diagnostic($"Screenshot saved to {Path.GetFullPath(path)}");
        }
        else
        {
            _world.Log.Error($"Screenshot could not be saved to {Path.GetFullPath(path)}");
        }
        return saved;
    }

    /// <summary>What draws one frame: the scene, then the interface over it.</summary>
    private readonly record struct Painter(SceneRenderer Scene, InterfaceRenderer Interface);

    private int ScreenshotFailed()
    {
        Console.Error.WriteLine($"Greyacre: the screenshot could not be written to {Path.GetFullPath(_options.Screenshot!)}");
        return 1;
    }
}
