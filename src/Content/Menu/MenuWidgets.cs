using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>The menu's widget look: dim buttons that light up when hovered or focused, framed panels, headings.</summary>
public static class MenuWidgets
{
    public static readonly Rgba ButtonColour = new(206, 170, 84);
    public static readonly Rgba QuietButtonColour = new(150, 156, 160);
    public static readonly Rgba Frame = new(16, 18, 20, 222);
    public static readonly Rgba Dim = new(0, 0, 0, 150);

    /// <summary>Buttons sit dark and light up fully when focused or hovered, so keyboard focus is plain to see.</summary>
    public static readonly UiLooks Looks = new(
        new Rgba(120, 120, 120),
        Rgba.White,
        new Rgba(200, 200, 200),
        Rgba.White,
        new Rgba(70, 70, 70, 160));

    /// <summary>A button with a centred bold label at an anchor point.</summary>
    public static UiButton Button(UiElement parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 22f, Rgba? colour = null)
    {
        var button = new UiButton(name)
        {
            Colour = colour ?? ButtonColour,
            Looks = Looks,
            Anchoring = UiAnchoring.At(anchor, offset, size, anchor),
        };
        Label(button, text, fontSize, UiTextAlign.Center, 4f, new Rgba(18, 16, 12), bold: true);
        parent.Add(button);
        return button;
    }

    /// <summary>A dark framed panel centred on its parent.</summary>
    public static UiImage Window(UiElement parent, string name, Vector2 size) =>
        Panel(parent, name, Centre, Vector2.Zero, size, Frame);

    /// <summary>A heading across the top of <paramref name="parent"/>.</summary>
    public static UiText Heading(UiElement parent, string text, float top = -18f) =>
        LabelAt(parent, text, 30f, Top, new Vector2(0f, top), new Vector2(parent.Size.X - 40f, 40f), UiTextAlign.Top, Accent, bold: true);

    /// <summary>A full-window rectangle that darkens what lies beneath and catches the pointer.</summary>
    public static UiImage Shade(UiElement parent, Rgba? colour = null)
    {
        var shade = new UiImage("Shade") { Colour = colour ?? Dim, CatchesPointer = true, Anchoring = UiAnchoring.Stretch() };
        parent.Add(shade);
        return shade;
    }

    /// <summary>A screen's own canvas object under <paramref name="parent"/>, drawn at <paramref name="sortOrder"/>.</summary>
    public static (SceneObject Root, UiCanvas Canvas) Screen(World world, string name, SceneObject parent, int sortOrder)
    {
        var canvas = new UiCanvas(name) { SortOrder = sortOrder };
        SceneObject root = world.CreateObject(name, parent);
        root.Add(new UiNode(canvas));
        return (root, canvas);
    }
}
