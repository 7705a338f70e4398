using Brackenfall.Runtime.Core;

/// <summary>While a day or night hunt's pause panel is up, the pause or cancel input leaves it, as it opened it.</summary>
public sealed class PauseKeys : Component
{
    public GameOverLevelCompleted? outcome;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (outcome is not null && !Engine.Time.Held && (Engine.Input.GetButtonDown("Pause") || Engine.Input.GetButtonDown("Cancel")))
        {
            outcome.Resume();
        }
    }
}
