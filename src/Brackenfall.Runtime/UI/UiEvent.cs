using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.UI;

/// <summary>The listeners of a button's click; a failing listener is logged and the rest still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    /// <summary>How many listeners are attached.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener; it runs after those added before it.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    internal void Invoke(Component owner)
    {
        // Listeners added by a listener wait for the next time; removed ones stop the pass safely.
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            owner.Engine.Guard(owner, "click listener", static (_, listener) => listener(), listeners[i]);
        }
    }
}
