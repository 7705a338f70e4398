using System.Text;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

/// <summary>
/// Asks for the player's name once, to sign in to the local game services: typed letters go into the
/// field (the keyboard is the field's while it is open), Backspace takes one back, Enter or the gamepad's
/// A signs in, Esc or B puts it off.
/// </summary>
public sealed class NamePrompt : ServiceOverlay
{
    /// <summary>The longest name.</summary>
    public const int MaxLength = 16;

    private const string Extra = " -_'.éèêàâçöüäñ";

    /// <summary>Real seconds Backspace is held before it repeats, and between repeats.</summary>
    private const float RepeatDelay = 0.45f;
    private const float RepeatEvery = 0.05f;

    public Label? Field { get; set; }
    public Label? Message { get; set; }

    private readonly StringBuilder name = new(MaxLength);
    private float backHeld;

    /// <summary>The name typed so far.</summary>
    public string Name => name.ToString();

    /// <summary>Whether <paramref name="c"/> may be part of a name: letters and digits the game's font draws, and a few marks.</summary>
    public static bool Allowed(char c) => char.IsAsciiLetterOrDigit(c) || Extra.Contains(c, StringComparison.Ordinal);

    /// <summary>Shows the prompt with <paramref name="suggestion"/> in the field.</summary>
    public void Open(string suggestion)
    {
        name.Clear().Append(suggestion);
        Say(string.Empty);
        Show();
        ShowName();
    }

    /// <summary>Signs in with the name in the field, or says why it cannot.</summary>
    public void Confirm()
    {
        var typed = Name.Trim();
        if (typed.Length == 0)
        {
            Say("Type a name first.");
            return;
        }

        Close();
        LocalGameServices.Of(Engine).SignIn(typed);
    }

    /// <inheritdoc />
    public override void Dismiss()
    {
        Close();
        LocalGameServices.Of(Engine).DeclineSignIn();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        Engine.Ui.KeyboardHeldByText = true;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        Engine.Ui.KeyboardHeldByText = false;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (JustOpened)
        {
            return;
        }

        if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East) || input.GetMouseButtonDown(MouseButton.Back))
        {
            Dismiss();
            return;
        }

        if (input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South))
        {
            Confirm();
            return;
        }

        var changed = false;
        if (Erases(input) && name.Length > 0)
        {
            name.Length--;
            changed = true;
        }

        foreach (var c in input.TypedText)
        {
            if (name.Length < MaxLength && Allowed(c) && !(c == ' ' && (name.Length == 0 || name[^1] == ' ')))
            {
                name.Append(c);
                changed = true;
            }
        }

        if (changed)
        {
            Say(string.Empty);
            ShowName();
        }
    }

    // A press erases one letter; held, it goes on erasing, as text fields do.
    private bool Erases(GameInput input)
    {
        if (!input.GetKey(Key.Backspace))
        {
            backHeld = 0f;
            return false;
        }

        if (input.GetKeyDown(Key.Backspace))
        {
            return true;
        }

        backHeld += Engine.Time.UnscaledDeltaTime;
        if (backHeld < RepeatDelay)
        {
            return false;
        }

        backHeld -= RepeatEvery;
        return true;
    }

    private void Close() => SceneObject.SetActive(false);

    private void ShowName()
    {
        if (Field is not null)
        {
            Field.Text = name.Length < MaxLength ? Name + "|" : Name;
        }
    }

    private void Say(string text)
    {
        if (Message is not null)
        {
            Message.Text = text;
        }
    }
}
