using System.Numerics;

namespace Brackenfall.Runtime.Core;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a transform in a hierarchy and
/// the components that give it behaviour. Made by <see cref="Engine.CreateObject"/> or by copying a
/// <see cref="Template"/>.
/// </summary>
public sealed class SceneObject
{
    /// <summary>The tag of an object nobody tagged.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool persistent;

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    /// <summary>The engine the object lives in.</summary>
    public Engine Engine { get; }

    /// <summary>The object's name; UI tests find buttons by it.</summary>
    public string Name { get; set; }

    /// <summary>The tag that finds it ("Player", "Animal", ...).</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The layer (0 to 31) that cameras and ray casts filter on.</summary>
    public int Layer { get; set; }

    /// <summary>Position, rotation, scale and hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Whether the object and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the object (a root) survives scene loads; setting it on a child marks its root.</summary>
    public bool Persistent
    {
        get => Transform.Root.SceneObject.persistent;
        set => Transform.Root.SceneObject.persistent = value;
    }

    /// <summary>Order of creation across the engine.</summary>
    internal long CreationIndex { get; set; }

    /// <summary>When a requested destroy is due, in scaled game time (minus infinity: this frame).</summary>
    internal double? DestroyAt { get; set; }

    /// <summary>Adds a component; its creation and enable handlers run at once if the object is active (or when a build ends).</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T { SceneObject = this };
        components.Add(component);
        Engine.Register(component);
        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && c.IsAlive)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Adds every live component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && c.IsAlive)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first live component of type <typeparamref name="T"/> here or below (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every live component of type <typeparamref name="T"/> here and below to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first live component of type <typeparamref name="T"/> here or on an ancestor, or null.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Sets the object's own active flag; enable or disable handlers run at once below it.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Sends the named message to this object and each ancestor; no receiver is needed.</summary>
    public void SendMessageUpwards(string message)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            t.SceneObject.SendMessage(message);
        }
    }

    /// <summary>Sends the named message with an argument to this object and each ancestor; no receiver is needed.</summary>
    public void SendMessageUpwards<T>(string message, T argument)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            t.SceneObject.SendMessage(message, argument);
        }
    }

    /// <summary>Sends the named message to this object and everything below it; no receiver is needed.</summary>
    public void BroadcastMessage(string message)
    {
        SendMessage(message);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.BroadcastMessage(message);
        }
    }

    /// <summary>Sends the named message with an argument to this object and everything below it.</summary>
    public void BroadcastMessage<T>(string message, T argument)
    {
        SendMessage(message, argument);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.BroadcastMessage(message, argument);
        }
    }

    /// <summary>Calls the method named <paramref name="message"/> on every live component of this active object.</summary>
    public void SendMessage(string message) => Send(message);

    /// <summary>Calls the method named <paramref name="message"/> on every live component of this active object; returns how many had one.</summary>
    internal int Send(string message)
    {
        if (!ActiveInHierarchy)
        {
            return 0;
        }

        var received = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var receiver = c.IsAlive ? MethodCache.Find(c.GetType(), message) : null;
            if (receiver is not null)
            {
                received++;
                Engine.Guard(c, message, receiver);
            }
        }

        return received;
    }

    /// <summary>Calls the method named <paramref name="message"/> with the argument on every live component of this active object.</summary>
    public void SendMessage<T>(string message, T argument)
    {
        if (!ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var receiver = c.IsAlive ? MethodCache.Find<T>(c.GetType(), message) : null;
            if (receiver is not null)
            {
                Engine.Guard(c, message, receiver, argument);
            }
        }
    }

    /// <summary>Places the object in the world.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void ParentChanged() => RefreshActive();

    internal void RemoveDestroyed() => components.RemoveAll(static c => !c.IsAlive);

    private void RefreshActive()
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive && !IsDestroyed;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        Engine.ActiveChanged(this, now);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.RefreshActive();
        }
    }
}
