/*
 * Drives the shop and the achievement screen inside a running menu scene, with keys, with the
 * mouse and by raising clicks directly. Each test prepares the player's data through Menu, which
 * saves it and only then loads the scene, and later reads the outcome back from the same
 * DataHandler. Input takes effect as the host steps, so actions and assertions alternate with
 * frames. The tests follow focus, the open panel and the balance together, because a purchase or a
 * claim has to leave all of them right.
 */
using Greyacre.Content.Menu;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Flow;
using Greyacre.Game.Progress;
using Greyacre.Game.Shop;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Menu;

/// <summary>The gun shop and the achievement screen as screens of the menu, driven with keys.</summary>
public sealed class MenuScreenTests
{
    /// <summary>
    /// Index shared by the shop's buttons and the saved gun data. It is one press of Down from
    /// button 0, which has the focus when the shop opens.
    /// </summary>
    private const int Pistol = 1;

    /// <summary>
    /// The data is changed before the scene loads, so the screens start from the prepared values.
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost Menu(Action<GameData>? prepare = null)
    {
        HeadlessHost host = new HeadlessHost().WithGame();
        prepare?.Invoke(DataHandler.Instance!.data);
        DataHandler.Instance!.Save();
        host.World.LoadScene(MenuScene.Name);
        host.Step(2);
        return host;
    }

    private static MenuScreens Screens(HeadlessHost host) => host.World.FindFirst<MenuScreens>()!;

    private static UiSelectable? Focused(HeadlessHost host) => host.World.Services.Get<UiSystem>().Focused;

    /// <summary>
    /// Looked up afresh at each use, so an assertion sees the counters of that moment. It needs a
    /// host with the game installed, since it goes through DataHandler.Instance.
    /// </summary>
    private static Dictionary<string, float> Counters => DataHandler.Instance!.data.playerData.playerDataDic;

    [Fact]
    public void The_shop_buys_through_the_menus_confirmation_and_escape_withdraws_a_purchase()
    {
        using HeadlessHost host = Menu(data =>
        {
            data.playerData.playerDataDic["balance"] = 5000f;
            data.playerData.playerDataDic["metal"] = 5000f;
        });
        Screens(host).Open(ShopPanel.Name);
        host.Step();
        GunSelection shop = host.World.FindFirst<GunSelection>()!;
        MainMenu menu = host.World.FindFirst<MainMenu>()!;
        Assert.True(host.World.FindFirst<ShopScreen>()!.standCamera!.Enabled);
        Assert.Same(shop.gunBtns[0], Focused(host));

        host.Tap(Key.Down);
        host.Tap(Key.Enter);
        Assert.Equal(Pistol, shop.gunIndex);
        shop.BuyBtn();
        host.Step();
        Assert.True(menu.confirmationPanel!.ActiveSelf);
        Assert.Contains("Pistol", menu.confirmationText!.Text, StringComparison.Ordinal);
        // The confirmation panel is a canvas of its own. Finding the focused element on it shows
        // that the keys now act on the question and not on the shop behind it.
        Assert.Equal(menu.confirmationPanel.Get<UiNode>()!.Element, Focused(host)!.Canvas);

        host.Tap(Key.Escape);
        host.Step();
        Assert.False(menu.confirmationPanel.ActiveSelf);
        // Escape has to drop the pending purchase as well as hide the question, while the shop
        // stays open with the focus back on the gun that was being bought.
        Assert.Null(shop.PendingPurchase);
        Assert.Equal(ShopPanel.Name, Screens(host).OpenPanel);
        Assert.Same(shop.gunBtns[Pistol], Focused(host));
        Assert.Equal(5000f, Counters["balance"]);

        shop.BuyBtn();
        host.Step();
        menu.confirmationBtn!.Click.Raise();
        // A second click before the next frame must not charge again. One purchase leaves 5000 -
        // 1500 = 3500 cash and 5000 - 200 = 4800 metal; a second charge would leave 2000 and 4600.
        menu.confirmationBtn.Click.Raise();
        host.Step();
        Assert.True(DataHandler.Instance!.data.gunsData[Pistol].unlocked);
        Assert.Equal((3500f, 4800f), (Counters["balance"], Counters["metal"]));
        Assert.False(menu.confirmationPanel.ActiveSelf);

        host.Tap(Key.Escape);
        Assert.Null(Screens(host).OpenPanel);
        // The lookup includes inactive objects because the shop is closed by now. Its camera has
        // to go off along with it.
        Assert.False(host.World.FindFirst<ShopScreen>(includeInactive: true)!.standCamera!.Enabled);
    }

