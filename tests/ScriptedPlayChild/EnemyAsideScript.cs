using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Worlds;

namespace Greyacre.ScriptedPlayChild;

/// <summary>
/// Keeps the player alive until the spawner has let an enemy in, then turns the camera so that
/// enemy stands square to the player's right, out of view, and quits one second of unscaled time later.
/// </summary>
internal sealed class EnemyAsideScript : Component, IFrameHandler
{
    public const float ShownSeconds = 1f;

    private CharacterHealth? _enemy;
    private float _shown;

    public void Frame()
    {
        if (World.FindWithTag("Player") is not { } player || World.FindFirst<ThirdPersonCamera>() is not { } camera)
        {
            return;
        }
        player.Get<CharacterHealth>()?.Heal(1000f);
        _enemy ??= World.FindFirst<EnemySpawner>()?.currentWave?.runtimeEnemies.Find(static h => !h.IsDead);
        if (_enemy is null)
        {
            return;
        }
        Vector3 way = _enemy.Transform.Position - player.Transform.Position;
        camera.Yaw = (MathF.Atan2(way.X, way.Z) * 180f / MathF.PI) - 90f;
        _shown += Clock.UnscaledDeltaTime;
        if (_shown >= ShownSeconds && World.Services.TryGet(out IApplication? application))
        {
            application.Quit();
        }
    }
}
