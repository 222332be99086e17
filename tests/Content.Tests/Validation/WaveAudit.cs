/*
 * Reads the authored settings of the wave spawners and hordes in a world and writes what is out of
 * bounds to the report. The public Check collects both kinds, inactive ones included, and hands
 * each wave spawner to the private Check. Nothing stops at the first fault, so one run can list
 * several for the same spawner.
 */
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Tests.Validation;

/// <summary>Checks a level's wave spawners and horde: waves, caps, pauses, templates and points.</summary>
internal static class WaveAudit
{
    /// <summary>The most enemies one wave may keep alive at once.</summary>
    public const int MaxWaveCap = 40;

    /// <summary>The longest pause between two waves, in seconds.</summary>
    public const float MaxWaveDelay = 30f;

    public static void Check(World world, AuditReport report)
    {
        var spawners = new List<EnemySpawner>();
        world.FindAll(spawners, includeInactive: true);
        foreach (EnemySpawner spawner in spawners)
        {
            Check(spawner, report);
        }
        var hordes = new List<HordeSpawner>();
        world.FindAll(hordes, includeInactive: true);
        foreach (HordeSpawner horde in hordes)
        {
            // Zero is allowed for a horde, while a wave below must let at least one enemy live.
            if (horde.MaxAlive < 0 || horde.MaxAlive > MaxWaveCap)
            {
                report.Fail(horde.Owner, nameof(HordeSpawner.MaxAlive), $"{horde.MaxAlive}, outside 0 to {MaxWaveCap}");
            }
        }
    }

    private static void Check(EnemySpawner spawner, AuditReport report)
    {
        SceneObject owner = spawner.Owner;
        if (spawner.enemyWaves.Length == 0)
        {
            report.Fail(owner, "enemyWaves", "no wave");
        }
        // An empty slot in the array counts as unrewarded here and is reported by the loop below.
        bool rewarded = spawner.enemyWaves.Any(static w => w?.waveReward is not null);
        // A wave's reward appears 4 s after it is survived; a shorter pause would place the next wave's instead.
        float least = rewarded ? EnemySpawner.RewardDelay : 0f;
        // The range is tested inside a negation so that NaN, which fails both comparisons, is
        // reported too. A pause of 3 s fails when a wave has a reward and passes when none has;
        // exactly 30 s passes either way.
        if (!(spawner.waveDelay >= least && spawner.waveDelay <= MaxWaveDelay))
        {
            report.Fail(owner, "waveDelay", $"{AuditReport.Seconds(spawner.waveDelay)} s, outside {AuditReport.Seconds(least)} to {AuditReport.Seconds(MaxWaveDelay)} s");
        }
        for (int i = 0; i < spawner.enemyWaves.Length; i++)
        {
            if (spawner.enemyWaves[i] is not { } wave)
            {
                // The remaining checks read the wave's members, so an empty slot ends here and the
                // loop moves on.
                report.Fail(owner, $"enemyWaves[{i}]", "none");
                continue;
            }
            if (wave.maxZombieInScene < 1 || wave.maxZombieInScene > MaxWaveCap)
            {
                report.Fail(owner, $"enemyWaves[{i}].maxZombieInScene", $"{wave.maxZombieInScene}, outside 1 to {MaxWaveCap}");
            }
            if (wave.waveComplete)
            {
                report.Fail(owner, $"enemyWaves[{i}].waveComplete", "authored set: the wave would never play");
            }
            if (wave.enemyList.Count == 0)
            {
                report.Fail(owner, $"enemyWaves[{i}].enemyList", "no enemy");
            }
            for (int j = 0; j < wave.enemyList.Count; j++)
            {
                // An empty entry and a template without health both come out as null, so they
                // share one message.
                if (wave.enemyList[j]?.Get<CharacterHealth>() is null)
                {
                    report.Fail(owner, $"enemyWaves[{i}].enemyList[{j}]", "no health on the template's root");
                }
            }
        }
        if (spawner.enemySpawnPoints.Length == 0)
        {
            report.Fail(owner, "enemySpawnPoints", "no spawn point");
        }
        // A missing reward point is a fault only when some wave has a reward to place there.
        if (spawner.rewardSpawnPoint is null && rewarded)
        {
            report.Fail(owner, "rewardSpawnPoint", "none, and a wave has a reward");
        }
    }
}
