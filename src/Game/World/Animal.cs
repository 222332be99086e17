using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;

namespace Greyacre.Game.Worlds;

/// <summary>
/// A wandering ground animal: it keeps walking, picks a new heading near its current one every
/// <see cref="directionChangeInterval"/> seconds and eases toward it; <see cref="RunAway"/> makes it run
/// for <see cref="RunSeconds"/>. <see cref="TerrainAllinment"/> tilts it to the ground under it.
/// </summary>
public sealed class Animal : Component, IFrameHandler
{
    public const string SpeedParameter = "Speed";
    public const float RunSeconds = 15f;

    public float walkSpeed = 5f;
    public float runSpeed = 12f;
    public float directionChangeInterval = 1f;
    public float maxHeadingChange = 30f;
    public CharacterMover? controller;
    public float heading;
    public float targetSpeed;
    public float locomotionSpeed;
    public Vector3 targetRotation;
    public AnimationDriver? anim;

    protected override void Created()
    {
        controller = Owner.Get<CharacterMover>();
        anim = Owner.Get<AnimationDriver>();
        heading = World.Random.Range(0, 360);
        Transform.EulerAngles = new Vector3(0f, heading, 0f);
        targetRotation = Transform.EulerAngles;
        targetSpeed = walkSpeed;
        locomotionSpeed = 0.5f;
    }

    /// <summary>The heading routine runs while the animal is active (routines need an active owner).</summary>
    protected override void Activated() => StartRoutine(NewHeading());

    public void Frame()
    {
        Vector3 current = Wrapped(Transform.EulerAngles);
        Transform.EulerAngles = BlendAngles(current, targetRotation, Clock.DeltaTime * directionChangeInterval);
        controller?.MoveWithGravity(Transform.Forward * targetSpeed);
        anim?.SetFloat(SpeedParameter, locomotionSpeed, 0.25f, 0.25f);
    }

    public void RunAway()
    {
        targetSpeed = runSpeed;
        locomotionSpeed = 1f;
        // Each flight schedules its own return to walking; a second one does not cancel the first.
        Schedule(nameof(Reset), RunSeconds, Reset);
    }

    public void Reset()
    {
        targetSpeed = walkSpeed;
        locomotionSpeed = 0.5f;
    }

    /// <summary>Tilts the animal to the ground's slope under its front and back; in mid-air it keeps its rotation.</summary>
    public void TerrainAllinment()
    {
        Vector3 front = Transform.Position + (Axes.Up * 0.5f);
        Vector3 back = front - (Transform.Forward * 2f);
        Vector3 normal = GroundNormal(front) + GroundNormal(back);
        if (normal.LengthSquared() < 1e-8f)
        {
            return;
        }
        Transform.Rotation = FromUp(Vector3.Normalize(normal));
    }

    /// <summary>Picks the next heading within <see cref="maxHeadingChange"/> of <paramref name="current"/>, never wrapping past 0 or 360.</summary>
    public float PickHeading(float current)
    {
        float low = Math.Clamp(current - maxHeadingChange, 0f, 360f);
        float high = Math.Clamp(current + maxHeadingChange, 0f, 360f);
        return low + ((high - low) * World.Random.Value);
    }

    /// <summary>
    /// The spherical blend of two angle triples taken as vectors; where either has no length (a heading
    /// of 0) or they point apart, a linear blend instead, which stays finite.
    /// </summary>
    public static Vector3 BlendAngles(Vector3 from, Vector3 to, float t)
    {
        float a = from.Length();
        float b = to.Length();
        if (a < 1e-5f || b < 1e-5f)
        {
            return Vector3.Lerp(from, to, t);
        }
        Vector3 da = from / a;
        Vector3 db = to / b;
        float dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float angle = MathF.Acos(dot);
        float sin = MathF.Sin(angle);
        if (sin < 1e-5f)
        {
            return dot > 0f ? da * (a + ((b - a) * t)) : Vector3.Lerp(from, to, t);
        }
        Vector3 direction = ((MathF.Sin((1f - t) * angle) * da) + (MathF.Sin(t * angle) * db)) / sin;
        return direction * (a + ((b - a) * t));
    }

    private System.Collections.IEnumerator NewHeading()
    {
        while (true)
        {
            heading = PickHeading(heading);
            targetRotation = new Vector3(0f, heading, 0f);
            yield return Wait.Seconds(directionChangeInterval);
        }
    }

    private Vector3 GroundNormal(Vector3 from) =>
        World.Physics().CastRay(from, -Axes.Up, out RayHit hit, 1f) ? hit.Normal : Vector3.Zero;

    /// <summary>The shortest rotation that takes the world's up to <paramref name="up"/>.</summary>
    private static Quaternion FromUp(Vector3 up)
    {
        Vector3 axis = Vector3.Cross(Axes.Up, up);
        float dot = Math.Clamp(Vector3.Dot(Axes.Up, up), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f)
        {
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static Vector3 Wrapped(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>Angles read back as 0..360, as headings are kept; a hair below 0 stays where it is.</summary>
    private static float Wrap(float degrees) => degrees < -1e-3f ? degrees + 360f : degrees;
}
