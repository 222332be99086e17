using System.Numerics;
using Greyacre.Engine.Rendering;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// The pictures of inset cameras, each kept in its own texture and drawn over the main picture
/// every frame. All are drawn on the first frame; after that one is redrawn every
/// <see cref="RefreshInterval"/> frames in turn.
/// </summary>
/// <remarks>PERF: an inset draws the whole scene again; refreshing them in turn keeps that off most frames.</remarks>
internal sealed class InsetPictures : IDisposable
{
    /// <summary>Frames between two inset redraws.</summary>
    public const int RefreshInterval = 60;

    private static readonly Color Frame = new(20, 20, 22, 255);

    private readonly Dictionary<CameraView, RenderTexture2D> _pictures = [];
    private readonly List<CameraView> _gone = [];
    private long _frame;
    private int _turn;

    /// <summary>Pictures held (one per inset camera drawn lately).</summary>
    public int Count => _pictures.Count;

    /// <summary>Refreshes what is due with <paramref name="drawView"/> (given the camera and the picture's size, inside the texture) and draws every picture.</summary>
    public void Draw(IReadOnlyList<CameraView> insets, int width, int height, Action<CameraView, Vector2> drawView)
    {
        Forget(insets);
        bool due = _frame++ % RefreshInterval == 0;
        for (int i = 0; i < insets.Count; i++)
        {
            CameraView camera = insets[i];
            Rectangle area = AreaOf(camera, width, height);
            if (area.Width < 2 || area.Height < 2)
            {
                continue;
            }
            bool fresh = Picture(camera, area, out RenderTexture2D picture);
            if (fresh || (due && _turn % insets.Count == i))
            {
                Raylib.BeginTextureMode(picture);
                Raylib.ClearBackground(Color.Black);
                drawView(camera, new Vector2(area.Width, area.Height));
                Raylib.EndTextureMode();
            }
            // Texture rows run bottom-up: flip while drawing.
            Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, area.Width, -area.Height), area, Vector2.Zero, 0f, Color.White);
            Raylib.DrawRectangleLinesEx(area, 2f, Frame);
        }
        if (due)
        {
            _turn++;
        }
    }

    public void Dispose()
    {
        foreach (RenderTexture2D picture in _pictures.Values)
        {
            Raylib.UnloadRenderTexture(picture);
        }
        _pictures.Clear();
    }

    private static Rectangle AreaOf(CameraView camera, int width, int height)
    {
        Engine.UI.UiRect r = camera.Inset!.Value;
        return new Rectangle(MathF.Round(r.X * width), MathF.Round(r.Y * height), MathF.Round(r.Width * width), MathF.Round(r.Height * height));
    }

    /// <summary>The camera's texture at the area's size; true when it was just made (and holds nothing yet).</summary>
    private bool Picture(CameraView camera, Rectangle area, out RenderTexture2D picture)
    {
        if (_pictures.TryGetValue(camera, out picture) && picture.Texture.Width == (int)area.Width && picture.Texture.Height == (int)area.Height)
        {
            return false;
        }
        if (picture.Id != 0)
        {
            Raylib.UnloadRenderTexture(picture);
        }
        picture = Raylib.LoadRenderTexture((int)area.Width, (int)area.Height);
        _pictures[camera] = picture;
        return true;
    }

    private void Forget(IReadOnlyList<CameraView> insets)
    {
        _gone.Clear();
        foreach (CameraView camera in _pictures.Keys)
        {
            if (!insets.Contains(camera))
            {
                _gone.Add(camera);
            }
        }
        foreach (CameraView camera in _gone)
        {
            Raylib.UnloadRenderTexture(_pictures[camera]);
            _pictures.Remove(camera);
        }
    }
}
