using System.Numerics;
using Brackenfall.Runtime.Core;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// A track with a handle whose position is a value from 0 to 1: dragged with the mouse, turned with
/// the wheel, stepped left and right while focused.
/// </summary>
public sealed class ScrollBar : Selectable
{
    private float value;
    private float handleSize = 0.2f;
    private float grab;

    /// <summary>The value, clamped to 0..1; setting a different one calls <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }

            var clamped = GameMath.Clamp01(value);
            if (clamped != this.value)
            {
                this.value = clamped;
                OnValueChanged.Invoke(this, clamped);
            }
        }
    }

    /// <summary>Called with the new value whenever it changes.</summary>
    public UiValueEvent OnValueChanged { get; } = new();

    /// <summary>Which way the value grows.</summary>
    public ScrollDirection Direction { get; set; }

    /// <summary>The handle's length as a fraction of the track (0.05 to 1).</summary>
    public float HandleSize
    {
        get => handleSize;
        set => handleSize = GameMath.Clamp(value, 0.05f, 1f);
    }

    /// <summary>How far one navigation step or wheel notch moves the value.</summary>
    public float StepSize { get; set; } = 0.1f;

    /// <summary>The track colour.</summary>
    public Color TrackColor { get; set; } = UiStyle.Panel;

    /// <summary>The handle colour.</summary>
    public Color HandleColor { get; set; } = UiStyle.Accent;

    internal override bool StaysPressedOffTarget => true;

    /// <summary>Sets the value without calling the listeners: for showing a stored setting.</summary>
    public void SetValueWithoutNotify(float newValue) => value = float.IsNaN(newValue) ? value : GameMath.Clamp01(newValue);

    internal override void PointerDown(Vector2 point)
    {
        if (!TryGetScreenRect(out var track))
        {
            return;
        }

        // Grabbing the handle keeps the grip where it was taken; a press on the track brings the handle's centre there.
        var (along, length, handle) = Axis(track, point);
        var start = value * (length - handle);
        grab = along >= start && along <= start + handle ? along - start : handle * 0.5f;
        PointerDrag(point);
    }

    internal override void PointerDrag(Vector2 point)
    {
        if (!TryGetScreenRect(out var track))
        {
            return;
        }

        var (along, length, handle) = Axis(track, point);
        if (length - handle > 0f)
        {
            Value = (along - grab) / (length - handle);
        }
    }

    internal override bool Step(int direction)
    {
        Value += direction * StepSize;
        return true;
    }

    internal override void Scroll(float amount) => Value += amount * StepSize;

    internal override void Draw(IUiPainter painter, in UiPaint paint)
    {
        var track = paint.Rect;
        var thickness = Direction == ScrollDirection.LeftToRight ? track.Height : track.Width;
        var radius = thickness * 0.5f;
        painter.FillRectangle(track, Faded(TrackColor, paint.Opacity), radius);
        var handle = HandleRect(track);
        painter.FillRectangle(handle, Faded(HandleColor.Scaled(StateBrightness), paint.Opacity), radius);
    }

    internal RectangleF HandleRect(RectangleF track)
    {
        if (Direction == ScrollDirection.LeftToRight)
        {
            var width = track.Width * handleSize;
            return new RectangleF(track.X + (value * (track.Width - width)), track.Y, width, track.Height);
        }

        var height = track.Height * handleSize;
        return new RectangleF(track.X, track.Bottom - height - (value * (track.Height - height)), track.Width, height);
    }

    private static Color Faded(Color colour, float opacity) => colour.WithAlpha(colour.A * opacity);

    /// <summary>The point's distance along the track from the value's 0 end, the track's length and the handle's.</summary>
    private (float Along, float Length, float Handle) Axis(RectangleF track, Vector2 point) =>
        Direction == ScrollDirection.LeftToRight
            ? (point.X - track.X, track.Width, track.Width * handleSize)
            : (track.Bottom - point.Y, track.Height, track.Height * handleSize);
}
