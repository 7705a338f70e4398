using System.Numerics;
using Brackenfall.Runtime.Core;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// Draws the UI: canvases in order (camera-space, then overlays; each by sort order, then
/// creation), and inside a canvas its hierarchy, parents before children and siblings in order.
/// </summary>
public static class UiDrawing
{
    /// <summary>Draws every active canvas with <paramref name="painter"/>, at the window size in <c>engine.App</c> less the bands kept free.</summary>
    public static void Draw(Engine engine, IUiPainter painter)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(painter);
        var ui = engine.Ui;
        ui.SortCanvases();
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Alpha > 0f)
            {
                DrawObject(ui, painter, canvas.SceneObject, Start(engine, canvas, canvas.Alpha));
            }
        }
    }

    /// <summary>What the canvas's object takes from the rectangles above it (a nested canvas sits in its parent's), or from its area of the window.</summary>
    private static Inherited Start(Engine engine, Canvas canvas, float opacity)
    {
        var above = canvas.Transform.Parent?.SceneObject.GetComponentInParent<UiRect>();
        var wholeWindow = Canvas.CoversWindowAt(canvas.SceneObject);
        var area = engine.Ui.LayoutArea(wholeWindow, out var areaScale);
        var pixelsPerUnit = areaScale;
        var within = above is null ? area : above.ResolveWithin(wholeWindow, out pixelsPerUnit);
        return new Inherited(Vector2.Zero, opacity, null, within, pixelsPerUnit, areaScale);
    }

    private static void DrawObject(UiSystem ui, IUiPainter painter, SceneObject o, Inherited above)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        // The rectangle is resolved once here and handed down, so a deep menu costs one pass.
        var own = o.GetComponent<UiRect>();
        var rect = above.Within;
        var scale = above.Scale;
        if (own is not null)
        {
            rect = own.Resolve(above.Within, ref scale);
            above = above with { Opacity = above.Opacity * own.Opacity, Within = rect, Scale = scale };
            if (above.Opacity <= 0f)
            {
                return;
            }
        }

        var components = o.Components;
        var control = OwnControl(components);
        if (control is not null)
        {
            var shift = control.State == SelectableState.Pressed ? control.PressedShift * scale : 0f;
            var opacity = control.Interactable ? above.Opacity : above.Opacity * UiStyle.DisabledOpacity;
            above = above with { Offset = above.Offset + new Vector2(0f, shift), Opacity = opacity, Control = control };
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement { IsActiveAndEnabled: true } e)
            {
                continue;
            }

            if (own is null)
            {
                // Only to have the missing rectangle reported once.
                _ = e.TryGetScreenRect(out _);
                continue;
            }

            var brightness = above.Control is { } owner && owner.Tints(e) ? owner.StateBrightness : 1f;
            e.Draw(painter, new UiPaint(Moved(rect, above.Offset), scale, above.Opacity, brightness, above.AreaScale));
        }

        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!Canvas.StartsCanvas(child))
            {
                DrawObject(ui, painter, child, above);
            }
        }

        if (control is not null && ui.ShowFocusRing && ui.Focused == control && control.TryGetFocusRect(out var ringAround))
        {
            // After the subtree, so the ring lies over the control's own label.
            var gap = UiStyle.FocusRingGap * scale;
            var ring = Moved(ringAround, above.Offset);
            ring.Inflate(gap, gap);
            painter.StrokeRectangle(ring, UiStyle.Accent.WithAlpha(above.Opacity), UiStyle.FocusRingWidth * scale, (UiStyle.ButtonRadius * scale) + gap);
        }
    }

    private static Selectable? OwnControl(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { IsActiveAndEnabled: true } s)
            {
                return s;
            }
        }

        return null;
    }

    private static RectangleF Moved(RectangleF rect, Vector2 offset) =>
        new(rect.X + offset.X, rect.Y + offset.Y, rect.Width, rect.Height);

    /// <summary>
    /// What a subtree takes from above: the pressed shift, the opacity, the control whose state may
    /// tint it, the rectangle it is laid out in and window pixels per reference pixel.
    /// </summary>
    private readonly record struct Inherited(Vector2 Offset, float Opacity, Selectable? Control, RectangleF Within, float Scale, float AreaScale);
}
