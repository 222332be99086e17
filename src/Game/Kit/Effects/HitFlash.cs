using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Kit.Effects;

/// <summary>
/// Flushes a character's drawn model red when it takes damage, fading back over
/// <see cref="Seconds"/>, so every hit reads on the body it lands on. Wire <see cref="Flash"/> to the
/// health's damage event.
/// </summary>
public sealed class HitFlash : Component, IFrameHandler, IRestartable
{
    private static readonly Rgba Struck = new(255, 110, 100);

    public float Seconds = 0.15f;

    private RigRenderer? _renderer;
    private float _left;

    protected override void Created() => _renderer = Owner.Get<RigRenderer>();

    public void Flash(Hit hit)
    {
        _left = Seconds;
        Paint();
    }

    /// <summary>Unflushed.</summary>
    public void Restart()
    {
        _left = 0f;
        Paint();
    }

    public void Frame()
    {
        if (_left <= 0f)
        {
            return;
        }
        _left -= Clock.DeltaTime;
        Paint();
    }

    private void Paint()
    {
        if (_renderer is null)
        {
            return;
        }
        _renderer.Tint = Rgba.Lerp(Rgba.White, Struck, Seconds > 0f ? _left / Seconds : 0f);
    }
}
