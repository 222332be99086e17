using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Flow;

/// <summary>
/// The keys around play: Escape (or Start) pauses and resumes, R restarts and Q quits while
/// paused, and once the player is dead Enter, R, Start or the jump button start the scene over.
/// </summary>
public sealed class PauseControls : Component, IFrameHandler
{
    public CharacterMotor? Player { get; set; }

    public void Frame()
    {
        if (!World.Services.TryGet(out InputMap? input) || Player is not { } player)
        {
            return;
        }
        PauseState pause = PauseState.Of(World);
        if (!player.IsAlive)
        {
            if (input.KeyWasPressed(Key.Enter) || input.KeyWasPressed(Key.R) || input.WasPressed(InputNames.Pause) || input.WasPressed(InputNames.Jump))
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
        else if (pause.IsPaused && input.KeyWasPressed(Key.Q) && World.Services.TryGet(out IApplication? application))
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
