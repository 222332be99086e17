using System.Numerics;
using Greyacre.Desktop.Rendering;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Raylib_cs;

namespace Greyacre.Desktop.Interface;

/// <summary>
/// Draws the interface over the 3D picture: labels over world points, then every canvas's draw
/// list in order and the immediate-mode labels last. Rectangles, pictures from sprite sheets
/// (cut, tinted, turned and pie-filled), text glyph by glyph, and clipping as a scissor.
/// </summary>
/// <remarks>Call between BeginDrawing and EndDrawing, after the scene.</remarks>
internal sealed class InterfaceRenderer : IDisposable
{
    private readonly InterfaceFont _font = new();
    private readonly FontTextMeasure _measure;
    private readonly TextureCache _textures;
    private readonly ImageDrawer _images = new();
    private UiRect? _scissor;

    public InterfaceRenderer(TextureCache textures)
    {
        _textures = textures;
        _measure = new FontTextMeasure(_font);
    }

    /// <summary>The measure layouts must use so that drawn text matches them.</summary>
    public ITextMeasure Measure => _measure;

    public void Draw(World world, int width, int height)
    {
        var windowSize = new Vector2(width, height);
        Rlgl.DisableBackfaceCulling();
        DrawWorldLabels(world, windowSize);
        if (world.Services.TryGet(out UiSystem? ui))
        {
            ui.TextMeasure = _measure;
            // PERF: indexed loops over the read-only lists allocate nothing per frame.
            IReadOnlyList<UiDrawList> lists = ui.BuildDrawLists(windowSize);
            for (int i = 0; i < lists.Count; i++)
            {
                DrawList(world, lists[i]);
            }
        }
        SetScissor(null);
        // Batched shapes are sent at the end of the frame: send them while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _font.Dispose();

    private void DrawList(World world, UiDrawList list)
    {
        foreach (ref readonly UiDrawCommand command in list.Commands)
        {
            SetScissor(command.Clip is { } clip ? list.ToWindow(clip) : null);
            switch (command.Kind)
            {
                case UiDrawKind.Rect:
                    UiRect r = list.ToWindow(command.Rect);
                    Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), ToColour(command.Colour));
                    break;
                case UiDrawKind.Image:
                    _images.Draw(list, command, TextureOf(world, command.Sprite));
                    break;
                case UiDrawKind.Triangle:
                    // Culling is off here, so the winding does not matter.
                    Raylib.DrawTriangle(list.ToWindow(command.PointA), list.ToWindow(command.PointB), list.ToWindow(command.PointC), ToColour(command.Colour));
                    break;
                default:
                    DrawText(list.ToWindow(command.Rect), command.Text ?? "", command.FontSize * list.Scale, command.Bold, command.Colour);
                    break;
            }
        }
    }

    private void DrawWorldLabels(World world, Vector2 windowSize)
    {
        RenderScene scene = RenderScene.Of(world);
        if (scene.ActiveCamera is not { } camera)
        {
            return;
        }
        IReadOnlyList<WorldLabel> labels = scene.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            WorldLabel label = labels[i];
            Vector3 anchor = label.Anchor;
            if (label.Text.Length == 0 || Vector3.Distance(anchor, camera.Transform.Position) > label.MaxDistance
                || !camera.WorldToScreen(anchor, windowSize, out Vector2 at))
            {
                continue;
            }
            float width = _measure.Width(label.Text, label.FontSize, false);
            float lineHeight = _measure.LineHeight(label.FontSize);
            var rect = new UiRect(at.X - (width * 0.5f), at.Y - (lineHeight * 0.5f), width, lineHeight);
            DrawText(rect with { X = rect.X + 1f, Y = rect.Y + 1f }, label.Text, label.FontSize, false, Rgba.Black.WithAlpha(label.Colour.A / 510f));
            DrawText(rect, label.Text, label.FontSize, false, label.Colour);
        }
    }

    /// <summary>One line of text whose line box's top-left is <paramref name="windowRect"/>'s, in window pixels.</summary>
    private void DrawText(UiRect windowRect, string text, float pixelSize, bool bold, Rgba colour)
    {
        if (pixelSize < 1f)
        {
            return;
        }
        Font font = _font.Get(pixelSize, bold);
        Color tint = ToColour(colour);
        float x = windowRect.X;
        float y = MathF.Round(windowRect.Y + ((_measure.LineHeight(pixelSize) - pixelSize) * 0.5f));
        foreach (char c in text)
        {
            if (c != ' ')
            {
                Raylib.DrawTextCodepoint(font, c, new Vector2(MathF.Round(x), y), pixelSize, tint);
            }
            x += _measure.Advance(c, bold) * pixelSize;
        }
    }

    private Texture2D? TextureOf(World world, UiSprite? sprite) =>
        sprite is not null && world.Resources.Load<TextureData>(sprite.Sheet.TextureName) is { } data ? _textures.Get(data) : null;

    private void SetScissor(UiRect? windowRect)
    {
        if (windowRect == _scissor)
        {
            return;
        }
        if (_scissor is not null)
        {
            Raylib.EndScissorMode();
        }
        _scissor = windowRect;
        if (windowRect is { } r)
        {
            Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
    }

    public static Color ToColour(Rgba c) => new(c.R, c.G, c.B, c.A);
}
