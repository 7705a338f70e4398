using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

/// <summary>
/// Waits for the key or mouse button a key-binding button asked for: the screen dims under a prompt
/// (so the click being bound presses nothing else), Esc or the gamepad's B gives up, an input out of
/// reach is refused with the reason, and the chosen one is bound and stored at once.
/// </summary>
public sealed class BindingCapture : Component
{
    public KeyBindingButton[] buttons = [];

    /// <summary>The dimming layer with the prompt, shown while waiting.</summary>
    public SceneObject? blocker;
    public Label? prompt;

    /// <summary>The line under the bindings that tells what the last wait did.</summary>
    public Label? status;

    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private long startedFrame;

    /// <summary>The button waiting for an input, if any.</summary>
    public KeyBindingButton? Waiting { get; private set; }

    /// <summary>Starts waiting for <paramref name="button"/>'s input; ignored while another wait is on.</summary>
    public void Begin(KeyBindingButton button)
    {
        if (Waiting is not null || button.action is null)
        {
            return;
        }

        // The press that started the wait (Enter, a click) is not the one bound.
        Waiting = button;
        startedFrame = Engine.Time.FrameCount;
        Prompt($"Press a key or mouse button for {button.action.Caption.ToLowerInvariant()}. Esc cancels.");
        blocker?.SetActive(true);
        button.Show();
    }

    /// <summary>Puts every action back on its default input.</summary>
    public void ResetAll()
    {
        End(null);
        InputOptions.ResetBindings(Engine);
        ShowAll();
        Say("Every action is back on its default key.");
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        blocker?.SetActive(false);
        Say(string.Empty);
    }

    /// <inheritdoc />
    protected override void OnDisable() => End(null);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Waiting?.action is not { } action || Engine.Time.FrameCount <= startedFrame)
        {
            return;
        }

        var input = Engine.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East))
        {
            End("Nothing was changed.");
            return;
        }

        if (Pressed(input) is not { } chosen)
        {
            return;
        }

        if (InputOptions.Refusal(Engine, action, chosen) is { } reason)
        {
            Prompt($"{reason}. Press another, or Esc.");
            return;
        }

        InputOptions.Bind(Engine, action, chosen);
        End($"{action.Caption}: {KeyBindings.Caption(chosen)}.");
    }

    private static InputBinding? Pressed(GameInput input)
    {
        if (input.FirstKeyDown() is var key and not Key.None)
        {
            return InputBinding.Of(key);
        }

        foreach (var button in MouseButtons)
        {
            if (input.GetMouseButtonDown(button))
            {
                return InputBinding.Of(button);
            }
        }

        return null;
    }

    private void End(string? outcome)
    {
        if (Waiting is null)
        {
            return;
        }

        // The menus' arrows may have moved the focus under the prompt; it comes back to the button that waited.
        Engine.Ui.Focus(Waiting.GetComponent<Button>());
        Waiting = null;
        blocker?.SetActive(false);
        ShowAll();
        if (outcome is not null)
        {
            Say(outcome);
        }
    }

    private void ShowAll()
    {
        foreach (var button in buttons)
        {
            button.Show();
        }
    }

    private void Prompt(string text)
    {
        if (prompt is not null)
        {
            prompt.Text = text;
        }
    }

    private void Say(string text)
    {
        if (status is not null)
        {
            status.Text = text;
        }
    }
}
