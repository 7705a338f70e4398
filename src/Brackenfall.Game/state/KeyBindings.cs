using System.Collections.Immutable;
using System.Text;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Storage;
using static Brackenfall.Runtime.Input.InputBinding;

/// <summary>
/// The hunt actions the player may bind, their defaults, how a binding is named in the stored settings
/// ("W", "LeftShift", "MouseRight") and on screen ("Left Shift", "Right mouse"), and which inputs stay
/// out of reach: Esc (it pauses and goes back whatever else is bound), Alt (it frees the pointer), F12
/// (screenshots) and every input another control keeps for itself, like the arrows.
/// </summary>
public static class KeyBindings
{
    private const string MousePrefix = "Mouse";

    /// <summary>Every bindable action, in the order the settings list them.</summary>
    public static ImmutableArray<BindableAction> Actions { get; } =
    [
        new("Forward", "Move forward", "Vertical", Of(Key.W)),
        new("Back", "Move back", "Vertical", Of(Key.S, -1f)),
        new("Left", "Move left", "Horizontal", Of(Key.A, -1f)),
        new("Right", "Move right", "Horizontal", Of(Key.D)),
        new("Run", "Run", "Run", Of(Key.LeftShift)),
        new("Jump", "Jump", "Jump", Of(Key.Space)),
        new("Crouch", "Crouch", "Crouch", Of(Key.C)),
        new("Fire", "Fire", "Fire", Of(MouseButton.Left)),
        new("Aim", "Aim", "Aim", Of(MouseButton.Right)),
        new("Reload", "Reload", "Reload", Of(Key.R)),
        new("CycleWeapons", "Next weapon", "CycleWeapons", Of(Key.Q)),
        new("Grenade", "Grenade", "Grenade", Of(Key.G)),
        new("Pause", "Pause", "Pause", Of(Key.P)),
    ];

    /// <summary>The action named <paramref name="name"/>, or null.</summary>
    public static BindableAction? Find(string name)
    {
        foreach (var action in Actions)
        {
            if (action.Name == name)
            {
                return action;
            }
        }

        return null;
    }

    /// <summary>The input bound to <paramref name="action"/>: the stored one when it names one the action may take, else the default.</summary>
    public static InputBinding Current(StoredSettings settings, BindableAction action) =>
        Stored(settings, action) ?? action.Default;

    /// <summary>The stored input of <paramref name="action"/> when one is stored and usable; null otherwise.</summary>
    public static InputBinding? Stored(StoredSettings settings, BindableAction action)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(action);
        return settings.HasKey(action.Key) && TryParse(settings.GetString(action.Key), out var input) && IsBindable(input)
            ? input with { Scale = action.Scale }
            : null;
    }

    /// <summary>The stored name of a key or mouse button.</summary>
    public static string NameOf(InputBinding input) => input.Source == InputSource.MouseButton
        ? MousePrefix + (MouseButton)input.Code
        : ((Key)input.Code).ToString();

    /// <summary>Reads a stored name back: a key's or "Mouse" and a mouse button's, spelt exactly; numbers and unknown names are refused.</summary>
    public static bool TryParse(string? name, out InputBinding input)
    {
        input = default;
        if (string.IsNullOrEmpty(name) || !char.IsAsciiLetter(name[0]))
        {
            return false;
        }

        if (name.StartsWith(MousePrefix, StringComparison.Ordinal) &&
            Enum.TryParse<MouseButton>(name.AsSpan(MousePrefix.Length), out var button) && Enum.IsDefined(button) &&
            name.Length > MousePrefix.Length && char.IsAsciiLetter(name[MousePrefix.Length]))
        {
            input = Of(button);
            return true;
        }

        if (Enum.TryParse<Key>(name, out var key) && Enum.IsDefined(key) && key != Key.None)
        {
            input = Of(key);
            return true;
        }

        return false;
    }

    /// <summary>How the input is written on screen: "W", "Left Shift", "1", "Right mouse".</summary>
    public static string Caption(InputBinding input)
    {
        if (input.Source == InputSource.MouseButton)
        {
            return (MouseButton)input.Code + " mouse";
        }

        var name = ((Key)input.Code).ToString();
        if (name.StartsWith("Digit", StringComparison.Ordinal))
        {
            return name["Digit".Length..];
        }

        // "LeftShift" reads "Left Shift".
        var spaced = new StringBuilder(name.Length + 2);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsDigit(name[i - 1]))
            {
                spaced.Append(' ');
            }

            spaced.Append(name[i]);
        }

        return spaced.ToString();
    }

    /// <summary>The caption for a small hint: mouse buttons as "LMB", "RMB" and "MMB", keys as <see cref="Caption"/> gives them.</summary>
    public static string ShortCaption(InputBinding input) => input.Source != InputSource.MouseButton
        ? Caption(input)
        : (MouseButton)input.Code switch
        {
            MouseButton.Left => "LMB",
            MouseButton.Right => "RMB",
            _ => "MMB",
        };

    /// <summary>Whether any action may take <paramref name="input"/> (only keys and mouse buttons, never Esc, Alt or F12).</summary>
    public static bool IsBindable(InputBinding input) => input.Source switch
    {
        InputSource.MouseButton => Enum.IsDefined((MouseButton)input.Code),
        InputSource.Key => (Key)input.Code is not (Key.None or Key.Escape or Key.LeftAlt or Key.RightAlt or Key.F12) && Enum.IsDefined((Key)input.Code),
        _ => false,
    };

    /// <summary>
    /// Why <paramref name="action"/> may not take <paramref name="input"/>, as the settings say it, or null
    /// when it may. <paramref name="kept"/> tells whether another control keeps the input for itself.
    /// </summary>
    public static string? Refusal(BindableAction action, InputBinding input, Func<string, InputBinding, bool> kept)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(kept);
        if (!IsBindable(input))
        {
            return input.Source == InputSource.Key && (Key)input.Code is Key.LeftAlt or Key.RightAlt ? "Alt frees the pointer"
                : input.Source == InputSource.Key && (Key)input.Code == Key.F12 ? "F12 takes screenshots"
                : "That key cannot be bound";
        }

        foreach (var other in Actions)
        {
            if (other.Control != action.Control && kept(other.Control, input))
            {
                return $"{Caption(input)} is kept for {other.Caption.ToLowerInvariant()}";
            }
        }

        return null;
    }
}
