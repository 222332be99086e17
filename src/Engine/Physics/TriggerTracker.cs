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
    private List<Pair> _current = new(PairCapacity);
    private List<Pair> _previous = new(PairCapacity);
    private HashSet<long> _currentKeys = new(PairCapacity);
    private HashSet<long> _previousKeys = new(PairCapacity);

    /// <summary>Events not yet handed out, in the order they happened.</summary>
    public List<TriggerEvent> Events { get; } = new(PairCapacity);

    /// <summary>
    /// Pairs are keyed by the hulls' identities, which a hull renews each time it joins the world,
    /// so the pairs of a hull that left end here with exits, and a hull that left and came back
    /// before the step enters afresh.
    /// </summary>
    /// <remarks>PERF: a hull leaving costs nothing here; its pairs are simply not found again.</remarks>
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
        foreach (Pair pair in _previous)
        {
            if (!_currentKeys.Contains(pair.Key))
            {
                Events.Add(pair.Event with { Entered = false });
            }
        }
        foreach (Pair pair in _current)
        {
            if (!_previousKeys.Contains(pair.Key))
            {
                Events.Add(pair.Event);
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
        index.Gather(box.Min, box.Max, _candidates, matrix.MaskOf(trigger.Layer), includeTriggers: false, includeScenery: trigger.IsMoving);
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
            _current.Add(new Pair(new TriggerEvent(trigger, other, true), Key(trigger, other)));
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

    /// <summary>A touching pair with the key it was found under; the hulls' identities may have moved on since.</summary>
    private readonly record struct Pair(TriggerEvent Event, long Key);
}
