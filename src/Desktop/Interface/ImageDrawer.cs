using System.Numerics;
using Greyacre.Engine.UI;
using Raylib_cs;

namespace Greyacre.Desktop.Interface;

/// <summary>
/// Draws image commands: a whole image as one (possibly turned) cut-out of the texture; a pie-filled
/// one as a fan of triangles that follows the turn and the fill, worked out in canvas units (y up)
/// and then placed in the window, so the turn comes out counter-clockwise on screen.
/// </summary>
internal sealed class ImageDrawer
{
    private readonly List<float> _angles = [];
    private readonly List<Vector2> _outline = [];

    /// <param name="list">The list the command belongs to (for its units).</param>
    /// <param name="command">An image command.</param>
    /// <param name="texture">The sprite's texture; none draws the shape in plain colour.</param>
    public void Draw(UiDrawList list, in UiDrawCommand command, Texture2D? texture)
    {
        Color tint = InterfaceRenderer.ToColour(command.Colour);
        Texture2D tex = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
        UiRect source = texture is null ? new UiRect(0f, 0f, 1f, 1f) : command.Source;
        UiRect rect = command.Rect;
        if (command.RadialFill >= 1f)
        {
            // The library turns clockwise about the destination's corner, in window pixels (y down).
            UiRect w = list.ToWindow(rect);
            Vector2 pivot = command.Rotation == 0f ? new Vector2(w.X, w.Y) : list.ToWindow(command.RotationOrigin);
            Raylib.DrawTexturePro(tex, new Rectangle(source.X, source.Y, source.Width, source.Height), new Rectangle(pivot.X, pivot.Y, w.Width, w.Height), pivot - new Vector2(w.X, w.Y), -command.Rotation, tint);
            return;
        }
        BuildOutline(rect, command.RadialFill);
        if (_outline.Count < 3)
        {
            return;
        }
        float turn = command.Rotation * MathF.PI / 180f;
        (float sin, float cos) = MathF.SinCos(turn);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // The outline runs clockwise on screen; the library's front faces run the other way.
        for (int i = 1; i + 1 < _outline.Count; i++)
        {
            Vertex(list, command, tex, source, rect, _outline[0], sin, cos);
            Vertex(list, command, tex, source, rect, _outline[i + 1], sin, cos);
            Vertex(list, command, tex, source, rect, _outline[i], sin, cos);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The shown part of the rectangle as a fan: its centre first, then boundary points clockwise from the top.</summary>
    private void BuildOutline(UiRect rect, float fill)
    {
        _outline.Clear();
        _angles.Clear();
        Vector2 centre = rect.Center;
        Vector2 half = rect.Size * 0.5f;
        float end = Math.Clamp(fill, 0f, 1f) * MathF.Tau;
        if (end <= 0f)
        {
            return;
        }
        float corner = MathF.Atan2(half.X, half.Y);
        _angles.AddRange([0f, corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner, end]);
        _angles.Sort();
        _outline.Add(centre);
        foreach (float angle in _angles)
        {
            if (angle <= end)
            {
                // Clockwise from the top with y up: right is +x at a quarter turn.
                var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
                float reach = 1f / MathF.Max(MathF.Abs(direction.X) / MathF.Max(half.X, 1e-6f), MathF.Abs(direction.Y) / MathF.Max(half.Y, 1e-6f));
                _outline.Add(centre + (direction * reach));
            }
        }
    }

    private static void Vertex(UiDrawList list, in UiDrawCommand command, Texture2D texture, UiRect source, UiRect rect, Vector2 point, float sin, float cos)
    {
        float u = (source.X + ((point.X - rect.X) / rect.Width * source.Width)) / texture.Width;
        float v = (source.Y + ((1f - ((point.Y - rect.Y) / rect.Height)) * source.Height)) / texture.Height;
        Vector2 offset = point - command.RotationOrigin;
        var turned = new Vector2((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos)) + command.RotationOrigin;
        Vector2 window = list.ToWindow(turned);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(window.X, window.Y);
    }
}
