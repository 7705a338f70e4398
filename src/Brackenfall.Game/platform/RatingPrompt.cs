using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The in-app rating prompt: five stars to pick from, lit up to the one under the pointer or focus, and
/// "Not now". A pick is kept, thanked for and, at four stars or more, offers the store page; "Not now"
/// answers nothing, so the game may ask again.
/// </summary>
public sealed class RatingPrompt : ServiceOverlay
{
    public SceneObject? Asking { get; set; }
    public SceneObject? Thanking { get; set; }
    public Label? Thanks { get; set; }
    public SceneObject? StoreButton { get; set; }
    public Label[] Stars { get; set; } = [];
    public Selectable[] StarButtons { get; set; } = [];
    public Selectable? CloseButton { get; set; }

    private static readonly Color Unlit = UiStyle.Text.WithAlpha(0.3f);

    private Action? closed;
    private int lit = -1;

    /// <summary>Shows the prompt; <paramref name="onClosed"/> runs when it goes away, answered or not.</summary>
    public void Open(Action? onClosed)
    {
        closed = onClosed;
        Asking?.SetActive(true);
        Thanking?.SetActive(false);
        Show();
    }

    /// <summary>The player gives <paramref name="count"/> stars (1 to 5).</summary>
    public void Rate(int count)
    {
        count = Math.Clamp(count, 1, 5);
        Engine.Settings.SetInt(PlatformKeys.RatingStars, count);
        Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Rating: {count} star(s)."));
        Asking?.SetActive(false);
        Thanking?.SetActive(true);
        StoreButton?.SetActive(count >= 4);
        if (Thanks is not null)
        {
            Thanks.Text = count >= 4 ? "Thank you! A few words in the store help other hunters find Brackenfall."
                : "Thank you! We read every rating and keep making the hunt better.";
        }

        Engine.Ui.Focus(count >= 4 ? StoreButton?.GetComponent<Selectable>() : CloseButton);
    }

    /// <summary>Opens this game's store page and closes the prompt.</summary>
    public void OpenStore()
    {
        Engine.App.OpenUrl(StoreLinks.ThisGame);
        Dismiss();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var ui = Engine.Ui;
        var pointed = 0;
        for (var i = 0; i < StarButtons.Length; i++)
        {
            if (ui.Hovered == StarButtons[i] || (ui.ShowFocusRing && ui.Focused == StarButtons[i]))
            {
                pointed = i + 1;
            }
        }

        if (pointed != lit)
        {
            lit = pointed;
            for (var i = 0; i < Stars.Length; i++)
            {
                Stars[i].Color = i < lit ? UiStyle.Accent : Unlit;
            }
        }

        base.OnUpdate();
    }

    /// <inheritdoc />
    public override void Dismiss()
    {
        SceneObject.SetActive(false);
        var then = closed;
        closed = null;
        then?.Invoke();
    }
}
