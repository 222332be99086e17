using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Game.SceneHelpers;

/// <summary>Turns its object about the world's up axis at a steady rate of game time.</summary>
public sealed class Spinner : Component, IFrameHandler
{
    public float DegreesPerSecond { get; set; }

    public void Frame() =>
        Transform.Rotation = Quaternion.Concatenate(Transform.Rotation, EulerAngles.ToRotation(0f, DegreesPerSecond * Clock.DeltaTime, 0f));
}
