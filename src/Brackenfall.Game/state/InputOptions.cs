using System.Collections.Immutable;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

/// <summary>
/// Puts the stored control options into the engine's input: each bindable action's key or mouse
/// button, and the mouse and right-stick look speeds. Run at start and after every change in the
/// settings, so a change drives the hunt from the next frame.
/// </summary>
public static class InputOptions
{
    private const string LookX = "Mouse X";
    private const string LookY = "Mouse Y";

    /// <summary>Reads the stored bindings and sensitivities into <paramref name="engine"/>'s input; a stored binding it cannot use is logged and put back to its default.</summary>
    public static void Apply(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var input = engine.Input;
        var settings = engine.Settings;
        foreach (var action in KeyBindings.Actions)
        {
            if (settings.HasKey(action.Key) && KeyBindings.Stored(settings, action) is null)
            {
                engine.Log.Warning($"Setting \"{action.Key}\" names \"{settings.GetString(action.Key)}\", which cannot be bound; using {KeyBindings.Caption(action.Default)}.");
                settings.SetString(action.Key, KeyBindings.NameOf(action.Default));
            }
        }

        foreach (var control in Controls())
        {
            var bindings = Kept(input, control).ToBuilder();
            foreach (var action in KeyBindings.Actions)
            {
                if (action.Control == control)
                {
                    bindings.Add(KeyBindings.Current(settings, action));
                }
            }

            input.SetBindings(control, bindings.ToImmutable());
        }

        var mouse = StoredOptions.Read(settings, OptionKeys.MouseSensitivity) / 100f;
        var stick = StoredOptions.Read(settings, OptionKeys.GamepadSensitivity) / 100f;
        input.SetBindings(LookX, Scaled(input.DefaultBindings(LookX), mouse, stick));
        input.SetBindings(LookY, Scaled(input.DefaultBindings(LookY), mouse, stick));
    }

    /// <summary>
    /// Binds <paramref name="chosen"/> to <paramref name="action"/> and stores it; an action that had it
    /// takes the action's old input instead, so every action keeps one. False, with nothing changed,
    /// when the input is out of reach (<see cref="Refusal"/> says why).
    /// </summary>
    public static bool Bind(Engine engine, BindableAction action, InputBinding chosen)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(action);
        if (Refusal(engine, action, chosen) is not null)
        {
            return false;
        }

        var settings = engine.Settings;
        var old = KeyBindings.Current(settings, action);
        foreach (var other in KeyBindings.Actions)
        {
            if (other != action && SameInput(KeyBindings.Current(settings, other), chosen))
            {
                settings.SetString(other.Key, KeyBindings.NameOf(old));
            }
        }

        settings.SetString(action.Key, KeyBindings.NameOf(chosen));
        Apply(engine);
        return true;
    }

    /// <summary>Every action back on its default input.</summary>
    public static void ResetBindings(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var action in KeyBindings.Actions)
        {
            engine.Settings.SetString(action.Key, KeyBindings.NameOf(action.Default));
        }

        Apply(engine);
    }

    /// <summary>Why <paramref name="action"/> may not take <paramref name="input"/>, or null when it may.</summary>
    public static string? Refusal(Engine engine, BindableAction action, InputBinding input)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return KeyBindings.Refusal(action, input, (control, candidate) => Kept(engine.Input, control).Any(b => SameInput(b, candidate)));
    }

    /// <summary>Whether two bindings read the same key or button, whatever their readings.</summary>
    public static bool SameInput(InputBinding a, InputBinding b) => a.Source == b.Source && a.Code == b.Code;

    /// <summary>The inputs of <paramref name="control"/> that no action rebinds: arrows, gamepad, Esc and the like.</summary>
    private static ImmutableArray<InputBinding> Kept(GameInput input, string control)
    {
        var defaults = input.DefaultBindings(control);
        return [.. defaults.Where(b => !KeyBindings.Actions.Any(a => a.Control == control && a.Default == b))];
    }

    private static IEnumerable<string> Controls() => KeyBindings.Actions.Select(a => a.Control).Distinct();

    private static ImmutableArray<InputBinding> Scaled(ImmutableArray<InputBinding> look, float mouse, float stick) =>
    [
        .. look.Select(b => b.Source switch
        {
            InputSource.MouseX or InputSource.MouseY => b with { Scale = b.Scale * mouse },
            InputSource.GamepadAxis => b with { Scale = b.Scale * stick },
            _ => b,
        }),
    ];
}
