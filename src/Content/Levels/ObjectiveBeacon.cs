using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Hud;

namespace Greyacre.Content.Levels;

/// <summary>A place to reach, seen from across the level: a tall unlit amber column of light over a ring on the ground.</summary>
public static class ObjectiveBeacon
{
    public const float ColumnHeight = 40f;

    private static readonly Lazy<MeshData> Column = new(static () =>
    {
        var builder = new MeshBuilder();
        builder.AddCylinder(Vector3.Zero, 0.45f, 0.2f, ColumnHeight, 12, Rgba.White, caps: false);
        return builder.Build("Beacon Column");
    });

    /// <summary>A beacon at <paramref name="at"/> whose ring shows <paramref name="radius"/>; the returned transform is the place.</summary>
    public static Transform Build(World world, string name, Vector3 at, float radius, SceneObject? parent = null)
    {
        SceneObject root = world.CreateObject(name, parent);
        root.Transform.Position = at;
        var light = new Material(name + " Light", ObjectiveMarker.Amber) { Unlit = true };
        root.Add(new MeshRenderer { Mesh = Column.Value, Material = light });

        SceneObject ring = world.CreateObject("Ring", root);
        ring.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        ring.Add(new MeshRenderer { Mesh = Ring(radius), Material = light });
        return root.Transform;
    }

    private static MeshData Ring(float radius)
    {
        var builder = new MeshBuilder();
        builder.AddRing(Vector3.Zero, radius - 0.25f, radius, 40, Rgba.White);
        return builder.Build("Beacon Ring");
    }
}
