using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// A viewpoint: the picture is drawn from its transform, looking along its forward
/// direction. Several may exist; see <see cref="RenderScene.ActiveCamera"/> for which one is used.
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

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
