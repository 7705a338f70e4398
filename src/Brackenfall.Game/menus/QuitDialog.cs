using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The quit question: a centred card over a dimmed screen, on its own canvas over its menu; No is its Close for the back keys.</summary>
internal static class QuitDialog
{
    /// <summary>The hidden dialog named <paramref name="name"/> under <paramref name="menu"/>, No first (it takes the focus).</summary>
    public static SceneObject Build(Transform menu, string name, Action no, Action yes)
    {
        var o = UiKit.Filling(menu, name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = MenuScreen.Order + 1;
        UiKit.Paint(UiKit.Filling(o.Transform, "Backdrop"), Color.Black.WithAlpha(0.55f), blocks: true);
        var size = new Vector2(760f, 400f);
        var card = UiKit.Centred(o.Transform, "Card", new Vector2(0.5f), Vector2.Zero, size);
        UiKit.Panel(card, 0.94f).CornerRadius = 22f;
        MenuShell.Title(card.Transform, "Quit Brackenfall?", UiStyle.Text, size.X);
        var line = UiKit.Placed(card.Transform, "Line", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(size.X - 80f, 40f));
        UiKit.Write(line, "Your coins and levels are saved.", UiStyle.LabelSize, TextAlign.Center);
        var presentation = o.AddComponent<MenuPresentation>();
        presentation.canvas = canvas;
        presentation.card = card.GetComponent<UiRect>();
        presentation.firstButton = MenuShell.Buttons(card.Transform, 44f, 560f, ("NoButton", "No", no, true), ("YesButton", "Quit", yes, false));
        BackKeyTarget.Mark(presentation.firstButton.SceneObject, popUp: true);
        o.SetActive(false);
        return o;
    }
}
