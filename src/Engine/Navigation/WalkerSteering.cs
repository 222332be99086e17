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

    // A walker blocked by a resting one waits when sliding past would gain less than this.
    private const float MinSlideProgress = 0.6f;

    // Seconds of almost no headway before a walker waits, and how long it then waits.
    private const float StallLimit = 0.4f;
    private const float WaitAfterStall = 1f;

    // Walkers slower than this count as standing for those queuing behind them.
    private const float StuckSpeed = 0.5f;

    /// <summary>Computes <see cref="Walker.Wanted"/> and the new velocity of walker <paramref name="self"/>.</summary>
    public static void Steer(List<Walker> walkers, int self, ReadOnlySpan<int> near, Vector2 aim, bool canMove, float dt)
    {
        Walker w = walkers[self];
        Vector2 preferred = Vector2.Zero;
        Vector2 direction = Vector2.Zero;
        bool arrived = w.HasDestination && w.HasPath && w.RemainingDistance <= MathF.Max(w.StoppingDistance, ArriveTolerance);
        if (canMove && !arrived && !w.IsHalted)
        {
            Vector2 toAim = aim - w.Ground;
            float length = toAim.Length();
            direction = length > 1e-5f ? toAim / length : Vector2.Zero;
            float room = w.RemainingDistance - w.StoppingDistance;
            float speed = MathF.Min(w.Speed, MathF.Min(MathF.Sqrt(2f * w.Acceleration * room), room / MathF.Max(dt, 1e-4f)));
            preferred = direction * MathF.Max(speed, 0f);
        }
        Vector2 apart = Vector2.Zero;
        bool waiting = false;
        foreach (int j in near)
        {
            Walker other = walkers[j];
            Vector2 d = other.Ground - w.Ground;
            float sum = w.Radius + other.Radius;
            // Resting walkers only push off real overlaps, so a settled crowd stays still.
            float reach = sum * (w.Resting && other.Resting ? 1f : Comfort);
            float distSq = d.LengthSquared();
            if (distSq >= reach * reach)
            {
                continue;
            }
            float dist = MathF.Sqrt(distSq);
            Vector2 normal = dist > 1e-5f ? d / dist : Tiebreak(self, j);
            apart -= normal * ((reach - dist) / reach);
            if (preferred != Vector2.Zero && other.Group == w.Group && IsStuck(other) && dist < sum * 1.15f && Vector2.Dot(normal, direction) > 0.5f)
            {
                Vector2 slide = direction - (normal * Vector2.Dot(direction, normal));
                float slideLength = slide.Length();
                if (slideLength < MinSlideProgress)
                {
                    waiting = true;
                }
                else
                {
                    preferred = slide * preferred.Length();
                    direction = slide / slideLength;
                }
            }
        }
        waiting |= Jammed(w, preferred, direction, dt);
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
    /// moment; it starts again early when its destination moves away.
    /// </summary>
    private static bool Jammed(Walker w, Vector2 preferred, Vector2 direction, float dt)
    {
        if (w.WaitTime > 0f)
        {
            w.WaitTime -= dt;
            if (w.RemainingDistance <= w.WaitFrom + 1f)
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

    /// <summary>Whether a walker is standing, or barely moving, so those behind it should not push.</summary>
    private static bool IsStuck(Walker w) => w.Resting || w.Moving.LengthSquared() < StuckSpeed * StuckSpeed;

    /// <summary>Moves the walker by its velocity, sliding along blocked cells, and turns its heading.</summary>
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
        if (w.Moving.LengthSquared() > 0.0025f)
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
