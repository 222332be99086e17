using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Shop;

/// <summary>
/// The gun shop as a menu screen, on the screen's root beside its <see cref="GunSelection"/>: while
/// the screen is shown the stand's camera is on and focus sits on the shown gun's button, or on
/// the menu's confirmation or store panel while one is up. A confirmation closed without buying
/// withdraws the purchase.
/// </summary>
public sealed class ShopScreen : Component, IFrameHandler
{
    /// <summary>The camera looking at the turning gun, on while the shop is shown.</summary>
    public CameraView? standCamera;

    /// <summary>The confirmation's question, filled with the gun and its price when it opens.</summary>
    public UiText? confirmationText;

    /// <summary>Shown while the gun on show is owned, and so the one taken into the levels.</summary>
    public UiElement? ownedMark;

    private (bool Confirming, bool Store) _dialogs;
    private bool _started;

    private GunSelection? Shop => Owner.Get<GunSelection>();

    public void Frame()
    {
        if (Shop is not { } shop)
        {
            return;
        }
        GunsData[]? guns = DataHandler.Instance?.data.gunsData;
        ownedMark?.ActiveSelf = guns is not null && shop.gunIndex >= 0 && shop.gunIndex < guns.Length && guns[shop.gunIndex].unlocked;
        (bool Confirming, bool Store) dialogs = (shop.confirmationPanel?.ActiveSelf ?? false, shop.store?.ActiveSelf ?? false);
        if (dialogs == _dialogs)
        {
            return;
        }
        bool wasConfirming = _dialogs.Confirming;
        _dialogs = dialogs;
        if (dialogs.Confirming)
        {
            AskToConfirm(shop);
            Focus(shop.confirmationPanel);
        }
        else if (dialogs.Store)
        {
            Focus(shop.store);
        }
        else
        {
            FocusShownGun(shop);
        }
        if (wasConfirming && !dialogs.Confirming)
        {
            shop.CancelPurchase();
        }
    }

    protected override void Activated()
    {
        standCamera?.Enabled = true;
        if (Shop is { } shop && _started)
        {
            shop.InitGuns();
            FocusShownGun(shop);
        }
    }

    protected override void BeforeFirstFrame()
    {
        _started = true;
        if (Shop is { } shop)
        {
            FocusShownGun(shop);
        }
    }

    protected override void Deactivated()
    {
        standCamera?.Enabled = false;
        Shop?.CancelPurchase();
        Shop?.store?.Deactivate();
        _dialogs = default;
    }

    private void AskToConfirm(GunSelection shop)
    {
        if (confirmationText is null || shop.PendingPurchase is not { } purchase || DataHandler.Instance is not { } progress)
        {
            return;
        }
        GunsData gun = progress.data.gunsData[purchase.Gun];
        string price = purchase.Route == PaymentRoute.Cash ? $"{gun.cashPrice} cash" : $"{gun.GoldPrice} gold bricks";
        confirmationText.Text = $"Buy the {gun.name} for {price} and {gun.scrapMetalPrice} scrap metal?";
    }

    private void FocusShownGun(GunSelection shop)
    {
        if (shop.gunIndex >= 0 && shop.gunIndex < shop.gunBtns.Length)
        {
            Focus(shop.gunBtns[shop.gunIndex]);
        }
    }

    /// <summary>Focuses the default widget of <paramref name="panel"/>'s canvas.</summary>
    private void Focus(SceneObject? panel)
    {
        if (panel?.Get<UiNode>()?.Element is UiCanvas { DefaultFocus: { } focus })
        {
            Focus(focus);
        }
    }

    private void Focus(UiSelectable selectable)
    {
        if (World.Services.TryGet(out UiSystem? ui))
        {
            ui.Focus(selectable);
        }
    }
}
