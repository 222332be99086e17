using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Meshes;

/// <summary>
/// The darkening of the ground where a prop stands on it: three nested patches, darkest at the
/// footprint and lighter outward, a little above the ground, so that props sit on the floor
/// instead of floating over it. Static, so the renderer merges it with the scenery.
/// </summary>
public static class ContactShadow
{
    /// <summary>Height of the lowest patch above the ground, clear of the floor's painted lines.</summary>
    public const float Lift = 0.019f;

    private static readonly (float Grow, float Darken)[] Rings = [(0.5f, 0.09f), (0.28f, 0.18f), (0.08f, 0.3f)];

    /// <summary>A shadow under a footprint of <paramref name="size"/> (x by z, centred on <paramref name="centre"/>) on ground of <paramref name="ground"/>.</summary>
    public static MeshData Build(Vector2 centre, Vector2 size, Rgba ground)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < Rings.Length; i++)
        {
            (float grow, float darken) = Rings[i];
            b.AddBox(
                new Vector3(centre.X, Lift + (i * 0.0012f), centre.Y),
                new Vector3(size.X + grow, 0.001f, size.Y + grow),
                Rgba.Lerp(ground, Rgba.Black, darken),
                bottom: false);
        }
        return b.Build("Contact Shadow");
    }
}
