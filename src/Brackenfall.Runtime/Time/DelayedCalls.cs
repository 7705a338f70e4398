using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Time;

/// <summary>Calls of a component's named method after a delay in scaled game time.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> entries = [];

    public void Add(Component owner, string method, Action<Component> call, double due) =>
        entries.Add(new Entry(owner, method, call, due));

    public bool IsPending(Component owner, string? method)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Owner == owner && (method is null || e.Method == method))
            {
                return true;
            }
        }

        return false;
    }

    public void Cancel(Component owner, string? method)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner && (method is null || e.Method == method))
            {
                e.Cancelled = true;
            }
        }
    }

    /// <summary>Runs every call that is due, in the order they were asked for.</summary>
    public void RunDue(double gameTime)
    {
        // Calls made while running are added at the end and wait for a later frame.
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > gameTime)
            {
                continue;
            }

            e.Cancelled = true;
            if (e.Owner.IsAlive)
            {
                try
                {
                    e.Call(e.Owner);
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    e.Owner.Engine.ReportFailure(e.Owner, e.Method, ex);
                }
            }
        }

        entries.RemoveAll(static e => e.Cancelled || !e.Owner.IsAlive);
    }

    private sealed class Entry(Component owner, string method, Action<Component> call, double due)
    {
        public Component Owner { get; } = owner;

        public string Method { get; } = method;

        public Action<Component> Call { get; } = call;

        public double Due { get; } = due;

        public bool Cancelled { get; set; }
    }
}
