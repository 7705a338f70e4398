using Brackenfall.Runtime.Core;
using Ostrel;

/// <summary>
/// The short line an offer shows when no promotion can be played: it listens to the ad façade while its
/// screen is up and hides itself after a few seconds of real time (offers are often shown at time scale 0).
/// </summary>
public sealed class PromotionNotice : Component
{
    /// <summary>What the player reads.</summary>
    public const string Text = "No promotion is available right now";

    /// <summary>How long the line stays, in real seconds.</summary>
    public const float Seconds = 3f;

    /// <summary>The object shown while the notice is up.</summary>
    public SceneObject? notice;

    private readonly Action show;
    private float left;

    public PromotionNotice() => show = Show;

    /// <summary>Whether the line is showing.</summary>
    public bool Showing => notice is { ActiveSelf: true };

    /// <summary>Shows the line for <see cref="Seconds"/> from now.</summary>
    public void Show()
    {
        left = Seconds;
        notice?.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        AdManager.OnRewardedAdNotAvailable += show;
        Hide();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        AdManager.OnRewardedAdNotAvailable -= show;
        Hide();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (left <= 0f)
        {
            return;
        }

        left -= Engine.Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            Hide();
        }
    }

    private void Hide()
    {
        left = 0f;
        notice?.SetActive(false);
    }
}
