using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Shop;
using static Greyacre.Content.Menu.MenuControls;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>
/// The gun shop, a screen of the menu: the gun buttons down the left, the shown gun's name, figures
/// and price on the right, and between them the turning model, seen through the stand's camera.
/// Buying asks with the menu's confirmation; a price out of reach shows the menu's store panel.
/// </summary>
public static class ShopPanel
{
    public const string Name = "Shop";

    /// <summary>Where the stand is built: out of sight of the menu's street.</summary>
    public static readonly Vector3 StandPosition = new(0f, 0f, -60f);

    private static readonly Vector2 GunButton = new(240f, 54f);

    public static MenuPanel Panel { get; } = new(Name, "GUN SHOP", Build);

    private static void Build(MenuPanelBuild at)
    {
        World world = at.World;
        (SceneObject[] models, Engine.Rendering.CameraView camera) = ShopStand.Build(world, StandPosition);
        UiCanvas canvas = at.Canvas;
        SpriteSheet? store = world.Resources.Load<SpriteSheet>("store");

        Caption(canvas, "GUN SHOP", TopLeft, new Vector2(32f, -28f), new Vector2(400f, 44f), 34f, Accent, bold: true);
        UiButton[] gunButtons = GunButtons(canvas, models.Length);

        UiImage card = Panel(canvas, "Gun Card", TopRight, new Vector2(-28f, -96f), new Vector2(420f, 560f), MenuWidgets.Frame);
        var specs = new GunSpecs
        {
            gunName = Caption(card, "", TopLeft, new Vector2(24f, -20f), new Vector2(372f, 44f), 34f, Ink, bold: true),
            rangeSlider = Figure(card, "RANGE", 0, 100f),
            damageSlider = Figure(card, "DAMAGE", 1, 100f),
            capcitySlider = Figure(card, "CAPACITY", 2, 50f),
        };
        (UiElement cashPanel, UiButton buyCash) = PricePanel(card, "Cash Price", store, "balance");
        (UiElement goldPanel, UiButton buyGold) = PricePanel(card, "Gold Price", store, "brick");
        UiButton next = MenuWidgets.Button(card, "Play With This Gun", "PLAY WITH THIS GUN", Bottom, new Vector2(0f, 24f), new Vector2(372f, 52f));

        GunSelection shop = at.Root.Add(new GunSelection
        {
            gunObjects = models,
            gunBtns = gunButtons,
            nextBtn = next,
            unlockedBtns = cashPanel,
            lockedBtns = goldPanel,
            specs = specs,
            confirmationPanel = at.Menu.confirmationPanel,
            confirmationBtn = at.Menu.confirmationBtn,
            store = at.Menu.store,
        });
        UiText owned = Caption(card, "OWNED: YOU TAKE IT INTO THE LEVELS", TopLeft, new Vector2(24f, -270f), new Vector2(372f, 26f), 18f, Accent, bold: true);
        owned.ActiveSelf = false;
        at.Root.Add(new ShopScreen { standCamera = camera, confirmationText = at.Menu.confirmationText, ownedMark = owned });
        for (int i = 0; i < gunButtons.Length; i++)
        {
            int gun = i;
            gunButtons[i].Click.Bind(() => shop.ChangeGun(gun));
        }
        buyCash.Click.Bind(shop.BuyBtn);
        buyGold.Click.Bind(shop.BuyBtn);
        MenuScreens screens = at.Screens;
        next.Click.Bind(() => screens.Open(LevelSelectPanel.Name));
        canvas.DefaultFocus = gunButtons[0];
        at.BackButton();
    }

    /// <summary>One button per gun, top to bottom; each holds its lock mark (the first label, cleared once owned) and the gun's name.</summary>
    private static UiButton[] GunButtons(UiElement canvas, int count)
    {
        var buttons = new UiButton[count];
        for (int i = 0; i < count; i++)
        {
            var button = new UiButton("Gun " + i) { Colour = MenuWidgets.ButtonColour, Looks = MenuWidgets.Looks, Anchoring = UiAnchoring.At(TopLeft, new Vector2(32f, -96f - (i * 62f)), GunButton, TopLeft) };
            Caption(button, "LOCKED", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(90f, 24f), 14f, new Rgba(90, 30, 20), UiTextAlign.Right, bold: true).Pivot = new Vector2(1f, 0.5f);
            Caption(button, GunName(i), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(140f, 28f), 21f, new Rgba(18, 16, 12), bold: true).Pivot = new Vector2(0f, 0.5f);
            canvas.Add(button);
            buttons[i] = button;
        }
        return buttons;
    }

    private static string GunName(int index) =>
        Game.Progress.DataHandler.Instance?.data.gunsData is { } guns && index < guns.Length ? guns[index].name.ToUpperInvariant() : "";

    /// <summary>A captioned figure bar, <paramref name="row"/> rows below the gun's name.</summary>
    private static UiSlider Figure(UiElement card, string caption, int row, float max)
    {
        float y = -90f - (row * 56f);
        Caption(card, caption, TopLeft, new Vector2(24f, y), new Vector2(200f, 22f), 16f, Dim, bold: true);
        return Bar(card, caption + " Bar", TopLeft, new Vector2(24f, y - 26f), new Vector2(372f, 14f), max);
    }

    /// <summary>A price panel: scrap metal and the second currency, each with its picture, then the buy button. Hidden until priced.</summary>
    private static (UiElement Panel, UiButton Buy) PricePanel(UiElement card, string name, SpriteSheet? store, string currency)
    {
        var panel = new UiElement(name) { ActiveSelf = false, Anchoring = UiAnchoring.At(Bottom, new Vector2(0f, 92f), new Vector2(372f, 170f), Bottom) };
        Caption(panel, "PRICE", TopLeft, Vector2.Zero, new Vector2(200f, 22f), 16f, Dim, bold: true).Name = "Price Caption";
        Picture(panel, store, "metal", TopLeft, new Vector2(0f, -28f), new Vector2(44f, 44f));
        UiText metal = Caption(panel, "0", TopLeft, new Vector2(52f, -36f), new Vector2(120f, 30f), 26f, bold: true);
        Picture(panel, store, currency, TopLeft, new Vector2(190f, -28f), new Vector2(44f, 44f));
        UiText price = Caption(panel, "0", TopLeft, new Vector2(242f, -36f), new Vector2(130f, 30f), 26f, bold: true);
        metal.Name = "Metal Price";
        price.Name = "Price";
        // The price labels come first in the panel's order: scrap metal, then cash or gold.
        panel.Remove(metal);
        panel.Remove(price);
        panel.Insert(0, metal);
        panel.Insert(1, price);
        UiButton buy = MenuWidgets.Button(panel, "Buy", "BUY", Bottom, Vector2.Zero, new Vector2(372f, 52f));
        card.Add(panel);
        return (panel, buy);
    }
}
