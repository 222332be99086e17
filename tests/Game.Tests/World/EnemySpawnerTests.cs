/*
 * Plays waves of enemies on a headless level and checks how the spawner releases them, rests
 * between waves, announces them, places rewards, reuses bodies and adapts its difficulty. An Arena
 * holds the level, the message text and an inactive enemy template, and builds waves and spawners
 * from them. A test kills enemies through KillAll and then steps the host, because the spawner
 * notices deaths and refills the scene only as time runs. The step lengths are therefore chosen
 * against each spawner's waveDelay, with a little to spare.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Quests;
using Greyacre.Game.Tests.Flow;
using Greyacre.Game.Tests.Quests;
using Greyacre.Game.Worlds;

namespace Greyacre.Game.Tests.World;

public sealed class EnemySpawnerTests
{
    private sealed class Arena : IDisposable
    {
        /// <summary>
        /// The property initialisers have run before this body, so Level and Message can be used
        /// here. The template is deactivated before it gets its components, so it does not take
        /// part in the fight itself.
        /// </summary>
        public Arena()
        {
            SceneObject panel = Level.Host.Create("Wave Informer");
            panel.Add(new UiNode(Message));
            Level.Canvas.waveInformerPanel = panel;
            Template = Level.Host.Create("Zombie");
            Template.Deactivate();
            Template.Add(new Actor { Side = Sides.Undead });
            Template.Add(new CharacterHealth { name = "Zombie" });
        }

        public LevelFixture Level { get; } = new();

        public UiText Message { get; } = new("message");

        public SceneObject Template { get; }

        /// <summary>
        /// The reward point stands three units from the spawn point along z. The fields are set
        /// before Add, so the spawner has its waves when it joins the world.
        /// </summary>
        public EnemySpawner Spawner(bool infinite, float waveDelay, params Wave[] waves)
        {
            SceneObject point = Level.Host.Create("Point");
            SceneObject reward = Level.Host.Create("Reward Point");
            reward.Transform.Position = new Vector3(0f, 0f, 3f);
            return Level.Host.Create("Spawner").Add(new EnemySpawner
            {
                enemySpawnPoints = [point.Transform],
                rewardSpawnPoint = reward.Transform,
                enemyWaves = waves,
                infinite = infinite,
                waveDelay = waveDelay,
            });
        }

        /// <summary>
        /// The same template is queued count times, so a wave's length is the number of entries and
        /// not of different enemies.
        /// </summary>
        public Wave Wave(int cap, int count, SceneObject? reward = null) =>
            new() { maxZombieInScene = cap, enemyList = [.. Enumerable.Repeat(Template, count)], waveReward = reward };

        /// <summary>
        /// Kills up to most of the enemies still alive. The selection is copied to a list first, so
        /// a death that changes runtimeEnemies cannot break the loop.
        /// </summary>
        public static void KillAll(Wave wave, int most = int.MaxValue)
        {
            foreach (CharacterHealth health in wave.runtimeEnemies.Where(h => !h.IsDead).Take(most).ToList())
            {
                health.Kill();
            }
        }

        public void Dispose() => Level.Dispose();
    }

    /// <summary>
    /// The twelve enemies come as 5 at the start, 3 to replace the three killed, and the last 4
    /// after all five die. With the queue empty and four still alive, the wave must not count as
    /// complete yet.
    /// </summary>
    [Fact]
    public void A_wave_keeps_its_cap_alive_while_the_queue_lasts_and_is_survived_once_all_are_gone()
    {
        using var arena = new Arena();
        Wave wave = arena.Wave(cap: 5, count: 12);
        EnemySpawner spawner = arena.Spawner(false, 10f, wave);
        arena.Level.Host.Step(2);
        Assert.Equal((5, 7), (wave.runtimeEnemies.Count, wave.enemyQueue.Count));

        Arena.KillAll(wave, 3);
        arena.Level.Host.StepSeconds(1.1f);
        Assert.Equal((5, 4), (wave.runtimeEnemies.Count(h => !h.IsDead), wave.enemyQueue.Count));
        Arena.KillAll(wave);
        arena.Level.Host.StepSeconds(1f);
        // This count includes the dead, so it also shows that the fallen have left the list by
        // now.
        Assert.Equal((4, 0), (wave.runtimeEnemies.Count, wave.enemyQueue.Count));
        Assert.False(wave.waveComplete);

        // A destroyed enemy that never died counts as gone.
        arena.Level.Host.World.DestroyNow(wave.runtimeEnemies[0].Owner);
        Arena.KillAll(wave);
        arena.Level.Host.StepSeconds(1f);
        Assert.True(wave.waveComplete);
        Assert.Equal("Survived", arena.Message.Text);
        Assert.Equal(EnemySpawner.SurvivedColour, arena.Message.Colour);
        // With a wave timer on the canvas, the rest must show it; without one the check passes.
        Assert.True(arena.Level.Canvas.waveTimer is null || arena.Level.Canvas.waveTimer.ActiveSelf);
        // The ten-second rest has barely begun, so the index still names the wave just survived.
        Assert.Equal(0, spawner.currentWaveIndex);
    }

    /// <summary>
    /// DestroyOnDeath makes bodies go away after death, which is what lets the pool have them back.
    /// With a cap of 3, six copies exist while three are alive, so the second three can be released
    /// without making a new one.
    /// </summary>
    [Fact]
    public void Releases_come_from_copies_parked_before_the_first_wave_and_the_cleared_dead_come_back()
    {
        using var arena = new Arena();
        arena.Template.Get<CharacterHealth>()!.DestroyOnDeath = true;
        Wave wave = arena.Wave(cap: 3, count: 15);
        EnemySpawner spawner = arena.Spawner(false, 10f, wave);
        arena.Level.Host.Step(2);
        Assert.Equal(6, spawner.Pool.CopiesMade);

        Arena.KillAll(wave);
        arena.Level.Host.StepSeconds(1.1f);
        Assert.Equal((3, 6), (wave.runtimeEnemies.Count(h => !h.IsDead), spawner.Pool.CopiesMade));

        // Bodies lie for a while; once cleared they are released again instead of new copies.
        int released = 6;
        while (wave.enemyQueue.Count > 0)
        {
            Arena.KillAll(wave);
            int queued = wave.enemyQueue.Count;
            arena.Level.Host.StepSeconds(2f);
            released += queued - wave.enemyQueue.Count;
        }

        Assert.Equal(15, released);
        Assert.True(spawner.Pool.CopiesMade < released, $"{spawner.Pool.CopiesMade} copies for {released} releases");
        // The last ones released are still alive here, and a reused body must come back with full
        // health rather than the zero it died with.
        Assert.All(wave.runtimeEnemies, h => Assert.Equal(h.MaxHealth, h.Health));
    }

    /// <summary>
    /// No wave is longer than its cap, so a single KillAll clears it. One second is enough for the
    /// spawner to notice, and 5.1 s outlasts the rest of 5 s.
    /// </summary>
    [Fact]
    public void Three_waves_are_announced_from_the_second_and_the_spawner_finishes_after_the_third()
    {
        using var arena = new Arena();
        Wave[] waves = [arena.Wave(3, 2), arena.Wave(3, 3), arena.Wave(4, 4)];
        EnemySpawner spawner = arena.Spawner(false, 5f, waves);
        var objective = new WaveObjective { name = "Survive", waveSpawner = spawner };
        QuestFixture.Starter(arena.Level, QuestFixture.Quest(arena.Level, "Quest", objective));
        arena.Level.Host.StepSeconds(2f);
        Assert.Equal("", arena.Message.Text);
        Assert.Equal("Survive <color=red>1 </color>", arena.Level.Canvas.missionText!.Text);

        var texts = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Arena.KillAll(spawner.currentWave);
            arena.Level.Host.StepSeconds(1f);
            texts.Add(arena.Message.Text);
            arena.Level.Host.StepSeconds(5.1f);
            texts.Add(arena.Message.Text);
        }

        // Texts come in pairs, after the kill and after the rest. The third rest has no wave to
        // announce, so its text stays at Survived.
        Assert.Equal(["Survived", "2", "Survived", "3", "Survived", "Survived"], texts);
        Assert.True(spawner.spawnerCompleted);
        // The index moves one past the last wave, yet currentWave can still be read. The objective
        // shows the index plus one, hence 4 in the text below.
        Assert.Equal(3, spawner.currentWaveIndex);
        Assert.Empty(spawner.currentWave.runtimeEnemies);
        arena.Level.Host.StepSeconds(1f);
        Assert.True(objective.isComplete);
        Assert.Equal("Survive <color=red>4 </color>", objective.description);
    }

    /// <summary>
    /// The second wave has three enemies under a cap of 2, so it takes two kills with a pause
    /// between them to clear it. Index 2 lies past the two waves given and means that the last one
    /// is being played again.
    /// </summary>
    [Fact]
    public void An_infinite_spawner_plays_its_last_wave_again_and_counts_on()
    {
        using var arena = new Arena();
        EnemySpawner spawner = arena.Spawner(true, 2f, arena.Wave(2, 2), arena.Wave(2, 3));
        arena.Level.Host.StepSeconds(1.5f);
        // The loop only limits the number of tries. It stops as soon as index 2 is seen and before
        // another kill, so that the replayed wave still has enemies for the final check.
        for (int expected = 1; expected <= 3; expected++)
        {
            Arena.KillAll(spawner.currentWave);
            arena.Level.Host.StepSeconds(1f);
            Arena.KillAll(spawner.currentWave);
            arena.Level.Host.StepSeconds(3.1f);
            Arena.KillAll(spawner.currentWave);
            arena.Level.Host.StepSeconds(1f);
            Arena.KillAll(spawner.currentWave);
            arena.Level.Host.StepSeconds(3.1f);
            if (spawner.currentWaveIndex >= 2)
            {
                break;
            }
        }

        Assert.True(spawner.currentWaveIndex >= 2);
        Assert.Equal("Infinite Wave", arena.Message.Text);
        Assert.Equal(EnemySpawner.WaveColour, arena.Message.Colour);
        Assert.False(spawner.spawnerCompleted);
        Assert.NotEmpty(spawner.currentWave.runtimeEnemies);
    }

    /// <summary>
    /// The rest is 2 s and 5.5 s pass, so the second wave is already running when the rewards are
    /// looked up. Nobody kills that wave, so its own reward must not be out yet.
    /// </summary>
    [Fact]
    public void A_short_rest_still_places_the_reward_of_the_wave_survived()
    {
        using var arena = new Arena();
        SceneObject first = arena.Level.Host.Create("First Reward");
        first.Deactivate();
        SceneObject second = arena.Level.Host.Create("Second Reward");
        second.Deactivate();
        EnemySpawner spawner = arena.Spawner(false, 2f, arena.Wave(2, 2, first), arena.Wave(2, 2, second), arena.Wave(2, 2));
        arena.Level.Host.StepSeconds(1.5f);
        Arena.KillAll(spawner.currentWave);
        arena.Level.Host.StepSeconds(5.5f);

        Assert.Equal(1, spawner.currentWaveIndex);
        // Both rewards were deactivated above, so an active root with the name is one the spawner
        // has placed; the prefix match allows for a suffix on the name.
        Assert.Single(arena.Level.Host.World.Roots, o => o.Name.StartsWith("First Reward", StringComparison.Ordinal) && o.ActiveSelf);
        Assert.DoesNotContain(arena.Level.Host.World.Roots, o => o.Name.StartsWith("Second Reward", StringComparison.Ordinal) && o.ActiveSelf);
    }

    /// <summary>
    /// Played with a cap of one, the three enemies come singly and need three rounds of killing.
    /// The error must still appear once, although the cap is used for several releases.
    /// </summary>
    [Fact]
    public void A_cap_below_one_is_logged_once_and_played_as_one()
    {
        using var arena = new Arena();
        arena.Level.Host.Log.ExpectError("has a cap of 0");
        Wave wave = arena.Wave(cap: 0, count: 3);
        arena.Spawner(false, 2f, wave);
        arena.Level.Host.Step(2);
        Assert.Single(wave.runtimeEnemies);
        for (int i = 0; i < 3; i++)
        {
            Arena.KillAll(wave);
            arena.Level.Host.StepSeconds(1f);
        }
        arena.Level.Host.StepSeconds(1f);

        Assert.True(wave.waveComplete);
        Assert.Single(arena.Level.Host.Log.Errors, e => e.Contains("has a cap of 0", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cap goes 3, 4, 4, 3: up by one after a clean wave, held by a ceiling of 1 above the
    /// authored cap, then down again. After the hard wave the rest is 3 + 5 = 8 s, so 4.1 s after
    /// the kill the index has not moved, and 9.1 s after it the next wave is on.
    /// </summary>
    [Fact]
    public void The_director_eases_after_a_hard_wave_and_presses_after_a_clean_one()
    {
        using var arena = new Arena();
        SceneObject player = arena.Level.Player;
        player.Add(new Actor { Side = Sides.Survivors });
        CharacterHealth health = player.Add(new CharacterHealth { MaxHealth = 100f });
        EnemySpawner spawner = arena.Spawner(true, 3f, arena.Wave(3, 3));
        spawner.PlayerHealth = health;
        spawner.Director = new WaveDirector { Ceiling = 1 };
        arena.Level.Host.StepSeconds(1.5f);

        // Clean: the next wave has one more alive at once.
        Arena.KillAll(spawner.currentWave);
        arena.Level.Host.StepSeconds(1f);
        arena.Level.Host.StepSeconds(3.1f);
        Assert.Equal(4, spawner.Cap);

        // Clean again: the ceiling holds.
        Arena.KillAll(spawner.currentWave);
        arena.Level.Host.StepSeconds(1f);
        arena.Level.Host.StepSeconds(3.1f);
        Assert.Equal(4, spawner.Cap);

        // Hard: 60 of 100 lost; the rest is 5 s longer and the cap drops by one.
        health.OnHit(new Hit { Damage = 60f });
        Arena.KillAll(spawner.currentWave);
        arena.Level.Host.StepSeconds(1f);
        int index = spawner.currentWaveIndex;
        arena.Level.Host.StepSeconds(3.1f);
        Assert.Equal(index, spawner.currentWaveIndex);
        arena.Level.Host.StepSeconds(5f);
        Assert.Equal(index + 1, spawner.currentWaveIndex);
        Assert.Equal(3, spawner.Cap);
    }
}
