using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Game.Interaction;

/// <summary>
/// The look of a pickup: turns slowly about the world's vertical and bobs above its parent,
/// upright however the parent lies (a thrown pickup may come to rest tilted).
/// </summary>
public sealed class PickupFloat : Component, IFrameHandler
{
    public float DegreesPerSecond { get; set; } = 60f;

    /// <summary>Half the height of the bob.</summary>
    public float Height { get; set; } = 0.08f;

    /// <summary>Bobs per second.</summary>
    public float Rate { get; set; } = 0.6f;

    private float _rest;
    private float _phase;
    private float _yaw;

    protected override void Created()
    {
        _rest = Transform.LocalPosition.Y;
        // Neighbours do not bob or turn in step.
        _phase = World.Random.Range(0f, MathF.Tau);
        _yaw = World.Random.Range(0f, 360f);
    }

    public void Frame()
    {
        _phase += Clock.DeltaTime * Rate * MathF.Tau;
        _yaw = (_yaw + (DegreesPerSecond * Clock.DeltaTime)) % 360f;
        var lift = new Vector3(0f, _rest + (MathF.Sin(_phase) * Height), 0f);
        Quaternion turn = Quaternion.CreateFromAxisAngle(Axes.Up, _yaw * (MathF.PI / 180f));
        // PERF: a parent lying level (the usual case) needs no conversion into its frame.
        if (Transform.Parent is not { } parent || parent.Rotation == Quaternion.Identity)
        {
            Transform.LocalPosition = lift;
            Transform.LocalRotation = turn;
            return;
        }
        Transform.Position = parent.Position + lift;
        Transform.Rotation = turn;
    }
}
