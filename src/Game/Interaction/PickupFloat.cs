using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Game.Interaction;

/// <summary>The look of a pickup: turns slowly about the vertical and bobs up and down about where it was placed.</summary>
public sealed class PickupFloat : Component, IFrameHandler
{
    public float DegreesPerSecond { get; set; } = 60f;

    /// <summary>Half the height of the bob.</summary>
    public float Height { get; set; } = 0.08f;

    /// <summary>Bobs per second.</summary>
    public float Rate { get; set; } = 0.6f;

    private Vector3 _rest;
    private float _phase;

    protected override void Created()
    {
        _rest = Transform.LocalPosition;
        // Neighbours do not bob in step.
        _phase = World.Random.Range(0f, MathF.Tau);
    }

    public void Frame()
    {
        _phase += Clock.DeltaTime * Rate * MathF.Tau;
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(_phase) * Height, 0f);
        Transform.LocalRotation = Quaternion.Concatenate(Transform.LocalRotation, EulerAngles.ToRotation(0f, DegreesPerSecond * Clock.DeltaTime, 0f));
    }
}
