/*
 * Lays out the species screen's controls and ties them all to one SelectAnimal. The buttons call
 * its methods directly, and SpeciesStepKeys, added to the canvas, calls the same Left and Right.
 * Nothing here writes the species' name or line: SpeciesCaption, also on the canvas, compares the
 * chooser's index_ with the last one shown on each update and refills the two labels when it
 * differs.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the species screen over its stage: the title, the shown species' name and line, the arrows, Hunt and Back.</summary>
internal static class SpeciesMenuBuilder
{
    private static readonly Vector2 CardSize = new(900f, 300f);

    /// <summary>The screen on <paramref name="canvas"/>, driving <paramref name="chooser"/>.</summary>
    public static void Build(SceneObject canvas, SelectAnimal chooser)
    {
        var root = canvas.Transform;
        MenuScreen.Title(root, "Choose your quarry");
        // Centred puts the pivot in the box's middle, so the extra half height (150) leaves the
        // card's lower edge Margin above the bottom.
        var card = UiKit.Centred(root, "Card", new Vector2(0.5f, 1f), new Vector2(0f, -MenuScreen.Margin - (CardSize.Y * 0.5f)), CardSize);
        UiKit.Panel(card, 0.8f).CornerRadius = 22f;
        var c = card.Transform;
        var caption = canvas.AddComponent<SpeciesCaption>();
        caption.chooser = chooser;
        canvas.AddComponent<SpeciesStepKeys>().chooser = chooser;
        caption.nameText = UiKit.Write(UiKit.Placed(c, "SpeciesName", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(CardSize.X, 64f)), "", 52f, TextAlign.Center, bold: true);
        caption.lineText = UiKit.Write(UiKit.Placed(c, "SpeciesLine", new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(CardSize.X - 60f, 40f)), "", UiStyle.LabelSize, TextAlign.Center, color: Color.FromHex("#F6D27A"));

        Button(c, "PreviousSpecies", "<", -330f, 130f, chooser.Left, primary: false);
        var hunt = Button(c, "NextButton", "Hunt", 0f, 360f, chooser.next, primary: true);
        Button(c, "NextSpecies", ">", 330f, 130f, chooser.Right, primary: false);

        var back = UiKit.Placed(root, "BackButton", new Vector2(0f, 1f), new Vector2(MenuScreen.Margin, -MenuScreen.Margin), new Vector2(240f, 84f));
        UiKit.Button(back, "Back", chooser.Back);
        BackKeyTarget.Mark(back);
        UiKit.Write(
            UiKit.Placed(root, "Hint", new Vector2(1f, 1f), new Vector2(-MenuScreen.Margin, -MenuScreen.Margin), new Vector2(420f, 90f)),
            "The arrows, Q or the mouse wheel\nstep between the animals.\nEnter hunts; Backspace goes back.",
            UiStyle.SmallSize,
            TextAlign.Right,
            color: UiStyle.Text.WithAlpha(0.8f));
        // UiKit's buttons run on Submit as well as on a click, so focusing Hunt makes good the
        // hint that Enter hunts.
        canvas.Engine.Ui.Focus(hunt);
    }

    private static Button Button(Transform card, string name, string caption, float x, float width, Action click, bool primary)
    {
        // The 42 is half the 84 height, so the button's lower edge sits 34 above the card's.
        var o = UiKit.Centred(card, name, new Vector2(0.5f, 1f), new Vector2(x, -34f - 42f), new Vector2(width, 84f));
        return UiKit.Button(o, caption, click, primary, primary ? UiStyle.ButtonTextSize : 44f);
    }
}
