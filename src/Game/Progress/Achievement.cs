namespace Greyacre.Game.Progress;

/// <summary>One achievement tier: its key, target, progress and reward.</summary>
[Serializable]
public class Achievement : IComparable<Achievement>
{
    public int id;
    public string name;
    public string description;
    public string imageName;
    public float scoreAmount;
    public float currentAmount;
    public bool completed;
    public bool doItInSingleGo;
    public bool claimed;
    public int rewardValue;
    public bool asc;

    public Achievement(int id, string name, string desc, string ImgName, float amount, float current, bool comp, bool singleGo, int reward)
    {
        this.id = id;
        this.name = name;
        description = desc;
        imageName = ImgName;
        scoreAmount = amount;
        currentAmount = current;
        completed = comp;
        doItInSingleGo = singleGo;
        claimed = false;
        rewardValue = reward;
    }

    /// <summary>This entry's <c>id</c> minus <paramref name="x"/>'s; 1 when <paramref name="x"/> is absent.</summary>
    /// <remarks>The difference is clamped so that ids read from an edited file cannot overflow into a wrong order.</remarks>
    public int CompareTo(Achievement? x) =>
        x is null ? 1 : (int)Math.Clamp((long)id - x.id, int.MinValue, int.MaxValue);
}
