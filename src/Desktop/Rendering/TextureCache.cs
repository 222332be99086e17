using Greyacre.Engine.Rendering;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// The GPU copy of each <see cref="TextureData"/> drawn so far, uploaded on first use with
/// mipmaps and repeating edges, and freed with the cache.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<TextureData, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(TextureData data)
    {
        if (!_textures.TryGetValue(data, out Texture2D texture))
        {
            texture = Upload(data);
            _textures.Add(data, texture);
        }
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        _textures.Clear();
    }

    private static Texture2D Upload(TextureData data)
    {
        fixed (byte* pixels = data.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = data.Width,
                Height = data.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            if (data.Smooth)
            {
                // PERF: one mipmap level per sample; blending two costs twice as much on a software renderer.
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            }
            else
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Point);
            }
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }
}
