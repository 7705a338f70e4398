using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>What an element needs to draw itself: its window rectangle, the canvas scale and what its ancestors add.</summary>
internal readonly record struct UiPaint(RectangleF Rect, float Scale, float Opacity, float Brightness);
