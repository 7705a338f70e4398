using System.Numerics;
using Brackenfall.Runtime.Core;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// An anchored rectangle in reference pixels. Anchors and pivot run from (0,0) at the TOP-left to
/// (1,1) at the bottom-right of the parent rectangle (the nearest ancestor's, or the window);
/// +y points down.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Centre = new(0.5f);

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

    /// <summary>The rectangle in window pixels.</summary>
    public RectangleF ScreenRect
    {
        get
        {
            var parent = Transform.Parent?.SceneObject.GetComponentInParent<UiRect>();
            var app = Engine.App;
            var within = parent?.ScreenRect ?? new RectangleF(0f, 0f, app.ScreenWidth, app.ScreenHeight);
            return Resolve(within, Canvas.ScaleFor(app));
        }
    }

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

    internal RectangleF Resolve(RectangleF parent, float scale)
    {
        var origin = new Vector2(parent.X, parent.Y);
        var span = new Vector2(parent.Width, parent.Height);
        var min = origin + (AnchorMin * span);
        var max = origin + (AnchorMax * span);
        var size = Vector2.Max(Vector2.Zero, max - min + (Size * scale));
        var pivotPoint = min + ((max - min) * Pivot) + (Position * scale);
        var topLeft = pivotPoint - (Pivot * size);
        return new RectangleF(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
