using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>A hunt's debrief over whatever screen opened it: a line naming the hunt, the map with its key, and Close.</summary>
public sealed class DebriefPanel : Component
{
    private static readonly Vector2 Size = new(1760f, 1000f);

    private DebriefMap? map;
    private Label? summary;

    /// <summary>Builds the panel, hidden, under <paramref name="root"/>, drawn over every hunt menu.</summary>
    internal static DebriefPanel Build(Transform root)
    {
        var o = MenuShell.Build(root, "DebriefPanel", Size, out var card, out var presentation);
        o.GetComponent<Canvas>()!.SortOrder = MenuShell.MenuOrder + 5;
        var panel = o.AddComponent<DebriefPanel>();
        MenuShell.Title(card, "DEBRIEF", UiStyle.Text, Size.X);
        panel.summary = UiKit.Write(UiKit.Placed(card, "Summary", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(Size.X - 80f, 40f)), "", UiStyle.LabelSize);
        var area = UiKit.Placed(card, "Map", new Vector2(0.5f, 0f), new Vector2(0f, 196f), new Vector2(Size.X - 80f, 660f));
        panel.map = area.AddComponent<DebriefMap>();
        area.AddComponent<PaintedArea>().Painter = panel.map.Paint;
        presentation.firstButton = MenuShell.Buttons(card, 30f, 360f, ("CloseButton", "Close", panel.Close, true));
        return panel;
    }

    /// <summary>Opens the panel on <paramref name="record"/>; without one it says no record was kept.</summary>
    public void Show(HuntRecord? record)
    {
        map!.Record = record;
        summary!.Text = record is null ? DebriefTexts.NoRecord : DebriefTexts.Summary(record);
        SceneObject.SetActive(true);
    }

    /// <summary>Closes the panel, back to the screen below.</summary>
    public void Close() => SceneObject.SetActive(false);
}
