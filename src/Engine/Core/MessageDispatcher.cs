/*
 * Calls methods on an object's components by name, passing at most one argument. Deliver walks the
 * live components and runs the delegate cached for each type and name; Resolve builds it on first
 * request. A name the type lacks is cached as null, so the reflection search isn't repeated. An
 * exception goes to the world's guard and delivery moves on to the next component.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Greyacre.Engine.Core;

/// <summary>
/// Delivers messages by operation name to the components of an object. The operation is
/// looked up once per component type and name and compiled to a delegate.
/// </summary>
internal sealed class MessageDispatcher(World world)
{
    // Shared by every world: resolution depends only on types.
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Component, object?>?> Cache = new();

    public void Deliver(SceneObject target, string message, object? argument)
    {
        IReadOnlyList<Component> components = target.Components;
        // Count is read again on each pass, so a component added by a handler also gets the
        // message.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }
            Action<Component, object?>? invoker = Cache.GetOrAdd((c.GetType(), message), static key => Resolve(key.Type, key.Name));
            if (invoker is null)
            {
                continue;
            }
            // The compiled delegate casts the argument, so an argument of the wrong type is
            // reported here too.
            try
            {
                invoker(c, argument);
            }
            catch (Exception ex)
            {
                world.Guard.Report(c, message, ex);
            }
        }
    }

    private static Action<Component, object?>? Resolve(Type type, string name)
    {
        MethodInfo? method = null;
        // Private methods of a base type are not returned for a derived type, hence the climb; the
        // most derived declaration wins.
        for (Type? t = type; t is not null && method is null; t = t.BaseType)
        {
            // Given Hit() and Hit(int) on one type, Hit(int) is chosen even when the argument is
            // null.
            method = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                .OrderByDescending(m => m.GetParameters().Length)
                .FirstOrDefault();
        }
        if (method is null)
        {
            return null;
        }
        ParameterExpression component = Expression.Parameter(typeof(Component), "component");
        ParameterExpression argument = Expression.Parameter(typeof(object), "argument");
        Expression instance = Expression.Convert(component, method.DeclaringType!);
        ParameterInfo[] parameters = method.GetParameters();
        Expression call = parameters.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, Expression.Convert(argument, parameters[0].ParameterType));
        return Expression.Lambda<Action<Component, object?>>(call, component, argument).Compile();
    }
}
