using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// Feeds the scene's solid, unmoving colliders to the grid baker as footprints: boxes as
/// turned boxes, spheres and capsules as circles. Colliders with a moving body, triggers,
/// ground shapes and anything wholly above or below the walking band are left out.
/// </summary>
public sealed class StaticColliderObstacles(World world) : IObstacleSource
{
    /// <summary>Colliders whose top is below this height do not block (kerbs, debris walked over).</summary>
    public float StepOverHeight { get; init; } = 0.35f;

    /// <summary>Colliders whose bottom is above this height do not block (signs, branches).</summary>
    public float HeadroomHeight { get; init; } = 2.0f;

    public void CollectObstacles(List<ObstacleFootprint> into)
    {
        var colliders = new List<Collider>();
        world.FindAll(colliders);
        foreach (Collider collider in colliders)
        {
            if (collider.IsTrigger || !collider.Enabled || collider.Body is { Kind: not BodyKind.Static })
            {
                continue;
            }
            if (Footprint(collider) is { } footprint && BlocksWalkers(VerticalSpan(collider)))
            {
                into.Add(footprint);
            }
        }
    }

    private bool BlocksWalkers((float Bottom, float Top) span) => span.Top >= StepOverHeight && span.Bottom <= HeadroomHeight;

    private static (float Bottom, float Top) VerticalSpan(Collider collider)
    {
        Transform t = collider.Transform;
        float scaleY = MathF.Abs(t.LossyScale.Y);
        (Vector3 centre, float half) = collider switch
        {
            BoxVolume box => (box.Center, box.Size.Y * 0.5f),
            SphereVolume sphere => (sphere.Center, sphere.Radius),
            CapsuleVolume capsule => (capsule.Center, capsule.Height * 0.5f),
            _ => (Vector3.Zero, 0f),
        };
        float y = t.TransformPoint(centre).Y;
        return (y - (half * scaleY), y + (half * scaleY));
    }

    private static ObstacleFootprint? Footprint(Collider collider)
    {
        Transform t = collider.Transform;
        Vector3 scale = Vector3.Abs(t.LossyScale);
        switch (collider)
        {
            case BoxVolume box:
                Vector3 centre = t.TransformPoint(box.Center);
                Vector3 forward = t.Forward;
                float yaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
                Vector2 half = new(box.Size.X * scale.X * 0.5f, box.Size.Z * scale.Z * 0.5f);
                return ObstacleFootprint.Box(new Vector2(centre.X, centre.Z), half, yaw);
            case SphereVolume sphere:
                Vector3 c = t.TransformPoint(sphere.Center);
                return ObstacleFootprint.Circle(new Vector2(c.X, c.Z), sphere.Radius * MathF.Max(scale.X, scale.Z));
            case CapsuleVolume capsule:
                Vector3 p = t.TransformPoint(capsule.Center);
                return ObstacleFootprint.Circle(new Vector2(p.X, p.Z), capsule.Radius * MathF.Max(scale.X, scale.Z));
            default:
                return null;
        }
    }
}
