using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// The per-walker rules of one step: arrival and braking, keeping apart from neighbours, sliding
/// around or waiting behind walkers that already stand at the same destination, then acceleration,
/// heading and moving against the grid.
/// </summary>
internal static class WalkerSteering
{
    /// <summary>A walker this close to its destination counts as arrived even with no stopping distance.</summary>
    public const float ArriveTolerance = 0.05f;

    // Neighbours closer than this many times the sum of radii push each other apart.
    private const float Comfort = 1.3f;

    // Seconds a walker may walk round resting ones without gaining ground before it queues.
    private const float SlidePatience = 2.5f;

    // Ground a walker must gain, or its destination must move, to renew its patience.
    private const float Headway = 0.3f;
    private const float GoalShift = 1f;

    // Seconds of almost no headway before a walker waits, and how long it then waits.
    private const float StallLimit = 0.4f;
    private const float WaitAfterStall = 1f;

    /// <summary>Computes <see cref="Walker.Wanted"/> and the new velocity of walker <paramref name="self"/>.</summary>
    public static void Steer(List<Walker> walkers, int self, ReadOnlySpan<int> near, Vector2 aim, bool canMove, float dt)
    {
        Walker w = walkers[self];
        Vector2 preferred = Vector2.Zero;
        Vector2 direction = Vector2.Zero;
        bool arrived = w.HasArrived;
        if (canMove && !arrived && !w.IsHalted)
        {
            Vector2 toAim = aim - w.Ground;
            float length = toAim.Length();
            direction = length > 1e-5f ? toAim / length : Vector2.Zero;
            float room = w.RemainingDistance - w.ArrivalDistance;
            float speed = MathF.Min(w.Speed, MathF.Min(MathF.Sqrt(2f * w.Acceleration * room), room / MathF.Max(dt, 1e-4f)));
            preferred = direction * MathF.Max(speed, 0f);
        }
        Vector2 apart = Vector2.Zero;
        bool waiting = false;
        bool blocked = false;
        bool sliding = false;
        foreach (int j in near)
        {
            Walker other = walkers[j];
            Vector2 d = other.Ground - w.Ground;
            float sum = w.Radius + other.Radius;
            float distSq = d.LengthSquared();
            if (distSq >= sum * sum * Comfort * Comfort)
            {
                continue;
            }
            float dist = MathF.Sqrt(distSq);
            Vector2 normal = dist > 1e-5f ? d / dist : Tiebreak(self, j);
            // Resting walkers only push off real overlaps, so a settled crowd stays still.
            float reach = sum * (w.Resting && other.Resting ? 1f : Comfort);
            if (dist < reach)
            {
                apart -= normal * ((reach - dist) / reach);
            }
            bool ahead = preferred != Vector2.Zero && dist < sum * 1.15f && Vector2.Dot(normal, direction) > 0.5f;
            blocked |= ahead;
            if (ahead && w.Group >= 0 && other.Group == w.Group && other.Resting)
            {
                // Walk round a walker already standing at the destination, for a while, then queue.
                if (w.SlideTime >= SlidePatience)
                {
                    waiting = true;
                }
                else
                {
                    direction = AroundBlocker(w, direction, normal);
                    preferred = direction * preferred.Length();
                    sliding = true;
                }
            }
        }
        KeepPatience(w, sliding, dt);
        waiting |= Jammed(w, preferred, direction, blocked, dt);
        if (waiting)
        {
            preferred = Vector2.Zero;
        }
        w.Wanted = preferred;
        w.RestingNext = arrived || waiting;
        Vector2 wanted = preferred + (apart * w.Speed);
        if (wanted.LengthSquared() > w.Speed * w.Speed)
        {
            wanted = Vector2.Normalize(wanted) * w.Speed;
        }
        float rate = w.Acceleration * (preferred == Vector2.Zero ? 2f : 1f) * dt;
        Vector2 change = wanted - w.Moving;
        float changeLength = change.Length();
        w.Moving += changeLength > rate ? change * (rate / changeLength) : change;
    }

