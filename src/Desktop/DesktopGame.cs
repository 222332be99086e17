using System.Diagnostics;
using System.Globalization;
using Greyacre.Content.Arena;
using Greyacre.Content.Catalogue;
using Greyacre.Content.Scenes;
using Greyacre.Desktop.Input;
using Greyacre.Desktop.Launch;
using Greyacre.Desktop.Rendering;
using Greyacre.Desktop.Services;
using Greyacre.Engine.Core;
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

    private readonly LaunchOptions _options;
    private readonly DataFolder _folder;
    private readonly ILogSink _log;
    private readonly World _world;

    public DesktopGame(LaunchOptions options, DataFolder folder, ILogSink log)
    {
        _options = options;
        _folder = folder;
        _log = log;
        int seed = options.Seed ?? Random.Shared.Next();
        _world = new World(seed);
        _world.Log.AddSink(log);
        _world.Services.Register<IDataFolder>(folder);
        ContentCatalogue.Register(_world);
        TestScene.Register(_world);
        ArenaScene.Register(_world);
        _world.Log.Diagnostic($"Greyacre starting: data folder {folder.Path}, seed {seed}");
    }

    public string StartScene => _options.Scene ?? TestScene.Name;

    public IEnumerable<string> SceneNames => _world.Scenes.Names;

    /// <summary>Runs until the window closes or the frame count is reached; returns the exit code.</summary>
    public int Run()
    {
        using GameWindow? window = GameWindow.Open(_options, _folder.ScreenshotFolder);
        if (window is null)
        {
            Console.Error.WriteLine($"Greyacre: the window could not be opened (OpenGL 3.3 is needed; details in {_folder.LogFile}).");
            return 1;
        }
        using DesktopServices services = DesktopServices.Install(_world, _options.Offline, _folder, _log);
        using ShaderLibrary shaders = ShaderLibrary.Load();
        using var meshes = new ShapeMeshCache();
        using var renderer = new SceneRenderer(shaders, meshes);
        // The progress store exists before any scene runs, whichever scene the game starts in.
        DataHandler store = ProgressBootstrap.Install(_world);
        _world.LoadScene(StartScene);
        try
        {
            return Loop(window, services, renderer);
        }
        finally
        {
            store.Flush();
        }
    }

    private int Loop(GameWindow window, DesktopServices services, SceneRenderer renderer)
    {

        var clock = Stopwatch.StartNew();
        float frameSeconds = 1f / GameWindow.TargetFrameRate;
        for (int frame = 1; !window.CloseRequested && !services.Application.QuitRequested; frame++)
        {
            if (window.WaitWhileMinimised())
            {
                clock.Restart();
            }
            RawInputFeed.Feed(_world.Input);
            window.HandleFullscreenKeys();
            _world.RunFrame(frameSeconds);

            bool last = frame == _options.Frames;
            bool saved = Present(renderer, window, last ? _options.Screenshot : null);
            if (last)
            {
                return saved ? 0 : ScreenshotFailed();
            }
            frameSeconds = Math.Min((float)clock.Elapsed.TotalSeconds, MaxFrameSeconds);
            clock.Restart();
        }
        // The window is closing: a requested screenshot shows the final picture.
        return _options.Screenshot is null || Present(renderer, window, _options.Screenshot) ? 0 : ScreenshotFailed();
    }

    /// <summary>A screenshot file name that sorts by time.</summary>
    public static string ScreenshotName(DateTime now) =>
        $"greyacre-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png";

    /// <summary>Draws and shows one picture, saving it on F12 and to <paramref name="screenshot"/>; false when that save failed.</summary>
    private bool Present(SceneRenderer renderer, GameWindow window, string? screenshot)
    {
        Raylib.BeginDrawing();
        renderer.Draw(_world, window.Width, window.Height);
        FrameRateLabel.Draw();
        bool screenshotKey = Raylib.IsKeyPressed(KeyboardKey.F12);
        if (screenshotKey)
        {
            SaveScreenshot(Path.Combine(_folder.ScreenshotFolder, ScreenshotName(DateTime.Now)));
        }
        bool saved = screenshot is null || SaveScreenshot(screenshot);
        Raylib.EndDrawing();
        if (screenshotKey)
        {
            GameWindow.RemoveLibraryCaptures(_folder.ScreenshotFolder);
        }
        return saved;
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

    private int ScreenshotFailed()
    {
        Console.Error.WriteLine($"Greyacre: the screenshot could not be written to {Path.GetFullPath(_options.Screenshot!)}");
        return 1;
    }
}
