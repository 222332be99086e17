using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;

namespace Greyacre.Content.Menu;

/// <summary>
/// The scene "Menu": the town at dusk behind the main panel, the screens of <see cref="MenuPanels"/>,
/// the currencies, and the overlays (confirmation, store, connection notice, loading cover, yes/no).
/// </summary>
public static class MenuScene
{
    public const string Name = Splash.MenuScene;

    public const int ScreenOrder = 10;

    public static void Build(World world) => Build(world, MenuPanels.All);

    /// <summary>The menu with the given screens, for a test that needs only some.</summary>
    public static void Build(World world, IReadOnlyList<MenuPanel> panels)
    {
        MenuBackdrop.Build(world);

        // Built inactive and switched on once whole, so the driver collects every participant below it.
        SceneObject root = world.CreateObject("Menu");
        root.Deactivate();
        MainMenu menu = root.Add(new MainMenu());
        MenuScreens screens = root.Add(new MenuScreens());
        LevelSelection levels = root.Add(new LevelSelection { screens = screens });

        MenuOverlays.Build(world, root, menu, screens, levels);
        MainPanel main = MainPanel.Build(world, root, menu, screens, levels);
        foreach (MenuPanel panel in panels)
        {
            (SceneObject panelRoot, UiCanvas canvas) = MenuWidgets.Screen(world, panel.Name, root, ScreenOrder);
            UiButton opener = main.AddScreenButton(panel, screens);
            panel.Build(new MenuPanelBuild(world, panelRoot, canvas, menu, screens, opener));
            screens.Register(panel.Name, panelRoot, opener);
        }
        main.AddQuitButton(menu);
        root.Activate();
    }
}
