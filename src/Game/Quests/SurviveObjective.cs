using Greyacre.Game.Hud;

namespace Greyacre.Game.Quests;

/// <summary>Stay alive for <see cref="survivalTime"/> seconds of being the current objective; the mission line shows the time held against the total.</summary>
public sealed class SurviveObjective : QuestObjective
{
    public float survivalTime = 100f;
    public float timer;

    private int _shownSeconds = int.MinValue;

    public override void CheckProgress()
    {
        if (isComplete)
        {
            return;
        }
        timer += Clock.DeltaTime;
        int whole = (int)timer;
        if (whole != _shownSeconds)
        {
            _shownSeconds = whole;
            description = $"{name} {Minutes(timer)}/{Minutes(survivalTime)}";
            PlayerCanvas.Instance?.missionText?.Text = description;
        }
        isComplete = timer >= survivalTime;
        base.CheckProgress();
    }

    /// <summary>Whole seconds as minutes and seconds, each at least two digits: 100 gives "01:40", 3725 gives "62:05".</summary>
    public static string Minutes(float seconds)
    {
        int s = (int)seconds;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60);
    }
}
