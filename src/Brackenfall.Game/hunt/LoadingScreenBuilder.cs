using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the loading screen: a dark veil through which the scene still shows faintly, a turning ring
/// of dots, and four panels (loading, level complete, paused, time up) with a title, a line and a bar.
/// </summary>
internal static class LoadingScreenBuilder
{
    private static readonly (string Title, string Line)[] Panels =
    [
        ("LOADING", LoadingLines.Other),
        ("WELL SHOT", "Counting the day's takings..."),
        ("PAUSED", "The forest holds its breath..."),
        ("TIME'S UP", "The light is going..."),
    ];

    private const int GeneralPanel = 0;
    private const int PausePanel = 2;
    private const int TimeUpPanel = 3;

    /// <summary>The hidden loading screen under <paramref name="root"/>.</summary>
    public static LoadingScript Build(Transform root)
    {
        var o = UiKit.Filling(root, "LoadingScreen");
        o.SetActive(false);
        o.AddComponent<Canvas>().SortOrder = MenuShell.LoadingOrder;
        var loading = o.AddComponent<LoadingScript>();
        UiKit.Paint(UiKit.Filling(o.Transform, "Veil"), Color.FromHex("#0E120D").WithAlpha(0.86f), blocks: true);
        SpinnerRing.Build(o.Transform, new Vector2(0f, -100f));

        var panels = new SceneObject[Panels.Length];
        var bars = new Image[Panels.Length];
        var texts = new Label[Panels.Length];
        for (var k = 0; k < Panels.Length; k++)
        {
            var panel = UiKit.Filling(o.Transform, "LoadingPanel");
            var p = panel.Transform;
            UiKit.Write(UiKit.Centred(p, "Title", new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(1200f, 80f)), Panels[k].Title, UiStyle.TitleSize, TextAlign.Center, bold: true, k == TimeUpPanel ? UiStyle.Danger : UiStyle.Accent);
            var line = UiKit.Write(UiKit.Centred(p, "Line", new Vector2(0.5f), new Vector2(0f, 70f), new Vector2(1200f, 40f)), Panels[k].Line, UiStyle.LabelSize, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.85f));
            if (k == GeneralPanel)
            {
                // The general panel's line says where each load or switch goes.
                loading.destinationLine = line;
            }

            var track = UiKit.Centred(p, "Track", new Vector2(0.5f), new Vector2(0f, 134f), new Vector2(560f, 10f));
            UiKit.Paint(track, Color.White.WithAlpha(0.12f), ImageShape.RoundedRectangle, 5f);
            bars[k] = UiKit.Paint(UiKit.Filling(track.Transform, "Fill"), UiStyle.Accent, ImageShape.RoundedRectangle, 5f);
            bars[k].FillMethod = FillMethod.Horizontal;
            bars[k].FillAmount = 0f;
            texts[k] = UiKit.Write(UiKit.Centred(p, "Progress", new Vector2(0.5f), new Vector2(0f, 172f), new Vector2(400f, 36f)), "", UiStyle.SmallSize, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.7f));
            if (k == GeneralPanel)
            {
                loading.generalBar = [track, texts[k].SceneObject];
                loading.garageBar = GarageBar(p);
            }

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

    /// <summary>The armoury's own bar in the general panel, where its bar is; it starts a fifth of the way along.</summary>
    private static SceneObject GarageBar(Transform panel)
    {
        var o = UiKit.Filling(panel, "GarageBar");
        var track = UiKit.Centred(o.Transform, "Track", new Vector2(0.5f), new Vector2(0f, 134f), new Vector2(560f, 10f));
        UiKit.Paint(track, Color.White.WithAlpha(0.12f), ImageShape.RoundedRectangle, 5f);
        var bar = o.AddComponent<Loading_Garage>();
        bar.slider = UiKit.Paint(UiKit.Filling(track.Transform, "Fill"), UiStyle.Accent, ImageShape.RoundedRectangle, 5f);
        bar.slider.FillMethod = FillMethod.Horizontal;
        bar.ProgressText = UiKit.Write(UiKit.Centred(o.Transform, "Progress", new Vector2(0.5f), new Vector2(0f, 172f), new Vector2(400f, 36f)), "", UiStyle.SmallSize, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.7f));
        o.SetActive(false);
        return o;
    }
}
