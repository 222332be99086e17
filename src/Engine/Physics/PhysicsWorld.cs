using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Physics;

/// <summary>
/// The simulated space of one game world: colliders and bodies, contacts, triggers and queries.
/// </summary>
/// <remarks>
/// Single-threaded: step and query it from the world's thread only. Queries see colliders
/// where the last step (or a character move) left them, and never allocate: results go
/// into the caller's buffer. Game code reaches it with <c>World.Physics()</c>.
/// </remarks>
public sealed class PhysicsWorld : IDisposable
{
    private readonly JitterWorld _jitter = new();

    /// <summary>
    /// Bodies of hulls that make no contacts (triggers, hit volumes): never stepped, so moving one is
    /// a write and switching one off parks it here for its return.
    /// </summary>
    /// <remarks>PERF: the solver re-files a moved static shape with an overlap search, every step; hit volumes follow limbs every step.</remarks>
    private readonly JitterWorld _queryOnly = new();
    private readonly ColliderIndex _index = new();
    private readonly HullQueries _queries;
    private readonly TriggerTracker _triggers = new();
    private readonly CharacterSweep _sweep = new();
    // PERF: sized for the fists of a horde of 400 armed at once, so arming one never grows it.
    private readonly HullRoster _triggerRoster = new(static hull => ref hull.TriggerSlot, 512);
    private readonly HullRoster _bodyRoster = new(static hull => ref hull.BodySlot, 256);
    private const int TidyThreshold = 64;
    private int _nextId;
    private int _addedSinceTidy;
    private bool _allowSleep = true;

    public PhysicsWorld()
    {
        _jitter.BroadPhaseFilter = new ContactGate(Matrix);
        _jitter.DynamicTree.Filter = ContactGate.MayPair;
        _jitter.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
        _queryOnly.DynamicTree.Filter = static (_, _) => false;
        Gravity = new Vector3(0f, -9.81f, 0f);
        _queries = new HullQueries(_index);
    }

    /// <summary>Acceleration of every dynamic body that uses gravity, in m/s².</summary>
    public Vector3 Gravity
    {
        get => _jitter.Gravity;
        set => _jitter.Gravity = value;
    }

    /// <summary>Which layers collide with and trigger each other.</summary>
    public CollisionMatrix Matrix { get; } = new();

    /// <summary>The length of the last step in seconds; pushes of kind <see cref="PushKind.Force"/> last this long.</summary>
    public float StepLength { get; private set; } = 0.02f;

    /// <summary>Advances the simulation by <paramref name="seconds"/>, then updates trigger contacts.</summary>
    public void Step(float seconds)
    {
        if (!(seconds > 0f))
        {
            return;
        }
        if (seconds != StepLength)
        {
            StepLength = seconds;
            foreach (Hull hull in _bodyRoster.Members)
            {
                BodyBuilder.Damp(hull.Body!, hull, seconds);
            }
        }
        if (_addedSinceTidy > TidyThreshold)
        {
            // PERF: a burst of new colliders (a scene load) leaves the tree lopsided; regroup it once.
            _jitter.DynamicTree.Optimize(4, 1f, false);
            _addedSinceTidy = 0;
        }
        _jitter.Step(seconds, multiThread: false);
        foreach (Hull hull in _bodyRoster.Members)
        {
            // A sleeping body did not move this step: it fell asleep before the solver ran.
            RigidBody body = hull.Body!;
            if (body.IsActive)
            {
                hull.SetPose(body.Position, body.Orientation);
            }
        }
        _index.Stepped();
        _triggers.Update(_index, _triggerRoster.Members, Matrix);
    }

