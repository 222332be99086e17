/*
 * Plays the wave level from its opening frames to the end of the mission and checks what was seen
 * on the way. A single polled callback drives the run: it kills at intervals, samples the living
 * count and records each change of the wave message, and its result ends the run once the game
 * manager reports completion. The asserts after it read those recordings.
 */
using Greyacre.Content.Levels;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Content.Tests.Support;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Quests;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Levels;

/// <summary>The crossroads wave level played headless: each wave's enemies struck down as they come, until the mission completes.</summary>
public sealed class Level5Tests
{
    [Fact]
    public void Three_waves_come_topped_up_and_announced_each_pays_a_case_and_the_last_completes_the_mission()
    {
        using HeadlessHost host = new HeadlessHost(seed: 9).WithGame();
        CharacterMotor player = LevelStart.Open(host, Level5Scene.Name, frames: 3);
        EnemySpawner spawner = host.World.FindFirst<EnemySpawner>()!;
        UiText message = FirstText(PlayerCanvas.Instance!.waveInformerPanel!);
        var announced = new List<string>();
        string last = message.Text;
        int mostAlive = 0;

        Assert.Equal(4, spawner.currentWave.runtimeEnemies.Count);
        Assert.All(spawner.currentWave.runtimeEnemies, h => Assert.True(
            Vector3Distance(h.Transform.Position, player.Transform.Position) >= spawner.Rule.MinDistance));

        // Strike one enemy down every half second; the spawner tops up to the cap behind them.
        host.RunUntil(() =>
        {
            // When nobody in the current wave is alive the pattern fails, and this frame passes
            // without a kill.
            if (host.World.Clock.FrameCount % 30 == 0 && spawner.currentWave.runtimeEnemies.FirstOrDefault(h => !h.IsDead) is { } next)
            {
                next.Kill();
            }
            mostAlive = Math.Max(mostAlive, spawner.currentWave.runtimeEnemies.Count(h => !h.IsDead));
            // Only changes are recorded. The starting text went into last beforehand, so wave 1's
            // own message is not in the list and the first entry is "Survived".
            if (message.Text != last)
            {
                last = message.Text;
                announced.Add(last);
            }
            return GameManager.Instance!.Outcome == LevelOutcome.Completed;
        }, 60 * 240, "the three waves");

        Assert.Equal(["Survived", "2", "Survived", "3", "Survived"], announced);
        Assert.Equal(6, mostAlive);
        Assert.True(spawner.spawnerCompleted);
        // The number in the text has stepped past the third wave by now, so it reads 4.
        Assert.Equal("Survive wave <color=red>4 </color>", host.World.FindFirst<WaveObjective>(includeInactive: true)!.description);
        host.StepSeconds(5f);
        var cases = new List<CasePayout>();
        host.World.FindAll(cases, includeInactive: true);
        // The search takes in inactive cases as well, and this filter keeps the ones active in the
        // hierarchy: one for each of the three waves.
        Assert.Equal(3, cases.Count(c => c.Owner.ActiveInHierarchy));
    }

    /// <summary>
    /// Measures on the ground plane and leaves out Y: (0, 5, 0) and (3, 0, 4) are 5 apart.
    /// </summary>
    private static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        System.Numerics.Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    private static UiText FirstText(SceneObject panel) => panel.Get<UiNode>()!.Element.FindInChildren<UiText>()!;
}
