using System.Numerics;
using Brackenfall.Runtime.Core;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// An anchored rectangle in reference pixels. Anchors and pivot run from (0,0) at the TOP-left to
/// (1,1) at the bottom-right of the parent rectangle (the nearest ancestor's, or the area its canvas lays out in);
/// +y points down.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Centre = new(0.5f);

    private float scale = 1f;
    private float opacity = 1f;

    /// <summary>Where the rectangle's minimum corner is pinned, as a fraction of the parent (0,0 top-left).</summary>
    public Vector2 AnchorMin { get; set; } = Centre;

    /// <summary>Where the rectangle's maximum corner is pinned, as a fraction of the parent.</summary>
    public Vector2 AnchorMax { get; set; } = Centre;

    /// <summary>The point of the rectangle that <see cref="Position"/> places, as a fraction of its size (0,0 top-left).</summary>
    public Vector2 Pivot { get; set; } = Centre;

    /// <summary>Offset of the pivot from its anchor point, in reference pixels, +y down.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size in reference pixels, added to the span between the anchors when they differ.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Scales the rectangle about its pivot, and everything below it with it (text, corners, outlines); 1 is natural size.</summary>
    public float Scale
    {
        get => scale;
        set => scale = MathF.Max(0f, value);
    }

    /// <summary>Multiplies the opacity of everything drawn here and below (0 to 1); at 0 the subtree does not catch the pointer.</summary>
    public float Opacity
    {
        get => opacity;
        set => opacity = GameMath.Clamp01(value);
    }

    /// <summary>The rectangle in window pixels.</summary>
    public RectangleF ScreenRect => ResolveInWindow(out _);

    /// <summary>Fills the parent, inset by <paramref name="margin"/> reference pixels on every side.</summary>
    public UiRect Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Centre;
        Position = Vector2.Zero;
        Size = new Vector2(-2f * margin);
        return this;
    }

    /// <summary>
    /// Pins a fixed-size rectangle to one point of the parent, with the pivot at the same fraction:
    /// (1,1) puts its bottom-right corner <paramref name="position"/> away from the parent's.
    /// </summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>Sets both anchors.</summary>
    public UiRect SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
        return this;
    }

    /// <summary>Whether a window point lies inside the rectangle.</summary>
    public bool Contains(Vector2 point) => ScreenRect.Contains(point.X, point.Y);

    /// <summary>The rectangle in window pixels, and window pixels per reference pixel for what lies below it.</summary>
    internal RectangleF ResolveInWindow(out float pixelsPerUnit) => ResolveWithin(Canvas.CoversWindowAt(SceneObject), out pixelsPerUnit);

    /// <summary>
    /// The rectangle in window pixels, the top-most rectangle above it laid out in the whole window when
    /// <paramref name="wholeWindow"/>, else in what the bands kept free at the window's edges leave.
    /// </summary>
    internal RectangleF ResolveWithin(bool wholeWindow, out float pixelsPerUnit)
    {
        var parent = Transform.Parent?.SceneObject.GetComponentInParent<UiRect>();
        var within = parent is null ? Engine.Ui.LayoutArea(wholeWindow, out pixelsPerUnit) : parent.ResolveWithin(wholeWindow, out pixelsPerUnit);
        return Resolve(within, ref pixelsPerUnit);
    }

    /// <summary>
    /// The rectangle inside <paramref name="parent"/>, laid out at <paramref name="pixelsPerUnit"/> window
    /// pixels per reference pixel, then scaled about its pivot; the factor comes back with the scale applied.
    /// </summary>
    internal RectangleF Resolve(RectangleF parent, ref float pixelsPerUnit)
    {
        var origin = new Vector2(parent.X, parent.Y);
        var span = new Vector2(parent.Width, parent.Height);
        var min = origin + (AnchorMin * span);
        var max = origin + (AnchorMax * span);
        var size = Vector2.Max(Vector2.Zero, max - min + (Size * pixelsPerUnit)) * scale;
        var pivotPoint = min + ((max - min) * Pivot) + (Position * pixelsPerUnit);
        var topLeft = pivotPoint - (Pivot * size);
        pixelsPerUnit *= scale;
        return new RectangleF(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
