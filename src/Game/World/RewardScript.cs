using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Achievements;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Platform;

namespace Greyacre.Game.Worlds;

/// <summary>
/// A reward case: when it appears it shows itself through its own camera for
/// <see cref="ShowSeconds"/> (cut short by any input, skipped when the setting is off); the player
/// walking into it opens it once: <see cref="OnTriggered"/> pays, a sound plays, "briefcase" counts
/// and the case is gone.
/// </summary>
public sealed class RewardScript : Component, IFrameHandler, ITriggerHandler
{
    public const float ShowSeconds = 5f;
    private const string ResetName = "ResetCam";

    public readonly SceneEvent OnTriggered = new();
    public AudioSource? triggerAudio;
    public CameraView? mainCam;
    public CameraView? rewardCam;

    private bool _opened;
    private bool _showing;

    protected override void BeforeFirstFrame()
    {
        mainCam = FindMainCamera();
        rewardCam = Owner.FindInChildren<CameraView>(includeInactive: true);
        bool show = !World.Services.TryGet(out SettingsStore? settings) || settings.GetBool(GameSettingKeys.RewardCaseCamera, true);
        if (!show || mainCam is null || rewardCam is null)
        {
            if (rewardCam is not null)
            {
                rewardCam.Enabled = false;
            }
            return;
        }
        rewardCam.Enabled = true;
        mainCam.Enabled = false;
        _showing = true;
        Schedule(ResetName, ShowSeconds, ResetCam);
    }

    /// <summary>Gives the view back to the main camera.</summary>
    public void ResetCam()
    {
        _showing = false;
        if (mainCam is not null)
        {
            mainCam.Enabled = true;
        }
        if (rewardCam is not null)
        {
            rewardCam.Enabled = false;
        }
    }

    public void Frame()
    {
        if (_showing && AnyInput(World.Input))
        {
            ResetCam();
        }
    }

    public void TriggerEntered(Collider other)
    {
        // Two player colliders can enter in the same step, before the destruction takes effect.
        if (_opened || other.Owner.Tag != PlayerTag.Name)
        {
            return;
        }
        _opened = true;
        OnTriggered.Raise();
        if (triggerAudio?.Clip is { } clip && World.Services.TryGet(out AudioService? audio))
        {
            audio.PlayAt(clip, Transform.Position, triggerAudio.Volume);
        }
        ResetCam();
        AchievementManager.Instance?.IncreamentAchievement("briefcase", 1);
        Owner.Destroy();
    }

    /// <summary>A case switched off or removed mid-shot still hands the view back.</summary>
    protected override void Deactivated()
    {
        if (_showing)
        {
            ResetCam();
        }
    }

    public void TriggerExited(Collider other)
    {
    }

    /// <summary>The first camera marked main, switched on or not: an earlier case may have it switched off.</summary>
    private CameraView? FindMainCamera()
    {
        var cameras = new List<CameraView>();
        World.FindAll(cameras, includeInactive: true);
        return cameras.Find(c => c.IsMain);
    }

    private static bool AnyInput(InputState input) =>
        input.KeysPressedThisFrame.Count > 0
        || input.WasPressed(MouseButton.Left) || input.WasPressed(MouseButton.Right)
        || input.WasPressed(GamepadButton.FaceSouth) || input.WasPressed(GamepadButton.FaceEast) || input.WasPressed(GamepadButton.Start);
}
