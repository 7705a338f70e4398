using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// How a menu comes on screen: its canvas fades in and its card rises into place over a fifth of a
/// second of real time (so it also plays while the game is paused), and its first button in view takes
/// the keyboard and gamepad focus.
/// </summary>
public sealed class MenuPresentation : Component
{
    /// <summary>Seconds of real time the entrance takes.</summary>
    public float duration = 0.2f;

    /// <summary>How far (reference pixels) the card rises.</summary>
    public float rise = 28f;

    /// <summary>The menu's own canvas, faded in.</summary>
    public Canvas? canvas;

    /// <summary>The card that rises; it rests at its position in the layout.</summary>
    public UiRect? card;

    /// <summary>The button that takes the focus when the menu opens.</summary>
    public Selectable? firstButton;

    /// <summary>
    /// Taken instead of <see cref="firstButton"/> when one of them is in view: a menu that shows one
    /// of several panels lists each panel's first control.
    /// </summary>
    public Selectable[] firstButtons = [];

    private Vector2 rest;
    private bool restKnown;
    private float elapsed;
    private bool focusPending;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (card is not null && !restKnown)
        {
            rest = card.Position;
            restKnown = true;
        }

        elapsed = 0f;
        Apply(0f);
        focusPending = !TakeFocus();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The menu's own component may show its panel after this one was enabled.
        if (focusPending)
        {
            focusPending = false;
            TakeFocus();
        }

        if (elapsed >= duration)
        {
            return;
        }

        elapsed += Engine.Time.UnscaledDeltaTime;
        Apply(duration > 0f ? GameMath.Clamp01(elapsed / duration) : 1f);
    }

    private static bool InView(Selectable? s) => s is { IsActiveAndEnabled: true, Interactable: true };

    /// <summary>Focuses the first listed control in view, else <see cref="firstButton"/>; true when one was in view.</summary>
    private bool TakeFocus()
    {
        var chosen = Array.Find(firstButtons, InView);
        Engine.Ui.Focus(chosen ?? firstButton);
        return chosen is not null || firstButtons.Length == 0;
    }

    private void Apply(float t)
    {
        var eased = 1f - ((1f - t) * (1f - t) * (1f - t));
        if (canvas is not null)
        {
            canvas.Alpha = eased;
        }

        if (card is not null)
        {
            card.Position = rest + new Vector2(0f, rise * (1f - eased));
        }
    }
}
