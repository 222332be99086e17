using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>
/// What a <see cref="MenuPanel"/> is built into: its root object and canvas under the menu, the
/// menu's controllers, and <paramref name="Opener"/>, the main panel's button that opens it (for a badge).
/// </summary>
public readonly record struct MenuPanelBuild(World World, SceneObject Root, UiCanvas Canvas, MainMenu Menu, MenuScreens Screens, UiButton Opener)
{
    /// <summary>The menu's own object, active while the menu runs (the screen's root is inactive until opened).</summary>
    public SceneObject MenuRoot => Root.Transform.Parent!.Owner;

    /// <summary>A "BACK" button in the lower left corner that returns to the main panel.</summary>
    public UiButton BackButton()
    {
        MenuScreens screens = Screens;
        UiButton back = MenuWidgets.Button(Canvas, "Back", "BACK", BottomLeft, new Vector2(32f, 28f), new Vector2(150f, 46f), colour: MenuWidgets.QuietButtonColour);
        back.Click.Bind(screens.Back);
        return back;
    }
}
