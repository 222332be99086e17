using Greyacre.Engine.Core;

namespace Greyacre.Game.Shop;

/// <summary>Turns its object about the vertical at a steady rate of unscaled time, for a model on show.</summary>
public sealed class GunTurntable : Component, IFrameHandler
{
    /// <summary>Degrees per second; positive turns forward toward +x.</summary>
    public float DegreesPerSecond { get; set; } = 40f;

    public void Frame()
    {
        System.Numerics.Vector3 angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Y = (angles.Y + (DegreesPerSecond * Clock.UnscaledDeltaTime)) % 360f };
    }
}
