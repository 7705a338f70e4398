using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

/// <summary>
/// The hunt on a desktop: while the HUD is on top the cursor is captured and the mouse and keys
/// drive the HUD's handlers through the player's bindings (by default the left button fires, the right
/// button zooms while held or, if chosen, until pressed again, R reloads, Esc or P pauses);
/// whenever a menu, panel or loading screen is up the cursor is free for it. Holding Alt frees the
/// cursor in play too, so the on-screen buttons can be used with it.
/// </summary>
public sealed class HuntControls : Component
{
    public HUDMenuController? hud;
    public PauseMenuController? pauseMenu;
    public IMenuController? loadingScreen;

    /// <summary>On-screen buttons that act while held, not on a click.</summary>
    public Button? fireButton;
    public Button? reloadButton;

    private readonly HoldOrToggle fireTrigger = new();
    private bool playing;
    private bool fireHeld;
    private bool reloadHeld;

    /// <summary>Whether the hunt is being played: the HUD on top with nothing over it, not even a promotion.</summary>
    public bool Playing =>
        hud is { IsActiveAndEnabled: true } && !Engine.Time.Held &&
        MenuManager.Instance(Engine)?.TopStack == hud &&
        loadingScreen is not { SceneObject.ActiveInHierarchy: true };

    /// <summary>Stops the game at once and opens the pause menu over the HUD.</summary>
    public void PauseHunt()
    {
        // The day and night hunts pause on their own panel.
        if (Playing && Engine.FindFirst<GameOverLevelCompleted>() is { } outcome)
        {
            outcome.Pause();
            return;
        }

        if (hud is null || pauseMenu is null || !Playing)
        {
            return;
        }

        // The clock stops now, not when the menu has come up behind the loading screen.
        hud.Pause();
        Engine.Time.TimeScale = 0f;
        hud.SwitchNextMenu(pauseMenu);
    }

    /// <summary>Leaves the pause menu for the hunt.</summary>
    public void ResumeHunt()
    {
        if (hud is null || pauseMenu is null)
        {
            return;
        }

        pauseMenu.Resume();
        hud.Resume();
        pauseMenu.SwitchPreviousMenu();
        if (MenuManager.Instance(Engine)?.TopStack == hud)
        {
            // The hunt stays hidden behind the loading screen until the switch back ends, so its
            // clock waits for the HUD to take the focus again.
            Engine.Time.TimeScale = 0f;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var nowPlaying = Playing;
        if (!nowPlaying)
        {
            if (playing)
            {
                LetGo();
            }

            playing = false;
            if (pauseMenu is { IsActiveAndEnabled: true } && MenuManager.Instance(Engine)?.TopStack == pauseMenu &&
                (input.GetButtonDown("Pause") || input.GetButtonDown("Cancel")))
            {
                ResumeHunt();
            }

            return;
        }

        playing = true;
        Drive(input, hud!);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // After every other handler, so the screens have the last word on the pointer whatever else set it this frame.
        var input = Engine.Input;
        input.CursorCaptured = Playing && !input.GetKey(Key.LeftAlt) && !input.GetKey(Key.RightAlt);
    }

    private static bool IsHeld(Button? button) => button is { State: SelectableState.Pressed };

    private void Drive(GameInput input, HUDMenuController controller)
    {
        var captured = input.CursorCaptured;
        var fire = fireTrigger.Step((captured && input.GetButton("Fire")) || IsHeld(fireButton), AccessOptions.Toggles(Engine.Settings, OptionKeys.FireMode));
        if (fire != fireHeld)
        {
            fireHeld = fire;
            if (fire)
            {
                controller.FirePressed();
            }
            else
            {
                controller.FireReleased();
            }
        }

        var reload = (captured && input.GetButton("Reload")) || IsHeld(reloadButton);
        if (reload != reloadHeld)
        {
            reloadHeld = reload;
            if (reload)
            {
                controller.ReloadingPRessed();
            }
            else
            {
                controller.ReloadingUnpressed();
            }
        }

        // Held aim lowers the scope on release; toggled aim only on the next press.
        if (captured && input.GetButtonDown("Aim"))
        {
            controller.ZoomPressed();
        }
        else if (input.GetButtonUp("Aim") && !StoredOptions.IsOn(Engine.Settings, OptionKeys.AimMode))
        {
            controller.ZoomUnpressed();
        }

        if (input.GetButtonDown("Pause"))
        {
            PauseHunt();
        }
    }

    /// <summary>Releases what play was holding when a menu takes over.</summary>
    private void LetGo()
    {
        if (hud is null)
        {
            return;
        }

        if (fireHeld)
        {
            hud.FireReleased();
        }

        if (reloadHeld)
        {
            hud.ReloadingUnpressed();
        }

        fireHeld = reloadHeld = false;
        fireTrigger.Release();
        hud.ZoomUnpressed();
    }
}
