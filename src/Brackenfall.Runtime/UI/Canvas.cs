using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// The root of a piece of UI: everything below its object is laid out in reference pixels
/// (1920×1080) scaled to the window, and drawn while the object is active.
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

    /// <summary>Reference pixels to window pixels: the smaller of the window's two ratios to 1920×1080.</summary>
    public float ScaleFactor => ScaleFor(Engine.App);

    /// <summary>Whether <paramref name="o"/> carries a canvas, so the walk of an outer canvas leaves it to be drawn on its own.</summary>
    internal static bool StartsCanvas(SceneObject o) => o.GetComponent<Canvas>() is not null;

    internal static float ScaleFor(AppServices app) =>
        MathF.Max(0f, MathF.Min(app.ScreenWidth / ReferenceWidth, app.ScreenHeight / ReferenceHeight));

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.Remove(this);
}
