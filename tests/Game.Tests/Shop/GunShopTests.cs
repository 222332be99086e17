/*
 * Drives the gun shop through the calls a player's presses would make and checks the wallet, the
 * gun flags and the saved record afterwards. A purchase has two stages: BuyBtn opens either the
 * confirmation or the store, and only the confirmation's click charges. Several tests therefore
 * change something between the two stages, or repeat one of them. In the gun data, unlocked means
 * owned, while bought means open for cash; a gun with neither flag sells for gold.
 */
using Greyacre.Engine.Core;
using Greyacre.Game.Progress;
using Greyacre.Game.Shop;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Shop;

public sealed class GunShopTests
{
    /// <summary>
    /// These are indexes into the gun data, the gun objects and the gun buttons alike. The fixture
    /// makes seven of each, so 0 to 6 are valid and Sniper is the last.
    /// </summary>
    private const int Pistol = 1;
    private const int Ump5 = 2;
    private const int Sniper = 6;

    /// <summary>
    /// Prices are compared strictly and both currencies must pass: 1500 cash with 201 metal is
    /// refused, while 1501 with 201 sells and leaves 1 and 1.
    /// </summary>
    [Theory]
    // Pistol, open for cash: 1500 cash + 200 metal; each currency must exceed its price.
    [InlineData(Pistol, 1600f, 0f, 200f, false, 1600f, 0f, 200f)]
    [InlineData(Pistol, 1500f, 0f, 201f, false, 1500f, 0f, 201f)]
    [InlineData(Pistol, 1501f, 0f, 201f, true, 1f, 0f, 1f)]
    [InlineData(Pistol, 0f, 99f, 999f, false, 0f, 99f, 999f)] // bricks do not pay for the gun open for cash
    // Ump5, gold only: 75 bricks + 500 metal; cash does not count.
    [InlineData(Ump5, 99999f, 0f, 501f, false, 99999f, 0f, 501f)]
    [InlineData(Ump5, 0f, 75f, 501f, false, 0f, 75f, 501f)]
    [InlineData(Ump5, 10f, 76f, 501f, true, 10f, 1f, 1f)]
    public void A_gun_sells_only_for_more_than_its_price_in_its_own_currency(int gun, float cash, float gold, float metal, bool sold, float cashAfter, float goldAfter, float metalAfter)
    {
        using var host = new HeadlessHost();
        var shop = new ShopFixture(host, cash, gold, metal);

        shop.Shop.ChangeGun(gun);
        shop.Shop.BuyBtn();
        Assert.Equal(sold, shop.ConfirmationShown);
        Assert.Equal(!sold, shop.StoreShown);
        // Raised in the refused rows as well, where the click must find no purchase to carry out
        // and the wallet must stay as it was.
        shop.Confirm();

        Assert.Equal(sold, shop.Guns[gun].unlocked);
        Assert.Equal((cashAfter, goldAfter, metalAfter), shop.Wallet);
    }

    [Fact]
    public void Price_panels_show_metal_then_cash_or_gold_and_turn_green_only_when_the_player_can_pay()
    {
        using var host = new HeadlessHost();
        var shop = new ShopFixture(host, cash: 1501f, gold: 10f, metal: 201f);

        shop.Shop.ChangeGun(Pistol);
        Assert.Equal((true, false), (shop.Shop.unlockedBtns!.ActiveSelf, shop.Shop.lockedBtns!.ActiveSelf));
        // The order comes from the fixture, which adds the metal label to the panel before the
        // price label.
        Assert.Equal(["200", "1500"], ShopFixture.Texts(shop.Shop.unlockedBtns));
        // 1501 is more than 1500 and 201 more than 200, so both labels are green.
        Assert.All(Labels(shop.Shop.unlockedBtns), c => Assert.Equal(new Rgba(0, 255, 0), c));

        shop.Shop.ChangeGun(Ump5);
        Assert.Equal((false, true), (shop.Shop.unlockedBtns.ActiveSelf, shop.Shop.lockedBtns.ActiveSelf));
        Assert.Equal(["500", "75"], ShopFixture.Texts(shop.Shop.lockedBtns));
        // Neither 201 metal against 500 nor 10 gold against 75 is enough, so both labels stay
        // white.
        Assert.All(Labels(shop.Shop.lockedBtns), c => Assert.Equal(Rgba.White, c));
    }

