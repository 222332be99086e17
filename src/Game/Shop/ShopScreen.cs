using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Shop;

/// <summary>
/// The gun shop as a menu screen: opening shows the panel and the stand's camera, and focuses the
/// shown gun's button; cancel (Escape, B) closes the open dialog first, then the shop. While the
/// confirmation or the store panel is up, the rest of the shop takes no input and focus sits on
/// the dialog.
/// </summary>
public sealed class ShopScreen : Component, IFrameHandler
{
    public UiElement? screen;

    /// <summary>Everything of the shop but its dialogs.</summary>
    public UiElement? body;

    /// <summary>The camera looking at the turning gun, on while the shop is open.</summary>
    public CameraView? standCamera;

    /// <summary>The confirmation's question, filled with the gun and its price when it opens.</summary>
    public UiText? confirmationText;

    /// <summary>What takes focus when the confirmation and the store panel open.</summary>
    public UiSelectable? confirmFocus;
    public UiSelectable? storeFocus;

    private readonly UiCancelBinding _cancel;
    private UiSystem? _ui;
    private bool _dialogShown;

    public ShopScreen() => _cancel = new UiCancelBinding(Back);

    /// <summary>Raised after the shop closed, for the menu to show itself again.</summary>
    public SceneEvent OnClosed { get; } = new();

    public bool IsOpen => screen?.ActiveSelf ?? false;

    private GunSelection? Shop => Owner.Get<GunSelection>();

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        screen?.ActiveSelf = true;
        standCamera?.Enabled = true;
        World.Services.TryGet(out _ui);
        Shop?.InitGuns();
        FocusShownGun();
        _cancel.Listen(World, true);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Shop?.CancelPurchase();
        CloseStore();
        screen?.ActiveSelf = false;
        standCamera?.Enabled = false;
        _cancel.Listen(World, false);
        OnClosed.Raise();
    }

    /// <summary>Hides the panel telling how currency is earned (its button).</summary>
    public void CloseStore() => Shop?.store?.ActiveSelf = false;

    /// <summary>Cancel: the confirmation, else the store panel, else the shop itself.</summary>
    public void Back()
    {
        GunSelection? shop = Shop;
        if (shop?.confirmationPanel is { ActiveSelf: true })
        {
            shop.CancelPurchase();
        }
        else if (shop?.store is { ActiveSelf: true })
        {
            CloseStore();
        }
        else
        {
            Close();
        }
    }

    public void Frame()
    {
        if (!IsOpen || Shop is not { } shop)
        {
            return;
        }
        bool confirming = shop.confirmationPanel?.ActiveSelf ?? false;
        bool storeShown = shop.store?.ActiveSelf ?? false;
        bool dialog = confirming || storeShown;
        body?.AddFader().Interactable = !dialog;
        if (dialog == _dialogShown)
        {
            return;
        }
        _dialogShown = dialog;
        if (dialog)
        {
            if (confirming)
            {
                AskToConfirm(shop);
            }
            _ui?.Focus(confirming ? confirmFocus : storeFocus);
        }
        else
        {
            FocusShownGun();
        }
    }

    protected override void BeforeFirstFrame()
    {
        World.Services.TryGet(out _ui);
        standCamera?.Enabled = IsOpen;
        _cancel.Listen(World, IsOpen);
        if (IsOpen)
        {
            FocusShownGun();
        }
    }

    protected override void Destroyed() => _cancel.Listen(World, false);

    private void AskToConfirm(GunSelection shop)
    {
        if (confirmationText is null || shop.PendingPurchase is not { } purchase || Progress.DataHandler.Instance is not { } progress)
        {
            return;
        }
        Progress.GunsData gun = progress.data.gunsData[purchase.Gun];
        string price = purchase.Route == PaymentRoute.Cash ? $"{gun.cashPrice} cash" : $"{gun.GoldPrice} gold bricks";
        confirmationText.Text = $"Buy the {gun.name} for {price} and {gun.scrapMetalPrice} scrap metal?";
    }

    private void FocusShownGun()
    {
        if (Shop is { } shop && shop.gunIndex >= 0 && shop.gunIndex < shop.gunBtns.Length && World.Services.TryGet(out UiSystem? ui))
        {
            ui.Focus(shop.gunBtns[shop.gunIndex]);
        }
    }
}
