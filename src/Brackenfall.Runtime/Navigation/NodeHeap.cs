namespace Brackenfall.Runtime.Navigation;

/// <summary>A binary min-heap of grid cells by priority; a cell may be pushed again with a better one (the stale entry is skipped by its reader).</summary>
internal sealed class NodeHeap(int capacity)
{
    private (float Priority, int Cell)[] items = new (float, int)[Math.Max(16, capacity)];

    /// <summary>How many entries it holds.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float priority)
    {
        if (Count == items.Length)
        {
            // Re-pushed cells can outnumber the grid on a maze; the heap grows once and keeps its size.
            Array.Resize(ref items, items.Length * 2);
        }

        var i = Count++;
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (items[up].Priority <= priority)
            {
                break;
            }

            items[i] = items[up];
            i = up;
        }

        items[i] = (priority, cell);
    }

    public int Pop()
    {
        var top = items[0].Cell;
        var last = items[--Count];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && items[child + 1].Priority < items[child].Priority)
            {
                child++;
            }

            if (items[child].Priority >= last.Priority)
            {
                break;
            }

            items[i] = items[child];
            i = child;
        }

        if (Count > 0)
        {
            items[i] = last;
        }

        return top;
    }
}
