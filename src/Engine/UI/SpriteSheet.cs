using System.Diagnostics.CodeAnalysis;

namespace Greyacre.Engine.UI;

/// <summary>
/// A named set of pictures cut from one texture. The texture itself is the renderer's
/// business: it looks it up by <see cref="TextureName"/>.
/// </summary>
/// <remarks>
/// Sheets are named resources: content registers one with
/// <c>world.Resources.Register("store", () =&gt; sheet)</c> and code loads it with
/// <c>world.Resources.Load&lt;SpriteSheet&gt;("store")</c>. Lookups only report absence; callers log their own messages.
/// </remarks>
public sealed class SpriteSheet
{
    private readonly Dictionary<string, UiSprite> _sprites = new(StringComparer.Ordinal);

    public SpriteSheet(string name, string textureName)
    {
        Name = name;
        TextureName = textureName;
    }

    public string Name { get; }

    /// <summary>The texture resource the pictures are cut from.</summary>
    public string TextureName { get; }

    public int Count => _sprites.Count;

    public IEnumerable<UiSprite> Sprites => _sprites.Values;

    /// <summary>Adds (or replaces) the picture <paramref name="name"/> at <paramref name="source"/> (texture pixels, y down).</summary>
    public UiSprite Add(string name, UiRect source)
    {
        var sprite = new UiSprite(this, name, source);
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The picture named exactly <paramref name="name"/>; false when the sheet has none.</summary>
    public bool TryGet(string name, [MaybeNullWhen(false)] out UiSprite sprite) => _sprites.TryGetValue(name, out sprite);
}
