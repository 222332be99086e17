using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menus;

/// <summary>The menus' widgets: buttons that glow when focused, bars, sliders, switches and modal dialogs.</summary>
internal static class MenuKit
{
    public static readonly Rgba Backdrop = new(14, 15, 17, 232);
    public static readonly Rgba Shade = new(0, 0, 0, 150);
    public static readonly Rgba Track = new(0, 0, 0, 130);
    public static readonly Rgba Dim = new(150, 146, 134);

    /// <summary>Buttons are drawn in their look's colour (the button's own colour stays white): grey, lighter when hovered, amber when focused.</summary>
    public static readonly UiLooks ButtonLooks = new(
        new Rgba(58, 62, 68),
        new Rgba(86, 92, 100),
        new Rgba(120, 96, 30),
        new Rgba(176, 128, 28),
        new Rgba(40, 42, 46, 170));

    /// <summary>A button with a centred caption; its pivot sits at <paramref name="offset"/> from <paramref name="anchor"/>.</summary>
    public static UiButton Button(UiElement parent, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 20f, Vector2? pivot = null)
    {
        var button = new UiButton(text) { Looks = ButtonLooks, Anchoring = UiAnchoring.At(anchor, offset, size, pivot ?? anchor) };
        Label(button, text, fontSize, UiTextAlign.Center, 4f, bold: true);
        parent.Add(button);
        return button;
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

    /// <summary>A slider the player moves with the pointer or left and right, with a handle.</summary>
    public static UiSlider Slider(UiElement parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float min, float max)
    {
        var slider = new UiSlider(name) { Looks = ButtonLooks, Anchoring = UiAnchoring.At(anchor, offset, size, anchor) };
        var image = new UiImage(name + " Fill") { Colour = Ink, CatchesPointer = false, Anchoring = UiAnchoring.Stretch(0f, 8f, 0f, 8f) };
        slider.Add(image);
        var handle = new UiImage(name + " Handle") { Colour = Rgba.White, CatchesPointer = false, Anchoring = UiAnchoring.At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(10f, size.Y + 6f), Centre) };
        slider.Add(handle);
        slider.Fill = image;
        slider.Handle = handle;
        slider.Min = min;
        slider.Max = max;
        parent.Add(slider);
        return slider;
    }

    /// <summary>An on-off switch with a check box on its left.</summary>
    public static UiToggle Toggle(UiElement parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var toggle = new UiToggle(name) { Looks = ButtonLooks, Anchoring = UiAnchoring.At(anchor, offset, size, anchor) };
        Panel(toggle, "Box", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(size.Y - 12f, size.Y - 12f), Track, new Vector2(0f, 0.5f)).CatchesPointer = false;
        UiImage check = Panel(toggle, "Check", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(size.Y - 20f, size.Y - 20f), Accent, new Vector2(0f, 0.5f));
        check.CatchesPointer = false;
        toggle.Checkmark = check;
        parent.Add(toggle);
        return toggle;
    }

    /// <summary>A label of its own size at an anchor point, for captions of rows.</summary>
    public static UiText Caption(UiElement parent, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 18f, Rgba? colour = null, UiTextAlign align = UiTextAlign.Left, bool bold = false)
    {
        UiText caption = LabelAt(parent, text, fontSize, anchor, offset, size, align, colour, bold);
        caption.Name = text.Length > 0 ? text : "Caption";
        return caption;
    }

    /// <summary>
    /// A modal dialog: a shade over the whole canvas that catches the pointer, with a centred card of
    /// <paramref name="size"/> holding a title. Hidden until shown; added to <paramref name="parent"/> when there is one.
    /// </summary>
    public static (UiImage Shade, UiImage Card) Dialog(UiElement? parent, string name, string title, Vector2 size)
    {
        var shade = new UiImage(name) { Colour = Shade, ActiveSelf = false, Anchoring = UiAnchoring.Stretch() };
        UiImage card = Panel(shade, name + " Card", Centre, Vector2.Zero, size, Backdrop);
        Panel(card, "Edge", Top, Vector2.Zero, new Vector2(size.X, 4f), Accent);
        Caption(card, title, Top, new Vector2(0f, -18f), new Vector2(size.X - 40f, 34f), 26f, Accent, UiTextAlign.Top, bold: true);
        parent?.Add(shade);
        return (shade, card);
    }
}
