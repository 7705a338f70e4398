/*
 * Builds the layer's object tree once and wires it to a FullScreenPromotion, which does the rest
 * at run time. Build lays the pieces out back to front, hooks the buttons and the art painter to
 * the view's methods, and passes the references over in Setup. Positions count from the anchor
 * with y growing downward, so offsets from the bottom or right edge are negative. Texts that
 * depend on the ad start empty, and Enter and Refresh write them.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the full-screen promotion layer: the moving key art, the game's name and line, the "Promotion" mark, the buttons and countdowns, the reward question.</summary>
internal static class FullScreenPromotionBuilder
{
    /// <summary>The layer under <paramref name="root"/>, hidden until a promotion covers the screen.</summary>
    public static FullScreenPromotion Build(Transform root, PromotionHost host)
    {
        var holder = UiKit.Filling(root, "PromotionFullScreen");
        // The view sits on the holder, outside the Screen it switches, so hiding the screen leaves
        // its own object active to watch for the next ad.
        var view = holder.AddComponent<FullScreenPromotion>();
        var screen = UiKit.Filling(holder.Transform, "Screen");
        var canvas = screen.AddComponent<Canvas>();
        (canvas.SortOrder, canvas.CoversWholeWindow) = (FullScreenPromotion.Order, true);
        var t = screen.Transform;
        // Covers the game and stops the pointer, so clicks beside the buttons don't reach the
        // menus beneath.
        UiKit.Paint(UiKit.Filling(t, "Backdrop"), Color.Black, blocks: true);
        // Hooked up before Setup runs; PaintArt draws nothing while no promotion is set.
        UiKit.Filling(t, "Art").AddComponent<PaintedArea>().Painter = view.PaintArt;
        var shade = UiKit.Box(t, "Shade", out var shadeRect);
        // Anchored along the bottom edge from left to right: the zero width adds nothing to that
        // span, and the bottom pivot makes the 520 rise upward.
        shadeRect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        (shadeRect.Pivot, shadeRect.Size) = (new Vector2(0.5f, 1f), new Vector2(0f, 520f));
        shade.AddComponent<PaintedArea>().Painter = PromotionArt.Veil;

        Promotion.PaintAdChoices(UiKit.Placed(t, "Badge", Vector2.Zero, new Vector2(40f, 36f), new Vector2(250f, 60f)).Transform);
        var kind = Line(t, "Kind", -300f, 44f, UiStyle.LabelSize, bold: false);
        kind.Color = UiStyle.Accent;
        var title = Line(t, "Title", -200f, 100f, 84f, bold: true);
        var tagline = Line(t, "Tagline", -128f, 50f, UiStyle.ButtonTextSize, bold: false);

        var visit = UiKit.Placed(t, "VisitButton", Vector2.One, new Vector2(-80f, -110f), new Vector2(440f, 96f));
        // Shares Visit's corner, so for app-open Enter moves Visit to -700: this one reaches 80 +
        // 580 = 660 in from the right, which leaves a gap of 40.
        var proceed = UiKit.Placed(t, "ContinueButton", Vector2.One, new Vector2(-80f, -110f), new Vector2(580f, 96f));
        var close = UiKit.Placed(t, "CloseButton", new Vector2(1f, 0f), new Vector2(-40f, 36f), new Vector2(240f, 80f));
        var wait = UiKit.Placed(t, "CloseWait", new Vector2(1f, 0f), new Vector2(-40f, 36f), new Vector2(240f, 80f));
        UiKit.Panel(wait, 0.8f);
        var countdown = UiKit.Placed(t, "Countdown", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(560f, 80f));
        UiKit.Panel(countdown, 0.8f);
        var bar = UiKit.Box(t, "Progress", out var barRect);
        barRect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        (barRect.Pivot, barRect.Size) = (new Vector2(0.5f, 1f), new Vector2(0f, 14f));
        var progress = UiKit.Paint(bar, UiStyle.Accent);
        // Refresh sets the fill to elapsed time over length: 15 s into a 30 s video gives 0.5,
        // half the width.
        progress.FillMethod = FillMethod.Horizontal;

        // Made after the other pieces so that it lies over them, the Close button included.
        var (confirm, keep) = Question(t, view);
        var pieces = new FullScreenPieces
        {
            Screen = screen,
            Title = title,
            Tagline = tagline,
            Kind = kind,
            Visit = UiKit.Button(visit, "Visit store page", view.Visit, primary: true),
            VisitRect = visit.GetComponent<UiRect>()!,
            Continue = UiKit.Button(proceed, "Continue to Brackenfall", view.CloseAd),
            Close = UiKit.Button(close, "Close", view.CloseClicked),
            CloseWait = wait,
            CloseWaitText = UiKit.Text(wait.Transform, "Text", string.Empty, UiStyle.ButtonTextSize, bold: true),
            Countdown = countdown,
            CountdownText = UiKit.Text(countdown.Transform, "Text", string.Empty, UiStyle.ButtonTextSize, bold: true, color: UiStyle.Accent),
            Progress = progress,
            Confirm = confirm,
            KeepWatching = keep,
        };
        // Must come before the view's first update, which reads both the host and the pieces.
        view.Setup(host, pieces);
        screen.SetActive(false);
        return view;
    }

    private static Label Line(Transform t, string name, float fromBottom, float height, float size, bool bold) =>
        UiKit.Write(UiKit.Placed(t, name, new Vector2(0f, 1f), new Vector2(80f, fromBottom), new Vector2(1300f, height)), string.Empty, size, TextAlign.Left, bold);

    /// <summary>
    /// Returns the panel and the Keep watching button, as CloseClicked shows the one and focuses
    /// the other; a stray press of Enter or A thus keeps the video.
    /// </summary>
    private static (SceneObject Panel, Button Keep) Question(Transform t, FullScreenPromotion view)
    {
        var o = UiKit.Filling(t, "Confirm");
        UiKit.Paint(UiKit.Filling(o.Transform, "Dim"), Color.Black.WithAlpha(0.55f), blocks: true);
        var card = UiKit.Centred(o.Transform, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 400f));
        UiKit.Panel(card, 0.95f).CornerRadius = 22f;
        UiKit.Write(UiKit.Placed(card.Transform, "Question", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(920f, 70f)), "Close the video and lose the reward?", 44f, TextAlign.Center, bold: true);
        UiKit.Write(UiKit.Placed(card.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(920f, 44f)), "The reward comes when the video has played to its end.", UiStyle.LabelSize, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.75f));
        // The two buttons sit 200 either side of the middle and are 340 wide, leaving 60 between
        // them.
        var leave = UiKit.Centred(card.Transform, "CloseVideoButton", new Vector2(0.5f, 1f), new Vector2(-200f, -90f), new Vector2(340f, 90f));
        UiKit.Button(leave, "Close", view.CloseAd);
        var stay = UiKit.Centred(card.Transform, "KeepWatchingButton", new Vector2(0.5f, 1f), new Vector2(200f, -90f), new Vector2(340f, 90f));
        var keep = UiKit.Button(stay, "Keep watching", view.KeepWatching, primary: true);
        // Stays hidden until CloseClicked asks about an unfinished video; Refresh dismisses it if
        // the video ends meanwhile.
        o.SetActive(false);
        return (o, keep);
    }
}
