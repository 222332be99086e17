namespace Greyacre.Game.Progress;

/// <summary>One level's unlocked and cleared flags.</summary>
[Serializable]
public class LevelData
{
    public bool unlocked;
    public bool cleared;

    public LevelData(bool unlock, bool cleared)
    {
        unlocked = unlock;
        this.cleared = cleared;
    }
}
