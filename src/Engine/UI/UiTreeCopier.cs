using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Greyacre.Engine.UI;

/// <summary>
/// Deep-copies an element subtree for a template copy. Every element of the subtree and every
/// helper object of the interface model it owns (faders, event handler lists, text layouts, lists
/// and arrays) is duplicated; references to elements outside the subtree, sprites, sheets, text
/// measures and all other objects are kept. Event handlers bound to copied objects are re-bound
/// to their copies. Each original and its duplicate is recorded in the map.
/// </summary>
internal static class UiTreeCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly string OwnNamespace = typeof(UiElement).Namespace!;

    /// <summary>The copy of <paramref name="root"/> and its descendants, detached from any parent.</summary>
    public static UiElement Copy(UiElement root, IDictionary<object, object> map)
    {
        var clones = new List<object>();
        CloneElements(root, map, clones);
        var copy = (UiElement)map[root];
        // Elements first, so that every reference into the subtree resolves; owned helpers are
        // cloned (and appended) as they are met.
        for (int i = 0; i < clones.Count; i++)
        {
            RemapFields(clones[i], map, clones);
        }
        copy.ForgetCopiedParent();
        return copy;
    }

    private static void CloneElements(UiElement element, IDictionary<object, object> map, List<object> clones)
    {
        object clone = CloneMethod.Invoke(element, null)!;
        map[element] = clone;
        clones.Add(clone);
        foreach (UiElement child in element.Children)
        {
            CloneElements(child, map, clones);
        }
    }

    private static void RemapFields(object target, IDictionary<object, object> map, List<object> clones)
    {
        foreach (FieldInfo field in FieldsOf(target.GetType()))
        {
            object? value = field.GetValue(target);
            if (value is not null)
            {
                object copied = CopyValue(value, map, clones);
                if (!ReferenceEquals(copied, value))
                {
                    field.SetValue(target, copied);
                }
            }
        }
    }

    private static object CopyValue(object value, IDictionary<object, object> map, List<object> clones)
    {
        if (map.TryGetValue(value, out object? mapped))
        {
            return mapped;
        }
        switch (value)
        {
            case string or UiElement or UiSprite or SpriteSheet or ITextMeasure:
                return value;
            case Delegate handler:
                return handler.Target is { } target && map.TryGetValue(target, out object? copy)
                    ? Delegate.CreateDelegate(handler.GetType(), copy, handler.Method)
                    : handler;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (int i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is { } element)
                        {
                            arrayCopy.SetValue(CopyValue(element, map, clones), i);
                        }
                    }
                }
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? element in list)
                {
                    listCopy.Add(element is null ? null : CopyValue(element, map, clones));
                }
                return listCopy;
        }
        if (value.GetType().Namespace == OwnNamespace && !value.GetType().IsValueType)
        {
            object clone = CloneMethod.Invoke(value, null)!;
            map[value] = clone;
            clones.Add(clone);
            return clone;
        }
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.FieldType.IsValueType)
                {
                    fields.Add(f);
                }
            }
        }
        return [.. fields];
    });
}
