using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Flow;

#pragma warning disable CS8981 // the loading cover keeps the scenes' own lower-case name
/// <summary>
/// The loading cover: hides its own object 3 seconds after its first frame, filling
/// <see cref="progressBar"/> over those seconds.
/// </summary>
public sealed class load : Component, IFrameHandler
#pragma warning restore CS8981
{
    public const float Cover = 3f;

    public UiImage? progressBar;

    private float _shown;

    public void NOW() => Owner.Deactivate();

    public void Frame()
    {
        _shown += Clock.DeltaTime;
        progressBar?.FillAmount = Math.Clamp(_shown / Cover, 0f, 1f);
    }

    protected override void BeforeFirstFrame()
    {
        _shown = 0f;
        progressBar?.FillAmount = 0f;
        Schedule(nameof(NOW), Cover, NOW);
    }
}
