/*
 * Stores a local pose and derives the world pose from it on demand. Setters change local values
 * and call Invalidate, which marks this transform and its descendants stale; world reads go
 * through Refresh, which brings the parents up to date first. World setters convert their value
 * into the parent's space and then use the local setters. SetParent relinks the hierarchy and the
 * world's root list, then has the owner recompute its active state.
 */
using System.Numerics;

namespace Greyacre.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with cached
/// world values. Scale is applied per axis without shear.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _worldScale = Vector3.One;
    /// <summary>
    /// When a transform is stale, so are all its descendants. Invalidate relies on this to stop
    /// early, so any code that relinks transforms must leave the moved one stale.
    /// </summary>
    private bool _worldDirty = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Bumped whenever this transform's world values may have changed (for caches).</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Keeps the stored rotation at unit length, so rounding errors do not build up over
            // repeated turns.
            _localRotation = Quaternion.Normalize(value);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Core.EulerAngles.FromRotation(_localRotation);
        set => LocalRotation = Core.EulerAngles.ToRotation(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _worldPosition;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // Undoes the parent's turn: with the parent at 90 degrees about one axis and a wanted
        // world angle of 120 about the same axis, the local angle becomes 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => Core.EulerAngles.FromRotation(Rotation);
        set => Rotation = Core.EulerAngles.ToRotation(value);
    }

    /// <summary>World scale, the product of the local scales up the hierarchy.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _worldScale;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // Any roll is lost, since only the direction and Axes.Up are used. A near-zero vector
        // gives the identity rotation, whereas LookAt leaves the rotation alone.
        set => Rotation = LookRotation(value, Axes.Up);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Axes.Up, Rotation);

    /// <summary>Moves under <paramref name="parent"/> (null: to the scene root), keeping the world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || parent == this)
        {
            return;
        }
        // A cycle would make every walk up the parents, such as Refresh or the owner's Root, run
        // without end.
        for (Transform? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant '{parent!.Owner.Name}'.");
            }
        }
        // Read before relinking, while the getters still resolve through the old parent.
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Parent?._children.Remove(this);
        Owner.World.DetachRoot(Owner);
        Parent = parent;
        if (parent is null)
        {
            Owner.World.AttachRoot(Owner);
        }
        else
        {
            parent._children.Add(this);
        }
        // Local scale is not adjusted: an object with local scale 1 moved under a parent with
        // world scale 2 gets world scale 2.
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
        }
        // With keepWorldPose false nothing else marks the cached values stale.
        Invalidate();
        // The new parent may differ in activity, so component callbacks can run before SetParent
        // returns.
        Owner.RefreshActive();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        // Scales, rotates, then moves: x = 1 with scale 2, no rotation and position x = 5 gives 7.
        // InverseTransformPoint reverses the steps, (7 - 5) / 2 = 1.
        return _worldPosition + Vector3.Transform(local * _worldScale, _worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Vector3 local = Vector3.Transform(world - _worldPosition, Quaternion.Inverse(_worldRotation));
        return local / SafeScale(_worldScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns so that forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Axes.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        Vector3 dir = target - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation is kept.
        if (dir.LengthSquared() > 1e-12f)
        {
            Rotation = LookRotation(dir, up);
        }
    }

    /// <summary>
    /// The new turn is applied before the existing rotation, so it is about the object's own axes,
    /// not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) =>
        LocalRotation = Quaternion.Concatenate(Core.EulerAngles.ToRotation(eulerDegrees), _localRotation);

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }
        Vector3 f = Vector3.Normalize(forward);
        Vector3 r = Vector3.Cross(up, f);
        // Forward and up are almost parallel, so another axis stands in for up: Z, or X when
        // forward itself lies near Z. Forward (0,1,0) with up (0,1,0) gives r = (-1,0,0) and u =
        // (0,0,1).
        if (r.LengthSquared() < 1e-10f)
        {
            r = Vector3.Cross(MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, f);
        }
        r = Vector3.Normalize(r);
        Vector3 u = Vector3.Cross(f, r);
        // The rows are the images of the X, Y and Z axes, so turning UnitZ by the result gives f.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>The local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(_worldScale) * Matrix4x4.CreateFromQuaternion(_worldRotation) * Matrix4x4.CreateTranslation(_worldPosition);
        }
    }

    /// <summary>
    /// Leaves the local values as they are, so the world pose changes. It updates neither the root
    /// list nor the active flags; DestroyNow does both afterwards.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Invalidate();
    }

    /// <summary>
    /// Writes the fields directly to invalidate once; the source rotation is already normalised.
    /// </summary>
    internal void CopyLocalPose(Transform from)
    {
        _localPosition = from._localPosition;
        _localRotation = from._localRotation;
        _localScale = from._localScale;
        Invalidate();
    }

    private void Invalidate()
    {
        // Counted before the early return, so each change to this transform shows, while
        // descendants that are already stale are not counted again until a world read refreshes
        // them.
        Version++;
        if (_worldDirty)
        {
            return;
        }
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Invalidate();
        }
    }

    private void Refresh()
    {
        if (!_worldDirty)
        {
            return;
        }
        if (Parent is null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            Parent.Refresh();
            _worldRotation = Quaternion.Concatenate(_localRotation, Parent._worldRotation);
            _worldScale = _localScale * Parent._worldScale;
            // The parent's scale and rotation apply to the offset: parent at x = 10 with scale 2
            // and no rotation, local x = 3, gives 16.
            _worldPosition = Parent._worldPosition + Vector3.Transform(_localPosition * Parent._worldScale, Parent._worldRotation);
        }
        _worldDirty = false;
    }

    /// <summary>
    /// Replaces a scale within 1e-9 of zero by 1e-9, so the inverse never divides by zero.
    /// </summary>
    private static Vector3 SafeScale(Vector3 s) =>
        new(MathF.Abs(s.X) < 1e-9f ? 1e-9f : s.X, MathF.Abs(s.Y) < 1e-9f ? 1e-9f : s.Y, MathF.Abs(s.Z) < 1e-9f ? 1e-9f : s.Z);
}
