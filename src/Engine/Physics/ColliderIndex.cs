using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Where queries, triggers and character sweeps find colliders. Scenery (static colliders that
/// have never moved) is packed into one tree, rebuilt only when much of it has changed; the rest
/// (bodies, characters, moved scenery, and scenery added since the last packing) sits in a small
/// tree that follows the bodies after every step.
/// </summary>
/// <remarks>
/// PERF: a scene of thousands of still colliders costs the step nothing, and a query walks two
/// packed trees instead of the solver's tree of objects. Call <see cref="Prepare"/> before a query.
/// </remarks>
internal sealed class ColliderIndex
{
    /// <summary>Steps of refitting before the moving tree is rebuilt, as bodies wander off their first grouping.</summary>
    private const int RebuildAfterSteps = 50;
    private List<Hull> _packed = [];
    private List<Hull> _packing = [];
    private readonly List<Hull> _others = [];

    /// <summary>Switched-off hulls whose bodies wait for their return; they keep slots in the moving tree through rebuilds.</summary>
    // PERF: sized for the switched-off fists of a horde of 400 and more, so parking them never grows it.
    private readonly HullRoster _resting = new(static hull => ref hull.RestSlot, 1024);
    private int _goneShapes;
    private bool _othersStale;
    private int _stepsSinceBuild;

    /// <summary>Packed scenery.</summary>
    public ShapeIndex Scenery { get; } = new();

    /// <summary>Everything else.</summary>
    public ShapeIndex Moving { get; } = new();

    public void Add(Hull hull)
    {
        _resting.Set(hull, false);
        hull.ListSlot = _others.Count;
        _others.Add(hull);
        if (!Moving.TryRevive(hull))
        {
            _othersStale = true;
        }
    }

    public void Remove(Hull hull)
    {
        if (hull.Index == Scenery)
        {
            Unpack(hull);
        }
        else
        {
            hull.Index?.Drop(hull);
        }
        if (hull.ListSlot >= 0)
        {
            Hull last = _others[^1];
            _others[hull.ListSlot] = last;
            last.ListSlot = hull.ListSlot;
            _others.RemoveAt(_others.Count - 1);
            hull.ListSlot = -1;
            // Its records are marked gone; the tree needs no rebuild for them to be skipped.
        }
    }

    /// <summary>
    /// The hull is switched off but keeps its body for its return: it leaves as with <see cref="Remove"/>,
    /// and its shapes keep their slots, marked gone, when the moving tree is rebuilt.
    /// </summary>
    /// <remarks>PERF: so that switching it on again never waits for a rebuild, however often the tree is rebuilt.</remarks>
    public void Rest(Hull hull)
    {
        Remove(hull);
        _resting.Set(hull, true);
    }

    /// <summary>A resting hull lets go of its body for good.</summary>
    public void Forget(Hull hull) => _resting.Set(hull, false);

    /// <summary>A change of kind, trigger flag or geometry.</summary>
    public void Change(Hull hull)
    {
        if (hull.Index == Scenery)
        {
            Unpack(hull);
            Add(hull);
        }
        _othersStale = true;
    }

    /// <summary>The hull was put at a new pose outside a step.</summary>
    public void Move(Hull hull)
    {
        if (hull.Index == Scenery)
        {
            Unpack(hull);
            Add(hull);
        }
        else if (!_othersStale && hull.Index == Moving)
        {
            Moving.Follow(hull, refitLater: false);
        }
    }

    public void Relabel(Hull hull) => hull.Index?.Relabel(hull);

    /// <summary>After a step: awake bodies take up their new poses.</summary>
    public void Stepped()
    {
        if (++_stepsSinceBuild >= RebuildAfterSteps)
        {
            _othersStale = true;
        }
        if (_othersStale)
        {
            return;
        }
        bool moved = false;
        foreach (Hull hull in _others)
        {
            if (hull.Kind != BodyKind.Static && hull.Body!.IsActive)
            {
                Moving.Follow(hull, refitLater: true);
                moved = true;
            }
        }
        if (moved)
        {
            Moving.Refit();
        }
    }

    /// <summary>Rebuilds what changes left out of date.</summary>
    public void Prepare()
    {
        if (!_othersStale && _goneShapes * 4 <= Math.Max(Scenery.Count, 256))
        {
            return;
        }
        if (_goneShapes * 4 > Math.Max(Scenery.Count, 256) || WaitingShapes() >= Math.Clamp((Scenery.Count - _goneShapes) / 8, 64, 1024))
        {
            Pack();
        }
        if (_othersStale)
        {
            Moving.Clear();
            foreach (Hull hull in _others)
            {
                Moving.Add(hull);
            }
            foreach (Hull hull in _resting.Members)
            {
                Moving.Add(hull);
            }
            Moving.Build();
            foreach (Hull hull in _resting.Members)
            {
                Moving.Drop(hull);
            }
            _othersStale = false;
            _stepsSinceBuild = 0;
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the shapes on <paramref name="layerMask"/> whose boxes overlap the
    /// given box, triggers only when asked, the packed scenery only when asked.
    /// </summary>
    public void Gather(Vector3 min, Vector3 max, List<RigidBodyShape> into, int layerMask, bool includeTriggers, bool includeScenery = true)
    {
        into.Clear();
        Prepare();
        if (includeScenery)
        {
            Scenery.Gather(min, max, into, layerMask, includeTriggers);
        }
        Moving.Gather(min, max, into, layerMask, includeTriggers);
    }

    private static bool IsScenery(Hull hull) => hull.Kind == BodyKind.Static && !hull.HasMoved;

    private int WaitingShapes()
    {
        int shapes = 0;
        foreach (Hull hull in _others)
        {
            shapes += IsScenery(hull) ? hull.Shapes.Length : 0;
        }
        return shapes;
    }

    /// <summary>Packs the scenery still packed and the scenery waiting in the moving tree into a new tree.</summary>
    private void Pack()
    {
        foreach (Hull hull in _packed)
        {
            if (hull.Index == Scenery)
            {
                _packing.Add(hull);
            }
        }
        for (int i = _others.Count - 1; i >= 0; i--)
        {
            Hull hull = _others[i];
            if (IsScenery(hull))
            {
                Remove(hull);
                _packing.Add(hull);
            }
        }
        Scenery.Clear();
        foreach (Hull hull in _packing)
        {
            Scenery.Add(hull);
        }
        Scenery.Build();
        (_packed, _packing) = (_packing, _packed);
        _packing.Clear();
        _goneShapes = 0;
        _othersStale = true;
    }

    private void Unpack(Hull hull)
    {
        _goneShapes += hull.IndexCount;
        Scenery.Drop(hull);
    }
}
