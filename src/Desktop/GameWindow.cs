using Greyacre.Desktop.Launch;
using Greyacre.Engine.Devices;
using Raylib_cs;

namespace Greyacre.Desktop;

/// <summary>The native window: opening, closing, the full-screen switch and minimising.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Greyacre";
    public const int TargetFrameRate = 60;

    private GameWindow()
    {
    }

    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window; null when it could not be opened (the library has logged why).</summary>
    /// <param name="options">Its size.</param>
    /// <param name="screenshotFolder">Where the library's own F12 capture goes (see <see cref="RemoveLibraryCaptures"/>).</param>
    public static GameWindow? Open(LaunchOptions options, string screenshotFolder)
    {
        // No multisampling: on a software renderer it costs far more than it gives.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // The library saves its own F12 capture in the working directory it saw when the
        // window opened; point that at the screenshots folder rather than the user's folder.
        string workingDirectory = Directory.GetCurrentDirectory();
        if (Directory.Exists(screenshotFolder))
        {
            Directory.SetCurrentDirectory(screenshotFolder);
        }
        try
        {
            Raylib.InitWindow(options.Width, options.Height, Title);
        }
        finally
        {
            Directory.SetCurrentDirectory(workingDirectory);
        }
        if (!Raylib.IsWindowReady())
        {
            return null;
        }
        Raylib.SetWindowMinSize(LaunchOptionsParser.MinWidth, LaunchOptionsParser.MinHeight);
        Raylib.SetTargetFPS(TargetFrameRate);
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new GameWindow();
    }

    /// <summary>F11 or Alt+Enter switches between a window and the full screen; the settings keep the choice for the next start.</summary>
    public static void HandleFullscreenKeys(DisplaySettings display)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            display.ToggleFullscreen();
        }
    }

    /// <summary>
    /// Deletes the library's own F12 captures ("screenshotNNN.png") from the screenshots
    /// folder: the game saves its own, time-stamped one.
    /// </summary>
    public static void RemoveLibraryCaptures(string screenshotFolder)
    {
        if (!Directory.Exists(screenshotFolder))
        {
            return;
        }
        foreach (string file in Directory.EnumerateFiles(screenshotFolder, "screenshot???.png"))
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// While the window is minimised, blocks on window events instead of drawing; true when
    /// it waited (the time spent should not count as game time).
    /// </summary>
    public bool WaitWhileMinimised()
    {
        if (!Raylib.IsWindowMinimized())
        {
            return false;
        }
        Raylib.EnableEventWaiting();
        while (Raylib.IsWindowMinimized() && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
        Raylib.DisableEventWaiting();
        return true;
    }

    public void Dispose() => Raylib.CloseWindow();
}
