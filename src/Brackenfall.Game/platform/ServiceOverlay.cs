using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// A screen the platform shows over the game (sign-in, leaderboard, achievements, rating): open, it
/// takes the back keys — Backspace, Esc, the mouse's back button, B — which close it, before any menu's.
/// </summary>
public abstract class ServiceOverlay : Component
{
    private long openedFrame = -1;
    private Selectable? returnFocus;

    /// <summary>Whether it is on screen.</summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Whether one of the platform's screens is on screen in <paramref name="engine"/>.</summary>
    public static bool AnyOpen(Engine engine) => engine?.FindFirst<ServiceOverlay>() is not null;

    /// <summary>Closes it as its Back, Close or Not now button does.</summary>
    public abstract void Dismiss();

    /// <summary>Puts it on screen; the control that had the focus gets it back when it closes.</summary>
    protected void Show()
    {
        returnFocus = Engine.Ui.Focused;
        SceneObject.SetActive(true);
    }

    /// <summary>Whether it opened this frame: the press that opened it is not one meant for it.</summary>
    protected bool JustOpened => Engine.Time.FrameCount <= openedFrame;

    /// <inheritdoc />
    protected override void OnEnable() => openedFrame = Engine.Time.FrameCount;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Keys and pad go on from the button that opened the screen.
        if (returnFocus is { IsActiveAndEnabled: true, Interactable: true })
        {
            Engine.Ui.Focus(returnFocus);
        }

        returnFocus = null;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (!JustOpened && !Engine.Time.Held && (input.GetButtonDown("Cancel") || input.GetButtonDown("Close")))
        {
            Dismiss();
        }
    }
}
