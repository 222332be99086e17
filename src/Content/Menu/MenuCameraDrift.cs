using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Menu;

/// <summary>Sways the menu camera a little from side to side, on unscaled time, so the backdrop is never quite still.</summary>
internal sealed class MenuCameraDrift : Component, IFrameHandler
{
    private const float Sway = 0.6f;
    private const float Period = 24f;

    private Vector3 _home;

    public void Frame()
    {
        float t = (float)Clock.UnscaledTime * MathF.Tau / Period;
        Transform.Position = _home + new Vector3(MathF.Sin(t) * Sway, MathF.Sin(t * 0.5f) * Sway * 0.2f, 0f);
    }

    protected override void Begin() => _home = Transform.Position;
}
