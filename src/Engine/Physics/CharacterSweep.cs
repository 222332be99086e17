using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Moves an upright capsule through static and kinematic colliders: up by the step
/// height, along the motion sliding on what it meets, then down onto the ground.
/// </summary>
/// <remarks>
/// Dynamic bodies do not block a character; the solver pushes them aside instead.
/// Slopes steeper than the limit act as walls. A character that was grounded and is not
/// rising snaps down by up to the step height, so it follows gentle slopes and steps down.
/// </remarks>
internal sealed class CharacterSweep
{
    private const int SlideIterations = 4;
    private readonly List<RigidBodyShape> _candidates = new(64);

    /// <summary>Moves the hull by <paramref name="motion"/> and returns what it touched.</summary>
    public MoveContacts Move(PhysicsWorld world, Hull hull, Vector3 motion, in MoverSettings settings, bool wasGrounded)
    {
        if (hull.Body is null)
        {
            return MoveContacts.None;
        }
        var pass = new Pass(this, world, hull, settings);
        Vector3 start = pass.Depenetrate(hull.Position);
        bool stepping = wasGrounded && (motion.X * motion.X + motion.Z * motion.Z) > 1e-10f && settings.StepHeight > 0f;
        Vector3 end;
        MoveContacts contacts;
        // A step-up that does not end on walkable ground is taken back and the move made flat.
        if (!stepping || !pass.Run(start, motion, wasGrounded, settings.StepHeight, out end, out contacts))
        {
            pass.Run(start, motion, wasGrounded, 0f, out end, out contacts);
        }
        world.Teleport(hull, pass.Depenetrate(end), Quaternion.Identity);
        return contacts;
    }

    private readonly ref struct Pass(CharacterSweep owner, PhysicsWorld world, Hull hull, in MoverSettings settings)
    {
        private readonly MoverSettings _settings = settings;

        /// <summary>Lift, slide, then drop; true when the move ends on walkable ground.</summary>
        public bool Run(Vector3 position, Vector3 motion, bool wasGrounded, float lift, out Vector3 end, out MoveContacts contacts)
        {
            contacts = MoveContacts.None;
            float bottom = Bottom(position);
            float lifted = lift > 0f ? Free(position, Axes.Up, lift) : 0f;
            position.Y += lifted;
            float rise = MathF.Max(motion.Y, 0f);
            float fall = MathF.Max(-motion.Y, 0f);
            position = Slide(position, new Vector3(motion.X, rise, motion.Z), ref contacts);
            float drop = lifted + fall;
            float snap = wasGrounded && rise <= 0f ? _settings.StepHeight : 0f;
            bool landed = false;
            if (drop + snap > 0f)
            {
                if (Sweep(position, -Axes.Up, drop + snap + _settings.Skin, out float distance, out Vector3 normal, out RigidBodyShape? hit, out Vector3 point) &&
                    (normal.Y >= _settings.MinGroundNormalY || OnWalkableEdge(hit!, point, position, bottom)))
                {
                    position.Y -= MathF.Max(distance - _settings.Skin, 0f);
                    contacts |= MoveContacts.Below;
                    landed = true;
                }
                else
                {
                    position = Slide(position, -Axes.Up * drop, ref contacts);
                }
            }
            end = position;
            return landed || (contacts & MoveContacts.Below) != 0;
        }

        /// <summary>How far the capsule can travel before touching anything, up to <paramref name="distance"/>.</summary>
        public float Free(Vector3 position, Vector3 direction, float distance) =>
            Sweep(position, direction, distance + _settings.Skin, out float hit, out _, out _, out _) ? MathF.Max(hit - _settings.Skin, 0f) : distance;

        public Vector3 Slide(Vector3 position, Vector3 delta, ref MoveContacts contacts)
        {
            for (int i = 0; i < SlideIterations; i++)
            {
                float length = delta.Length();
                if (length < 1e-6f)
                {
                    break;
                }
                Vector3 direction = delta / length;
                if (!Sweep(position, direction, length + _settings.Skin, out float distance, out Vector3 normal, out _, out _))
                {
                    return position + delta;
                }
                float travel = Math.Clamp(distance - _settings.Skin, 0f, length);
                position += direction * travel;
                contacts |= Classify(normal);
                if (normal.Y < _settings.MinGroundNormalY && normal.Y > 0f)
                {
                    normal = Vector3.Normalize(new Vector3(normal.X, 0f, normal.Z));
                }
                Vector3 remaining = delta - direction * travel;
                delta = remaining - normal * Vector3.Dot(remaining, normal);
            }
            return position;
        }

        public bool Sweep(Vector3 position, Vector3 direction, float maxDistance, out float distance, out Vector3 normal,
            out RigidBodyShape? hitShape, out Vector3 hitPoint)
        {
            distance = maxDistance;
            normal = default;
            hitShape = null;
            hitPoint = default;
            bool hit = false;
            RigidBodyShape mover = hull.Shapes[0];
            foreach (RigidBodyShape shape in Near(position, direction * maxDistance))
            {
                if (!Sweeps.Shape(mover, JQuaternion.Identity, position, direction, shape, out float d, out Vector3 p, out Vector3 n) || d > distance)
                {
                    continue;
                }
                if (d <= 0f)
                {
                    // Touching or overlapping at the start: blocked only when moving into the surface.
                    if (!Contact(mover, position, shape, out n, out _) || Vector3.Dot(n, direction) >= 0f)
                    {
                        continue;
                    }
                    d = 0f;
                }
                distance = d;
                normal = n;
                hitShape = shape;
                hitPoint = p;
                hit = true;
            }
            return hit;
        }

        /// <summary>Pushes the capsule out of whatever it overlaps.</summary>
        public Vector3 Depenetrate(Vector3 position)
        {
            RigidBodyShape mover = hull.Shapes[0];
            for (int round = 0; round < 3; round++)
            {
                bool moved = false;
                foreach (RigidBodyShape shape in Near(position, Vector3.Zero))
                {
                    if (Contact(mover, position, shape, out Vector3 outward, out float depth) && depth > 1e-4f)
                    {
                        position += outward * (depth + 1e-4f);
                        moved = true;
                    }
                }
                if (!moved)
                {
                    break;
                }
            }
            return position;
        }

        /// <summary>
        /// The rounded bottom resting on an edge: the face just past the contact point decides,
        /// if the edge is no higher than a step above where the move began.
        /// </summary>
        private bool OnWalkableEdge(RigidBodyShape shape, Vector3 point, Vector3 position, float bottom)
        {
            if (point.Y - bottom > _settings.StepHeight + _settings.Skin)
            {
                return false;
            }
            Vector3 away = point - (position + hull.ScaledCenter);
            away.Y = 0f;
            away = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) * 0.01f : Vector3.Zero;
            var other = (Hull)shape.RigidBody.Tag!;
            return ShapeTests.Ray(ShapeRecord.Of(other, shape), point + away + Axes.Up * 0.05f, -Axes.Up, 0.1f, out _, out Vector3 face) &&
                face.Y >= _settings.MinGroundNormalY;
        }

