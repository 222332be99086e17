using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Achievements;

/// <summary>The currency pictures of the sprite sheet "store", looked up by sprite name.</summary>
public sealed class StoreAtlas
{
    public const string SheetName = "store";

    private readonly SpriteSheet? _sheet;
    private readonly GameLog _log;

    private StoreAtlas(SpriteSheet? sheet, GameLog log)
    {
        _sheet = sheet;
        _log = log;
    }

    /// <summary>Loads the sheet of <paramref name="world"/>; a sheet missing or without pictures logs one error line.</summary>
    public static StoreAtlas Load(World world)
    {
        SpriteSheet? sheet = world.Resources.Load<SpriteSheet>(SheetName);
        if (sheet is not { Count: > 0 })
        {
            world.Log.Error($"The Provided Base-Atlas Sprite `{SheetName}` does not exist!");
            sheet = null;
        }
        return new StoreAtlas(sheet, world.Log);
    }

    /// <summary>The picture named <paramref name="name"/>; none (with an error line) when the sheet lacks it.</summary>
    public UiSprite? Get(string name)
    {
        if (_sheet is null)
        {
            return null;
        }
        if (_sheet.TryGet(name, out UiSprite? sprite))
        {
            return sprite;
        }
        _log.Error($"The Provided atlas `{name}` does not exist!");
        return null;
    }
}
