using Greyacre.Game.Hud;
using Greyacre.Game.Worlds;

namespace Greyacre.Game.Quests;

/// <summary>Survive every wave of <see cref="waveSpawner"/>; the mission line shows the wave's number in red. Never completes on an infinite spawner.</summary>
public sealed class WaveObjective : QuestObjective
{
    public EnemySpawner? waveSpawner;

    private int _shownWave = int.MinValue;

    public override void CheckProgress()
    {
        if (isComplete || waveSpawner is null)
        {
            return;
        }
        int wave = waveSpawner.currentWaveIndex + 1;
        if (wave != _shownWave)
        {
            _shownWave = wave;
            description = $"{name} <color=red>{wave.ToString(System.Globalization.CultureInfo.InvariantCulture)} </color>";
        }
        PlayerCanvas.Instance?.missionText?.Text = description;
        isComplete = waveSpawner.spawnerCompleted;
        base.CheckProgress();
    }
}
