using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the loading screen with its four panels: loading, level complete, paused and time up.</summary>
internal static class LoadingScreenBuilder
{
    private static readonly (string Title, string Line)[] Panels =
    [
        ("LOADING", "Getting the hunt ready..."),
        ("WELL SHOT", "Counting the day's takings..."),
        ("PAUSED", "The forest holds its breath..."),
        ("TIME'S UP", "The light is going..."),
    ];

    private const int PausePanel = 2;

    /// <summary>The hidden loading screen under <paramref name="root"/>.</summary>
    public static LoadingScript Build(Transform root)
    {
        var o = UiKit.Filling(root, "LoadingScreen");
        o.SetActive(false);
        o.AddComponent<Canvas>().SortOrder = MenuShell.LoadingOrder;
        var loading = o.AddComponent<LoadingScript>();
        var panels = new SceneObject[Panels.Length];
        var bars = new Image[Panels.Length];
        var texts = new Label[Panels.Length];
        for (var k = 0; k < Panels.Length; k++)
        {
            var panel = UiKit.Filling(o.Transform, "LoadingPanel");
            UiKit.Paint(panel, UiStyle.Panel.WithAlpha(0.96f), blocks: true);
            var p = panel.Transform;
            UiKit.Write(UiKit.Centred(p, "Title", new Vector2(0.5f), new Vector2(0f, -90f), new Vector2(1200f, 80f)), Panels[k].Title, UiStyle.TitleSize, TextAlign.Center, bold: true, k == 3 ? UiStyle.Danger : UiStyle.Accent);
            UiKit.Write(UiKit.Centred(p, "Line", new Vector2(0.5f), new Vector2(0f, -20f), new Vector2(1200f, 40f)), Panels[k].Line, UiStyle.LabelSize, TextAlign.Center);
            var track = UiKit.Centred(p, "Track", new Vector2(0.5f), new Vector2(0f, 50f), new Vector2(720f, 16f));
            UiKit.Paint(track, Color.White.WithAlpha(0.12f), ImageShape.RoundedRectangle, 8f);
            bars[k] = UiKit.Paint(UiKit.Filling(track.Transform, "Fill"), UiStyle.Accent, ImageShape.RoundedRectangle, 8f);
            bars[k].FillMethod = FillMethod.Horizontal;
            bars[k].FillAmount = 0f;
            texts[k] = UiKit.Write(UiKit.Centred(p, "Progress", new Vector2(0.5f), new Vector2(0f, 92f), new Vector2(400f, 36f)), "", UiStyle.LabelSize, TextAlign.Center);
            if (k == PausePanel)
            {
                // The game clock stands still while pausing, and so would the bar.
                track.SetActive(false);
                texts[k].SceneObject.SetActive(false);
            }

            panel.SetActive(false);
            panels[k] = panel;
        }

        loading.LoadingPanels = panels;
        loading.slider = bars;
        loading.ProgressText = texts;
        return loading;
    }
}
