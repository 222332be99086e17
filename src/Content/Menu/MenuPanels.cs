namespace Greyacre.Content.Menu;

/// <summary>The screens of the menu, in the order of their buttons on the main panel (after play, before quit).</summary>
public static class MenuPanels
{
    public static IReadOnlyList<MenuPanel> All { get; } =
    [
        LevelSelectPanel.Panel,
        ShopPanel.Panel,
        AchievementPanel.Panel,
        SettingsPanel.Panel,
    ];
}
