using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>The menu screens' controls beside <see cref="MenuWidgets"/>: captions, value bars, sliders, switches and in-screen dialogs.</summary>
internal static class MenuControls
{
    public static readonly Rgba Track = new(0, 0, 0, 130);
    public static readonly Rgba Dim = new(150, 146, 134);

    /// <summary>A label of its own size at an anchor point, named after its text.</summary>
    public static UiText Caption(UiElement parent, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 18f, Rgba? colour = null, UiTextAlign align = UiTextAlign.Left, bool bold = false)
    {
        UiText caption = LabelAt(parent, text, fontSize, anchor, offset, size, align, colour, bold);
        caption.Name = text.Length > 0 ? text : "Caption";
        return caption;
    }

    /// <summary>The size of a screen's card: below the currencies, above the back button.</summary>
    public static readonly Vector2 CardSize = new(1000f, 540f);

    /// <summary>A screen's card under <paramref name="parent"/>'s top edge, with its title on the left and a hint on the right.</summary>
    public static UiImage Card(UiElement parent, string name, string title, string hint)
    {
        UiImage card = Panel(parent, name, Top, new Vector2(0f, -96f), CardSize, MenuWidgets.Frame);
        Caption(card, title, TopLeft, new Vector2(28f, -16f), new Vector2(400f, 40f), 32f, Accent, bold: true);
        Caption(card, hint, TopRight, new Vector2(-28f, -26f), new Vector2(560f, 24f), 16f, Dim, UiTextAlign.Right).Pivot = new Vector2(1f, 1f);
        return card;
    }

    /// <summary>A bar that only shows a value: a dark track with an amber fill, never focused or pressed.</summary>
    public static UiSlider Bar(UiElement parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float max, Rgba? fill = null)
    {
        var bar = new UiSlider(name)
        {
            Colour = Track,
            Interactable = false,
            Navigable = false,
            CatchesPointer = false,
            Looks = new UiLooks(Rgba.White, Rgba.White, Rgba.White, Rgba.White, Rgba.White),
            Anchoring = UiAnchoring.At(anchor, offset, size, anchor),
        };
        var image = new UiImage(name + " Fill") { Colour = fill ?? Accent, CatchesPointer = false, Anchoring = UiAnchoring.Stretch() };
        bar.Add(image);
        bar.Fill = image;
        bar.Max = max;
        parent.Add(bar);
        return bar;
    }

    /// <summary>A slider moved with the pointer or left and right: a track that lights up when focused, a fill and a handle.</summary>
    public static UiSlider Slider(UiElement parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float min, float max)
    {
        var slider = new UiSlider(name) { Colour = MenuWidgets.QuietButtonColour, Looks = MenuWidgets.Looks, Anchoring = UiAnchoring.At(anchor, offset, size, anchor) };
        var image = new UiImage(name + " Fill") { Colour = Accent, CatchesPointer = false, Anchoring = UiAnchoring.Stretch(0f, 8f, 0f, 8f) };
        slider.Add(image);
        var handle = new UiImage(name + " Handle") { Colour = Ink, CatchesPointer = false, Anchoring = UiAnchoring.At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(10f, size.Y + 6f), Centre) };
        slider.Add(handle);
        slider.Fill = image;
        slider.Handle = handle;
        slider.Min = min;
        slider.Max = max;
        parent.Add(slider);
        return slider;
    }

    /// <summary>An on-off switch: a box that fills amber when on.</summary>
    public static UiToggle Toggle(UiElement parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var toggle = new UiToggle(name) { Colour = MenuWidgets.QuietButtonColour, Looks = MenuWidgets.Looks, Anchoring = UiAnchoring.At(anchor, offset, size, anchor) };
        Panel(toggle, "Box", Centre, Vector2.Zero, size - new Vector2(12f, 12f), Track).CatchesPointer = false;
        UiImage check = Panel(toggle, "Check", Centre, Vector2.Zero, size - new Vector2(20f, 20f), Accent);
        check.CatchesPointer = false;
        toggle.Checkmark = check;
        parent.Add(toggle);
        return toggle;
    }

    /// <summary>
    /// A dialog inside a screen's canvas: a shade over the whole canvas that catches the pointer,
    /// with a centred window of <paramref name="size"/> under a heading. Hidden until shown.
    /// </summary>
    public static (UiImage Shade, UiImage Window) Dialog(UiElement parent, string name, string title, Vector2 size)
    {
        var shade = new UiImage(name) { Colour = MenuWidgets.Dim, ActiveSelf = false, Anchoring = UiAnchoring.Stretch() };
        UiImage window = MenuWidgets.Window(shade, name + " Window", size);
        MenuWidgets.Heading(window, title);
        parent.Add(shade);
        return (shade, window);
    }
}
