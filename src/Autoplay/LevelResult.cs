namespace Greyacre.Autoplay;

/// <summary>The level's result panel, as shown.</summary>
public enum LevelResult
{
    None,
    Completed,
    Failed,
}
