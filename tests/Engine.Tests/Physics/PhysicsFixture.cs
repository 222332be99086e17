using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes on a headless host stepping one physics step per frame.</summary>
internal static class PhysicsFixture
{
    public static HeadlessHost Host() => new(frameSeconds: 0.02f);

    public static BoxVolume Box(HeadlessHost host, string name, Vector3 position, Vector3 size, int layer = 0)
    {
        SceneObject obj = host.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        BoxVolume box = obj.Add<BoxVolume>();
        box.Size = size;
        return box;
    }

    public static SphereVolume Sphere(HeadlessHost host, string name, Vector3 position, float radius, int layer = 0)
    {
        SceneObject obj = host.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        SphereVolume sphere = obj.Add<SphereVolume>();
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>A flat 100 m square of ground whose top is at y = 0.</summary>
    public static BoxVolume Ground(HeadlessHost host) => Box(host, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));

    public static CharacterMover Walker(HeadlessHost host, Vector3 feet)
    {
        SceneObject obj = host.Create("walker");
        obj.Transform.Position = feet;
        return obj.Add<CharacterMover>();
    }
}

/// <summary>Counts the trigger callbacks its object receives.</summary>
internal sealed class TriggerLog : Component, ITriggerHandler
{
    public List<string> Lines { get; } = [];

    public void TriggerEntered(Collider other) => Lines.Add($"enter {other.Owner.Name}");

    public void TriggerExited(Collider other) => Lines.Add($"exit {other.Owner.Name}");
}

/// <summary>Counts the trigger callbacks its object receives, without allocating.</summary>
internal sealed class TriggerCount : Component, ITriggerHandler
{
    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public void TriggerEntered(Collider other) => Enters++;

    public void TriggerExited(Collider other) => Exits++;
}

/// <summary>Walks its object's character mover at a set velocity every frame and records the grounded flag.</summary>
internal sealed class Walk : Component, IFrameHandler
{
    public Vector3 Velocity { get; set; }

    public List<bool> Grounded { get; } = [];

    public void Frame() => Grounded.Add(Owner.Get<CharacterMover>()!.MoveWithGravity(Velocity));
}