    /// <summary>The nearest collider along the ray. A ray starting inside a solid does not hit it.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, bool includeTriggers = false) =>
        _queries.CastRay(origin, direction, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>Every collider along the ray, nearest first, as many as fit; returns the count written.</summary>
    public int CastRayAll(Vector3 origin, Vector3 direction, Span<RayHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, bool includeTriggers = false) =>
        _queries.CastRayAll(origin, direction, maxDistance, results, layerMask, includeTriggers);

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets moving along the ray; ones it starts in are skipped.</summary>
    public bool CastSphere(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, bool includeTriggers = false) =>
        _queries.CastSphere(origin, radius, direction, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>The colliders on <paramref name="layerMask"/> touching the sphere, once each, as many as fit; returns the count written.</summary>
    public int QuerySphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.All, bool includeTriggers = false) =>
        _queries.QuerySphere(center, radius, results, layerMask, includeTriggers);

    /// <summary>Whether resting dynamic bodies may fall asleep (on by default). Static colliders always sleep.</summary>
    internal bool AllowSleep
    {
        get => _allowSleep;
        set
        {
            _allowSleep = value;
            foreach (Hull hull in _bodyRoster.Members)
            {
                BodyBuilder.Rest(hull.Body!, hull, value);
            }
        }
    }

    /// <summary>Trigger enter and exit events waiting to be handed out; whoever hands them out clears it.</summary>
    internal List<TriggerEvent> TriggerEvents => _triggers.Events;

    internal ColliderIndex Index => _index;

    /// <summary>The hulls that are not static: dynamic and kinematic bodies and characters.</summary>
    internal IReadOnlyList<Hull> Bodies => _bodyRoster.Members;

    /// <summary>Moves a character hull by sweeping; see <see cref="CharacterSweep"/>.</summary>
    internal MoveContacts MoveCharacter(Hull hull, Vector3 motion, in MoverSettings settings, bool wasGrounded) =>
        _sweep.Move(this, hull, motion, settings, wasGrounded);

    /// <summary>Registers the hull at its <see cref="Hull.Position"/> and <see cref="Hull.Rotation"/>.</summary>
    internal void Add(Hull hull)
    {
        if (hull.World is not null)
        {
            return;
        }
        hull.World = this;
        if (hull.Parked is { } parked)
        {
            if (parked == this && hull.ParkedVersion == hull.GeometryVersion && !hull.NeedsSolver)
            {
                // PERF: a volume switched back on (a fist at each blow) takes up its old body.
                hull.Parked = null;
                hull.Id = ++_nextId;
                Place(hull);
                Apply(hull);
                _index.Add(hull);
                return;
            }
            if (parked == this)
            {
                _index.Forget(hull);
                _queryOnly.Remove(hull.Body!);
            }
            hull.Parked = null;
        }
        hull.Id = ++_nextId;
        CreateBody(hull);
        Apply(hull);
        _index.Add(hull);
    }

    private void CreateBody(Hull hull)
    {
        hull.InSolver = hull.NeedsSolver;
        RigidBody body = (hull.InSolver ? _jitter : _queryOnly).CreateRigidBody();
        body.Tag = hull;
        hull.Body = body;
        if (hull.InSolver)
        {
            _addedSinceTidy++;
        }
        if (hull.Kind == BodyKind.Static || !hull.InSolver)
        {
            // PERF: static before its shapes join the tree, so no pairs with other scenery are made.
            body.MotionType = MotionType.Static;
        }
        BodyBuilder.Shape(body, hull);
        body.Position = hull.Position;
        body.Orientation = hull.Rotation;
    }

    /// <summary>Takes the hull out; every trigger pair it was in ends with an exit event at the next step. A query-only hull keeps its body parked for its return.</summary>
    internal void Remove(Hull hull)
    {
        if (hull.World != this)
        {
            return;
        }
        _triggerRoster.Set(hull, false);
        _bodyRoster.Set(hull, false);
        if (hull.InSolver)
        {
            _index.Remove(hull);
            _jitter.Remove(hull.Body!);
            hull.Detach();
            return;
        }
        _index.Rest(hull);
        hull.World = null;
        hull.Index = null;
        hull.ListSlot = -1;
        hull.Parked = this;
        hull.ParkedVersion = hull.GeometryVersion;
    }

    /// <summary>Builds the body of a switched-off query-only hull and parks it, ready for <see cref="Add"/>.</summary>
    internal void Park(Hull hull)
    {
        if (hull.World is not null || hull.Parked is not null || hull.NeedsSolver || IsDisposed)
        {
            return;
        }
        hull.Id = ++_nextId;
        CreateBody(hull);
        hull.Parked = this;
        hull.ParkedVersion = hull.GeometryVersion;
        _index.Rest(hull);
    }

    /// <summary>Lets go of a parked body for good, as when its collider is destroyed.</summary>
    internal void Discard(Hull hull)
    {
        if (hull.Parked == this)
        {
            _index.Forget(hull);
            if (!IsDisposed)
            {
                _queryOnly.Remove(hull.Body!);
            }
            hull.Detach();
        }
    }

    /// <summary>Rebuilds the shapes after a change of geometry or scale.</summary>
    internal void Reshape(Hull hull)
    {
        if (hull.Body is { } body)
        {
            BodyBuilder.Shape(body, hull);
            Configure(hull);
        }
    }

    /// <summary>Applies a change of kind, trigger flag or material.</summary>
    internal void Configure(Hull hull)
    {
        if (hull.Body is not { } body)
        {
            return;
        }
        if (hull.NeedsSolver != hull.InSolver)
        {
            // A trigger turned solid (or the reverse) moves to the world that serves it.
            _index.Remove(hull);
            (hull.InSolver ? _jitter : _queryOnly).Remove(body);
            CreateBody(hull);
            body = hull.Body!;
            _index.Add(hull);
        }
        Apply(hull);
        _index.Change(hull);
    }

    /// <summary>Gives the body the hull's kind, material and rest, and files the hull in the trigger and moving lists.</summary>
    private void Apply(Hull hull)
    {
        RigidBody body = hull.Body!;
        BodyBuilder.Configure(body, hull, StepLength);
        BodyBuilder.Rest(body, hull, _allowSleep);
        _triggerRoster.Set(hull, hull.IsTrigger);
        _bodyRoster.Set(hull, hull.Kind != BodyKind.Static);
    }

    /// <summary>Applies a change of layer to the queries' copy.</summary>
    internal void Relabel(Hull hull) => _index.Relabel(hull);

    /// <summary>Puts the hull at a pose at once, keeping a dynamic body's velocity.</summary>
    internal void Teleport(Hull hull, Vector3 position, Quaternion rotation)
    {
        hull.SetPose(position, rotation);
        if (hull.Body is not null)
        {
            hull.HasMoved = true;
            Place(hull);
            _index.Move(hull);
        }
    }

    /// <summary>Puts the hull's body at the hull's pose.</summary>
    private static void Place(Hull hull)
    {
        RigidBody body = hull.Body!;
        if (hull.InSolver && !(hull.Kind == BodyKind.Kinematic && body.IsActive))
        {
            // Static and sleeping bodies are re-filed in the solver's tree at once, and woken.
            body.Position = hull.Position;
            body.Orientation = hull.Rotation;
            return;
        }
        // PERF: an awake kinematic body is re-filed by the next step only when it leaves its margin;
        // a query-only body is never filed again.
        ref RigidBodyData data = ref body.Data;
        data.Position = hull.Position;
        data.Orientation = hull.Rotation;
        foreach (RigidBodyShape shape in hull.Shapes)
        {
            ((IUpdatableBoundingBox)shape).UpdateWorldBoundingBox(0f);
        }
    }

    /// <summary>Gives a kinematic hull the velocity that brings it to the pose over the next step, so it pushes what it meets.</summary>
    internal void Drive(Hull hull, Vector3 position, Quaternion rotation)
    {
        if (hull.Body is not { } body)
        {
            return;
        }
        body.Velocity = (position - hull.Position) / StepLength;
        Quaternion turn = Quaternion.Normalize(rotation * Quaternion.Conjugate(hull.Rotation));
        if (turn.W < 0f)
        {
            turn = -turn;
        }
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        body.AngularVelocity = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) * (angle / StepLength) : Vector3.Zero;
    }

