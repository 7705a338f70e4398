/// <summary>
/// A held action read either as held (on while the button is down) or as toggled (each press turns it
/// on or off), so a player who cannot keep a button down can still run, aim or keep a rifle firing.
/// </summary>
public sealed class HoldOrToggle
{
    private bool wasDown;

    /// <summary>Whether the action is on.</summary>
    public bool Active { get; private set; }

    /// <summary>Takes this frame's button state; returns whether the action is on.</summary>
    public bool Step(bool down, bool toggles)
    {
        var pressed = down && !wasDown;
        wasDown = down;
        Active = toggles ? Active ^ pressed : down;
        return Active;
    }

    /// <summary>Turns the action off, as when a menu takes over; a button still down must be pressed again.</summary>
    public void Release() => Active = false;
}
