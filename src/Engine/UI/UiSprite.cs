namespace Greyacre.Engine.UI;

/// <summary>A named picture: a rectangle of its sheet's texture.</summary>
public sealed class UiSprite
{
    internal UiSprite(SpriteSheet sheet, string name, UiRect source)
    {
        Sheet = sheet;
        Name = name;
        Source = source;
    }

    public SpriteSheet Sheet { get; }

    public string Name { get; }

    /// <summary>The picture's rectangle in texture pixels: origin at the texture's top-left, y down.</summary>
    public UiRect Source { get; }

    public override string ToString() => $"{Sheet.Name}/{Name}";
}