    [Fact]
    public void The_mouse_alone_opens_the_shop_buys_the_pistol_and_claims_a_reward()
    {
        using HeadlessHost host = Menu(data =>
        {
            data.playerData.playerDataDic["balance"] = 5000f;
            data.playerData.playerDataDic["metal"] = 5000f;
            data.achievments[0].currentAmount = data.achievments[0].scoreAmount;
            data.achievments[0].completed = true;
        });
        // A screen just opened is laid out in the next frame's input phase.
        void Click(UiElement element)
        {
            host.Step();
            // The element's centre is in canvas units and the pointer in window units, hence the
            // conversion. Pointer move, press and release each get a frame, so the UI meets them
            // as separate events.
            host.Input.SetPointer(element.Canvas!.CanvasToWindow(element.Rect.Center));
            host.Step();
            host.Input.SetMouseButton(MouseButton.Left, true);
            host.Step();
            host.Input.SetMouseButton(MouseButton.Left, false);
            host.Step();
        }
        // Searches all canvases and takes the first button of that name that can be pressed now.
        // First throws when there is none, which fails the test at the step where the button was
        // missing.
        UiButton Shown(string name) => host.World.Services.Get<UiSystem>().Canvases
            .SelectMany(c => { var all = new List<UiButton>(); c.FindAllInChildren(all); return all; })
            .First(b => b.Name == name && b.IsInteractable);

        Click(Shown(ShopPanel.Name));
        GunSelection shop = host.World.FindFirst<GunSelection>()!;
        Click(shop.gunBtns[Pistol]);
        Click(Shown("Buy"));
        Click(host.World.FindFirst<MainMenu>()!.confirmationBtn!);
        Assert.True(DataHandler.Instance!.data.gunsData[Pistol].unlocked);
        Click(Shown("Back"));
        Click(Shown(AchievementPanel.Name));
        Click(host.World.FindFirst<AchievementUI>()!.Rows[0].Button!);

        // 5000 to begin with, less 1500 for the pistol, plus 100 for the claimed reward, gives
        // 3600.
        Assert.Equal(3500f + 100f, Counters["balance"]);
        Assert.True(DataHandler.Instance.data.achievments[0].claimed);
    }

    [Fact]
    public void The_badge_shows_before_the_screen_opens_and_escape_closes_the_claim_pop_up_before_the_screen()
    {
        using HeadlessHost host = Menu(data =>
        {
            // Completed but not yet claimed, which is the state that lights the indicator.
            Achievement health = data.achievments[0];
            health.currentAmount = health.scoreAmount;
            health.completed = true;
        });
        AchievementUI screen = host.World.FindFirst<AchievementUI>()!;
        Assert.True(screen.indicator!.ActiveInHierarchy);
        float cash = Counters["balance"];

        Screens(host).Open(AchievementPanel.Name);
        host.Step();
        Assert.Equal(97, screen.Rows.Count);
        Assert.Same(screen.Rows[0].Button, Focused(host));
        host.Tap(Key.Enter);
        // Enter has already claimed the reward, so this extra click on the same row must pay
        // nothing: the balance below rises by 100, not 200.
        screen.Rows[0].Button!.Click.Raise();
        Assert.True(screen.claimPanel!.ActiveSelf);
        Assert.NotSame(screen.Rows[0].Button, Focused(host));
        Assert.Equal(cash + 100f, Counters["balance"]);
        Assert.False(screen.indicator.ActiveSelf);

        // The first Escape closes only the pop-up and hands the focus back to the row it came
        // from. The second, a frame later, closes the screen.
        host.Tap(Key.Escape);
        Assert.False(screen.claimPanel.ActiveSelf);
        Assert.Equal(AchievementPanel.Name, Screens(host).OpenPanel);
        Assert.Same(screen.Rows[0].Button, Focused(host));
        host.Step();
        host.Tap(Key.Escape);
        Assert.Null(Screens(host).OpenPanel);
    }
}
