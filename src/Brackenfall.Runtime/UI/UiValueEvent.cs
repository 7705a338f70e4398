using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.UI;

/// <summary>The listeners of a changing value, called with the new value; a failing listener is logged.</summary>
public sealed class UiValueEvent
{
    private readonly List<Action<float>> listeners = [];

    /// <summary>How many listeners are attached.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener; it runs after those added before it.</summary>
    public void AddListener(Action<float> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action<float> listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    internal void Invoke(Component owner, float value)
    {
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            owner.Engine.Guard(owner, "value listener", static (_, call) => call.Listener(call.Value), (Listener: listeners[i], Value: value));
        }
    }
}