    /// <summary>
    /// A walker that wants to go but has made almost no headway for a while gives up pushing for a
    /// moment; it starts again early once nothing blocks its way or its destination moves away.
    /// </summary>
    private static bool Jammed(Walker w, Vector2 preferred, Vector2 direction, bool blocked, float dt)
    {
        if (w.WaitTime > 0f)
        {
            w.WaitTime -= dt;
            if (blocked && w.RemainingDistance <= w.WaitFrom + 1f)
            {
                return true;
            }
            w.WaitTime = 0f;
        }
        if (preferred == Vector2.Zero || Vector2.Dot(w.Moving, direction) >= 0.25f * preferred.Length())
        {
            w.StallTime = 0f;
            return false;
        }
        w.StallTime += dt;
        if (w.StallTime < StallLimit)
        {
            return false;
        }
        w.StallTime = 0f;
        w.WaitTime = WaitAfterStall;
        w.WaitFrom = w.RemainingDistance;
        return true;
    }

    /// <summary>
    /// The way round a blocker: sideways, on the side the walker already heads for (kept while it
    /// slides, so it does not dither when meeting the blocker head on).
    /// </summary>
    private static Vector2 AroundBlocker(Walker w, Vector2 direction, Vector2 normal)
    {
        if (w.SlideSide == 0)
        {
            float cross = (direction.X * normal.Y) - (direction.Y * normal.X);
            w.SlideSide = cross > 0f ? -1 : 1;
        }
        return w.SlideSide > 0 ? new Vector2(normal.Y, -normal.X) : new Vector2(-normal.Y, normal.X);
    }

    /// <summary>Counts time spent sliding; gaining ground, or the destination moving on, renews the patience.</summary>
    private static void KeepPatience(Walker w, bool sliding, float dt)
    {
        float remaining = w.RemainingDistance;
        bool goalMoved = Vector2.DistanceSquared(w.Goal, w.PatienceGoal) > GoalShift * GoalShift;
        if (remaining < w.BestRemaining - Headway || goalMoved)
        {
            w.BestRemaining = remaining;
            w.PatienceGoal = w.Goal;
            w.SlideTime = 0f;
        }
        if (sliding)
        {
            w.SlideTime += dt;
        }
        else
        {
            w.SlideSide = 0;
        }
    }

    /// <summary>Moves the walker by its velocity, sliding along blocked cells, and turns its heading while it walks on purpose.</summary>
    public static void Move(Walker w, WalkableGrid? grid, float dt)
    {
        Vector2 target = w.Ground + (w.Moving * dt);
        if (grid is not null && grid.IsWalkable(w.Ground) && !grid.HasClearLine(w.Ground, target))
        {
            var alongX = new Vector2(target.X, w.Ground.Y);
            var alongZ = new Vector2(w.Ground.X, target.Y);
            if (grid.HasClearLine(w.Ground, alongX))
            {
                target = alongX;
                w.Moving.Y = 0f;
            }
            else if (grid.HasClearLine(w.Ground, alongZ))
            {
                target = alongZ;
                w.Moving.X = 0f;
            }
            else
            {
                target = w.Ground;
                w.Moving = Vector2.Zero;
            }
        }
        w.Ground = target;
        if (w.Wanted != Vector2.Zero && w.Moving.LengthSquared() > 0.0025f)
        {
            float yaw = MathF.Atan2(w.Moving.X, w.Moving.Y) * (180f / MathF.PI);
            w.Heading = TurnToward(w.Heading, yaw, w.TurnRate * dt);
        }
    }

    /// <summary>A fixed direction for two walkers on the same spot, opposite for the pair's two members.</summary>
    public static Vector2 Tiebreak(int self, int other)
    {
        int low = Math.Min(self, other);
        int high = Math.Max(self, other);
        float angle = ((low * 7919) + (high * 104729)) % 360 * (MathF.PI / 180f);
        var n = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return self < other ? n : -n;
    }

    private static float TurnToward(float current, float target, float maxDelta)
    {
        float delta = ((target - current + 540f) % 360f) - 180f;
        float next = current + Math.Clamp(delta, -maxDelta, maxDelta);
        return ((next % 360f) + 360f) % 360f;
    }
}
