using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The frame every platform screen shares: a hidden overlay with a dimmed backdrop and a card, on the screens' canvas order.</summary>
internal static class ServiceFrame
{
    /// <summary>A hidden overlay named <paramref name="name"/> under <paramref name="root"/> with a card of <paramref name="size"/> and its title.</summary>
    public static SceneObject Build(Transform root, string name, Vector2 size, string title, out Transform card, out MenuPresentation presentation)
    {
        var o = MenuShell.Build(root, name, size, out card, out presentation);
        presentation.canvas!.SortOrder = ServiceScreens.Order;
        MenuShell.Title(card, title, UiStyle.Text, size.X);
        return o;
    }

    /// <summary>A line of text across the card, <paramref name="top"/> below its top.</summary>
    public static Label Line(Transform card, string name, float top, float width, string text, float size = UiStyle.LabelSize, Color? colour = null) =>
        UiKit.Write(UiKit.Placed(card, name, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, size + 12f)), text, size, TextAlign.Center, color: colour);

    /// <summary>A "Back" button at the card's top left, pressed by the back keys as well.</summary>
    public static Button Back(Transform card, Action click)
    {
        var o = UiKit.Placed(card, "BackButton", Vector2.Zero, new Vector2(36f, 36f), new Vector2(200f, 76f));
        return UiKit.Button(o, "Back", click, textSize: 32f);
    }

    /// <summary>The date as the screens print it, e.g. "24 Dec 2026".</summary>
    public static string Date(DateTime at) => at.ToString("d MMM yyyy", System.Globalization.CultureInfo.InvariantCulture);
}
