using Brackenfall.Runtime.Core;

/// <summary>
/// An animal's hierarchy laid flat, root first and then its parts depth first, in a fixed array, so
/// the same model always lays its parts out in the same order.
/// </summary>
public sealed class BodyParts
{
    /// <summary>The most transforms kept; the largest model has well under this many parts.</summary>
    public const int Capacity = 64;

    private readonly Transform[] parts = new Transform[Capacity];

    /// <summary>How many transforms are laid out.</summary>
    public int Count { get; private set; }

    /// <summary>The transform at <paramref name="index"/>; 0 is the root.</summary>
    public Transform this[int index] => parts[index];

    /// <summary>Lays out <paramref name="root"/>'s hierarchy, dropping what does not fit.</summary>
    public void Lay(Transform root)
    {
        Array.Clear(parts);
        Count = 0;
        Add(root);
    }

    /// <summary>Forgets the hierarchy, so no destroyed object is held.</summary>
    public void Clear()
    {
        Array.Clear(parts);
        Count = 0;
    }

    private void Add(Transform t)
    {
        if (Count == Capacity)
        {
            return;
        }

        parts[Count++] = t;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Add(t.GetChild(i));
        }
    }
}
