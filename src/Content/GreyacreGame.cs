using Greyacre.Content.Arena;
using Greyacre.Content.Catalogue;
using Greyacre.Content.Interaction;
using Greyacre.Content.Levels;
using Greyacre.Content.Menu;
using Greyacre.Content.Scenes;
using Greyacre.Content.Sprites;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;

namespace Greyacre.Content;

/// <summary>
/// Builds the game into a world, the same for the desktop and for the headless tests: the input
/// map with the player's bindings, the interface, the catalogue, the sprite sheets and pictures,
/// every scene, then the progress store, the achievement tracker and the platform stand-ins.
/// </summary>
public static class GreyacreGame
{
    /// <summary>The scene a run starts in unless told otherwise.</summary>
    public const string StartScene = SplashScene.Name;

    /// <summary>Every scene of the game; a scene joins the game by being listed here.</summary>
    private static readonly (string Name, Action<World> Build)[] Scenes =
    [
        (ArenaScene.Name, ArenaScene.Build),
        (ArenaScene.CrowdName, ArenaScene.BuildCrowd),
        (CrowdScene.Name, CrowdScene.Build),
        (EndingScene.Name, EndingScene.Build),
        (GalleryScene.Name, GalleryScene.Build),
        (HordeScene.Name, HordeScene.Build),
        (Level1Scene.Name, Level1Scene.Build),
        (Level2Scene.Name, Level2Scene.Build),
        (Level3Scene.Name, Level3Scene.Build),
        (Level4Scene.Name, Level4Scene.Build),
        (Level5Scene.Name, Level5Scene.Build),
        (Level10Scene.Name, Level10Scene.Build),
        (Level6Scene.Name, Level6Scene.Build),
        (Level7Scene.Name, Level7Scene.Build),
        (Level8Scene.Name, Level8Scene.Build),
        (Level9Scene.Name, Level9Scene.Build),
        (MenuScene.Name, MenuScene.Build),
        (PickupsScene.Name, PickupsScene.Build),
        (PickupsScene.TalkName, PickupsScene.BuildTalk),
        (SplashScene.Name, SplashScene.Build),
        (TestScene.Name, TestScene.Build),
    ];

    /// <summary>The names of every scene, known before any world is built.</summary>
    public static IEnumerable<string> SceneNames => Scenes.Select(static scene => scene.Name);

    /// <summary>
    /// Installs the game into <paramref name="world"/>. The device's services (data folder, wall
    /// clock, screen, pointer, sound) are registered first: the progress store reads the save file
    /// here and asks the screen for its frame rate.
    /// </summary>
    /// <returns>The progress store, for the last flush when the run ends.</returns>
    public static DataHandler Install(World world, SettingsStore settings)
    {
        InputMap.Install(world, settings, DefaultBindings.Create());
        UiSystem.Install(world, settings);
        ContentCatalogue.Register(world);
        StoreSprites.Register(world);
        ItemPictures.Register(world);
        MenuSprites.Register(world);
        LevelPictures.Register(world);
        foreach ((string name, Action<World> build) in Scenes)
        {
            world.Scenes.Register(name, build);
        }
        // The store and the tracker exist before any scene runs, whichever scene the run starts in.
        DataHandler store = ProgressBootstrap.Install(world);
        DisplaySettings.Install(world, settings);
        AchievementBootstrap.Install(world);
        PlatformServices.Install(world);
        return store;
    }
}
