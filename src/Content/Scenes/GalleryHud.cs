/*
 * Builds a display-only interface from fixed sample values, with no link to game state. Build
 * makes the canvas, fills a text card at the top left and a panel of bars and controls at the
 * bottom left, then has BuildList add the achievement rows at the bottom right. The store sheet is
 * loaded once and handed to each picture. The canvas is returned so that the scene can find its
 * root object by name and add more to it.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Scenes;

/// <summary>The gallery's interface: every widget kind, text styles, the store pictures and the fills.</summary>
internal static class GalleryHud
{
    /// <summary>The interface, headed by the scene's <paramref name="title"/>.</summary>
    public static UiCanvas Build(World world, string title)
    {
        UiCanvas canvas = Canvas(world, "Gallery HUD");
        // The sheet may be null, and it is passed on to Picture as it is, so the layout is built
        // either way.
        SpriteSheet? store = world.Resources.Load<SpriteSheet>("store");

        UiImage card = Panel(canvas, "Card", TopLeft, new Vector2(16f, -40f), new Vector2(330f, 250f), PanelColour);
        LabelAt(card, $"GREYACRE  <color=#D6A830>{title}</color>", 24f, TopLeft, new Vector2(10f, -8f), new Vector2(306f, 30f), UiTextAlign.TopLeft, bold: true);
        Panel(card, "Rule", TopLeft, new Vector2(12f, -42f), new Vector2(306f, 2f), Accent);
        UiText about = Label(card, "Every widget, character, light and effect the toolkit draws, in one frame. <b>Bold</b>, <color=#E05A46>coloured</color> and <size=20>larger</size> runs flow onto new lines at the card's edge.", 16f);
        // The insets keep the text clear of its neighbours: 64 leaves 8 above the money strip,
        // whose top is at 12 + 44 = 56, and 52 leaves 8 below the rule, which ends at 42 + 2 = 44.
        about.Anchoring = UiAnchoring.Stretch(12f, 64f, 12f, 52f);
        UiImage money = Panel(card, "Money", BottomLeft, new Vector2(12f, 12f), new Vector2(306f, 44f), new Rgba(0, 0, 0, 90));
        string[] pictures = ["balance", "brick", "metal"];
        string[] amounts = ["12 500", "38", "1 240"];
        // The count must match both arrays above. Each slot is 100 wide: the picture covers 6 to
        // 42 and the amount 46 to 102, so the third amount ends at 302, just inside the strip's
        // 306.
        for (int i = 0; i < 3; i++)
        {
            Picture(money, store, pictures[i], BottomLeft, new Vector2(6f + (i * 100f), 4f), new Vector2(36f, 36f));
            LabelAt(money, amounts[i], 18f, BottomLeft, new Vector2(46f + (i * 100f), 8f), new Vector2(56f, 28f), bold: true);
        }

        UiImage bars = Panel(canvas, "Bars", BottomLeft, new Vector2(16f, 16f), new Vector2(330f, 120f), PanelColour);
        LabelAt(bars, "HEALTH", 14f, TopLeft, new Vector2(12f, -10f), new Vector2(120f, 18f), colour: new Rgba(200, 190, 170), bold: true);
        // The back and the fill share one rectangle, so a change to either position or size must
        // be made to both. At 0.62 the fill covers about 136 of the 220 units and the dark back
        // shows in the rest.
        Panel(bars, "Health Back", TopLeft, new Vector2(12f, -32f), new Vector2(220f, 16f), new Rgba(50, 20, 20));
        var health = new UiImage("Health") { Colour = new Rgba(190, 44, 40), FillMethod = UiFillMethod.Horizontal, FillAmount = 0.62f, Anchoring = UiAnchoring.At(TopLeft, new Vector2(12f, -32f), new Vector2(220f, 16f), TopLeft) };
        bars.Add(health);
        var timer = new UiImage("Timer") { Colour = Accent, FillMethod = UiFillMethod.Radial, FillAmount = 0.7f, Anchoring = UiAnchoring.At(TopRight, new Vector2(-14f, -12f), new Vector2(64f, 64f), TopRight) };
        bars.Add(timer);
        // Unlike its neighbours, which repeat their anchor corner as the last argument, the arrow
        // passes Centre, because it is rotated and should turn about its middle.
        var arrow = new UiImage("Arrow") { Colour = new Rgba(230, 80, 60), Rotation = 30f, Anchoring = UiAnchoring.At(BottomRight, new Vector2(-40f, 24f), new Vector2(14f, 34f), Centre) };
        bars.Add(arrow);
        var ammo = new UiImage("Ammo") { Colour = new Rgba(200, 200, 190), FillMethod = UiFillMethod.Vertical, FillAmount = 0.4f, Anchoring = UiAnchoring.At(BottomRight, new Vector2(-90f, 12f), new Vector2(14f, 50f), BottomRight) };
        bars.Add(ammo);
        var button = new UiButton("Button") { Colour = new Rgba(70, 90, 60), Anchoring = UiAnchoring.At(BottomLeft, new Vector2(12f, 12f), new Vector2(110f, 36f), BottomLeft) };
        Label(button, "RELOAD", 16f, UiTextAlign.Center, 4f, bold: true);
        bars.Add(button);
        var slider = new UiSlider("Slider") { Colour = new Rgba(60, 60, 60), Anchoring = UiAnchoring.At(BottomLeft, new Vector2(136f, 24f), new Vector2(110f, 10f), BottomLeft) };
        var fill = new UiImage("Slider Fill") { Colour = Accent, FillMethod = UiFillMethod.Horizontal, Anchoring = UiAnchoring.Stretch() };
        slider.Add(fill);
        // The bar is added as a child and also linked as Fill, before SetValue, so the slider
        // already knows it when 0.55 arrives. The bar is given no fill amount of its own, and
        // notify is false because this is set-up, not a user's change.
        slider.Fill = fill;
        slider.SetValue(0.55f, notify: false);
        bars.Add(slider);
        BuildList(canvas, store);
        return canvas;
    }

    /// <summary>A clipped, scrolled list of achievement rows on the right, under the insets.</summary>
    private static void BuildList(UiCanvas canvas, SpriteSheet? store)
    {
        UiImage frame = Panel(canvas, "Achievements", BottomRight, new Vector2(-16f, 16f), new Vector2(320f, 210f), PanelColour);
        LabelAt(frame, "ACHIEVEMENTS", 14f, TopLeft, new Vector2(12f, -8f), new Vector2(200f, 18f), UiTextAlign.TopLeft, Accent, bold: true);
        var list = new UiScrollList("Rows") { Spacing = 6f, Padding = 6f, Anchoring = UiAnchoring.Stretch(6f, 6f, 6f, 30f) };
        frame.Add(list);
        (string Text, string Picture, float Done)[] rows =
        [
            ("Pick 5 Health Packs", "balance", 1f), ("Kill 10 Strong Zombies", "brick", 0.6f), ("Travel 1000 Meters", "balance", 0.35f),
            ("Pick 2 Scrap Metal", "metal", 0.5f), ("Head Shot 10 Zombies", "brick", 0.9f), ("Complete The Level 5 Times", "balance", 0.2f),
        ];
        foreach ((string text, string picture, float done) in rows)
        {
            // The row's text is also its element name, so two rows with the same text would share
            // a name.
            var row = new UiImage(text) { Colour = new Rgba(255, 255, 255, 18), Size = new Vector2(0f, 52f) };
            // The pivot is changed to match the left-middle anchor, which centres the 36-high
            // picture in the 52-high row with 8 above and below.
            Picture(row, store, picture, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(36f, 36f)).Pivot = new Vector2(0f, 0.5f);
            LabelAt(row, text, 15f, TopLeft, new Vector2(50f, -6f), new Vector2(240f, 20f), UiTextAlign.TopLeft);
            Panel(row, "Track", BottomLeft, new Vector2(50f, 10f), new Vector2(240f, 8f), new Rgba(0, 0, 0, 120));
            // Progress lies exactly over Track. Only a finished row turns green, here the first;
            // 0.6 stays in the accent colour and fills 144 of 240.
            row.Add(new UiImage("Progress") { Colour = done >= 1f ? new Rgba(120, 190, 90) : Accent, FillMethod = UiFillMethod.Horizontal, FillAmount = done, Anchoring = UiAnchoring.At(BottomLeft, new Vector2(50f, 10f), new Vector2(240f, 8f), BottomLeft) });
            list.Add(row);
        }
        // Six rows of 52 and five gaps of 6 need 342 before padding, while the view is 210 - 6 -
        // 30 = 174 high. The list therefore overflows, and an offset of 30 shows a row cut by the
        // clipped edge.
        list.ScrollOffset = 30f;
    }
}