        /// <summary>The lowest point of the capsule standing at <paramref name="position"/>.</summary>
        private float Bottom(Vector3 position) => position.Y + hull.ScaledCenter.Y - hull.HalfSegment - hull.ScaledRadius;

        private MoveContacts Classify(Vector3 normal) =>
            normal.Y >= _settings.MinGroundNormalY ? MoveContacts.Below : normal.Y < -0.7f ? MoveContacts.Above : MoveContacts.Sides;

        /// <summary>The direction out of the shape and the depth of overlap (negative while apart).</summary>
        private bool Contact(RigidBodyShape mover, Vector3 position, RigidBodyShape shape, out Vector3 outward, out float depth)
        {
            var other = (Hull)shape.RigidBody.Tag!;
            if (other.ShapeKind is HullKind.Capsule or HullKind.Sphere)
            {
                // PERF: round shapes meet in closed form; a crowd pressing on the player would otherwise take an iterative solve each.
                return RoundContact(position, other, out outward, out depth);
            }
            bool found = NarrowPhase.Collision(mover, shape, JQuaternion.Identity, shape.RigidBody.Orientation, (JVector)position,
                shape.RigidBody.Position, out _, out _, out JVector towardShape, out float penetration);
            outward = -(Vector3)towardShape;
            depth = penetration;
            return found;
        }

        private bool RoundContact(Vector3 position, Hull other, out Vector3 outward, out float depth)
        {
            Vector3 offset = position - hull.Position;
            Vector3 otherA = other.ShapeKind == HullKind.Capsule ? other.SegmentA : other.WorldCenter;
            Vector3 otherB = other.ShapeKind == HullKind.Capsule ? other.SegmentB : other.WorldCenter;
            Geometry.ClosestBetweenSegments(hull.SegmentA + offset, hull.SegmentB + offset, otherA, otherB, out Vector3 mine, out Vector3 theirs);
            Vector3 apart = mine - theirs;
            float distance = apart.Length();
            depth = hull.ScaledRadius + other.ScaledRadius - distance;
            if (distance > 1e-6f)
            {
                outward = apart / distance;
            }
            else
            {
                // Centred on each other: out sideways, away from the other's centre when it helps.
                Vector3 flat = (position + hull.ScaledCenter) - other.WorldCenter;
                flat.Y = 0f;
                outward = flat.LengthSquared() > 1e-10f ? Vector3.Normalize(flat) : Axes.Right;
            }
            return depth >= 0f;
        }

        private List<RigidBodyShape> Near(Vector3 position, Vector3 delta)
        {
            var reach = new Vector3(hull.Extent + _settings.Skin * 2f);
            Vector3 end = position + delta;
            List<RigidBodyShape> near = owner._candidates;
            world.Index.Gather(Vector3.Min(position, end) - reach, Vector3.Max(position, end) + reach, near, world.Matrix.MaskOf(hull.Layer), includeTriggers: false);
            // PERF: kept in place in one pass; a press of characters gathers hundreds.
            int kept = 0;
            for (int i = 0; i < near.Count; i++)
            {
                var other = (Hull)near[i].RigidBody.Tag!;
                if (other != hull && other.Kind != BodyKind.Dynamic)
                {
                    near[kept++] = near[i];
                }
            }
            near.RemoveRange(kept, near.Count - kept);
            return near;
        }
    }
}
