/*
 * Lays out a card with the explanation, a reminder that the choice can be changed and two answer
 * buttons, and returns the ConsentPrompt that runs it. The component is added before the buttons
 * because they are bound to its Allow and Refuse methods. Both hide the prompt and pass true or
 * false to the callback given to Open, so nothing is stored here.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the promotions question: who shows what, and the two answers side by side.</summary>
internal static class ConsentPromptBuilder
{
    /// <summary>What the player is told before answering.</summary>
    public const string Explanation = "This game shows promotions for the studio's other games, drawn by the game itself. Nothing you do is sent anywhere.";

    /// <summary>The hidden question under <paramref name="root"/>.</summary>
    public static ConsentPrompt Build(Transform root)
    {
        var size = new Vector2(1000f, 520f);
        var o = ServiceFrame.Build(root, "ConsentPrompt", size, "Promotions", out var card, out var presentation);
        var prompt = o.AddComponent<ConsentPrompt>();

        var text = UiKit.Write(UiKit.Placed(card, "Explanation", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(size.X - 100f, 170f)), Explanation, UiStyle.LabelSize);
        // Wraps at 880, 20 short of the 900 wide box.
        text.WrapWidth = size.X - 120f;
        ServiceFrame.Line(card, "Later", 318f, size.X - 80f, "You can change this in the settings at any time.", UiStyle.SmallSize, UiStyle.Text.WithAlpha(0.7f));

        // Centres 200 either side of the middle and widths of 360 leave a gap of 40 between the
        // buttons.
        var allow = UiKit.Centred(card, "AllowButton", new Vector2(0.5f, 1f), new Vector2(-200f, -86f), new Vector2(360f, 88f));
        var first = UiKit.Button(allow, "Allow promotions", prompt.Allow, primary: true);
        var refuse = UiKit.Centred(card, "RefuseButton", new Vector2(0.5f, 1f), new Vector2(200f, -86f), new Vector2(360f, 88f));
        UiKit.Button(refuse, "No promotions", prompt.Refuse);

        presentation.firstButton = first;
        return prompt;
    }
}
