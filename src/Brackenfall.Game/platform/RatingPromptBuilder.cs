/*
 * Builds two panels on one card, the question with its stars and the thanks with its store and
 * close buttons, and gives both to a RatingPrompt. Open shows the question panel, and a star's
 * click calls Rate, which swaps to the thanks. Stars and their buttons are kept in two arrays with
 * matching indexes, because the prompt finds the pointed button in one and colours the labels in
 * the other.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the rating prompt: a row of five star buttons with "Not now", and the thank-you panel shown after a pick.</summary>
internal static class RatingPromptBuilder
{
    private const float StarSize = 110f;
    private const float StarGap = 18f;

    /// <summary>The hidden prompt under <paramref name="root"/>.</summary>
    public static RatingPrompt Build(Transform root)
    {
        var size = new Vector2(940f, 560f);
        var o = ServiceFrame.Build(root, "RatingPrompt", size, "Enjoying Brackenfall?", out var card, out var presentation);
        var prompt = o.AddComponent<RatingPrompt>();

        var asking = UiKit.Filling(card, "Asking");
        ServiceFrame.Line(asking.Transform, "Line", 146f, size.X - 80f, "Tap a star to rate the hunt.");
        var stars = new Label[5];
        var buttons = new Selectable[stars.Length];
        // Five stars and four gaps: 5 * 110 + 4 * 18 = 622.
        var span = (stars.Length * StarSize) + ((stars.Length - 1) * StarGap);
        Selectable? first = null;
        for (var i = 0; i < stars.Length; i++)
        {
            // A fresh variable per pass, because the click handler captures it; capturing i would
            // make each star report the value i has after the loop.
            var count = i + 1;
            // Centre of star i: the first is at -311 + 55 = -256, each next one 128 further, so
            // the third sits at 0 and the last at 256.
            var x = (-span * 0.5f) + (StarSize * 0.5f) + (i * (StarSize + StarGap));
            var star = UiKit.Centred(asking.Transform, $"Star{count}", new Vector2(0.5f, 0f), new Vector2(x, 280f), new Vector2(StarSize));
            buttons[i] = UiKit.Button(star, "★", () => prompt.Rate(count), UiKit.ButtonFace.WithAlpha(0.6f), UiStyle.Accent, 76f);
            // The label is looked up after UiKit.Button has made it, as the prompt recolours the
            // star through it.
            stars[i] = star.GetComponentInChildren<Label>(includeInactive: true)!;
            first ??= buttons[i];
        }

        ServiceFrame.Line(asking.Transform, "Hint", 350f, size.X - 80f, "1 star: not for me   ·   5 stars: love it", UiStyle.SmallSize, UiStyle.Text.WithAlpha(0.7f));
        var notNow = UiKit.Centred(asking.Transform, "NotNowButton", new Vector2(0.5f, 1f), new Vector2(0f, -86f), new Vector2(300f, 84f));
        UiKit.Button(notNow, "Not now", prompt.Dismiss);

        var thanking = UiKit.Filling(card, "Thanking");
        var thanks = UiKit.Write(UiKit.Placed(thanking.Transform, "Thanks", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(size.X - 120f, 150f)), string.Empty, UiStyle.LabelSize);
        thanks.WrapWidth = size.X - 140f;
        // Rate hides this below four stars and then gives the focus to Close instead.
        var store = UiKit.Centred(thanking.Transform, "StoreButton", new Vector2(0.5f, 1f), new Vector2(-170f, -86f), new Vector2(320f, 84f));
        UiKit.Button(store, "Open the store", prompt.OpenStore, primary: true);
        var close = UiKit.Centred(thanking.Transform, "CloseButton", new Vector2(0.5f, 1f), new Vector2(170f, -86f), new Vector2(300f, 84f));
        prompt.CloseButton = UiKit.Button(close, "Close", prompt.Dismiss);
        thanking.SetActive(false);

        (prompt.Asking, prompt.Thanking, prompt.Thanks, prompt.StoreButton, prompt.Stars, prompt.StarButtons) = (asking, thanking, thanks, store, stars, buttons);
        presentation.firstButton = first;
        return prompt;
    }
}
