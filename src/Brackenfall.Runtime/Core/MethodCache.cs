using System.Collections.Concurrent;
using System.Reflection;

namespace Brackenfall.Runtime.Core;

/// <summary>
/// Finds a component's method by name once per type and turns it into a delegate, so named
/// messages and delayed calls cost a dictionary look-up, not a reflection walk, after the first use.
/// </summary>
internal static class MethodCache
{
    private const BindingFlags InstanceMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    // Shared across engines: the cache only ever holds facts about types, never game state.
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Component>?> NoArgument = new();
    private static readonly ConcurrentDictionary<(Type Type, string Name, Type Argument), Delegate?> OneArgument = new();

    /// <summary>The method named <paramref name="name"/> without parameters, or null.</summary>
    public static Action<Component>? Find(Type type, string name) =>
        NoArgument.GetOrAdd((type, name), static key => BindNoArgument(FindMethod(key.Type, key.Name, null)));

    /// <summary>
    /// The receiver of <paramref name="name"/> with an argument of type <typeparamref name="T"/>: a method
    /// taking that type (or a base of it), else a method without parameters that ignores it; or null.
    /// </summary>
    public static Action<Component, T>? Find<T>(Type type, string name) =>
        (Action<Component, T>?)OneArgument.GetOrAdd((type, name, typeof(T)), static key => BindOneArgument<T>(key.Type, key.Name));

    private static Delegate? BindOneArgument<T>(Type type, string name)
    {
        var withArgument = FindMethod(type, name, typeof(T));
        if (withArgument is not null)
        {
            var parameter = withArgument.GetParameters()[0].ParameterType;
            if (parameter == typeof(T))
            {
                var bind = typeof(MethodCache).GetMethod(nameof(BindExact), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(type, typeof(T));
                return (Delegate)bind.Invoke(null, [withArgument])!;
            }

            // A wider parameter (object, say) takes the argument boxed; rare, so the slow path is fine.
            return new Action<Component, T>((c, a) => withArgument.Invoke(c, [a]));
        }

        var without = Find(type, name);
        return without is null ? null : new Action<Component, T>((c, _) => without(c));
    }

    private static Action<Component, T> BindExact<TComponent, T>(MethodInfo method)
        where TComponent : Component
    {
        var typed = method.CreateDelegate<Action<TComponent, T>>();
        return (c, a) => typed((TComponent)c, a);
    }

    private static Action<Component>? BindNoArgument(MethodInfo? method)
    {
        if (method is null)
        {
            return null;
        }

        var bind = typeof(MethodCache).GetMethod(nameof(BindExactNoArgument), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(method.DeclaringType!);
        return (Action<Component>)bind.Invoke(null, [method])!;
    }

    private static Action<Component> BindExactNoArgument<TComponent>(MethodInfo method)
        where TComponent : Component
    {
        var typed = method.CreateDelegate<Action<TComponent>>();
        return c => typed((TComponent)c);
    }

    private static MethodInfo? FindMethod(Type type, string name, Type? argument)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition || method.ReturnType != typeof(void))
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (argument is null ? parameters.Length == 0 : parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argument))
                {
                    return method;
                }
            }
        }

        return null;
    }
}
