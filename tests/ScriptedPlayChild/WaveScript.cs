using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Worlds;

namespace Greyacre.ScriptedPlayChild;

/// <summary>
/// Clears the first wave of a wave level as a quick player would: strikes down each enemy the
/// spawner lets in and keeps the player alive. Quits one second of unscaled time after the wave is
/// survived, or with <see cref="untilNextWave"/> after the second wave has begun.
/// </summary>
internal sealed class WaveScript : Component, IFrameHandler
{
    public const float ShownSeconds = 1f;

    public bool untilNextWave;

    private float _shown;

    public void Frame()
    {
        if (World.FindFirst<EnemySpawner>() is not { currentWave: { } wave } spawner || World.FindWithTag("Player") is not { } player)
        {
            return;
        }
        player.Get<CharacterHealth>()?.Heal(1000f);
        if (spawner.currentWaveIndex == 0)
        {
            wave.runtimeEnemies.Find(static h => !h.IsDead)?.Kill();
        }
        bool shown = untilNextWave ? spawner.currentWaveIndex == 1 : spawner.currentWaveIndex == 0 && wave.waveComplete;
        if (shown)
        {
            _shown += Clock.UnscaledDeltaTime;
            if (_shown >= ShownSeconds && World.Services.TryGet(out IApplication? application))
            {
                application.Quit();
            }
        }
    }
}
