using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Shop;

/// <summary>
/// The gun shop: shows one gun of the saved list at a time with its figures, makes a shown owned
/// gun the selected one, and sells guns not owned for scrap metal plus cash (only the first gun
/// not owned) or gold bricks (every other one, at a hundredth of the cash price).
/// </summary>
/// <remarks>
/// A purchase is fixed when the buy button is pressed: the gun and the way of paying are kept
/// until the confirmation, which checks the price again, charges at most once and closes the
/// confirmation. Showing another gun withdraws an open confirmation. An owned gun is never sold.
/// Every test of the price asks for strictly more of each currency than the price.
/// </remarks>
public sealed class GunSelection : Component
{
    public const string BoughtWithCash = "Bought Gun With Cash";
    public const string BoughtWithGold = "Bought Gun With Gold Brick";

    private static readonly Rgba CanPay = new(0, 255, 0);
    private static readonly Rgba CannotPay = Rgba.White;

    public SceneObject[] gunObjects = [];
    public UiButton[] gunBtns = [];
    public UiButton? nextBtn;
    public UiElement? unlockedBtns;
    public UiElement? lockedBtns;
    public GunSpecs specs = new();
    public int gunIndex;

    /// <summary>The menu's confirmation panel, its confirm button and the panel telling how currency is earned.</summary>
    public SceneObject? confirmationPanel;
    public UiButton? confirmationBtn;
    public SceneObject? store;

    private static GunSelection? _instance;
    private readonly List<UiText> _labels = [];
    private Purchase? _pending;

    /// <summary>The shop of the loaded scene (cached); logs an error line and gives null when there is none.</summary>
    public static GunSelection? Instance
    {
        get
        {
            World? world = World.Current;
            if (_instance is { IsDestroyed: false } cached && cached.World == world)
            {
                return cached;
            }
            _instance = world?.FindFirst<GunSelection>();
            if (_instance is null)
            {
                world?.Log.Error("There is no GunSelection in the scene");
            }
            return _instance;
        }
    }

    /// <summary>The purchase waiting for confirmation, if any: the gun and the way of paying fixed at the buy press.</summary>
    public (int Gun, PaymentRoute Route)? PendingPurchase => _pending is { } p ? (p.Gun, p.Route) : null;

    /// <summary>Shows the selected gun of the saved player data and refreshes the ownership marks.</summary>
    public void InitGuns()
    {
        if (DataHandler.Instance is not { } progress)
        {
            return;
        }
        int selected = progress.data.playerData.selectedWeapon;
        ChangeGun(IsGun(selected) ? selected : 0);
        UnlockWeapons();
    }

    /// <summary>Shows gun <paramref name="index"/>: its model, its price or selection, and its figures.</summary>
    public void ChangeGun(int index)
    {
        if (!IsGun(index))
        {
            World.Log.Error($"The shop has no gun {index}");
            return;
        }
        // Browsing withdraws a purchase waiting for confirmation.
        Withdraw();
        foreach (SceneObject gun in gunObjects)
        {
            gun.Deactivate();
        }
        if (index < gunObjects.Length)
        {
            gunObjects[index].Activate();
        }
        checkWeaponLock(index);
        UpdateGunSpecs(Guns()![index]);
    }

    /// <summary>Clears the mark on the buttons of owned guns, opens the first gun not owned for cash and hides both price panels.</summary>
    public void UnlockWeapons()
    {
        if (Guns() is not { } guns)
        {
            return;
        }
        for (int i = 0; i < gunBtns.Length && i < guns.Length; i++)
        {
            if (guns[i].unlocked && gunBtns[i].FindInChildren<UiText>(includeInactive: true) is { } mark)
            {
                mark.Text = "";
            }
        }
        foreach (GunsData gun in guns)
        {
            if (!gun.unlocked)
            {
                gun.bought = true;
                break;
            }
        }
        Show(unlockedBtns, false);
        Show(lockedBtns, false);
    }

    /// <summary>Selects gun <paramref name="index"/> when it is owned (and saves the choice), else shows its price.</summary>
    public void checkWeaponLock(int index)
    {
        Show(unlockedBtns, false);
        Show(lockedBtns, false);
        gunIndex = index;
        DataHandler progress = DataHandler.Instance!;
        GunsData gun = progress.data.gunsData[index];
        bool owned = gun.unlocked;
        if (owned)
        {
            progress.SelectedWeaponIndex = index;
            progress.data.playerData.selectedWeapon = index;
            progress.Save();
            progress.Load();
        }
        else
        {
            SetPrices(gun);
        }
        nextBtn?.Interactable = owned;
    }

    public void UpdateGunSpecs(GunsData gun)
    {
        specs.gunName?.Text = gun.name;
        specs.rangeSlider?.Value = gun.range;
        specs.damageSlider?.Value = gun.gunDamage;
        specs.capcitySlider?.Value = gun.capacity;
    }

