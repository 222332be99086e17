using Greyacre.Desktop.Tests.Support;
using static Greyacre.Desktop.Tests.Support.PictureRegions;

namespace Greyacre.Desktop.Tests.Menu;

/// <summary>
/// The menus driven in the real window by real key presses (xdotool), read back from F12
/// screenshots: the main panel, the levels, the gun shop, the achievements, the settings and the quit question.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MenuWindowTests : IDisposable
{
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
        game.Keys("Escape", "Down", "Return");
        PngImage settings = game.Screenshot();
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
        // The settings below them fill their volume bars.
        Assert.True(Brightness(settings, MusicBar) > Math.Max(Brightness(achievements, MusicBar), Brightness(back, MusicBar)) + 50, "the settings did not open");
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
    private static readonly (int X0, int Y0, int X1, int Y1) MusicBar = (480, 281, 800, 291);
    private static readonly (int X0, int Y0, int X1, int Y1) Whole = (0, 0, 1280, 720);
}
