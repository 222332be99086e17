using Greyacre.Desktop.Tests.Support;
using Greyacre.Engine.Devices;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;
using static Greyacre.Desktop.Tests.Support.PictureRegions;

namespace Greyacre.Desktop.Tests.Menu;

/// <summary>The gun shop, the achievement screen and the settings driven in the real window by key presses alone.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ShopWindowTests : IDisposable
{
    private const int Pistol = 1;

    private readonly VirtualDisplay _display;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-shop-").FullName;

    public ShopWindowTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void Keys_buy_a_gun_with_earned_currency_claim_a_reward_change_a_volume_and_rebind_a_key()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed (apt-get install xdotool)");
        var earned = new GameData();
        earned.playerData.playerDataDic["balance"] = 5000f;
        earned.playerData.playerDataDic["metal"] = 5000f;
        earned.achievments[0].currentAmount = earned.achievments[0].scoreAmount;
        earned.achievments[0].completed = true;
        Assert.True(new SaveFile(_dataDir, _ => { }, new ManualWallClock()).Write(earned));
        // A long walk through the lists: the keys are paced for a busy machine.
        using var game = new RunningGame(_display.Name!, _dataDir) { Gap = TimeSpan.FromMilliseconds(300) };

        game.WaitForLog("First frame of Splash");
        game.Keys("space");
        game.WaitForLog("First frame of Menu");
        PngImage menu = game.Screenshot();
        // Shop: the pistol (open for cash), its buy button to the right, then the confirmation's buy button left of cancel.
        game.Keys("Down", "Down", "Return", "Down", "Return");
        PngImage priced = game.Screenshot();
        game.Keys("Right", "Return");
        PngImage confirming = game.Screenshot();
        game.Keys("Left", "Return");
        PngImage bought = game.Screenshot();
        // Achievements: the first row waits with its reward; claiming shows the pop-up.
        game.Keys("Escape", "Down", "Return", "Return");
        PngImage claimed = game.Screenshot();
        // Settings: master volume two tenths down, then down the list to Jump's first control and J.
        game.Keys("Return", "Escape", "Down", "Return", "Left", "Left");
        game.Keys([.. Enumerable.Repeat("Down", 25)]);
        game.Keys("Return");
        PngImage waiting = game.Screenshot();
        game.Keys("j");
        PngImage rebound = game.Screenshot();
        game.Keys("Escape", "Down", "Return", "Left", "Return");

        Assert.True(game.WaitForExit() == 0, "the game did not end with 0 after yes");
        Assert.True(Brightness(priced, GunList) > Brightness(menu, GunList) + 40, "the gun shop did not open");
        Assert.True(Brightness(confirming, Whole) < Brightness(priced, Whole) - 10, "no confirmation over the shop");
        // The price panel with its buy button goes once the pistol is owned.
        Assert.True(Difference(priced, bought, PricePanel) > 10, "the price stayed after the purchase");
        Assert.True(Brightness(claimed, ClaimButton) > Brightness(bought, ClaimButton) + 40, "no claim pop-up");
        Assert.True(Brightness(waiting, Whole) < Brightness(rebound, Whole) - 5, "no wait for the new control");

        GameData saved = new SaveFile(_dataDir, _ => { }, new ManualWallClock()).Read();
        Assert.True(saved.gunsData[Pistol].unlocked, "the pistol was not bought");
        Assert.Equal(5000f - saved.gunsData[Pistol].cashPrice + 100f, saved.playerData.playerDataDic["balance"]);
        Assert.Equal(5000f - saved.gunsData[Pistol].scrapMetalPrice, saved.playerData.playerDataDic["metal"]);
        Assert.True(saved.achievments[0].claimed, "the reward was not claimed");
        string settings = File.ReadAllText(Path.Combine(_dataDir, SettingsStore.FileName));
        string master = settings.Split('\n').Single(line => line.StartsWith("audio.master=", StringComparison.Ordinal));
        Assert.Equal(0.8f, float.Parse(master["audio.master=".Length..], System.Globalization.CultureInfo.InvariantCulture), 3);
        Assert.Contains("bind.Jump=Key:J", settings, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(_dataDir, "greyacre.log")), StringComparison.Ordinal);
    }

    private static readonly (int X0, int Y0, int X1, int Y1) GunList = (40, 160, 270, 190);
    private static readonly (int X0, int Y0, int X1, int Y1) PricePanel = (856, 400, 1228, 560);
    private static readonly (int X0, int Y0, int X1, int Y1) ClaimButton = (580, 425, 700, 460);
    private static readonly (int X0, int Y0, int X1, int Y1) Whole = (0, 0, 1280, 720);
}
