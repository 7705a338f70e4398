using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// The root of a piece of UI: everything below its object is laid out in reference pixels
/// (1920×1080) scaled to its area of the window, and drawn while the object is active. The area is
/// the window less the bands kept free at its edges (<see cref="UiSystem.ReserveEdges"/>), unless the
/// canvas covers the whole window.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference width layouts are written for.</summary>
    public const float ReferenceWidth = 1920f;

    /// <summary>The reference height layouts are written for.</summary>
    public const float ReferenceHeight = 1080f;

    private float alpha = 1f;

    /// <summary>Whether it is an overlay or drawn with a camera.</summary>
    public CanvasMode Mode { get; set; }

    /// <summary>Drawing order between canvases: higher draws later, on top; ties go by creation.</summary>
    public int SortOrder { get; set; }

    /// <summary>The camera a camera-space canvas is drawn with.</summary>
    public object? Camera { get; set; }

    /// <summary>Opacity of everything on the canvas (0 to 1), for fades.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = GameMath.Clamp01(value);
    }

    /// <summary>
    /// Whether it lays out over the whole window, bands kept free or not: for what must line up with the
    /// 3D view or sits in the bands itself. A canvas below it in the hierarchy covers the window too.
    /// </summary>
    public bool CoversWholeWindow { get; set; }

    /// <summary>Reference pixels to window pixels: the smaller of its area's two ratios to 1920×1080.</summary>
    public float ScaleFactor
    {
        get
        {
            _ = Engine.Ui.LayoutArea(CoversWindowAt(SceneObject), out var scale);
            return scale;
        }
    }

    /// <summary>Whether <paramref name="o"/> carries a canvas, so the walk of an outer canvas leaves it to be drawn on its own.</summary>
    internal static bool StartsCanvas(SceneObject o) => o.GetComponent<Canvas>() is not null;

    /// <summary>Whether a canvas on <paramref name="o"/> or above it covers the whole window, so what lies below ignores the bands.</summary>
    internal static bool CoversWindowAt(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { CoversWholeWindow: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Window pixels per reference pixel in an area of <paramref name="width"/> × <paramref name="height"/> window pixels.</summary>
    internal static float ScaleFor(float width, float height) =>
        MathF.Max(0f, MathF.Min(width / ReferenceWidth, height / ReferenceHeight));

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.Remove(this);
}
