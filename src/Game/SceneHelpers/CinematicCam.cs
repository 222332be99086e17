using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Game.SceneHelpers;

/// <summary>
/// A short cut-scene: before its first frame it switches the main camera off so that the camera
/// on its own object (or a child) shows, and switches back after 5 seconds of game time.
/// </summary>
public sealed class CinematicCam : Component
{
    /// <summary>Seconds of game time before the main camera returns.</summary>
    public const float Length = 5f;

    public CameraView? mainCam;
    public CameraView? rewardCam;

    /// <summary>Switches the main camera on and the cut-scene camera off.</summary>
    public void ResetCam()
    {
        mainCam?.Enabled = true;
        rewardCam?.Enabled = false;
    }

    protected override void BeforeFirstFrame()
    {
        mainCam = CameraView.FindMain(World);
        rewardCam = Owner.FindInChildren<CameraView>();
        mainCam?.Enabled = false;
        Schedule(nameof(ResetCam), Length, ResetCam);
    }
}
