using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// A perspective viewpoint: the picture is drawn from its transform, looking along its forward
/// direction. Several may exist, each switched on and off with <see cref="Component.Enabled"/>;
/// see <see cref="RenderScene.ActiveCamera"/> for which one is used.
/// </summary>
public sealed class CameraView : Component
{
    /// <summary>Vertical field of view in degrees; the horizontal one follows the window's shape.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane in world units.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Distance of the far clipping plane in world units.</summary>
    public float Far { get; set; } = 500f;

    /// <summary>Whether this is the scene's main camera, used when no other camera is switched on.</summary>
    public bool IsMain { get; set; }

    /// <summary>
    /// When set, the camera draws a small picture over the main one in this part of the window
    /// (0..1 of its width and height, origin top-left) instead of taking over the view. Set it
    /// before the camera first runs.
    /// </summary>
    public UI.UiRect? Inset { get; set; }

    /// <summary>Air used for this camera's picture instead of the scene's (for insets showing another time of day).</summary>
    public Atmosphere? AtmosphereOverride { get; set; }

    /// <summary>Sun used for this camera's picture instead of the scene's.</summary>
    public SunLight? SunOverride { get; set; }

    /// <summary>The first running main camera of <paramref name="world"/>, or null.</summary>
    public static CameraView? FindMain(World world) => RenderScene.Of(world).MainCamera;

    /// <summary>
    /// Where <paramref name="world"/> appears in a window of <paramref name="windowSize"/> pixels
    /// (origin top-left, y down); false when the point is behind the near plane.
    /// </summary>
    public bool WorldToScreen(Vector3 world, Vector2 windowSize, out Vector2 screen)
    {
        Vector3 local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        screen = default;
        if (local.Z < Near || windowSize.Y <= 0f)
        {
            return false;
        }
        float focal = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = windowSize.X / windowSize.Y;
        float x = local.X * focal / aspect / local.Z;
        float y = local.Y * focal / local.Z;
        screen = new Vector2((x + 1f) * 0.5f * windowSize.X, (1f - y) * 0.5f * windowSize.Y);
        return true;
    }

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
