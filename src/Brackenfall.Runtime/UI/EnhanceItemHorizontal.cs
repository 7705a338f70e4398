using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// An item of a <see cref="HorizontalCarousel"/>, on a child object of the carousel's. The carousel
/// tells it its drawing depth and whether it is the centre item as it lays the row out.
/// </summary>
public abstract class EnhanceItemHorizontal : Component
{
    /// <summary>The item's place in the row, 0 at the left.</summary>
    public int RealIndex { get; internal set; }

    /// <summary>The item's place relative to the centre: 0 for the centre item, negative to the left (fractional while the row moves).</summary>
    public float CenterOffset { get; internal set; }

    /// <summary>The carousel the item belongs to, or null before it is laid out.</summary>
    public HorizontalCarousel? Carousel { get; internal set; }

    /// <summary>Whether it is the centre item.</summary>
    public bool IsCenter { get; internal set; }

    /// <summary>A tap on the item: by default its own carousel (its parent's, before the first layout) tweens it to the centre.</summary>
    public virtual void OnClickEnhanceItem() =>
        (Carousel ?? Transform.Parent?.SceneObject.GetComponent<HorizontalCarousel>())?.SetHorizontalTargetItemIndex(this);

    /// <summary>Sets the item's drawing order from the depth curve (0 far behind, 1 in front).</summary>
    public virtual void SetItemDepth(float depthCurveValue, float depthFactor, int itemCount)
    {
    }

    /// <summary>Told whether the item is now the centre item.</summary>
    public virtual void SetSelectState(bool isCenter)
    {
    }

    /// <summary>Runs once when the item is created (before it starts).</summary>
    protected virtual void OnAwake()
    {
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => OnAwake();
}
