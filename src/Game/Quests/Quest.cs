using Greyacre.Engine.Core;
using Greyacre.Game.Flow;

namespace Greyacre.Game.Quests;

/// <summary>
/// A mission: its objectives, worked through one at a time. Every frame it checks the current
/// one; when the last is done it takes the level's end and completes the mission 2 seconds later.
/// </summary>
/// <remarks>
/// The quest's object and its objectives' objects are authored inactive; the quest starter
/// activates the quest of the selected level, and the quest activates each objective in turn.
/// </remarks>
public sealed class Quest : Component, IFrameHandler
{
    public const float EndMissionDelay = 2f;

    public QuestInformation questInfo = new();
    public List<QuestObjective> objectives = [];
    public Transform? spawnPoint;
    public bool startQuest;
    public int currentObjective;
    public int objectivesCompleted;

    /// <summary>Raised once, when the quest's object is first activated.</summary>
    public readonly SceneEvent OnQuestStart = new();

    private GameManager? _flow;
    private bool _reported;

    public QuestInformation QuestInfo => questInfo;

    protected override void Created() => OnQuestStart.Raise();

    protected override void BeforeFirstFrame()
    {
        currentObjective = 0;
        objectivesCompleted = 0;
        _flow = GameManager.Instance;
        if (objectives.Count == 0)
        {
            Report($"Quest '{Owner.Name}' has no objectives");
            return;
        }
        objectives[0].Owner.Activate();
    }

    public void Frame()
    {
        if (questInfo.questCompleted || questInfo.questFailed || !startQuest || currentObjective >= objectives.Count)
        {
            return;
        }
        if (currentObjective < 0 || objectives[currentObjective] is not { IsDestroyed: false } objective)
        {
            Report($"Quest '{Owner.Name}' has no objective {currentObjective}");
            return;
        }
        objective.CheckProgress();
        UpdateObjective();
    }

    /// <summary>Brings the current objective's object alive, or, once all are done, completes the quest.</summary>
    public void UpdateObjective()
    {
        bool gameover = _flow is { gameover: true };
        if (objectivesCompleted < objectives.Count || gameover)
        {
            if (currentObjective >= 0 && currentObjective < objectives.Count)
            {
                objectives[currentObjective].Owner.Activate();
            }
            else if (objectivesCompleted < objectives.Count)
            {
                Report($"Quest '{Owner.Name}' has no objective {currentObjective}");
            }
            return;
        }
        if (_flow is not null && !_flow.ClaimCompletion())
        {
            return;
        }
        questInfo.questCompleted = true;
        Schedule(nameof(EndMission), EndMissionDelay, EndMission);
        World.Log.Diagnostic("QuestCompleted");
    }

    /// <summary>True when every objective is complete or a bonus.</summary>
    public bool CheckOverAllProgess()
    {
        foreach (QuestObjective objective in objectives)
        {
            if (!objective.isComplete && !objective.isBonus)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Tells the flow controller that the mission is complete.</summary>
    public void EndMission() => GameManager.Instance?.MissionComplete();

    /// <summary>Stops the quest: it checks nothing more.</summary>
    public void OjectiveFailed() => questInfo.questFailed = true;

    /// <summary>An authoring fault of the scene: logged once, and the level goes on without the quest.</summary>
    private void Report(string problem)
    {
        if (!_reported)
        {
            _reported = true;
            World.Log.Error(problem);
        }
    }
}
