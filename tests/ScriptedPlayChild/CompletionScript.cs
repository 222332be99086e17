using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Quests;
using Greyacre.Game.Worlds;

namespace Greyacre.ScriptedPlayChild;

/// <summary>
/// Completes the loaded level's mission as a quick player would: strikes down the zombies the
/// spawner lets in until the kill objective is met, then steps the player onto each supply crate
/// and stands there for a few frames, long enough for a physics step to see it arrive.
/// Quits one second of unscaled time after a result panel appears.
/// </summary>
internal sealed class CompletionScript : Component, IFrameHandler
{
    public const float ShownSeconds = 1f;

    private const int FramesOnCrate = 4;

    private int _crate;
    private int _framesOnCrate;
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
        else if (_crate < Level1Scene.SupplyPlaces.Length)
        {
            player.Transform.Position = Level1Scene.SupplyPlaces[_crate] + new Vector3(0f, 0.05f, 0f);
            if (++_framesOnCrate == FramesOnCrate)
            {
                _framesOnCrate = 0;
                _crate++;
            }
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
