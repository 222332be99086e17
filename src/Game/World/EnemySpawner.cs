using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Worlds;

/// <summary>
/// Sends enemies at the player in waves. A wave releases its opening group at once, then once a
/// second tops up to its cap from its queue; when the queue is empty and every enemy is gone it is
/// survived: "Survived", the rest timer, its reward 4 s later, and the next wave after
/// <see cref="waveDelay"/>. After the last wave it finishes, or with <see cref="infinite"/> plays
/// the last wave again for ever.
/// </summary>
/// <remarks>
/// Enemies appear within 5 m of a random spawn point, at a place the <see cref="Rule"/> allows
/// around <see cref="Player"/>; a template with no allowed place this tick waits for the next.
/// An enemy counts as gone when its health reports it dead or was destroyed, and a copy without a
/// health is never counted. Enemies come from a <see cref="CopyPool"/>: the dead are used again once
/// their bodies are cleared, and before the first wave the pool is filled with twice the largest cap's
/// worth of each wave's first templates, so releases copy nothing.
/// </remarks>
public sealed class EnemySpawner : Component, IFrameHandler
{
    public const float TickInterval = 1f;
    public const float MessageSeconds = 4f;
    public const float RewardDelay = 4f;
    public const float SpawnSpread = 5f;
    private const int PlaceAttempts = 8;

    public static readonly Rgba SurvivedColour = new(0, 255, 0);
    public static readonly Rgba WaveColour = new(255, 0, 0);

    public Transform? rewardSpawnPoint;
    public Transform[] enemySpawnPoints = [];
    public Wave[] enemyWaves = [];
    public bool spawnerCompleted;
    public bool infinite;
    public float waveDelay;
    public int currentWaveIndex;
    public Wave currentWave = null!;

    private readonly Action _assignNext;
    private readonly Action _spawnReward;
    private float _untilTick;
    private Wave? _rewardWave;
    private Wave? _cappedWave;
    private float _healthAtWaveStart;
    private CopyPool? _pool;

    public EnemySpawner()
    {
        _assignNext = AssignNexWave;
        _spawnReward = SpawnReward;
    }

    public SpawnRule Rule { get; } = new();

    /// <summary>The player the spawn rule keeps enemies away from; without one any place near a point will do.</summary>
    public Transform? Player { get; set; }

    /// <summary>The player's health the director reads; the director acts only with one.</summary>
    public CharacterHealth? PlayerHealth { get; set; }

    /// <summary>The director, or null for none.</summary>
    public WaveDirector? Director { get; set; }

    /// <summary>Where released enemies come from and their cleared bodies go.</summary>
    public CopyPool Pool => _pool ??= new CopyPool(World);

    /// <summary>Whether the director also judges authored waves, not only the repeats of an infinite last wave.</summary>
    public bool DirectAuthoredWaves { get; set; }

    /// <summary>The cap of the current wave as played: the authored one shifted by the director, at least 1.</summary>
    public int Cap
    {
        get
        {
            int cap = currentWave.maxZombieInScene + (Directed ? Director!.CapShift : 0);
            if (cap >= 1)
            {
                return cap;
            }
            if (!ReferenceEquals(_cappedWave, currentWave) && currentWave.maxZombieInScene < 1)
            {
                _cappedWave = currentWave;
                World.Log.Error($"Wave {currentWaveIndex + 1} of '{Owner.Name}' has a cap of {currentWave.maxZombieInScene}; using 1");
            }
            return 1;
        }
    }

    private bool Directed => Director is not null && PlayerHealth is not null && (DirectAuthoredWaves || (infinite && currentWaveIndex >= enemyWaves.Length - 1));

    protected override void BeforeFirstFrame()
    {
        if (enemyWaves.Length == 0 || enemySpawnPoints.Length == 0)
        {
            World.Log.Error($"Wave spawner '{Owner.Name}' needs at least one wave and one spawn point");
            Enabled = false;
            return;
        }
        Warm();
        currentWaveIndex = 0;
        currentWave = enemyWaves[0];
        currentWave.InitWave();
        BeginWave();
        _untilTick = TickInterval;
    }

    public void Frame()
    {
        _untilTick -= Clock.DeltaTime;
        if (_untilTick > 0f)
        {
            return;
        }
        _untilTick += TickInterval;
        WaveUpdate();
    }

    /// <summary>Releases the opening group: the cap, or the whole queue when it is shorter.</summary>
    public void SerialEnemySpawning() => NextEnemySpawning(Math.Min(Cap, currentWave.enemyQueue.Count));

