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
    /// <summary>Draws every active canvas with <paramref name="painter"/>, at the window size in <c>engine.App</c>.</summary>
    public static void Draw(Engine engine, IUiPainter painter)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(painter);
        var ui = engine.Ui;
        ui.SortCanvases();
        var scale = Canvas.ScaleFor(engine.App);
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Alpha > 0f)
            {
                DrawObject(ui, painter, canvas.SceneObject, new Inherited(Vector2.Zero, canvas.Alpha, null), scale);
            }
        }
    }

    private static void DrawObject(UiSystem ui, IUiPainter painter, SceneObject o, Inherited from, float scale)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var components = o.Components;
        var control = OwnControl(components);
        if (control is not null)
        {
            var shift = control.State == SelectableState.Pressed ? control.PressedShift * scale : 0f;
            var opacity = control.Interactable ? from.Opacity : from.Opacity * UiStyle.DisabledOpacity;
            from = new Inherited(from.Offset + new Vector2(0f, shift), opacity, control);
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement { IsActiveAndEnabled: true } e && e.TryGetScreenRect(out var rect))
            {
                var brightness = from.Control is { } owner && owner.Tints(e) ? owner.StateBrightness : 1f;
                e.Draw(painter, new UiPaint(Moved(rect, from.Offset), scale, from.Opacity, brightness));
            }
        }

        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!Canvas.StartsCanvas(child))
            {
                DrawObject(ui, painter, child, from, scale);
            }
        }

        if (control is not null && ui.ShowFocusRing && ui.Focused == control && control.TryGetScreenRect(out var ringAround))
        {
            // After the subtree, so the ring lies over the control's own label.
            var gap = UiStyle.FocusRingGap * scale;
            var ring = Moved(ringAround, from.Offset);
            ring.Inflate(gap, gap);
            painter.StrokeRectangle(ring, UiStyle.Accent.WithAlpha(from.Opacity), UiStyle.FocusRingWidth * scale, (UiStyle.ButtonRadius * scale) + gap);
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

    /// <summary>What a subtree takes from above: the pressed shift, the opacity and the control whose state may tint it.</summary>
    private readonly record struct Inherited(Vector2 Offset, float Opacity, Selectable? Control);
}
