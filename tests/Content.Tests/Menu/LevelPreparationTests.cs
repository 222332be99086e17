/*
 * Checks that pressing play loads the item pictures' texture while the menu scene is still up, by
 * running the clock just past the preparation delay and then looking at both.
 */
using Greyacre.Content.Menu;
using Greyacre.Content.Sprites;
using Greyacre.Content.Tests.Support;
using Greyacre.Game.Flow;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Menu;

public sealed class LevelPreparationTests
{
    [Fact]
    public void The_play_press_readies_the_item_pictures_while_the_loading_cover_shows()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        host.World.LoadScene(MenuScene.Name);
        host.Step(5);
        // The texture must not be loaded yet, or the later check would pass without the play press
        // having done anything.
        Assert.False(host.World.Resources.IsLoaded(ItemPictures.TextureName));

        LevelSelection selection = host.World.FindFirst<LevelSelection>(includeInactive: true)!;
        selection.SelectLevel(0);
        selection.StartGameplay();
        host.StepSeconds(LevelPreparation.Delay + 0.05f);

        Assert.True(host.World.Resources.IsLoaded(ItemPictures.TextureName));
        Assert.Equal(MenuScene.Name, host.World.SceneName);
    }
}
