/*
 * Assembles a working main menu on a headless host for the menu tests to drive and inspect. The
 * constructor depends on its order: services, resources and scenes are registered first, then the
 * progress store is installed and adjusted, and last the menu objects are built under an inactive
 * root that is activated when all references are set. Tests then call the exposed components, step
 * the host, and read results through Counter, Scene or Saved.
 */
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Flow;

/// <summary>
/// A menu without scenery: the store, a catalogue of ten levels of which the scenes "L0" up to
/// "L(registered - 1)" and "Menu" are registered (empty), the menu controller with a level
/// selection of <c>buttons</c> buttons and <c>pictures</c> pictures, the loading cover, the yes/no
/// modal, the currencies and the sound switch; advertisements and screen views are recorded.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    /// <summary>
    /// The before callback sees the store after the level locks are set but before any menu object
    /// exists, so it is the place to change starting data. Without rewards, a LocalDailyRewards
    /// working in the host's data folder is used.
    /// </summary>
    public MenuFixture(int unlocked = 1, int registered = 10, int buttons = 10, int pictures = 10, IDailyRewards? rewards = null, Action<DataHandler>? before = null)
    {
        Host = new HeadlessHost().WithDevice();
        Engine.Core.World world = Host.World;
        UiSystem.Install(world, Host.Settings);
        Audio = AudioService.Install(world, new SilentAudioOutput(), Host.Settings);
        // Ads and Views come from property initialisers, which run before the constructor's body,
        // so they can be registered here.
        world.Services.Register<IAdvertising>(Ads);
        world.Services.Register<IAnalytics>(Views);
        world.Services.Register(Rewards = rewards ?? new LocalDailyRewards(Host.DataPath, Host.Clock, world.Log));
        // Ten levels are listed whatever registered says. With registered at 3, levels L3 to L9
        // are in the catalogue but have no scene to load.
        world.Resources.Register(RuntimeResources.ResourceName, static () => new RuntimeResources
        {
            levels = [.. Enumerable.Range(0, 10).Select(i => new RuntimeLevel { sceneName = "L" + i })],
        });
        for (int i = 0; i < registered; i++)
        {
            world.Scenes.Register("L" + i, static _ => { });
        }
        world.Scenes.Register(Splash.MenuScene, static _ => { });
        ProgressBootstrap.Install(world);
        // This frame runs between installing progress and the first use of Store, which is
        // dereferenced without a null check.
        Host.Step();
        for (int i = 0; i < Store.data.levels.Length; i++)
        {
            // Each flag is overwritten in both directions: unlocked at 4 opens indices 0 to 3 and
            // locks the rest, whatever the store had loaded.
            Store.data.levels[i].unlocked = i < unlocked;
        }
        before?.Invoke(Store);

        SceneObject root = Host.Create("Menu");
        // The root stays inactive while it is filled, so components wake only when their dialog,
        // buttons and labels are in place.
        root.Deactivate();
        var sheet = new SpriteSheet("levels", "levels");
        Pictures = [.. Enumerable.Range(0, pictures).Select(i => (UiSprite?)sheet.Add("level" + i, new UiRect(0, 0, 16, 9)))];
        Cover = Host.Create("Cover", root);
        Cover.Add(new load { progressBar = ProgressBar });
        // Switched off on its own account, so activating the root later does not bring the cover
        // up with it.
        Cover.Deactivate();
        SceneObject modalPanel = Host.Create("Question", root);
        Modal = root.Add(new YesNoModal { panel = modalPanel, yesBtn = new UiButton("yes"), noBtn = new UiButton("no") });
        Menu = root.Add(new MainMenu { internetPanel = Host.Create("No Connection", root), dialog = Modal });
        Levels = root.Add(new LevelSelection
        {
            levelBtns = [.. Enumerable.Range(0, buttons).Select(i => new UiButton("Level " + i))],
            levelSprits = Pictures,
            levelImg = Chosen,
            missionText = Mission,
            missionNames = [.. Enumerable.Range(0, 10).Select(i => "mission " + i)],
            loadingCover = Cover,
        });
        Economy = Host.Create("Currencies", root).Add(new EconomyData { cashText = new UiText("cash"), brickText = new UiText("brick"), scrapMetal = new UiText("metal") });
        Sound = root.Add(new GameSettings { soundBtn = new UiButton("sound"), soundOn = sheet.Add("on", new UiRect(0, 0, 8, 8)), soundOff = sheet.Add("off", new UiRect(0, 0, 8, 8)) });
        root.Activate();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public AudioService Audio { get; }

    public Advertisements Ads { get; } = new();

    public LevelFixture.ScreenViews Views { get; } = new();

    public IDailyRewards Rewards { get; }

    public MainMenu Menu { get; }

    public LevelSelection Levels { get; }

    public EconomyData Economy { get; }

    public GameSettings Sound { get; }

    public YesNoModal Modal { get; }

    public SceneObject Cover { get; }

    public UiImage ProgressBar { get; } = new("progress");

    public UiImage Chosen { get; } = new("chosen");

    public UiText Mission { get; } = new("mission");

    public UiSprite?[] Pictures { get; }

    /// <summary>
    /// Looked up on each access rather than kept, so it follows the current instance.
    /// </summary>
    public DataHandler Store => DataHandler.Instance!;

    /// <summary>The scene asked for and not loaded yet, or the loaded one.</summary>
    public string Scene => Host.World.PendingScene ?? Host.World.SceneName;

    public float Counter(string key) => Store.data.playerData.playerDataDic[key];

    /// <summary>The progress as a fresh read of the save file would give it.</summary>
    public GameData Saved()
    {
        // Flushing first puts pending changes into the file. The separate reader then works from
        // the folder alone, so nothing held only in the store's memory can pass for saved.
        Store.Flush();
        return new Game.Progress.SaveFormat.SaveFile(Host.DataPath, _ => { }, Host.Clock).Read();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Counts interstitials and rating pages; banner and video calls are accepted and leave no
    /// trace.
    /// </summary>
    internal sealed class Advertisements : IAdvertising
    {
        public int Interstitials { get; private set; }

        public int RatingPages { get; private set; }

        public void ShowInterstitial() => Interstitials++;

        public void ShowBanner()
        {
        }

        public void HideBanner()
        {
        }

        public void ShowRewardedVideo()
        {
        }

        public void OpenRatingPage() => RatingPages++;
    }
}
