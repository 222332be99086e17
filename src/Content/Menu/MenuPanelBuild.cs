using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>What a <see cref="MenuPanel"/> is built into: its root object and canvas under the menu, and the menu's controllers.</summary>
public readonly record struct MenuPanelBuild(World World, SceneObject Root, UiCanvas Canvas, MainMenu Menu, MenuScreens Screens)
{
    /// <summary>A "BACK" button in the lower left corner that returns to the main panel.</summary>
    public UiButton BackButton()
    {
        MenuScreens screens = Screens;
        UiButton back = MenuWidgets.Button(Canvas, "Back", "BACK", BottomLeft, new Vector2(32f, 28f), new Vector2(150f, 46f), colour: MenuWidgets.QuietButtonColour);
        back.Click.Bind(screens.Back);
        return back;
    }
}