    /// <summary>Fills the price panel of the gun's way of paying and colours its labels by whether the player can pay.</summary>
    public void SetPrices(GunsData data)
    {
        PaymentRoute route = RouteOf(data);
        UiElement? panel = route == PaymentRoute.Cash ? unlockedBtns : lockedBtns;
        Show(panel, true);
        if (panel is null)
        {
            return;
        }
        _labels.Clear();
        panel.FindAllInChildren(_labels, includeInactive: true);
        if (_labels.Count >= 2)
        {
            _labels[0].Text = data.scrapMetalPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _labels[1].Text = Price(data, route).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Rgba colour = CanAfford(data, route) ? CanPay : CannotPay;
        foreach (UiText label in _labels)
        {
            label.Colour = colour;
        }
    }

    /// <summary>
    /// The buy button: fixes the shown gun and its way of paying, then asks for confirmation, or
    /// shows the store panel when the player cannot pay. An owned gun is not offered.
    /// </summary>
    public void BuyBtn()
    {
        confirmationBtn?.Click.RemoveAll();
        Withdraw();
        if (!IsGun(gunIndex))
        {
            return;
        }
        GunsData gun = Guns()![gunIndex];
        if (gun.unlocked)
        {
            return;
        }
        PaymentRoute route = RouteOf(gun);
        if (!CanAfford(gun, route))
        {
            Show(store);
            return;
        }
        _pending = new Purchase(gunIndex, route);
        Show(confirmationPanel);
        confirmationBtn?.Click.Add(route == PaymentRoute.Cash ? BuyWithCash : BuyWithGold);
    }

    /// <summary>Confirms a cash purchase fixed by <see cref="BuyBtn"/>; anything else does nothing.</summary>
    public void BuyWithCash() => Confirm(PaymentRoute.Cash);

    /// <summary>Confirms a gold purchase fixed by <see cref="BuyBtn"/>; anything else does nothing.</summary>
    public void BuyWithGold() => Confirm(PaymentRoute.Gold);

    /// <summary>Withdraws a purchase waiting for confirmation and closes the confirmation (its "no" button, Escape).</summary>
    public void CancelPurchase() => Withdraw();

    protected override void BeforeFirstFrame() => InitGuns();

    private void Confirm(PaymentRoute route)
    {
        if (_pending is not { } purchase || purchase.Route != route)
        {
            return;
        }
        Withdraw();
        DataHandler progress = DataHandler.Instance!;
        GunsData[] guns = progress.data.gunsData;
        if (purchase.Gun >= guns.Length)
        {
            return;
        }
        GunsData gun = guns[purchase.Gun];
        // The record may have changed since the press (a reload, a reward, another purchase).
        if (gun.unlocked || RouteOf(gun) != route || !CanAfford(gun, route))
        {
            if (!gun.unlocked)
            {
                Show(store);
            }
            return;
        }
        gun.unlocked = true;
        gun.bought = true;
        progress.DecreamentData("metal", gun.scrapMetalPrice);
        progress.DecreamentData(route == PaymentRoute.Cash ? "balance" : "brick", Price(gun, route));
        progress.Save();
        progress.Load();
        UnlockWeapons();
        ChangeGun(purchase.Gun);
        if (World.Services.TryGet(out IAnalytics? analytics))
        {
            analytics.LogScreenView(route == PaymentRoute.Cash ? BoughtWithCash : BoughtWithGold);
        }
    }

    /// <summary>Forgets the waiting purchase, takes its handler off the confirm button and closes the confirmation.</summary>
    private void Withdraw()
    {
        if (confirmationBtn is { } confirm)
        {
            while (confirm.Click.Remove(BuyWithCash) || confirm.Click.Remove(BuyWithGold))
            {
            }
        }
        if (_pending is not null)
        {
            _pending = null;
            confirmationPanel?.Deactivate();
        }
    }

    private static PaymentRoute RouteOf(GunsData gun) => gun.bought ? PaymentRoute.Cash : PaymentRoute.Gold;

    private static int Price(GunsData gun, PaymentRoute route) => route == PaymentRoute.Cash ? gun.cashPrice : gun.GoldPrice;

    private static bool CanAfford(GunsData gun, PaymentRoute route)
    {
        Dictionary<string, float> counters = DataHandler.Instance!.data.playerData.playerDataDic;
        if (counters.GetValueOrDefault("metal") <= gun.scrapMetalPrice)
        {
            return false;
        }
        return counters.GetValueOrDefault(route == PaymentRoute.Cash ? "balance" : "brick") > Price(gun, route);
    }

    private bool IsGun(int index) => Guns() is { } guns && index >= 0 && index < guns.Length;

    private static GunsData[]? Guns() => DataHandler.Instance?.data.gunsData;

    private static void Show(UiElement? element, bool shown) => element?.ActiveSelf = shown;

    private static void Show(SceneObject? panel) => panel?.Activate();

    private readonly record struct Purchase(int Gun, PaymentRoute Route);
}
