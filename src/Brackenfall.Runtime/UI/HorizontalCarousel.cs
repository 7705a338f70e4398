using System.Numerics;
using Brackenfall.Runtime.Core;
using RectangleF = System.Drawing.RectangleF;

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
    /// <summary>Reference pixels the pointer must travel sideways before a press becomes a drag.</summary>
    private const float DragThreshold = 12f;

    /// <summary>How far past the end items (in items) a drag may pull the row before it stops.</summary>
    private const float Overdrag = 0.4f;

    /// <summary>How much of a cell every place beyond the first neighbour still adds, at most, in all.</summary>
    private const float Tuck = 0.75f;

    /// <summary>Offsets from the centre at which items start to fade, and are gone.</summary>
    private const float FadeStart = 1.5f;

    private const float FadeEnd = 2.5f;

    private readonly List<EnhanceItemHorizontal> items = [];
    private readonly List<UiRect?> rects = [];
    private int[] depthOrder = [];
    private float position;
    private int centre = -1;
    private int target;
    private bool layoutDue;
    private bool tweening;
    private float tweenFrom;
    private float tweenElapsed;
    private bool pressing;
    private bool dragging;
    private float pressX;
    private float pressPosition;
    private float wheelRemainder;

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

    /// <summary>Handed to every item with its depth; what it means is the item's business.</summary>
    public float DepthFactor { get; set; } = 1f;

    /// <summary>The items, in their order along the row (their order among the object's children when first laid out).</summary>
    public IReadOnlyList<EnhanceItemHorizontal> Items
    {
        get
        {
            Collect();
            return items;
        }
    }

    /// <summary>The index of the item nearest the centre; it changes as the row moves (0 when there are no items).</summary>
    public int CenterIndex => Math.Max(centre, 0);

    /// <summary>The centre item, or null when there are no items.</summary>
    public EnhanceItemHorizontal? CenterItem => centre >= 0 && centre < items.Count ? items[centre] : null;

    /// <summary>Whether the current press has turned into a drag; a drag never clicks an item.</summary>
    public bool IsDragging => dragging;

    internal override bool ClaimsDrags => true;

    internal override bool HasClaimedPress => dragging;

    /// <summary>Runs the start-up layout: the item at <see cref="StartCenterIndex"/> (clamped) at the centre at once, no tween.</summary>
    public void Restart()
    {
        tweening = false;
        pressing = false;
        dragging = false;
        wheelRemainder = 0f;
        if (!Collect())
        {
            return;
        }

        target = Math.Clamp(StartCenterIndex, 0, items.Count - 1);
        position = target;
        Layout(announceCentre: true);
    }

    /// <summary>Tweens the row so that <paramref name="item"/> (one of its own items) becomes the centre.</summary>
    public void SetHorizontalTargetItemIndex(EnhanceItemHorizontal item)
    {
        Collect();
        var index = item is null ? -1 : items.IndexOf(item);
        if (index < 0)
        {
            Engine.Log.Warning($"{this} was asked to centre {item?.ToString() ?? "nothing"}, which is not one of its items.");
            return;
        }

        TweenTo(index);
    }

    internal override void PointerDown(Vector2 point)
    {
        pressing = true;
        dragging = false;
        pressX = point.X;
    }

    internal override void PointerDrag(Vector2 point)
    {
        if (!pressing || items.Count == 0)
        {
            return;
        }

        var pixelsPerUnit = PixelsPerUnit();
        var moved = point.X - pressX;
        if (!dragging)
        {
            if (MathF.Abs(moved) <= DragThreshold * pixelsPerUnit)
            {
                return;
            }

            // The row picks up from where it is, even mid-tween, and follows the pointer from the press.
            dragging = true;
            tweening = false;
            pressPosition = position;
        }

        var cells = moved / MathF.Max(CellWidth * pixelsPerUnit, 1e-3f) * DragSensitivity;
        MoveTo(Math.Clamp(pressPosition - cells, -Overdrag, items.Count - 1 + Overdrag));
    }

    internal override void PointerUp(bool over)
    {
        var wasDragging = dragging;
        pressing = false;
        dragging = false;
        if (wasDragging)
        {
            TweenTo(Nearest(position));
        }
    }

    internal override bool Step(int direction)
    {
        if (!Collect())
        {
            return false;
        }

        TweenTo(target + direction);
        return true;
    }

    internal override void Scroll(float amount)
    {
        // Wheel up turns the row back to the left; fractional notches (touchpads) add up.
        wheelRemainder += amount;
        var notches = (int)wheelRemainder;
        wheelRemainder -= notches;
        if (notches != 0)
        {
            Step(-notches);
        }
    }

    internal override void Submit()
    {
        if (CenterItem?.GetComponent<Button>() is { CanInteract: true } button)
        {
            button.Click();
        }
    }

    internal override bool TryGetFocusRect(out RectangleF rect)
    {
        if (centre >= 0 && centre < rects.Count && rects[centre] is { } own)
        {
            rect = own.ScreenRect;
            return true;
        }

        return TryGetScreenRect(out rect);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Restart();

    /// <inheritdoc />
    protected internal override void OnDisable() => Restart();

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (items.Count == 0)
        {
            // Built before its items: the first frame that finds them lays them out.
            if (Collect())
            {
                Restart();
            }

            return;
        }

        if (tweening)
        {
            tweenElapsed += Engine.Time.UnscaledDeltaTime;
            var t = TweenDuration > 0f ? GameMath.Clamp01(tweenElapsed / TweenDuration) : 1f;
            tweening = t < 1f;
            position = GameMath.Lerp(tweenFrom, target, EaseOut(t));
            layoutDue = true;
        }

        if (layoutDue)
        {
            Layout(announceCentre: false);
        }
    }

    /// <summary>Sideways offset, in cells, of an item <paramref name="distance"/> places from the centre: one cell to each neighbour, then ever closer together.</summary>
    private static float Curve(float distance) =>
        distance <= 1f ? distance : 1f + (Tuck * (1f - MathF.Exp(-(distance - 1f) / Tuck)));

    private static float Fade(float distance)
    {
        var t = GameMath.Clamp01((FadeEnd - distance) / (FadeEnd - FadeStart));
        return t * t * (3f - (2f * t));
    }

    private static float EaseOut(float t)
    {
        var rest = 1f - t;
        return 1f - (rest * rest * rest);
    }

    /// <summary>Finds the items once, in child order, before any depth sorting moves them; false while there are none.</summary>
    private bool Collect()
    {
        if (items.Count > 0)
        {
            return true;
        }

        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.GetComponent<EnhanceItemHorizontal>() is not { } item)
            {
                continue;
            }

            item.RealIndex = items.Count;
            item.Carousel = this;
            items.Add(item);
            var rect = child.GetComponent<UiRect>();
            if (rect is null)
            {
                Engine.Log.Warning($"{item} has no UiRect, so {this} cannot place it.");
            }

            rects.Add(rect);
        }

        depthOrder = new int[items.Count];
        for (var i = 0; i < depthOrder.Length; i++)
        {
            depthOrder[i] = i;
        }

        centre = -1;
        return items.Count > 0;
    }

    private int Nearest(float at) => Math.Clamp((int)MathF.Round(at, MidpointRounding.AwayFromZero), 0, items.Count - 1);

    private void TweenTo(int index)
    {
        if (items.Count == 0)
        {
            return;
        }

        target = Math.Clamp(index, 0, items.Count - 1);
        tweenFrom = position;
        tweenElapsed = 0f;
        tweening = true;
    }

    private void MoveTo(float at)
    {
        position = at;
        target = Nearest(at);
        Layout(announceCentre: false);
    }

    /// <summary>Window pixels per reference pixel at the row (the canvas scale times the row's own scaling).</summary>
    private float PixelsPerUnit()
    {
        var rect = Rect;
        if (rect is null)
        {
            return 1f;
        }

        _ = rect.ResolveInWindow(out var pixelsPerUnit);
        return pixelsPerUnit;
    }

    private void Layout(bool announceCentre)
    {
        layoutDue = false;
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var offset = i - position;
            var distance = MathF.Abs(offset);
            items[i].CenterOffset = offset;
            if (rects[i] is { IsAlive: true } rect)
            {
                rect.Position = new Vector2(MathF.Sign(offset) * Curve(distance) * CellWidth, rect.Position.Y);
                rect.Scale = MathF.Pow(SideScale, distance);
                rect.Opacity = Fade(distance);
            }
        }

        SetDepths();
        var nearest = Nearest(position);
        if (nearest != centre || announceCentre)
        {
            centre = nearest;
            for (var i = 0; i < count; i++)
            {
                var item = items[i];
                if (item.IsAlive)
                {
                    item.IsCenter = i == centre;
                    item.SetSelectState(item.IsCenter);
                }
            }
        }
    }

    /// <summary>Hands out depths farthest first, so an item that moves itself forward settles in front of those already placed.</summary>
    private void SetDepths()
    {
        var count = items.Count;
        for (var i = 1; i < count; i++)
        {
            var index = depthOrder[i];
            var j = i - 1;
            for (; j >= 0 && Distance(depthOrder[j]) < Distance(index); j--)
            {
                depthOrder[j + 1] = depthOrder[j];
            }

            depthOrder[j + 1] = index;
        }

        for (var i = 0; i < count; i++)
        {
            var item = items[depthOrder[i]];
            if (item.IsAlive)
            {
                item.SetItemDepth(1f - (Distance(depthOrder[i]) / count), DepthFactor, count);
            }
        }
    }

    private float Distance(int index) => MathF.Abs(index - position);
}
