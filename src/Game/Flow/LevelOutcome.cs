namespace Greyacre.Game.Flow;

/// <summary>How a level's mission ended; the first end taken is the one that counts.</summary>
public enum LevelOutcome
{
    Playing,
    Completed,
    Failed,
}
