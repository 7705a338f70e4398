using System.Diagnostics.CodeAnalysis;
using Brackenfall.Runtime.Core;

/// <summary>
/// A component of which one copy lives for the whole run: its object survives scene loads, later
/// copies destroy themselves, and <see cref="Instance"/> finds the live one.
/// </summary>
/// <typeparam name="T">The derived component.</typeparam>
[SuppressMessage("Design", "CA1000:Do not declare static members on generic types", Justification = "Instance is how every caller reaches the one copy of each derived component.")]
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    // The cached instance; checked against the asking engine, since tests run several engines in one process.
    private static T? instance;

    /// <summary>The live instance in <paramref name="engine"/>, found and cached when the cache is empty, destroyed or of another engine; may be null.</summary>
    public static T? Instance(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var cached = instance;
        if (cached is { IsAlive: true } && cached.Engine == engine)
        {
            return cached;
        }

        var found = engine.FindFirst<T>();
        instance = found;
        return found;
    }

    /// <summary>Keeps the object across scene loads and destroys the objects of any later copies.</summary>
    protected override void OnCreate()
    {
        SceneObject.Persistent = true;
        var all = new List<T>();
        Engine.FindAll(all);
        for (var i = 1; i < all.Count; i++)
        {
            Engine.Destroy(all[i].SceneObject);
        }
    }
}
