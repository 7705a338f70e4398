using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

/// <summary>
/// Shows the HUD's on-screen fire, zoom and reload buttons only when the player has chosen them (the
/// mouse and keys need none), and keeps their small hints naming the inputs bound to those actions.
/// </summary>
public sealed class OnScreenButtonsOption : Component
{
    /// <summary>The object holding the buttons.</summary>
    public SceneObject? buttons;

    /// <summary>The hints of the fire, zoom and reload buttons, in that order.</summary>
    public Label[] hints = [];

    private static readonly BindableAction?[] Actions = [KeyBindings.Find("Fire"), KeyBindings.Find("Aim"), KeyBindings.Find("Reload")];
    private readonly InputBinding[] shown = new InputBinding[3];

    /// <inheritdoc />
    protected override void OnEnable() => Show();

    /// <inheritdoc />
    protected override void OnLateUpdate() => Show();

    private void Show()
    {
        var on = StoredOptions.IsOn(Engine.Settings, OptionKeys.OnScreenButtons);
        if (buttons is not null && buttons.ActiveSelf != on)
        {
            buttons.SetActive(on);
        }

        for (var i = 0; i < hints.Length && i < Actions.Length; i++)
        {
            // The captions are rebuilt only when a binding changed, not every frame.
            if (Actions[i] is { } action && KeyBindings.Current(Engine.Settings, action) is var bound && bound != shown[i])
            {
                shown[i] = bound;
                hints[i].Text = KeyBindings.ShortCaption(bound);
            }
        }
    }
}