    /// <summary>Releases up to <paramref name="count"/> enemies from the queue; stops early when no place is allowed.</summary>
    public void NextEnemySpawning(int count)
    {
        for (int i = 0; i < count && currentWave.enemyQueue.Count > 0; i++)
        {
            if (!TryPlace(out Vector3 place))
            {
                return;
            }
            SceneObject copy = Pool.Take(currentWave.enemyQueue.Dequeue(), place, Quaternion.Identity);
            if (copy.Get<CharacterHealth>() is { } health)
            {
                currentWave.runtimeEnemies.Add(health);
            }
        }
    }

    /// <summary>The once-a-second tick: forgets the gone, tops up to the cap, and notices the wave survived.</summary>
    public void WaveUpdate()
    {
        Wave wave = currentWave;
        if (wave is null || wave.waveComplete)
        {
            return;
        }
        wave.runtimeEnemies.RemoveAll(static h => h.IsDestroyed || h.IsDead);
        int living = wave.runtimeEnemies.Count;
        int cap = Cap;
        if (living < cap)
        {
            NextEnemySpawning(Math.Min(cap - living, wave.enemyQueue.Count));
        }
        wave.waveComplete = wave.enemyQueue.Count == 0 && wave.runtimeEnemies.Count == 0;
        if (!wave.waveComplete)
        {
            return;
        }
        float rest = waveDelay + Judge();
        PlayerCanvas.Instance?.ShowWaveInformer("Survived", MessageSeconds, SurvivedColour);
        PlayerCanvas.Instance?.ShowZombieTimer(rest);
        _rewardWave = wave;
        Schedule(nameof(SpawnReward), RewardDelay, _spawnReward);
        Schedule(nameof(AssignNexWave), rest, _assignNext);
    }

    /// <summary>Places the reward of the wave last survived, once.</summary>
    public void SpawnReward()
    {
        Wave? wave = _rewardWave;
        _rewardWave = null;
        if (wave?.waveReward is { } reward && rewardSpawnPoint is not null)
        {
            World.Copy(reward, rewardSpawnPoint.Position, Quaternion.Identity);
        }
    }

    /// <summary>Moves to the next wave, plays the last again when infinite, or finishes.</summary>
    public void AssignNexWave()
    {
        if (spawnerCompleted)
        {
            return;
        }
        currentWaveIndex++;
        if (currentWaveIndex < enemyWaves.Length)
        {
            currentWave = enemyWaves[currentWaveIndex];
            currentWave.InitWave();
            BeginWave();
            PlayerCanvas.Instance?.ShowWaveInformer((currentWaveIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), MessageSeconds, WaveColour);
        }
        else if (infinite)
        {
            currentWave = enemyWaves[^1];
            currentWave.waveComplete = false;
            currentWave.Refil();
            BeginWave();
            PlayerCanvas.Instance?.ShowWaveInformer("Infinite Wave", MessageSeconds, WaveColour);
        }
        else
        {
            spawnerCompleted = true;
        }
    }

    /// <summary>Parks, for each template, the most of it among any wave's first releases: twice its cap, for a wave alive and as many bodies not yet cleared.</summary>
    private void Warm()
    {
        var counts = new Dictionary<SceneObject, int>(ReferenceEqualityComparer.Instance);
        var wanted = new Dictionary<SceneObject, int>(ReferenceEqualityComparer.Instance);
        int rise = Director is not null ? Math.Max(Director.Ceiling, 0) : 0;
        foreach (Wave wave in enemyWaves)
        {
            counts.Clear();
            int first = 2 * (Math.Max(wave.maxZombieInScene, 1) + rise);
            for (int i = 0; i < wave.enemyList.Count && i < first; i++)
            {
                SceneObject template = wave.enemyList[i];
                int count = counts.GetValueOrDefault(template) + 1;
                counts[template] = count;
                wanted[template] = Math.Max(wanted.GetValueOrDefault(template), count);
            }
        }
        foreach ((SceneObject template, int count) in wanted)
        {
            Pool.Warm(template, count);
        }
    }

    private void BeginWave()
    {
        _healthAtWaveStart = PlayerHealth?.Health ?? 0f;
        SerialEnemySpawning();
    }

    /// <summary>The director's verdict on the wave just survived, as extra seconds of rest.</summary>
    private float Judge()
    {
        if (!Directed || PlayerHealth is not { } health)
        {
            return 0f;
        }
        return Director!.Judge(_healthAtWaveStart - health.Health, health.MaxHealth);
    }

    private bool TryPlace(out Vector3 place)
    {
        for (int attempt = 0; attempt < PlaceAttempts; attempt++)
        {
            Vector3 point = enemySpawnPoints[World.Random.Range(0, enemySpawnPoints.Length)].Position;
            Vector2 offset = World.Random.InsideUnitCircle() * SpawnSpread;
            place = point + new Vector3(offset.X, 0f, offset.Y);
            if (Player is null || Rule.Allows(World, place, Player.Position))
            {
                return true;
            }
        }
        place = default;
        return false;
    }
}
