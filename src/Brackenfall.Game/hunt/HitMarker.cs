using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The X that flashes on the reticle the moment a bullet strikes quarry, with the hit sound: a short
/// flash for a wound, a bigger, longer one for a kill. It is told by shape and size, not colour.
/// </summary>
public sealed class HitMarker : TimedNotice
{
    /// <summary>Seconds a wound's mark shows.</summary>
    public const float WoundSeconds = 0.2f;

    /// <summary>Seconds a kill's mark shows.</summary>
    public const float KillSeconds = 0.45f;

    /// <summary>How much larger the kill's mark is drawn.</summary>
    public const float KillScale = 1.5f;

    public AudioSource? voice;
    public AudioClip? hitSound;

    /// <summary>The mark's strokes, coloured from the player's marker palette at each flash.</summary>
    public Image[] strokes = [];

    /// <summary>A ring round a kill's mark, shown with the colour-safe palette so shape alone tells a kill.</summary>
    public SceneObject? killRing;

    /// <summary>Whether the mark showing is a kill's.</summary>
    public bool ShowingKill { get; private set; }

    /// <summary>Flashes the mark now and plays the hit sound.</summary>
    public void Show(bool kill)
    {
        ShowingKill = kill;
        if (notice?.GetComponent<UiRect>() is { } rect)
        {
            rect.Scale = kill ? KillScale : 1f;
        }

        var palette = AccessOptions.Palette(Engine.Settings);
        foreach (var stroke in strokes)
        {
            stroke.Color = palette.Hit(kill);
        }

        killRing?.SetActive(kill && palette == MarkerPalette.Safe);
        ShowFor(kill ? KillSeconds : WoundSeconds);
        voice?.PlayOneShot(hitSound, DataCentre.SOUND);
    }

    /// <inheritdoc />
    protected override void Hide()
    {
        ShowingKill = false;
        base.Hide();
    }
}
