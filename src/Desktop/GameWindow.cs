using Greyacre.Desktop.Launch;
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
    public static GameWindow? Open(LaunchOptions options)
    {
        // No multisampling: on a software renderer it costs far more than it gives.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }
        Raylib.SetWindowMinSize(LaunchOptionsParser.MinWidth, LaunchOptionsParser.MinHeight);
        Raylib.SetTargetFPS(TargetFrameRate);
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        return new GameWindow();
    }

    /// <summary>F11 or Alt+Enter switches between a window and the full screen.</summary>
    public void HandleFullscreenKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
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
