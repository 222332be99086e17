using System.Numerics;

namespace Greyacre.Engine.Core;

/// <summary>
/// Copies of templates kept for use again: <see cref="Take"/> hands out a parked copy, or a fresh
/// copy when none is parked, and a taken copy retired with <see cref="SceneObject.Retire"/> is put
/// back to its template's state and parked here instead of destroyed.
/// </summary>
/// <remarks>
/// Putting a copy back sets the active flags of its objects, the local poses of its descendants and
/// the enabled flags of its components as the template has them, then lets each
/// <see cref="IRestartable"/> component put back its own state; a take then only places and activates
/// it, so the frame that takes pays little. A copy whose objects or components no longer match the
/// template's is destroyed instead. Parked copies are inactive scene roots, so a scene change takes them.
/// </remarks>
public sealed class CopyPool(World world)
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> _parked = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _scratch = [];

    /// <summary>How many fresh copies the pool has made, warming or for a take with none parked.</summary>
    public int CopiesMade { get; private set; }

    /// <summary>How many copies of <paramref name="template"/> wait to be taken.</summary>
    public int ParkedCount(SceneObject template) => _parked.TryGetValue(template, out Stack<SceneObject>? stack) ? stack.Count : 0;

    /// <summary>Parks fresh copies of <paramref name="template"/> until <paramref name="count"/> wait, so the first takes copy nothing.</summary>
    public void Warm(SceneObject template, int count)
    {
        Stack<SceneObject> stack = StackOf(template);
        while (stack.Count < count)
        {
            SceneObject copy = Fresh(template, template.Transform.Position, template.Transform.Rotation);
            copy.Deactivate();
            stack.Push(copy);
        }
    }

    /// <summary>A copy of <paramref name="template"/> at the pose, active: a parked one put back, or a fresh one.</summary>
    public SceneObject Take(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (_parked.TryGetValue(template, out Stack<SceneObject>? stack))
        {
            while (stack.TryPop(out SceneObject? parked))
            {
                if (!parked.IsDestroyed)
                {
                    parked.Transform.SetPositionAndRotation(position, rotation);
                    parked.Activate();
                    return parked;
                }
            }
        }
        return Fresh(template, position, rotation);
    }

    /// <summary>Deactivates a copy taken from this pool, puts it back to its template's state and keeps it for the next take.</summary>
    internal void Park(SceneObject copy)
    {
        if (copy.IsDestroyed)
        {
            return;
        }
        copy.Deactivate();
        if (copy.PoolTemplate is not { IsDestroyed: false } template || !PutBack(copy, template))
        {
            world.DestroyNow(copy);
            return;
        }
        StackOf(template).Push(copy);
    }

    private SceneObject Fresh(SceneObject template, Vector3 position, Quaternion rotation)
    {
        SceneObject copy = world.Copy(template, position, rotation);
        CopiesMade++;
        copy.Pool = this;
        copy.PoolTemplate = template;
        return copy;
    }

    private Stack<SceneObject> StackOf(SceneObject template)
    {
        if (!_parked.TryGetValue(template, out Stack<SceneObject>? stack))
        {
            stack = new Stack<SceneObject>();
            _parked[template] = stack;
        }
        return stack;
    }

    private bool PutBack(SceneObject copy, SceneObject template)
    {
        if (!Matches(copy, template))
        {
            return false;
        }
        copy.Transform.LocalScale = template.Transform.LocalScale;
        RestoreFlags(copy, template, isRoot: true);
        _scratch.Clear();
        copy.FindAllInChildren(_scratch, includeInactive: true);
        foreach (Component component in _scratch)
        {
            if (component is IRestartable restartable)
            {
                restartable.Restart();
            }
        }
        _scratch.Clear();
        return true;
    }

    private static bool Matches(SceneObject copy, SceneObject template)
    {
        if (copy.Components.Count != template.Components.Count || copy.Transform.ChildCount != template.Transform.ChildCount)
        {
            return false;
        }
        for (int i = 0; i < copy.Components.Count; i++)
        {
            if (copy.Components[i].IsDestroyed || copy.Components[i].GetType() != template.Components[i].GetType())
            {
                return false;
            }
        }
        for (int i = 0; i < copy.Transform.ChildCount; i++)
        {
            if (!Matches(copy.Transform.GetChild(i).Owner, template.Transform.GetChild(i).Owner))
            {
                return false;
            }
        }
        return true;
    }

    private static void RestoreFlags(SceneObject copy, SceneObject template, bool isRoot)
    {
        if (!isRoot)
        {
            copy.SetActiveSelfSilently(template.ActiveSelf);
            copy.Transform.CopyLocalPose(template.Transform);
        }
        for (int i = 0; i < copy.Components.Count; i++)
        {
            copy.Components[i].Enabled = template.Components[i].Enabled;
        }
        for (int i = 0; i < copy.Transform.ChildCount; i++)
        {
            RestoreFlags(copy.Transform.GetChild(i).Owner, template.Transform.GetChild(i).Owner, isRoot: false);
        }
    }
}
