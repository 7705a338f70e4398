using Brackenfall.Runtime.Input;

/// <summary>
/// A hunt action the player binds one key or mouse button to: its caption in the settings, the named
/// control it drives (with the reading it gives there: −1 for back and left) and its default input.
/// The control's other inputs (arrows, gamepad, Esc for pause) stay whatever is bound.
/// </summary>
public sealed record BindableAction(string Name, string Caption, string Control, InputBinding Default)
{
    /// <summary>The reading the action gives its control while held.</summary>
    public float Scale => Default.Scale;

    /// <summary>The stored settings key of its binding, made once: the HUD reads it every frame.</summary>
    public string Key { get; } = OptionKeys.Binding(Name);
}
