using Brackenfall.Runtime.Core;

/// <summary>
/// A HUD notice that shows for a while and then hides itself, in game time (so it waits out a pause).
/// A new hunt starts with it hidden.
/// </summary>
public abstract class TimedNotice : Component
{
    /// <summary>The object shown while the notice is up.</summary>
    public SceneObject? notice;

    private float left;

    /// <summary>Whether the notice is showing.</summary>
    public bool Showing => notice is { ActiveSelf: true };

    /// <summary>Shows the notice for <paramref name="seconds"/>, from now.</summary>
    protected void ShowFor(float seconds)
    {
        left = seconds;
        notice?.SetActive(true);
    }

    /// <summary>Hides the notice at once.</summary>
    protected virtual void Hide()
    {
        left = 0f;
        notice?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Hide();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (left <= 0f)
        {
            return;
        }

        left -= Engine.Time.DeltaTime;
        if (left <= 0f)
        {
            Hide();
        }
    }
}
