using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The strip at the foot of a daily hunt's screen that names its score and share code once it is decided, over the result panels.</summary>
internal static class DailyNotice
{
    // Over the result panels, under the loading screen.
    private const int Order = 15;

    /// <summary>The hidden strip, built into the hunting scene so it goes with it; <paramref name="text"/> is its line.</summary>
    public static SceneObject Build(Engine engine, out Label text)
    {
        var root = engine.CreateObject("DailyNotice");
        root.AddComponent<Canvas>().SortOrder = Order;
        root.AddComponent<UiRect>().Stretch();
        var strip = UiKit.Centred(root.Transform, "Strip", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1240f, 72f));
        UiKit.Panel(strip, 0.9f).CornerRadius = 16f;
        text = UiKit.Write(UiKit.Filling(strip.Transform, "Line", 12f), string.Empty, UiStyle.LabelSize, TextAlign.Center, bold: true, UiStyle.Accent);
        root.SetActive(false);
        return root;
    }
}
