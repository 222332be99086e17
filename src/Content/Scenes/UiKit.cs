using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Content.Scenes;

/// <summary>Short forms for building interface trees in scene builders.</summary>
internal static class UiKit
{
    public static readonly Rgba PanelColour = new(20, 22, 24, 200);
    public static readonly Rgba Accent = new(214, 168, 48);
    public static readonly Rgba Ink = new(232, 226, 210);

    /// <summary>A scene object holding a canvas, joined to the world's interface while it is active.</summary>
    public static UiCanvas Canvas(World world, string name, int sortOrder = 0, SceneObject? parent = null)
    {
        var canvas = new UiCanvas(name) { SortOrder = sortOrder };
        world.CreateObject(name, parent).Add(new UiNode(canvas));
        return canvas;
    }

    /// <summary>A plain rectangle whose pivot sits at <paramref name="offset"/> from one anchor point of its parent.</summary>
    public static UiImage Panel(UiElement parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba colour, Vector2? pivot = null)
    {
        var panel = new UiImage(name) { Colour = colour, Anchoring = UiAnchoring.At(anchor, offset, size, pivot ?? anchor) };
        parent.Add(panel);
        return panel;
    }

    /// <summary>A label filling its parent, inset by <paramref name="margin"/>.</summary>
    public static UiText Label(UiElement parent, string text, float size, UiTextAlign align = UiTextAlign.TopLeft, float margin = 8f, Rgba? colour = null, bool bold = false)
    {
        var label = new UiText(parent.Name + " Text")
        {
            Text = text,
            FontSize = size,
            Align = align,
            Colour = colour ?? Ink,
            Bold = bold,
            Anchoring = UiAnchoring.Stretch(margin, margin, margin, margin),
        };
        parent.Add(label);
        return label;
    }

    /// <summary>A label of its own size at an anchor point.</summary>
    public static UiText LabelAt(UiElement parent, string text, float size, Vector2 anchor, Vector2 offset, Vector2 box, UiTextAlign align = UiTextAlign.Left, Rgba? colour = null, bool bold = false)
    {
        var label = new UiText(text)
        {
            Text = text,
            FontSize = size,
            Align = align,
            Colour = colour ?? Ink,
            Bold = bold,
            Wrap = false,
            Anchoring = UiAnchoring.At(anchor, offset, box, anchor),
        };
        parent.Add(label);
        return label;
    }

    /// <summary>A picture from <paramref name="sheet"/> by name; a plain rectangle when the sheet lacks it.</summary>
    public static UiImage Picture(UiElement parent, SpriteSheet? sheet, string sprite, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        UiSprite? picture = null;
        sheet?.TryGet(sprite, out picture);
        var image = new UiImage(sprite) { Sprite = picture, Anchoring = UiAnchoring.At(anchor, offset, size, anchor) };
        parent.Add(image);
        return image;
    }

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
}
