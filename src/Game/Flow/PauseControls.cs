using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Flow;

/// <summary>
/// The keys around play: Escape (or Start) pauses and resumes, R restarts and Q quits while
/// paused; once the player is dead, Enter or the jump button start the scene over (not at once,
/// so keys still held from the fight do not skip the death screen, and never the reload key),
/// Q quits and Escape opens the pause panel.
/// </summary>
public sealed class PauseControls : Component, IFrameHandler
{
    /// <summary>Seconds after death before a key starts the fight again.</summary>
    public const float RestartDelay = 1.5f;

    private float _deadFor;

    public CharacterMotor? Player { get; set; }

    public void Frame()
    {
        if (!World.Services.TryGet(out InputMap? input) || Player is not { } player)
        {
            return;
        }
        PauseState pause = PauseState.Of(World);
        if (!player.IsAlive && !pause.IsPaused)
        {
            _deadFor += Clock.UnscaledDeltaTime;
            if (input.WasPressed(InputNames.Pause))
            {
                pause.SetPaused(true);
            }
            else if (input.KeyWasPressed(Key.Q))
            {
                Quit();
            }
            else if (_deadFor >= RestartDelay && (input.KeyWasPressed(Key.Enter) || input.WasPressed(InputNames.Jump)))
            {
                Restart();
            }
            return;
        }
        if (input.WasPressed(InputNames.Pause))
        {
            pause.SetPaused(!pause.IsPaused);
        }
        else if (pause.IsPaused && input.KeyWasPressed(Key.R))
        {
            Restart();
        }
        else if (pause.IsPaused && input.KeyWasPressed(Key.Q))
        {
            Quit();
        }
    }

    private void Quit()
    {
        if (World.Services.TryGet(out IApplication? application))
        {
            application.Quit();
        }
    }

    /// <summary>Loads the running scene again, unpaused.</summary>
    public void Restart()
    {
        PauseState.Of(World).SetPaused(false);
        World.LoadScene(World.SceneName);
    }

    protected override void Destroyed() => PauseState.Of(World).SetPaused(false);
}
