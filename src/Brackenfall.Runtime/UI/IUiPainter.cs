using System.Numerics;
using Brackenfall.Runtime.Core;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// What draws the UI: a handful of 2D primitives in window pixels (y down), with sizes already
/// scaled to the window.
/// </summary>
public interface IUiPainter
{
    /// <summary>Fills a rectangle, its corners rounded by <paramref name="cornerRadius"/> pixels.</summary>
    void FillRectangle(RectangleF rect, Color color, float cornerRadius);

    /// <summary>Draws a rectangle's edge, <paramref name="width"/> pixels wide inside <paramref name="rect"/>.</summary>
    void StrokeRectangle(RectangleF rect, Color color, float width, float cornerRadius);

    /// <summary>Fills the slice of a circle between two angles in degrees, 0 pointing right and increasing clockwise on screen.</summary>
    void FillCircleSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(string text, Vector2 topLeft, float pixelSize, bool bold, Color color);

    /// <summary>The width and height one line of text takes.</summary>
    Vector2 MeasureText(string text, float pixelSize, bool bold);

    /// <summary>Limits drawing to <paramref name="rect"/> (within any clip already pushed) until <see cref="PopClip"/>.</summary>
    void PushClip(RectangleF rect);

    /// <summary>Restores the clip that was in force before the last <see cref="PushClip"/>.</summary>
    void PopClip();
}
