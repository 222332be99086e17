using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Rendering;

namespace Greyacre.Game.Worlds;

/// <summary>
/// Where an enemy may appear: on walkable ground, at least <see cref="MinDistance"/> from the
/// player, and where the main camera cannot see it appear unless it is at least
/// <see cref="InViewDistance"/> away (far enough to be seen coming rather than popping up).
/// </summary>
public sealed class SpawnRule
{
    /// <summary>Degrees added to the camera's field of view, so spawns keep out of the frame's edges too.</summary>
    private const float ViewMargin = 8f;

    /// <summary>Height of the head above the feet; both count as seen.</summary>
    private const float HeadHeight = 1.6f;

    public float MinDistance { get; set; } = 15f;

    public float InViewDistance { get; set; } = 22f;

    /// <summary>Whether an enemy standing at <paramref name="place"/> (feet on the ground) may appear there.</summary>
    public bool Allows(World world, Vector3 place, Vector3 player)
    {
        WalkableGrid? ground = world.Navigation().Ground;
        float distance = Vector3.Distance(place with { Y = 0f }, player with { Y = 0f });
        return distance >= MinDistance
            && (distance >= InViewDistance || !InView(world, place))
            && (ground is null || ground.IsWalkable(new Vector2(place.X, place.Z)));
    }

    /// <summary>Whether the main camera would see an enemy standing at <paramref name="point"/>.</summary>
    public static bool InView(World world, Vector3 point)
    {
        if (RenderScene.Of(world).ActiveCamera is not { } camera)
        {
            return false;
        }
        float aspect = world.Services.TryGet(out IScreen? screen) && screen.Height > 0 ? (float)screen.Width / screen.Height : 16f / 9f;
        Transform view = camera.Transform;
        float fieldOfView = camera.FieldOfView + ViewMargin;
        return Sees(view, fieldOfView, aspect, point + (Axes.Up * HeadHeight)) || Sees(view, fieldOfView, aspect, point);
    }

    /// <summary>The main camera's heading in degrees about the vertical (0 looks along +z); null without a camera.</summary>
    public static float? ViewYaw(World world)
    {
        if (RenderScene.Of(world).ActiveCamera is not { } camera)
        {
            return null;
        }
        Vector3 forward = camera.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }

    private static bool Sees(Transform view, float fieldOfView, float aspect, Vector3 point)
    {
        Vector3 local = view.InverseTransformPoint(point);
        if (local.Z <= 0.1f)
        {
            return false;
        }
        float tanY = MathF.Tan(fieldOfView * 0.5f * (MathF.PI / 180f));
        return MathF.Abs(local.Y / local.Z) <= tanY && MathF.Abs(local.X / local.Z) <= tanY * aspect;
    }
}