    internal Vector3 VelocityOf(Hull hull) => hull.Body?.Velocity ?? Vector3.Zero;

    internal void SetVelocity(Hull hull, Vector3 velocity)
    {
        if (hull.Body is { } body && hull.Kind == BodyKind.Dynamic)
        {
            body.Velocity = velocity;
            body.SetActivationState(true);
        }
    }

    /// <summary>Changes a dynamic hull's velocity by a push of the given kind; see <see cref="PushKind"/>.</summary>
    internal void Push(Hull hull, Vector3 amount, PushKind kind)
    {
        if (hull.Body is null || hull.Kind != BodyKind.Dynamic)
        {
            return;
        }
        float mass = MathF.Max(hull.Mass, 1e-4f);
        Vector3 change = kind switch
        {
            PushKind.Force => amount * (StepLength / mass),
            PushKind.Acceleration => amount * StepLength,
            PushKind.Impulse => amount / mass,
            _ => amount,
        };
        SetVelocity(hull, VelocityOf(hull) + change);
    }

    /// <summary>
    /// Pushes a dynamic hull away from an explosion at <paramref name="center"/>. The push
    /// fades linearly to nothing at <paramref name="radius"/> (no fading when the radius is 0 or less);
    /// its direction is taken from a point <paramref name="upwardModifier"/> below the centre, which lifts what it throws.
    /// </summary>
    internal void Blast(Hull hull, float force, Vector3 center, float radius, float upwardModifier, PushKind kind)
    {
        Vector3 target = hull.WorldCenter;
        float distance = Vector3.Distance(target, center);
        if (radius > 0f && distance > radius)
        {
            return;
        }
        float strength = radius > 0f ? force * (1f - distance / radius) : force;
        Vector3 away = target - (center - Axes.Up * upwardModifier);
        Vector3 direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Axes.Up;
        Push(hull, direction * strength, kind);
    }

    internal bool IsSleeping(Hull hull) => hull.Body is { } body && hull.Kind == BodyKind.Dynamic && !body.IsActive;

    /// <summary>Releases the solver's world and its memory; the physics system does this when it goes.</summary>
    public void Dispose()
    {
        _jitter.Dispose();
        _queryOnly.Dispose();
    }

    internal bool IsDisposed => _jitter.IsDisposed;
}
