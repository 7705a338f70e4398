/// <summary>Work handed to the main thread: each action runs at the next frame update of the network that owns the queue.</summary>
public sealed class MainThreadDispatcher
{
    private readonly Queue<Action> waiting = new();
    private readonly Queue<Action> running = new();

    /// <summary>Whether any action waits for the next update.</summary>
    public bool HasWork => waiting.Count > 0;

    /// <summary>Runs <paramref name="action"/> at the next frame update.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        waiting.Enqueue(action);
    }

    /// <summary>Runs what was queued before this call; what those actions queue waits for the next frame.</summary>
    internal void RunQueued(Action<Action> guard)
    {
        while (waiting.Count > 0)
        {
            running.Enqueue(waiting.Dequeue());
        }

        while (running.Count > 0)
        {
            guard(running.Dequeue());
        }
    }
}
