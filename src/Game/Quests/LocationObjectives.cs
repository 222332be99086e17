using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;

namespace Greyacre.Game.Quests;

/// <summary>
/// Reach a place: complete once the player stands within <see cref="locationRadius"/> of
/// <see cref="targetLocation"/>. With <see cref="hasTime"/> the level fails once <see cref="time"/>
/// seconds have been spent on it, and the mission line shows the seconds left after the name.
/// </summary>
public sealed class LocationObjectives : QuestObjective
{
    public Transform? targetLocation;
    public SceneObject? player;
    public float locationRadius;
    public bool hasTime;
    public float time = 60f;
    public float timer;

    private string _line = "";
    private int _shownSeconds = int.MinValue;

    public override void CheckProgress()
    {
        if (player is not { IsDestroyed: false } who || targetLocation is null)
        {
            return;
        }
        isComplete = Vector3.Distance(targetLocation.Position, who.Transform.Position) <= locationRadius;
        PlayerCanvas.Instance?.missionText?.Text = Line();
        base.CheckProgress();
        if (!hasTime)
        {
            return;
        }
        timer += Clock.DeltaTime;
        if (timer >= time && GameManager.Instance is { gameover: false } flow)
        {
            flow.TimeOut();
            isFailed = true;
        }
    }

    /// <summary>The name, then the whole seconds left when timed ("Reach the gate 0:42"); rebuilt only when the second changes.</summary>
    private string Line()
    {
        if (!hasTime)
        {
            return name;
        }
        int left = (int)MathF.Ceiling(MathF.Max(time - timer, 0f));
        if (left != _shownSeconds)
        {
            _shownSeconds = left;
            _line = $"{name} <color=#FFC83C>{left / 60}:{left % 60:00}</color>";
        }
        return _line;
    }
}
