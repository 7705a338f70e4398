using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The X that flashes on the reticle the moment a bullet strikes quarry, with the hit sound: a short
/// flash for a wound, a bigger, longer one for a kill. It is told by shape and size, not colour.
/// </summary>
public sealed class HitMarker : Component
{
    /// <summary>Seconds a wound's mark shows.</summary>
    public const float WoundSeconds = 0.2f;

    /// <summary>Seconds a kill's mark shows.</summary>
    public const float KillSeconds = 0.45f;

    /// <summary>How much larger the kill's mark is drawn.</summary>
    public const float KillScale = 1.5f;

    /// <summary>The X, hidden between hits.</summary>
    public SceneObject? cross;

    public AudioSource? voice;
    public AudioClip? hitSound;

    private Countdown shown;

    /// <summary>Whether the mark is showing.</summary>
    public bool Showing => cross is { ActiveSelf: true };

    /// <summary>Whether the mark showing is a kill's.</summary>
    public bool ShowingKill { get; private set; }

    /// <summary>Flashes the mark now and plays the hit sound.</summary>
    public void Show(bool kill)
    {
        ShowingKill = kill;
        shown.Start(kill ? KillSeconds : WoundSeconds);
        if (cross is not null)
        {
            cross.SetActive(true);
            if (cross.GetComponent<UiRect>() is { } rect)
            {
                rect.Scale = kill ? KillScale : 1f;
            }
        }

        voice?.PlayOneShot(hitSound, DataCentre.SOUND);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Hide();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (shown.Expired(Engine.Time.DeltaTime))
        {
            Hide();
        }
    }

    private void Hide()
    {
        shown.Clear();
        ShowingKill = false;
        cross?.SetActive(false);
    }
}
