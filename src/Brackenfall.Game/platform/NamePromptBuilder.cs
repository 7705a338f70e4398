/*
 * Puts together the sign-in card and connects it to a NamePrompt, which does the typing and
 * checking. The prompt is added before the buttons because they call its Confirm and Dismiss, the
 * same methods its update runs for Enter and Esc. Field and Message are handed over as empty
 * labels for it to write.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the sign-in name prompt: a card with the name field, a hint, and Sign in and Not now.</summary>
internal static class NamePromptBuilder
{
    /// <summary>The hidden prompt under <paramref name="root"/>.</summary>
    public static NamePrompt Build(Transform root)
    {
        var size = new Vector2(920f, 560f);
        var o = ServiceFrame.Build(root, "NamePrompt", size, "Choose your hunter name", out var card, out var presentation);
        var prompt = o.AddComponent<NamePrompt>();
        ServiceFrame.Line(card, "Line", 146f, size.X - 80f, "It names you on this computer's leaderboard and achievements.");

        var box = UiKit.Placed(card, "Field", new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(620f, 88f));
        var face = UiKit.Paint(box, Color.Black.WithAlpha(0.45f), ImageShape.RoundedRectangle, 12f);
        face.Outline = UiStyle.Accent;
        face.OutlineWidth = 3f;
        // Open and each edit rewrite this label; the prompt skips a null Field silently, so
        // without this assignment typing would go unseen.
        prompt.Field = UiKit.Write(UiKit.Filling(box.Transform, "Name", 24f), string.Empty, 44f, TextAlign.Left, bold: true);

        ServiceFrame.Line(card, "Hint", 312f, size.X - 80f, "Type a name, then Enter. Esc puts it off.", UiStyle.SmallSize, UiStyle.Text.WithAlpha(0.75f));
        // Holds the reason when Confirm finds a blank name and stays open; the next edit clears
        // it.
        prompt.Message = ServiceFrame.Line(card, "Message", 350f, size.X - 80f, string.Empty, UiStyle.SmallSize, Color.FromHex("#F08A6E"));
        presentation.firstButton = MenuShell.Buttons(
            card,
            44f,
            640f,
            ("SignInButton", "Sign in", prompt.Confirm, true),
            ("NotNowButton", "Not now", prompt.Dismiss, false));
        return prompt;
    }
}
