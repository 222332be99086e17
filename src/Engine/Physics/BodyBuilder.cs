using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>Turns a hull's geometry and settings into the solver's body and shapes.</summary>
internal static class BodyBuilder
{
    /// <summary>Replaces the body's shapes with the hull's current (scaled) geometry.</summary>
    public static void Shape(RigidBody body, Hull hull)
    {
        hull.Measure();
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        if (hull.Shape.Kind == HullKind.Mesh)
        {
            AddMesh(body, hull);
            hull.Shapes = [.. body.Shapes];
            return;
        }
        RigidBodyShape shape = hull.Shape.Kind switch
        {
            HullKind.Sphere => new SphereShape(hull.ScaledRadius),
            HullKind.Box => new BoxShape(hull.HalfExtents * 2f),
            _ => new CapsuleShape(hull.ScaledRadius, hull.HalfSegment * 2f),
        };
        if (hull.ScaledCenter != Vector3.Zero)
        {
            shape = new TransformedShape(shape, hull.ScaledCenter);
        }
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        hull.Shapes = [shape];
    }

    /// <summary>Applies the hull's kind and material to the body.</summary>
    public static void Configure(RigidBody body, Hull hull, float stepLength)
    {
        body.MotionType = hull.Kind switch
        {
            BodyKind.Dynamic => MotionType.Dynamic,
            BodyKind.Kinematic => MotionType.Kinematic,
            _ => MotionType.Static,
        };
        body.Friction = MathF.Max(hull.Friction, 0f);
        body.Restitution = Math.Clamp(hull.Bounce, 0f, 1f);
        body.AffectedByGravity = hull.UseGravity && hull.Kind == BodyKind.Dynamic;
        if (hull.Kind == BodyKind.Dynamic && hull.Shapes.Length > 0)
        {
            body.SetMassInertia(MathF.Max(hull.Mass, 1e-4f));
        }
        Damp(body, hull, stepLength);
    }

    /// <summary>
    /// How long a body rests before it sleeps: static colliders at once (a sleeping collider
    /// still stops awake bodies, and is not revisited every step), others after a second, or never.
    /// </summary>
    public static void Rest(RigidBody body, Hull hull, bool allowSleep) =>
        body.DeactivationTime = hull.Kind == BodyKind.Static ? TimeSpan.Zero : allowSleep ? TimeSpan.FromSeconds(1) : TimeSpan.MaxValue;

    /// <summary>Drag per second becomes the solver's loss per step.</summary>
    public static void Damp(RigidBody body, Hull hull, float stepLength) =>
        body.Damping = (Math.Clamp(hull.Drag * stepLength, 0f, 1f), Math.Clamp(hull.AngularDrag * stepLength, 0f, 1f));

    private static void AddMesh(RigidBody body, Hull hull)
    {
        Vector3[] vertices = hull.Shape.Vertices ?? [];
        int[] indices = hull.Shape.Indices ?? [];
        if (indices.Length < 3)
        {
            return;
        }
        var scaled = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            scaled[i] = vertices[i] * hull.Scale;
        }
        var mesh = new TriangleMesh(scaled, indices.AsSpan(0, indices.Length - indices.Length % 3), ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            body.AddShape(new TriangleShape(mesh, i), MassInertiaUpdateMode.Preserve);
        }
    }
}
