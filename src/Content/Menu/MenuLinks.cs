/*
 * Builds the link buttons from a small table, so a new link needs only a new row. Each click first
 * logs the button's caption and then runs its action on the menu.
 */
using System.Numerics;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>The row of small buttons along the bottom right: rating, more games, privacy.</summary>
internal static class MenuLinks
{
    public static void Build(UiCanvas canvas, MainMenu menu)
    {
        (string Name, string Text, Action Click)[] links =
        [
            ("Rate", "RATE US", menu.RateUs),
            ("More Games", "MORE GAMES", menu.MoreGames),
            ("Privacy", "PRIVACY", menu.Privacy),
        ];
        for (int i = 0; i < links.Length; i++)
        {
            // Counts back from the last link, which stays at -32; with three links the first is at
            // -32 - 2 * 170 = -372.
            var at = new Vector2(-32f - ((links.Length - 1 - i) * 170f), 28f);
            UiButton button = MenuWidgets.Button(canvas, links[i].Name, links[i].Text, BottomRight, at, new Vector2(158f, 40f), 16f, MenuWidgets.QuietButtonColour);
            (string name, Action click) = (links[i].Text, links[i].Click);
            // Captures the copies above, as links[i] would be read at click time, when i is past
            // the end.
            button.Click.Bind(() =>
            {
                menu.LogScreenView(name);
                click();
            });
        }
    }
}
