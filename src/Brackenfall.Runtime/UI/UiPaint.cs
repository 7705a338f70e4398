using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// What an element needs to draw itself: its window rectangle, the canvas scale, what its ancestors add, and the
/// scale of its canvas's area of the window alone (before any rectangle's own scale).
/// </summary>
internal readonly record struct UiPaint(RectangleF Rect, float Scale, float Opacity, float Brightness, float AreaScale);
