/*
 * Builds a copy of an object hierarchy in passes that must keep their order. CopyObject
 * recursively creates inactive copies and records each source object, transform and component with
 * its counterpart in a shared map. Copy then poses the root, lets components duplicate state they
 * own, and has Remap redirect reference fields through the completed map. Only then does
 * RefreshActive switch the copy on, so component callbacks see finished fields.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Greyacre.Engine.Core;

/// <summary>
/// Copies an object hierarchy. Component fields that point into the copied hierarchy
/// (objects, transforms, components, and such elements of arrays and lists) are pointed at
/// the copies; references outside it are kept. Arrays and lists are copied; other objects
/// are shared with the template.
/// </summary>
/// <remarks>
/// The copy's root is placed at the given pose and activated unless told otherwise; its
/// children keep the template's active flags. Lifecycle steps run only after every field
/// is remapped.
/// </remarks>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection.
    /// </summary>
    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Copy(World world, SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent, bool activate)
    {
        // Keys match by reference, so a type that overrides Equals cannot make two distinct
        // objects share an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        SceneObject root = CopyObject(world, template, parent, map, pairs, isRoot: true);
        root.Transform.SetPositionAndRotation(position, rotation);
        foreach ((Component _, Component copy) in pairs)
        {
            // Runs for all copies before the first Remap and receives the same map, so an entry
            // added here is visible when any component is remapped.
            if (copy is IOwnsCopiedState owner)
            {
                owner.DuplicateOwnedState(map);
            }
        }
        foreach ((Component _, Component copy) in pairs)
        {
            Remap(copy, map);
        }
        // Without this the root keeps the flag copied from the template, and RefreshActive applies
        // that one.
        if (activate)
        {
            root.SetActiveSelfSilently(true);
        }
        root.RefreshActive();
        return root;
    }

    private static SceneObject CopyObject(World world, SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs, bool isRoot)
    {
        var copy = world.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        // Stay inactive until the whole hierarchy is copied and remapped.
        copy.SetActiveSelfSilently(false);
        copy.InitialiseActive(false);
        if (!isRoot)
        {
            copy.Transform.CopyLocalPose(source.Transform);
        }
        else
        {
            // The root takes only the scale here, because Copy sets its world position and
            // rotation afterwards.
            copy.Transform.LocalScale = source.Transform.LocalScale;
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (Component component in source.Components)
        {
            // A destroyed component gets no map entry, so a field that points at it keeps the old
            // reference.
            if (component.IsDestroyed)
            {
                continue;
            }
            // The shallow clone runs no constructor and brings along the source's engine state and
            // owner. Both are cleared before AttachCopied sets the new owner, which it does
            // without triggering any lifecycle step.
            var clone = (Component)CloneMethod.Invoke(component, null)!;
            clone.ResetEngineState();
            clone.Owner = null!;
            map[component] = clone;
            pairs.Add((component, clone));
            copy.AttachCopied(clone);
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            CopyObject(world, source.Transform.GetChild(i).Owner, copy, map, pairs, isRoot: false);
        }
        // Restores only the object's own flag; ActiveInHierarchy stays false until Copy calls
        // RefreshActive on the root.
        copy.SetActiveSelfSilently(source.ActiveSelf);
        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (FieldInfo field in FieldsOf(copy.GetType()))
        {
            object? value = field.GetValue(copy);
            if (value is null)
            {
                continue;
            }
            object? remapped = RemapValue(value, map);
            if (!ReferenceEquals(remapped, value))
            {
                field.SetValue(copy, remapped);
            }
        }
    }

    /// <summary>
    /// Returns the map's counterpart, a new container, or the value itself. New arrays and lists
    /// are not added to the map, so two fields that shared one list end up with separate lists.
    /// </summary>
    private static object? RemapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out object? mapped))
        {
            return mapped;
        }
        if (value is IRemappable remappable)
        {
            return remappable.CopyRemapped(map);
        }
        // Only direct elements are looked up; an array nested inside this one stays shared with
        // the template.
        if (value is Array array && !array.GetType().GetElementType()!.IsValueType)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                if (copy.GetValue(i) is { } element && map.TryGetValue(element, out object? m))
                {
                    copy.SetValue(m, i);
                }
            }
            return copy;
        }
        if (value is Array valueArray)
        {
            return valueArray.Clone();
        }
        Type type = value.GetType();
        // Matches List<T> exactly. A class derived from it, or another collection such as a
        // dictionary, falls through and stays shared unless it is IRemappable.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            // The copy keeps the capacity, so a list sized up front for a busy scene stays so.
            int capacity = (int)type.GetProperty(nameof(List<object>.Capacity))!.GetValue(value)!;
            var copy = (IList)Activator.CreateInstance(type, capacity)!;
            foreach (object? element in source)
            {
                copy.Add(element is not null && map.TryGetValue(element, out object? m) ? m : element);
            }
            return copy;
        }
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up the base classes one at a time because GetFields does not return a base class's
        // private fields. It stops before Component, whose own fields are engine state and must
        // not be remapped.
        for (Type? current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Value-type fields were already copied by the clone, so a reference held inside a
                // struct field is not remapped.
                if (!f.FieldType.IsValueType)
                {
                    fields.Add(f);
                }
            }
        }
        return [.. fields];
    });

}
