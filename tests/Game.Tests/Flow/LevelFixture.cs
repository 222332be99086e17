using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;
using Greyacre.Game.Tests.Achievements;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Flow;

/// <summary>
/// A level without scenery: the store and tracker, a catalogue of ten levels whose scenes "L0" to
/// "L9" and "Menu" are registered (empty), the notification panels, a HUD with a mission line, a
/// player object and the flow controller, with the screen views recorded.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public LevelFixture(int level = 0, int registeredLevels = 10, int seed = 1234)
    {
        Host = new HeadlessHost(seed);
        Engine.Core.World world = Host.World;
        Settings = SettingsStore.InMemory();
        world.Services.Register(Settings);
        world.Services.Register<IAnalytics>(Views);
        world.Services.Register<INetworkStatus>(Device);
        world.Resources.Register(RuntimeResources.ResourceName, static () => new RuntimeResources
        {
            levels = [.. Enumerable.Range(0, 10).Select(i => new RuntimeLevel { sceneName = "L" + i })],
        });
        for (int i = 0; i < registeredLevels; i++)
        {
            world.Scenes.Register("L" + i, static _ => { });
        }
        world.Scenes.Register(GameManager.MenuScene, static _ => { });
        AchievementBootstrap.Install(world);
        Host.Step();
        Store.SelectedLevelIndex = level;
        Notifications = new NotificationFixture(Host);
        SceneObject hud = Host.Create("HUD");
        hud.Add(new UiNode(new UiCanvas("hud")));
        Canvas = hud.Add(new PlayerCanvas { missionText = new UiText("mission") });
        Player = Host.Create("Player");
        Player.Tag = PlayerTag.Name;
        Flow = Host.Create("GameManager").Add(new GameManager());
        Flow.OnLevelCompleted.Add(() => Completed++);
        Flow.OnLevelFailed.Add(() => Failed++);
    }

    public HeadlessHost Host { get; }

    public SettingsStore Settings { get; }

    public HeadlessDevice Device { get; } = new();

    public ScreenViews Views { get; } = new();

    public NotificationFixture Notifications { get; }

    public PlayerCanvas Canvas { get; }

    public SceneObject Player { get; }

    public GameManager Flow { get; }

    public int Completed { get; private set; }

    public int Failed { get; private set; }

    public DataHandler Store => DataHandler.Instance!;

    public float Cash => Store.data.playerData.playerDataDic["balance"];

    /// <summary>The progress as a fresh read of the save file would give it.</summary>
    public GameData Saved => SaveLoadManager.For(Host.World).Read();

    public int Achieved(string key) => (int)Store.data.achievments.Where(a => a.name == key).Select(a => a.currentAmount).DefaultIfEmpty().Max();

    public void Dispose() => Host.Dispose();

    internal sealed class ScreenViews : IAnalytics
    {
        public List<string> Names { get; } = [];

        public void LogScreenView(string name) => Names.Add(name);
    }
}
