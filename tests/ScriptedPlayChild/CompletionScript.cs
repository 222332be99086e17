using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Quests;
using Greyacre.Game.Worlds;

namespace Greyacre.ScriptedPlayChild;

/// <summary>
/// Completes the loaded level's mission as a quick player would: strikes down the zombies the
/// spawner lets in until the kill objective is met, then steps the player into the gate's ring,
/// turned back toward the yard.
/// Quits one second of unscaled time after a result panel appears.
/// </summary>
internal sealed class CompletionScript : Component, IFrameHandler
{
    public const float ShownSeconds = 1f;

    private float _shown;

    public void Frame()
    {
        if (World.FindFirst<Quest>() is not { objectives.Count: > 0 } quest || World.FindWithTag("Player") is not { } player)
        {
            return;
        }
        player.Get<CharacterHealth>()?.Heal(1000f);
        if (quest.objectives[0] is KillObjective { isComplete: false })
        {
            foreach (CharacterHealth zombie in World.FindFirst<HordeSpawner>()?.Alive ?? [])
            {
                if (!zombie.IsDead)
                {
                    zombie.Kill();
                    return;
                }
            }
        }
        else
        {
            // In the gate's ring, looking back over the yard.
            player.Transform.Position = Level1Scene.GatePlace + new Vector3(0f, 0.05f, 0f);
            World.FindFirst<ThirdPersonCamera>()?.Yaw = 180f;
        }
        if (World.FindFirst<LevelPanels>() is { ResultShown: true })
        {
            _shown += Clock.UnscaledDeltaTime;
            if (_shown >= ShownSeconds && World.Services.TryGet(out IApplication? application))
            {
                application.Quit();
            }
        }
    }
}
