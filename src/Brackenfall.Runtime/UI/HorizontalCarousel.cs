namespace Brackenfall.Runtime.UI;

/// <summary>
/// A row of items laid along curves around a centre item: the centre is largest and in front, its
/// neighbours smaller, further out and behind. A tap on a side item tweens it to the centre; the row
/// can be dragged with the mouse; left and right turn it while it has the focus, and Submit presses
/// the centre item. It lays itself out again from <see cref="StartCenterIndex"/> whenever its object
/// is enabled or disabled.
/// </summary>
public sealed class HorizontalCarousel : Selectable
{
    /// <summary>The item the start-up layout centres.</summary>
    public int StartCenterIndex { get; set; }

    /// <summary>Distance in reference pixels from the centre item to its first neighbour.</summary>
    public float CellWidth { get; set; } = 380f;

    /// <summary>Seconds of real time a tween to a new centre takes.</summary>
    public float TweenDuration { get; set; } = 0.25f;

    /// <summary>Items moved per reference pixel dragged, as a multiple of one per <see cref="CellWidth"/>.</summary>
    public float DragSensitivity { get; set; } = 1f;

    /// <summary>Scale of the items one place away from the centre; further items shrink on along the same curve.</summary>
    public float SideScale { get; set; } = 0.72f;

    /// <summary>The items, in their order along the row (their order among the object's children when first laid out).</summary>
    public IReadOnlyList<EnhanceItemHorizontal> Items => throw new NotImplementedException();

    /// <summary>The index of the item at the centre (or the one the row is tweening to).</summary>
    public int CenterIndex => throw new NotImplementedException();

    /// <summary>The centre item, or null when there are no items.</summary>
    public EnhanceItemHorizontal? CenterItem => throw new NotImplementedException();

    /// <summary>Whether the current press has turned into a drag; a drag never clicks an item.</summary>
    public bool IsDragging => throw new NotImplementedException();

    /// <summary>Runs the start-up layout: the item at <see cref="StartCenterIndex"/> (clamped) at the centre at once, no tween.</summary>
    public void Restart() => throw new NotImplementedException();

    /// <summary>Tweens the row so that <paramref name="item"/> (one of its own items) becomes the centre.</summary>
    public void SetHorizontalTargetItemIndex(EnhanceItemHorizontal item) => throw new NotImplementedException();
}
