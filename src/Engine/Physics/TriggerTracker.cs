using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Finds which solid colliders touch each trigger after a step and turns the difference
/// from the step before into enter and exit events, exactly one of each per crossing.
/// </summary>
/// <remarks>
/// A pair counts when the layers collide and at least one side moves (is not static), so
/// still scenery inside a pickup's volume raises nothing.
/// PERF: pair sets are reused between steps; nothing is allocated once they have grown.
/// </remarks>
internal sealed class TriggerTracker
{
    // PERF: sized for a packed horde, where every armed fist touches a few hundred hit volumes, so a fight never grows them.
    private const int PairCapacity = 2048;
    private readonly List<RigidBodyShape> _candidates = new(512);
    private List<TriggerEvent> _current = new(PairCapacity);
    private List<TriggerEvent> _previous = new(PairCapacity);
    private HashSet<long> _currentKeys = new(PairCapacity);
    private HashSet<long> _previousKeys = new(PairCapacity);

    /// <summary>Events not yet handed out, in the order they happened.</summary>
    public List<TriggerEvent> Events { get; } = new(PairCapacity);

    public void Update(ColliderIndex index, List<Hull> triggers, CollisionMatrix matrix)
    {
        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();
        foreach (Hull trigger in triggers)
        {
            Gather(index, trigger, matrix);
        }
        foreach (TriggerEvent pair in _previous)
        {
            if (!_currentKeys.Contains(Key(pair.Trigger, pair.Other)))
            {
                Events.Add(pair with { Entered = false });
            }
        }
        foreach (TriggerEvent pair in _current)
        {
            if (!_previousKeys.Contains(Key(pair.Trigger, pair.Other)))
            {
                Events.Add(pair);
            }
        }
    }

    /// <summary>The hull left the world: every pair it was in ends now.</summary>
    public void Forget(Hull hull)
    {
        for (int i = _current.Count - 1; i >= 0; i--)
        {
            TriggerEvent pair = _current[i];
            if (pair.Trigger == hull || pair.Other == hull)
            {
                _current.RemoveAt(i);
                _currentKeys.Remove(Key(pair.Trigger, pair.Other));
                Events.Add(pair with { Entered = false });
            }
        }
    }

    private void Gather(ColliderIndex index, Hull trigger, CollisionMatrix matrix)
    {
        if (trigger.Body is null)
        {
            return;
        }
        // PERF: packed scenery never moves, so a still trigger has nothing to find there.
        JBoundingBox box = trigger.Bounds();
        index.Gather(box.Min, box.Max, _candidates, includeScenery: trigger.IsMoving);
        foreach (RigidBodyShape shape in _candidates)
        {
            var other = (Hull)shape.RigidBody.Tag!;
            if (other == trigger || other.IsTrigger || (!trigger.IsMoving && !other.IsMoving) ||
                !matrix.Collides(trigger.Layer, other.Layer) || _currentKeys.Contains(Key(trigger, other)) ||
                !Touches(trigger.Shapes, shape))
            {
                continue;
            }
            _currentKeys.Add(Key(trigger, other));
            _current.Add(new TriggerEvent(trigger, other, true));
        }
    }

    private static bool Touches(RigidBodyShape[] triggerShapes, RigidBodyShape shape)
    {
        for (int i = 0; i < triggerShapes.Length; i++)
        {
            RigidBodyShape mine = triggerShapes[i];
            if (NarrowPhase.Overlap(mine, shape, mine.RigidBody.Orientation, shape.RigidBody.Orientation,
                    mine.RigidBody.Position, shape.RigidBody.Position))
            {
                return true;
            }
        }
        return false;
    }

    private static long Key(Hull trigger, Hull other) => ((long)trigger.Id << 32) | (uint)other.Id;
}
