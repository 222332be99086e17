using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Shop;
using static Greyacre.Content.Menus.MenuKit;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menus;

/// <summary>
/// The gun shop's screen: the gun buttons down the left, the shown gun's name, figures and price on
/// the right (the turning model shows between them through the stand's camera), and the
/// confirmation and the panel telling how currency is earned as modal dialogs.
/// </summary>
/// <remarks>The top 70 units are left free for the menu's currency bar.</remarks>
public static class ShopPanel
{
    public const string ObjectName = "Shop";

    /// <summary>How each currency is earned; the game sells nothing for money.</summary>
    public const string EarningText =
        "<color=#D6A830>Cash</color>: 200 for every level completed, daily rewards, achievements and the cash found in the levels.\n" +
        "<color=#D6A830>Gold bricks</color>: achievements, daily rewards and the reward cases.\n" +
        "<color=#D6A830>Scrap metal</color>: pick it up in the levels, and from achievements.\n\n" +
        "Everything is earned by playing: nothing is sold for real money.";

    private static readonly Vector2 GunButton = new(240f, 54f);

    /// <summary>Builds the shop with its stand at <paramref name="standPosition"/>; the screen starts closed.</summary>
    public static ShopScreen Build(World world, Vector3 standPosition, int sortOrder = 20)
    {
        (SceneObject[] models, Engine.Rendering.CameraView camera) = ShopStand.Build(world, standPosition);
        UiCanvas canvas = Canvas(world, "Shop Canvas", sortOrder);
        var screen = new UiElement("Shop Screen") { ActiveSelf = false, Anchoring = UiAnchoring.Stretch() };
        canvas.Add(screen);
        var body = new UiElement("Shop Body") { Anchoring = UiAnchoring.Stretch() };
        screen.Add(body);
        SpriteSheet? store = world.Resources.Load<SpriteSheet>("store");

        Caption(body, "GUN SHOP", TopLeft, new Vector2(28f, -78f), new Vector2(400f, 40f), 34f, Accent, bold: true);
        UiButton[] gunButtons = GunButtons(body, models.Length);
        UiButton back = Button(body, "BACK", BottomLeft, new Vector2(28f, 28f), new Vector2(160f, 48f));

        UiImage card = Panel(body, "Gun Card", TopRight, new Vector2(-28f, -84f), new Vector2(420f, 560f), Backdrop);
        var specs = new GunSpecs
        {
            gunName = Caption(card, "", TopLeft, new Vector2(24f, -20f), new Vector2(372f, 44f), 34f, Ink, bold: true),
            rangeSlider = Figure(card, "RANGE", 0, 100f),
            damageSlider = Figure(card, "DAMAGE", 1, 100f),
            capcitySlider = Figure(card, "CAPACITY", 2, 50f),
        };
        (UiElement cashPanel, UiButton buyCash) = PricePanel(card, "Cash Price", store, "balance");
        (UiElement goldPanel, UiButton buyGold) = PricePanel(card, "Gold Price", store, "brick");
        UiButton next = Button(card, "PLAY WITH THIS GUN", Bottom, new Vector2(0f, 24f), new Vector2(372f, 52f));

        (UiImage confirmation, UiImage confirmCard) = Dialog(screen, "Confirmation", "BUY THIS GUN?", new Vector2(560f, 250f));
        UiText question = Label(confirmCard, "", 22f, UiTextAlign.Center, 0f);
        question.Anchoring = UiAnchoring.Stretch(30f, 90f, 30f, 66f);
        UiButton yes = Button(confirmCard, "YES", Bottom, new Vector2(-100f, 28f), new Vector2(170f, 50f));
        UiButton no = Button(confirmCard, "NO", Bottom, new Vector2(100f, 28f), new Vector2(170f, 50f));

        (UiImage storePanel, UiImage storeCard) = Dialog(screen, "Store", "NOT ENOUGH TO PAY", new Vector2(640f, 380f));
        UiText earning = Label(storeCard, EarningText, 19f, UiTextAlign.TopLeft, 0f);
        earning.Anchoring = UiAnchoring.Stretch(34f, 96f, 34f, 70f);
        UiButton ok = Button(storeCard, "OK", Bottom, new Vector2(0f, 28f), new Vector2(200f, 50f));

        SceneObject owner = world.CreateObject(ObjectName);
        GunSelection shop = owner.Add(new GunSelection
        {
            gunObjects = models,
            gunBtns = gunButtons,
            nextBtn = next,
            unlockedBtns = cashPanel,
            lockedBtns = goldPanel,
            specs = specs,
            confirmationPanel = confirmation,
            confirmationBtn = yes,
            store = storePanel,
        });
        ShopScreen view = owner.Add(new ShopScreen
        {
            screen = screen,
            body = body,
            standCamera = camera,
            confirmationText = question,
            confirmFocus = yes,
            storeFocus = ok,
        });
        for (int i = 0; i < gunButtons.Length; i++)
        {
            int gun = i;
            gunButtons[i].Click.Bind(() => shop.ChangeGun(gun));
        }
        buyCash.Click.Bind(shop.BuyBtn);
        buyGold.Click.Bind(shop.BuyBtn);
        no.Click.Bind(shop.CancelPurchase);
        ok.Click.Bind(view.CloseStore);
        back.Click.Bind(view.Close);
        next.Click.Bind(view.Close);
        canvas.DefaultFocus = gunButtons[0];
        return view;
    }

    /// <summary>One button per gun, top to bottom; each holds its lock mark (the first label, cleared once owned) and the gun's name.</summary>
    private static UiButton[] GunButtons(UiElement body, int count)
    {
        var buttons = new UiButton[count];
        for (int i = 0; i < count; i++)
        {
            var button = new UiButton("Gun " + i) { Looks = ButtonLooks, Anchoring = UiAnchoring.At(TopLeft, new Vector2(28f, -132f - (i * 62f)), GunButton, TopLeft) };
            Caption(button, "LOCKED", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(90f, 24f), 14f, Dim, UiTextAlign.Right, bold: true).Pivot = new Vector2(1f, 0.5f);
            Caption(button, GunName(i), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(140f, 28f), 21f, Ink, bold: true).Pivot = new Vector2(0f, 0.5f);
            body.Add(button);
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
        UiButton buy = Button(panel, "BUY", Bottom, new Vector2(0f, 0f), new Vector2(372f, 52f), 22f);
        card.Add(panel);
        return (panel, buy);
    }
}
