/*
 * Puts a working GunSelection on a host's world with chosen amounts of cash, gold and metal. The
 * progress record is installed, filled and saved and the analytics recorder registered before the
 * shop is added, so the shop starts with all of them in place. The accessors go through
 * DataHandler.Instance at each read, so tests see the current record and can change it directly.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;
using Greyacre.Game.Shop;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Shop;

/// <summary>A shop over the default record: seven gun objects and buttons, both price panels, the confirmation and the store panel.</summary>
internal sealed class ShopFixture
{
    public ShopFixture(HeadlessHost host, float cash = 0f, float gold = 0f, float metal = 0f)
    {
        // Must come first, because Counters reaches the record through DataHandler.Instance.
        Progress = ProgressBootstrap.Install(host.World);
        Counters["balance"] = cash;
        Counters["brick"] = gold;
        Counters["metal"] = metal;
        // Writing to Counters changes only the record in memory; saving brings the stored one into
        // line before the shop starts.
        Progress.Save();
        host.World.Services.Register<IAnalytics>(Analytics);
        var guns = new SceneObject[7];
        var buttons = new UiButton[7];
        for (int i = 0; i < guns.Length; i++)
        {
            guns[i] = host.Create("Gun " + i);
            buttons[i] = new UiButton("Gun Button " + i);
            // Each mark starts as LOCKED, so a test can tell a mark the shop has cleared from one
            // it left alone.
            buttons[i].Add(new UiText("Mark") { Text = "LOCKED" });
        }
        Shop = host.Create("Shop").Add(new GunSelection
        {
            gunObjects = guns,
            gunBtns = buttons,
            nextBtn = new UiButton("Next"),
            unlockedBtns = PricePanel("Cash Price"),
            lockedBtns = PricePanel("Gold Price"),
            specs = new GunSpecs { gunName = new UiText(), rangeSlider = Bar(), damageSlider = Bar(), capcitySlider = Bar() },
            confirmationPanel = Hidden(host, "Confirmation"),
            confirmationBtn = new UiButton("Yes"),
            store = Hidden(host, "Store"),
        });
        // Runs one frame so that a test meets the shop after its first step and not half set up.
        host.Step();
    }

    public DataHandler Progress { get; }

    public GunSelection Shop { get; }

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>
    /// The keys differ from the names used in the tests: cash is "balance" and gold is "brick".
    /// </summary>
    public Dictionary<string, float> Counters => DataHandler.Instance!.data.playerData.playerDataDic;

    public GunsData[] Guns => DataHandler.Instance!.data.gunsData;

    public (float Cash, float Gold, float Metal) Wallet => (Counters["balance"], Counters["brick"], Counters["metal"]);

    public bool ConfirmationShown => Shop.confirmationPanel!.ActiveSelf;

    public bool StoreShown => Shop.store!.ActiveSelf;

    /// <summary>The player presses the confirmation's button.</summary>
    public void Confirm() => Shop.confirmationBtn!.Click.Raise();

    public static string[] Texts(UiElement panel)
    {
        var labels = new List<UiText>();
        panel.FindAllInChildren(labels, includeInactive: true);
        return [.. labels.Select(l => l.Text)];
    }

    /// <summary>
    /// Metal comes before the price because Texts returns labels in the order found and the tests
    /// compare that order. The button has no text label, so it adds no entry.
    /// </summary>
    private static UiElement PricePanel(string name)
    {
        var panel = new UiElement(name) { ActiveSelf = false };
        panel.Add(new UiText("Metal"));
        panel.Add(new UiText("Price"));
        panel.Add(new UiButton("Buy"));
        return panel;
    }

    private static SceneObject Hidden(HeadlessHost host, string name)
    {
        SceneObject panel = host.Create(name);
        panel.Deactivate();
        return panel;
    }

    private static UiSlider Bar() => new() { Max = 100f, Interactable = false };

    /// <summary>
    /// Keeps the screens in call order, so a test can check both what was logged and how often.
    /// </summary>
    public sealed class RecordingAnalytics : IAnalytics
    {
        public List<string> Screens { get; } = [];

        public void LogScreenView(string screen) => Screens.Add(screen);
    }
}
