using System.Diagnostics.CodeAnalysis;

namespace Greyacre.Engine.UI;

/// <summary>The sprite sheets content has registered, by sheet name.</summary>
/// <remarks>Lookups only report absence; callers log their own messages.</remarks>
public sealed class SpriteSheetRegistry
{
    private readonly Dictionary<string, SpriteSheet> _sheets = new(StringComparer.Ordinal);

    /// <summary>Adds a sheet, replacing any earlier sheet of the same name.</summary>
    public void Register(SpriteSheet sheet) => _sheets[sheet.Name] = sheet;

    public bool TryGet(string sheetName, [MaybeNullWhen(false)] out SpriteSheet sheet) => _sheets.TryGetValue(sheetName, out sheet);

    /// <summary>The picture <paramref name="spriteName"/> of sheet <paramref name="sheetName"/>; false when either is missing.</summary>
    public bool TryGetSprite(string sheetName, string spriteName, [MaybeNullWhen(false)] out UiSprite sprite)
    {
        sprite = null;
        return _sheets.TryGetValue(sheetName, out SpriteSheet? sheet) && sheet.TryGet(spriteName, out sprite);
    }
}
