using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Scenes;

/// <summary>Keeps a gallery character in one animation state, starting it again every few seconds so one-shot states keep showing.</summary>
internal sealed class GalleryPose : Component
{
    public string State { get; init; } = "Idle";

    /// <summary>Seconds between restarts.</summary>
    public float Every { get; init; } = 2.5f;

    /// <summary>Where in the state the character starts (0..1), so neighbours are not in step.</summary>
    public float Phase { get; init; }

    protected override void BeforeFirstFrame()
    {
        Replay();
        ScheduleRepeating(nameof(Replay), Every, Every, Replay);
    }

    private void Replay() => Owner.Get<AnimationDriver>()?.Play(State, Phase);
}