    [Fact]
    public void Showing_an_owned_gun_selects_and_saves_it_and_a_gun_not_owned_keeps_the_choice()
    {
        using var host = new HeadlessHost();
        var shop = new ShopFixture(host);
        shop.Guns[3].unlocked = true;
        shop.Progress.Save();

        shop.Shop.ChangeGun(3);
        Assert.Equal((3, 3), (shop.Progress.SelectedWeaponIndex, shop.Progress.data.playerData.selectedWeapon));
        Assert.True(shop.Shop.nextBtn!.Interactable);
        Assert.False(shop.Shop.unlockedBtns!.ActiveSelf || shop.Shop.lockedBtns!.ActiveSelf);
        Assert.True(shop.Shop.gunObjects[3].ActiveSelf);
        Assert.Single(shop.Shop.gunObjects, g => g.ActiveSelf);

        // Showing a gun and choosing it are different things: the specs change to the sniper, but
        // the selected weapon stays 3 because the sniper is not owned.
        shop.Shop.ChangeGun(Sniper);
        Assert.Equal(3, shop.Progress.data.playerData.selectedWeapon);
        Assert.False(shop.Shop.nextBtn.Interactable);
        Assert.Equal(("Sniper", 70f, 7f), (shop.Shop.specs.gunName!.Text, shop.Shop.specs.damageSlider!.Value, shop.Shop.specs.capcitySlider!.Value));
        // Reads the record back from storage, since the checks above see only the copy in memory.
        Assert.Equal(3, SaveLoadManager.For(host.World).Read().playerData.selectedWeapon);
    }

    [Fact]
    public void Browsing_after_the_buy_press_withdraws_the_purchase_so_a_confirm_charges_nothing()
    {
        using var host = new HeadlessHost();
        var shop = new ShopFixture(host, cash: 99999f, gold: 999f, metal: 99999f);
        shop.Shop.ChangeGun(Pistol);
        shop.Shop.BuyBtn();

        // Changing the gun must drop the pending purchase as well as hide the panel. The wallet
        // covers the pistol, so unchanged amounts cannot be put down to lack of funds.
        shop.Shop.ChangeGun(Sniper);
        Assert.False(shop.ConfirmationShown);
        shop.Confirm();
        shop.Shop.BuyWithCash();
        shop.Shop.BuyWithGold();

        Assert.Equal((99999f, 999f, 99999f), shop.Wallet);
        Assert.False(shop.Guns[Pistol].unlocked || shop.Guns[Sniper].unlocked);
    }

    [Fact]
    public void Two_confirmations_charge_once_and_close_the_confirmation()
    {
        using var host = new HeadlessHost();
        var shop = new ShopFixture(host, cash: 5000f, gold: 0f, metal: 1000f);
        shop.Shop.ChangeGun(Pistol);
        shop.Shop.BuyBtn();
        shop.Shop.BuyBtn();
        // The second press must not add a second handler, or a single click would run the purchase
        // twice.
        Assert.Equal(1, shop.Shop.confirmationBtn!.Click.Count);

        shop.Confirm();
        Assert.False(shop.ConfirmationShown);
        Assert.Equal(0, shop.Shop.confirmationBtn.Click.Count);
        // What is left, 3500 cash and 800 metal, would pay for another pistol, so a repeated
        // charge by any of these calls would show in the wallet.
        shop.Confirm();
        shop.Shop.BuyWithCash();
        shop.Shop.BuyBtn();
        shop.Confirm();

        Assert.Equal((3500f, 0f, 800f), shop.Wallet);
        Assert.Equal([GunSelection.BoughtWithCash], shop.Analytics.Screens);
    }

