using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Game.SceneHelpers;

/// <summary>Sways its object a little from side to side on unscaled time, so a backdrop camera is never quite still.</summary>
public sealed class CameraSway : Component, IFrameHandler
{
    public float Sway { get; init; } = 0.6f;

    /// <summary>Seconds of one sway.</summary>
    public float Period { get; init; } = 24f;

    private Vector3 _home;

    public void Frame()
    {
        float t = (float)Clock.UnscaledTime * MathF.Tau / Period;
        Transform.Position = _home + new Vector3(MathF.Sin(t) * Sway, MathF.Sin(t * 0.5f) * Sway * 0.2f, 0f);
    }

    protected override void BeforeFirstFrame() => _home = Transform.Position;
}
