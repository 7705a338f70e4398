using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The rifle scope: black everywhere outside a circle 80 % of the screen high, a fine reticle with
/// heavy outer posts and a soft darkening inside the rim. It comes up the moment the rifle reaches the
/// eye in its aim pose, while the view still narrows behind it toward the aim field of view, sizes itself to the
/// window and hides the crosshair while it shows; the rifle's own camera is off whenever the rifle is at the eye.
/// </summary>
public sealed class ScopeOverlay : Component
{
    /// <summary>The lens diameter as a fraction of the screen height.</summary>
    public const float LensHeight = 0.8f;

    /// <summary>The circle-sized object holding the reticle and vignette; shown only when zoomed.</summary>
    public SceneObject? lens;

    /// <summary>The black ring that covers the screen outside the lens.</summary>
    public Image? surround;

    /// <summary>Dark rings inside the rim, widest first, as fractions of the lens radius.</summary>
    public Image[] vignette = [];

    /// <summary>The crosshair, hidden while the scope shows.</summary>
    public SceneObject? crosshair;

    /// <summary>
    /// How close (metres) to its aim pose the rifle counts as at the eye: from there the lens takes over. Hip to
    /// aim is about 0.55 m, so the scope is up after the first two thirds of the lift, before the eyepiece looms.
    /// </summary>
    public float reach = 0.2f;

    // Nested rings, each a little darker toward the rim, approximate a smooth fall-off.
    private static readonly float[] VignetteWidths = [0.22f, 0.16f, 0.11f, 0.07f, 0.04f, 0.018f];

    private weaponselector? selector;
    private Firearm? rifle;
    private Vector2 laidFor;
    private bool hidCrosshair;

    /// <summary>Whether the scope is up: the zoom is on and the rifle is at the eye in its aim pose (not running, lowered or reloading).</summary>
    /// <remarks>The rifle's field-of-view target is the aim one exactly while it may aim.</remarks>
    public bool ScopeUp => AtEye && rifle is not null && GameMaster.isZooming && rifle.nextField == rifle.aimFOV;

    /// <summary>Whether the rifle in hand has a scope and is within <see cref="reach"/> of its aim pose, where its eyepiece would fill the view.</summary>
    private bool AtEye
    {
        get
        {
            selector ??= Engine.FindFirst<weaponselector>();
            rifle = selector?.InHand ?? Engine.FindFirst<Firearm>();
            return rifle is { scoped: true } && Vector3.Distance(rifle.Transform.LocalPosition, rifle.aimposition) <= reach;
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // After the rifle has moved this frame, so the lens comes up in the very frame the rifle arrives.
        if (lens is null)
        {
            return;
        }

        // Near the eye the rifle is not drawn, going up or coming down: its eyepiece would fill the screen.
        var atEye = AtEye;
        if (rifle?.weaponcamera is { } weaponView && weaponView.Enabled == atEye)
        {
            weaponView.Enabled = !atEye;
        }

        var zoomed = ScopeUp;
        lens.SetActive(zoomed);

        if (zoomed)
        {
            Layout();
            hidCrosshair |= crosshair is { ActiveSelf: true };
            crosshair?.SetActive(false);
        }
        else if (hidCrosshair)
        {
            hidCrosshair = false;
            crosshair?.SetActive(true);
        }
    }

    private void Layout()
    {
        var app = Engine.App;
        var screen = new Vector2(app.ScreenWidth, app.ScreenHeight);
        if (screen == laidFor || lens?.GetComponent<UiRect>() is not { } lensRect)
        {
            return;
        }

        laidFor = screen;
        var scale = MathF.Max(1e-3f, MathF.Min(screen.X / Canvas.ReferenceWidth, screen.Y / Canvas.ReferenceHeight));
        var reference = screen / scale;
        var radius = 0.5f * LensHeight * reference.Y;
        lensRect.Size = new Vector2(2f * radius);

        // A ring reaching past the screen's corners; its inner edge is the lens.
        var outer = (0.5f * reference.Length()) + 8f;
        if (surround?.Rect is { } ring)
        {
            ring.Stretch(radius - outer);
            surround.OutlineWidth = outer - radius;
        }

        for (var i = 0; i < vignette.Length && i < VignetteWidths.Length; i++)
        {
            vignette[i].OutlineWidth = VignetteWidths[i] * radius;
        }
    }
}