    [Fact]
    public void A_gun_owned_or_priced_out_between_the_press_and_the_confirmation_is_not_charged()
    {
        using var host = new HeadlessHost();
        var shop = new ShopFixture(host, cash: 5000f, gold: 0f, metal: 1000f);
        shop.Shop.ChangeGun(Pistol);
        shop.Shop.BuyBtn();
        shop.Guns[Pistol].unlocked = true; // awarded by a daily reward meanwhile
        shop.Confirm();
        Assert.Equal((5000f, 0f, 1000f), shop.Wallet);

        // Takes the award back so that the second half starts with a gun that can be bought again.
        shop.Guns[Pistol].unlocked = false;
        shop.Shop.BuyBtn();
        // BuyBtn saw 1000 metal, but only 100 is left against a price of 200. The price therefore
        // has to be checked again at the confirmation, which leads to the store instead of a sale.
        shop.Progress.DecreamentData("metal", 900);
        shop.Confirm();

        Assert.Equal((5000f, 0f, 100f), shop.Wallet);
        Assert.False(shop.Guns[Pistol].unlocked);
        Assert.True(shop.StoreShown);
    }

    [Fact]
    public void Buying_the_gun_open_for_cash_opens_the_next_one_and_leaves_the_rest_gold_only()
    {
        using var host = new HeadlessHost();
        var shop = new ShopFixture(host, cash: 5000f, gold: 0f, metal: 1000f);
        // At the start gun 0 and the pistol are open for cash. Buying the pistol must add exactly
        // one more, index 2.
        Assert.Equal([true, true, false, false, false, false, false], shop.Guns.Select(g => g.bought));

        shop.Shop.ChangeGun(Pistol);
        shop.Shop.BuyBtn();
        shop.Confirm();

        GameData saved = SaveLoadManager.For(host.World).Read();
        Assert.Equal([true, true, true, false, false, false, false], saved.gunsData.Select(g => g.bought));
        Assert.Equal([true, true, false, false, false, false, false], saved.gunsData.Select(g => g.unlocked));
        Assert.Equal(Pistol, saved.playerData.selectedWeapon);
        Assert.Equal("", shop.Shop.gunBtns[Pistol].Children[0].FindInChildren<Engine.UI.UiText>()!.Text);
        // Ump5 is now open for cash but not owned, so its mark stays; only the pistol's is
        // cleared.
        Assert.Equal("LOCKED", shop.Shop.gunBtns[Ump5].Children[0].FindInChildren<Engine.UI.UiText>()!.Text);
    }

    [Fact]
    public void An_owned_gun_is_never_offered_and_with_every_gun_owned_nothing_opens()
    {
        using var host = new HeadlessHost();
        var shop = new ShopFixture(host, cash: 99999f, gold: 999f, metal: 99999f);
        foreach (GunsData gun in shop.Guns)
        {
            gun.unlocked = true;
            // Leaves the cash flag on gun 0 alone, so that UnlockWeapons would have closed guns to
            // open if it overlooked that they are all owned.
            gun.bought = gun == shop.Guns[0];
        }

        shop.Shop.UnlockWeapons();
        shop.Shop.ChangeGun(Sniper);
        shop.Shop.BuyBtn();
        shop.Confirm();

        Assert.False(shop.ConfirmationShown);
        Assert.Equal((99999f, 999f, 99999f), shop.Wallet);
        Assert.Equal([true, false, false, false, false, false, false], shop.Guns.Select(g => g.bought));
    }

    [Fact]
    public void A_gun_index_outside_the_list_is_refused_with_an_error_line()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("The shop has no gun 7");
        var shop = new ShopFixture(host);

        shop.Shop.ChangeGun(7);

        // The refused call must leave the shown gun as it was, at index 0.
        Assert.Equal(0, shop.Shop.gunIndex);
        Assert.Equal(1, host.Log.Count("The shop has no gun 7"));
    }

    /// <summary>
    /// Returns the colour of each text label under the panel, hidden ones included, so a check on
    /// them covers metal and price together.
    /// </summary>
    private static IEnumerable<Rgba> Labels(Engine.UI.UiElement panel)
    {
        var labels = new List<Engine.UI.UiText>();
        panel.FindAllInChildren(labels, includeInactive: true);
        return labels.Select(l => l.Colour);
    }
}
