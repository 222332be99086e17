namespace Greyacre.Game.Progress;

/// <summary>One level of the catalogue: the scene that plays it.</summary>
[Serializable]
public class RuntimeLevel
{
    public string sceneName = "";
    public float misswionTime;
    public float missionReward;
}
